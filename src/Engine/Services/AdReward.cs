namespace Brakkel.Engine;

/// <summary>What a rewarded ad grants.</summary>
public sealed record AdReward(string Label, int Amount);
