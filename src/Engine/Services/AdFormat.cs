namespace Brakkel.Engine;

/// <summary>The ad formats the mediation stand-in serves.</summary>
public enum AdFormat
{
    Interstitial,
    Rewarded,
}
