namespace Brakkel.Engine;

/// <summary>A journal line is a call the game made or a notification the stand-in delivered.</summary>
public enum AdJournalKind
{
    Call,
    Notification,
}
