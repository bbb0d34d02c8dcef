namespace Brakkel.Engine;

/// <summary>A line of the mediation journal: its number, the real time, a call or a notification, its name, the ad unit and any detail.</summary>
public sealed record AdJournalEntry(long Sequence, float Time, AdJournalKind Kind, string Name, string? AdUnitId, string? Detail);
