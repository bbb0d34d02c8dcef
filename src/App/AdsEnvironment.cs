using Brakkel.Content;

namespace Brakkel.App;

/// <summary>The test ads' settings, read from the environment once at start; none are built in.</summary>
internal static class AdsEnvironment
{
    public const string SdkKeyVariable = "BRAKKEL_ADS_SDK_KEY";
    public const string InterstitialUnitVariable = "BRAKKEL_ADS_INTERSTITIAL_UNIT";
    public const string RewardedUnitVariable = "BRAKKEL_ADS_REWARDED_UNIT";

    public static AdsSettings Read() => new(
        Environment.GetEnvironmentVariable(SdkKeyVariable),
        Environment.GetEnvironmentVariable(InterstitialUnitVariable),
        Environment.GetEnvironmentVariable(RewardedUnitVariable));
}
