/*
 * Starts the built executable headless on its ads scene, once with an SDK key in the child's
 * environment and once without, then judges the run by its exit code, its console output and the
 * log.txt it leaves in the temporary data folder.
 */
namespace Brakkel.App.Tests;

/// <summary>The ad settings from the environment reach the ads showcase, and the key shows up nowhere.</summary>
public sealed class AdsSettingsTests : IDisposable
{
    private const string Key = "app-ads-key-40913";

    private readonly TempFolder temp = new();

    public void Dispose() => temp.Dispose();

    [Theory]
    [InlineData(true, "AdReceivedReward")]
    [InlineData(false, "Ad mediation is not initialised: no SDK key is set.")]
    public void The_showcase_plays_test_ads_only_with_a_key_and_never_prints_it(bool withKey, string expected)
    {
        // A null value makes AppProcess remove the variable, so a key set on the machine running
        // the tests cannot leak into the keyless case.
        var environment = new Dictionary<string, string?>
        {
            ["BRAKKEL_ADS_SDK_KEY"] = withKey ? Key : null,
            ["BRAKKEL_ADS_INTERSTITIAL_UNIT"] = "app-interstitial",
            ["BRAKKEL_ADS_REWARDED_UNIT"] = "app-rewarded",
        };
        string data = temp.Combine("data");

        var (exitCode, output, error) = AppProcess.Run(["--headless", "--frames", "480", "--scene", "AdsShowcase", "--data-dir", data], environment);

        Assert.True(exitCode == 0, error);
        Assert.Contains("0 errors", output, StringComparison.Ordinal);
        string log = File.ReadAllText(Path.Combine(data, "log.txt"));
        Assert.Contains(expected, log, StringComparison.Ordinal);
        // The flag is itself the expected result: without a key, one AdDisplayed line in the log
        // fails the test.
        Assert.Equal(withKey, log.Contains("AdDisplayed", StringComparison.Ordinal));
        Assert.DoesNotContain(Key, output + error + log, StringComparison.Ordinal);
    }
}
