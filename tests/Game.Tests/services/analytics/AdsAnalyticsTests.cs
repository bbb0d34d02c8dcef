/*
 * Hooks analytics onto one ad command, plays a rewarded ad through it and checks that nothing
 * arrives in the analytics journal or the host's log. The analytics manager is enabled and
 * logging, so the silence cannot come from its configuration. The ad manager is initialised and
 * stepped before the command is built, because the command runs against that manager's reward ad.
 */
using Brakkel.Game.Tests.Services.Ads;
using Tolvaric.SDK.ADS.Runtime.AddOns;
using Tolvaric.SDK.ADS.Runtime.AddOns.Analytics;
using Tolvaric.SDK.ADS.Runtime.Core.Command;
using Tolvaric.SDK.Analytics.Runtime.AddOns.Managers;
using Tolvaric.SDK.Analytics.Runtime.Core.Config;

namespace Brakkel.Game.Tests.Services.Analytics;

/// <summary>An ad command's analytics hook: its four reports are made and dropped before the sink.</summary>
public sealed class AdsAnalyticsTests : IDisposable
{
    private readonly TestHost host = new();

    public void Dispose() => host.Dispose();

    [Fact]
    public void Use_analytics_adds_four_callbacks_whose_reports_reach_neither_the_sdk_nor_the_log()
    {
        var settings = DataAsset.CreateInstance<AnalyticsSettings>();
        settings.apiKey = "test-key";
        Brakkel.Engine.Analytics.Activate(settings);
        var analytics = new GameObject("[Analytics]").AddComponent<AppMetricaAnalyticsManager>();
        analytics.config = DataAsset.CreateInstance<AnalyticsConfig>();
        analytics.config.isEnabled = true;
        analytics.config.isLogging = true;
        var manager = new GameObject("[Ads]").AddComponent<FixtureManager>();
        manager.Init();
        host.Step();
        // Counted after Init and the step, so start-up lines do not blur the comparison at the
        // end.
        int linesBefore = host.Log.Entries.Count();

        var command = AdCommand.New().SetPlacement(AdPlacement.Revive2);
        var loaded = command.OnLoadedEvent;
        Assert.Same(command, command.UseAnalytics());
        Assert.Equal(2, command.OnReadyEvent.GetInvocationList().Length);
        Assert.Equal(2, command.OnNotReadyEvent.GetInvocationList().Length);
        Assert.Equal(2, command.OnDisplayedEvent.GetInvocationList().Length);
        Assert.Equal(2, command.OnHiddenEvent.GetInvocationList().Length);
        // Adding a handler to a delegate yields a new instance, so the same reference shows that
        // the loaded event was left alone.
        Assert.Same(loaded, command.OnLoadedEvent);

        manager.reward.Ready = true;
        command.Execute(manager.Reward);
        manager.reward.AdDisplayed();
        manager.reward.AdHidden();
        // Called directly, since an ad that is ready gives no cause for a not-ready report.
        ADSAnalyticsExtensions.OnNotReady(command);

        Assert.Empty(Brakkel.Engine.Analytics.Journal);
        Assert.Equal(linesBefore, host.Log.Entries.Count());
    }
}
