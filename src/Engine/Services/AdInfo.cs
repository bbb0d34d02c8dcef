namespace Brakkel.Engine;

/// <summary>What a notification says about the ad: its unit, format, the network that served it, the placement and revenue.</summary>
public sealed record AdInfo(string AdUnitId, AdFormat Format, string NetworkName, string? Placement, double Revenue);
