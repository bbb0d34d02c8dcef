/*
 * Calls PrepareParameters on the catalogue's events and compares the resulting ordered parameters
 * with their expected text. Level, rating and technical events are built here with a sender that
 * does nothing, while the video ad events are taken from AnalyticsManager's static members.
 * Sending plays no part, so a failed preparation reaches the test as an exception. A last test
 * checks how network reachability becomes the connection flag.
 */
using Tolvaric.SDK.ADS.Runtime.AddOns;
using Tolvaric.SDK.ADS.Runtime.AddOns.Analytics;
using Tolvaric.SDK.ADS.Runtime.Core;
using Tolvaric.SDK.Analytics.Runtime.AddOns.Events.CustomEnums;
using Tolvaric.SDK.Analytics.Runtime.AddOns.Events.LevelFinish;
using Tolvaric.SDK.Analytics.Runtime.AddOns.Events.LevelStart;
using Tolvaric.SDK.Analytics.Runtime.AddOns.Events.RateUs;
using Tolvaric.SDK.Analytics.Runtime.AddOns.Events.Technical;
using Tolvaric.SDK.Analytics.Runtime.Core;

namespace Brakkel.Game.Tests.Services.Analytics;

/// <summary>How each event of the catalogue turns its record into parameters, without a manager or a sink.</summary>
public sealed class EventCatalogueTests
{
    /// <summary>
    /// Satisfies the constructors of events that need somewhere to send. PrepareParameters returns
    /// its result to the caller, so nothing has to be captured here.
    /// </summary>
    private static readonly Action<string, OrderedDictionary<string, object>, bool> Nowhere = (_, _, _) => { };

    /// <summary>
    /// Joins the pairs in dictionary order, so one string comparison covers keys, order and values.
    /// Types are mostly lost, but a boolean would print as True, so a lower-case true shows that
    /// text was stored.
    /// </summary>
    private static string Pairs(OrderedDictionary<string, object> parameters) => string.Join(", ", parameters.Select(p => $"{p.Key}={p.Value}"));

    [Theory]
    [InlineData(LevelDiffType.None, "none")]
    [InlineData(LevelDiffType.Easy, "easy")]
    [InlineData(LevelDiffType.Normal, "normal")]
    [InlineData(LevelDiffType.Hard, "hard")]
    public void Level_difficulty_is_sent_as_its_text_never_its_number(LevelDiffType diff, string text)
    {
        // A level name is given because a level start without one is refused.
        var parameters = new LevelStartEvent(Nowhere).PrepareParameters(new LevelStartEventData { LevelName = "A", LevelDiff = diff });

        Assert.Equal(text, parameters["level_diff"]);
    }

    [Theory]
    [InlineData(GameResultType.None, "none")]
    [InlineData(GameResultType.Win, "win")]
    [InlineData(GameResultType.Lose, "lose")]
    [InlineData(GameResultType.Leave, "leave")]
    public void The_level_finish_sends_its_result_text_and_its_numbers_unchanged(GameResultType result, string text)
    {
        // The fields left out show the record's own defaults: zero for number, count and loop, and
        // none for difficulty. LevelAnalytics fills in -1 and normal instead, so the two sets of
        // defaults must not be confused. The name is put in lower case here too.
        var data = new LevelFinishEventData { LevelName = "Level 9", LevelRandom = true, Result = result, Time = 95, Progress = 60, Continue = 2 };

        var parameters = new LevelFinishEvent(Nowhere).PrepareParameters(data);

        Assert.Equal(
            $"level_number=0, level_name=level 9, level_count=0, level_diff=none, level_loop=0, level_random=true, level_type=level, result={text}, time=95, progress=60, continue=2",
            Pairs(parameters));
    }

    /// <summary>
    /// PrepareParameters runs while xUnit reads this property, before the test body, so an
    /// exception here shows up as a failure to supply data. Where Connection is not set the
    /// expected text has connection=false, the default of a boolean.
    /// </summary>
    public static TheoryData<string, OrderedDictionary<string, object>> OtherEvents => new()
    {
        {
            "show_reason=new_version, rate_result=4",
            new RateUsEvent(Nowhere).PrepareParameters(new RateUsEventData { ShowReason = RateUsShowReasonType.NewVersion, RateResult = 4 })
        },
        {
            "step_name=05_analytics_manager, first_start=true",
            new TechnicalEvent(Nowhere).PrepareParameters(new TechnicalEventData { StepType = TechnicalStepType.Step5_AnalyticsManager, FirstStart = true })
        },
        {
            "ad_type=interstitial_rewarded, placement=bonus_soft_on_mainmenu, result=not_available, connection=false",
            AnalyticsManager.VideoAdsAvailableEvent.PrepareParameters(new VideoAdsAvailableEventData
            {
                AdType = AdType.InterstitialRewarded, Placement = AdPlacement.BonusSoftOnMainMenu, Result = VideoAdsAvailableEventResultType.NotAvailable,
            })
        },
        {
            "ad_type=rewarded, placement=revive_2, result=cancel, connection=true",
            AnalyticsManager.VideoAdsStartedEvent.PrepareParameters(new VideoAdsStartedEventData
            {
                AdType = AdType.Rewarded, Placement = AdPlacement.Revive2, Result = VideoAdsStartedEventResultType.Cancel, Connection = true,
            })
        },
        {
            "ad_type=banner, placement=bonus_soft_on_shop, result=canceled, connection=false",
            AnalyticsManager.VideoAdsWatchEvent.PrepareParameters(new VideoAdsWatchEventData
            {
                AdType = AdType.Banner, Placement = AdPlacement.BonusSoftOnShop, Result = VideoAdsWatchEventResultType.Canceled,
            })
        },
    };

    [Theory]
    [MemberData(nameof(OtherEvents))]
    public void The_other_events_prepare_their_parameters_in_order_with_their_texts(string expected, OrderedDictionary<string, object> parameters)
    {
        Assert.Equal(expected, Pairs(parameters));
    }

    /// <summary>
    /// Step5_AnalyticsManager above has a text, but Step1_InitStart has none. Preparation throws
    /// and names the value, so a gap in the texts is noticed instead of a number or a blank being
    /// sent.
    /// </summary>
    [Fact]
    public void A_value_without_a_text_fails_the_preparation()
    {
        var error = Assert.Throws<InvalidOperationException>(
            () => new TechnicalEvent(Nowhere).PrepareParameters(new TechnicalEventData { StepType = TechnicalStepType.Step1_InitStart }));

        Assert.Contains("Step1_InitStart", error.Message, StringComparison.Ordinal);
    }

    /// <summary>
    /// Mobile data and a local network both count as connected, so the flag tells whether there is
    /// a connection and not which kind.
    /// </summary>
    [Theory]
    [InlineData(NetworkReachability.NotReachable, false)]
    [InlineData(NetworkReachability.ReachableViaCarrierDataNetwork, true)]
    [InlineData(NetworkReachability.ReachableViaLocalAreaNetwork, true)]
    public void A_connection_is_anything_but_not_reachable(NetworkReachability reachability, bool connected)
    {
        // Reachability is static state, so it is set after the host for this case has been made.
        using var host = new TestHost();
        Network.internetReachability = reachability;

        Assert.Equal(connected, AnalyticsHelper.HasInternetConnection);
    }
}
