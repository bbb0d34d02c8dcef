namespace Brakkel.Content;

/// <summary>
/// The test ads' settings: the mediation stand-in's SDK key (ads are off without one) and the two ad unit ids.
/// Nothing is built in; the key is never logged or shown, so it is left out of <see cref="ToString"/>.
/// </summary>
public sealed class AdsSettings
{
    public AdsSettings(string? sdkKey, string? interstitialUnit, string? rewardedUnit)
    {
        SdkKey = sdkKey ?? string.Empty;
        InterstitialUnit = interstitialUnit ?? string.Empty;
        RewardedUnit = rewardedUnit ?? string.Empty;
    }

    /// <summary>No key and no units: the game's default, which shows no ads.</summary>
    public static AdsSettings Off { get; } = new(null, null, null);

    public string SdkKey { get; }

    public string InterstitialUnit { get; }

    public string RewardedUnit { get; }

    public bool IsOn => !string.IsNullOrWhiteSpace(SdkKey);

    public override string ToString() => $"ads {(IsOn ? "on" : "off")}, interstitial unit '{InterstitialUnit}', rewarded unit '{RewardedUnit}'";
}
