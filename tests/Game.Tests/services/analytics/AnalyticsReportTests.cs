/*
 * Sends level and ad reports through an analytics manager and reads the outcome from the static
 * journal and the host's log. A usual test makes a manager, then a current level, then calls
 * LevelAnalytics, which builds the record from that level. Other tests hand a record straight to
 * the manager's static events. Failures are expected as log lines, not as exceptions in the
 * caller.
 */
using Tolvaric.SDK.ADS.Runtime.AddOns.Analytics;
using Tolvaric.SDK.Analytics.Runtime.AddOns.Events.LevelStart;
using Tolvaric.SDK.Analytics.Runtime.AddOns.Managers;
using Tolvaric.SDK.Analytics.Runtime.Core;
using Tolvaric.SDK.Analytics.Runtime.Core.Config;
using Tolvaric.SDK.LevelsDistribution.Data;
using Tolvaric.SDK.Systems;

namespace Brakkel.Game.Tests.Services.Analytics;

/// <summary>Level reports from the current level through the manager to the analytics SDK's journal.</summary>
public sealed class AnalyticsReportTests : IDisposable
{
    /// <summary>
    /// The finish event starts with these same keys in this order, so its test appends four more to
    /// them.
    /// </summary>
    private static readonly string[] LevelKeys = ["level_number", "level_name", "level_count", "level_diff", "level_loop", "level_random", "level_type"];

    private readonly TestHost host = new();

    /// <summary>
    /// xUnit makes a new instance of the class for each test case, and field initialisers run
    /// before this body, so the host is already up when the settings asset is created and the
    /// service is activated.
    /// </summary>
    public AnalyticsReportTests()
    {
        var settings = DataAsset.CreateInstance<AnalyticsSettings>();
        settings.apiKey = "test-key";
        settings.logEvents = false;
        Brakkel.Engine.Analytics.Activate(settings);
    }

    public void Dispose() => host.Dispose();

    private static IReadOnlyList<AnalyticsEventRecord> Journal => Brakkel.Engine.Analytics.Journal;

    /// <summary>
    /// The component is added first and given its config afterwards. The defaults send without
    /// logging, so a test that looks for log lines, or for their absence, has to pass logging as
    /// true.
    /// </summary>
    private static T Manager<T>(bool enabled = true, bool logging = false)
        where T : AnalyticsManager
    {
        var manager = new GameObject("[Analytics]").AddComponent<T>();
        manager.config = DataAsset.CreateInstance<AnalyticsConfig>();
        manager.config.isEnabled = enabled;
        manager.config.isLogging = logging;
        return manager;
    }

    /// <summary>
    /// Sets the current level directly on a new LevelManager, so no level has to be loaded for a
    /// report to find one.
    /// </summary>
    private static void CurrentLevel(int number, string name) =>
        new GameObject("[Levels]").AddComponent<LevelManager>().current = new LevelData(number, name);

    private List<string> Lines(LogType type) => host.Log.Entries.Where(e => e.Type == type).Select(e => e.Message).ToList();

    [Fact]
    public void The_level_start_sends_its_seven_parameters_in_order_with_their_types_at_once()
    {
        Manager<AppMetricaAnalyticsManager>();
        CurrentLevel(12, "Level_12");

        LevelAnalytics.ReportLevelStart();

        var sent = Assert.Single(Journal);
        Assert.Equal("level_start", sent.Name);
        // The third value is the type name, which catches a number sent as text or the reverse.
        // Level_12 arrives in lower case, level_random is the text false and not a boolean, and
        // the count and loop that this level does not supply go out as -1.
        Assert.Equal(
            [
                new("level_number", 12, "Int32"),
                new("level_name", "level_12", "String"),
                new("level_count", -1, "Int32"),
                new("level_diff", "normal", "String"),
                new("level_loop", -1, "Int32"),
                new("level_random", "false", "String"),
                new("level_type", "level", "String"),
            ],
            sent.Parameters);
        // Checked straight after the call with no host step in between, so the event cannot be
        // waiting for a later frame.
        Assert.Equal(AnalyticsEventState.Sent, sent.State);
    }

    [Fact]
    public void The_level_finish_adds_an_unset_result_and_zero_time_progress_and_continues_and_is_sent_at_once()
    {
        Manager<AppMetricaAnalyticsManager>();
        CurrentLevel(3, "Tutorial 2");

        LevelAnalytics.ReportLevelFinish();

        var sent = Assert.Single(Journal);
        Assert.Equal("level_finish", sent.Name);
        Assert.Equal([.. LevelKeys, "result", "time", "progress", "continue"], sent.Parameters.Select(p => p.Key));
        Assert.Equal("tutorial 2", sent["level_name"]);
        // Skipping the seven shared level parameters leaves result, time, progress and continue,
        // which hold none and three zeros because the call passes no outcome.
        Assert.Equal<object?>(["none", 0, 0, 0], sent.Parameters.Skip(7).Select(p => p.Value));
        Assert.Equal(AnalyticsEventState.Sent, sent.State);
    }

    /// <summary>
    /// Being disabled outranks logging: the first row asks for log lines yet gets neither an event
    /// nor a line. The third row sends without logging, so sending does not depend on the log.
    /// </summary>
    [Theory]
    [InlineData(false, true, false, 0)]
    [InlineData(false, false, false, 0)]
    [InlineData(true, false, true, 0)]
    [InlineData(true, true, true, 1)]
    public void The_config_decides_whether_a_report_is_sent_and_logged(bool enabled, bool logging, bool sent, int logLines)
    {
        Manager<AppMetricaAnalyticsManager>(enabled, logging);
        CurrentLevel(1, "Tutorial 1");

        LevelAnalytics.ReportLevelStart();

        Assert.Equal(sent ? 1 : 0, Journal.Count);
        // Counts just the lines with the green prefix of an event, so other output in the log does
        // not disturb the result.
        Assert.Equal(logLines, Lines(LogType.Log).Count(l => l.StartsWith("<color=green>", StringComparison.Ordinal)));
    }

    [Fact]
    public void The_log_line_gives_the_key_then_every_pair_in_parameter_order()
    {
        Manager<AppMetricaAnalyticsManager>(logging: true);
        CurrentLevel(7, "Level 5");

        LevelAnalytics.ReportLevelStart();

        // The search is over a list, so one entry has to equal this whole text, including the
        // order of the pairs and the missing separator after the last one.
        Assert.Contains(
            "<color=green>level_start</color>: "
            + "<color=grey><b>level_number</b></color>=7; <color=grey><b>level_name</b></color>=level 5; "
            + "<color=grey><b>level_count</b></color>=-1; <color=grey><b>level_diff</b></color>=normal; "
            + "<color=grey><b>level_loop</b></color>=-1; <color=grey><b>level_random</b></color>=false; "
            + "<color=grey><b>level_type</b></color>=level",
            Lines(LogType.Log));
    }

    [Fact]
    public void Ad_records_are_dropped_before_the_sink_without_a_line()
    {
        Manager<AppMetricaAnalyticsManager>(logging: true);
        // Logging is on, so a report that got as far as the manager's sink would add a line to
        // this count.
        int linesBefore = host.Log.Entries.Count;

        AnalyticsManager.VideoAdsAvailableEvent.Report(new VideoAdsAvailableEventData { Result = VideoAdsAvailableEventResultType.Success });
        AnalyticsManager.VideoAdsStartedEvent.Report(new VideoAdsStartedEventData { Result = VideoAdsStartedEventResultType.Start });
        AnalyticsManager.VideoAdsWatchEvent.Report(new VideoAdsWatchEventData { Result = VideoAdsWatchEventResultType.Watched });

        Assert.Empty(Journal);
        Assert.Equal(linesBefore, host.Log.Entries.Count);
    }

    [Fact]
    public void Without_a_manager_a_report_only_warns_and_a_manager_made_later_is_found()
    {
        // The level is in place, so the manager is the one thing lacking and the warning can be
        // put down to that.
        CurrentLevel(1, "Tutorial 1");

        LevelAnalytics.ReportLevelStart();

        Assert.Empty(Journal);
        Assert.Equal(["AnalyticsManager not found!"], Lines(LogType.Warning));

        // The second report must look for the manager again: a failed search may not be
        // remembered, or reports would stay lost after a late start.
        Manager<AppMetricaAnalyticsManager>();
        LevelAnalytics.ReportLevelStart();
        Assert.Single(Journal);
    }

    [Fact]
    public void A_manager_without_a_config_logs_an_error_and_sends_nothing()
    {
        host.ExpectErrors("AnalyticsManager has no config");
        // The helper has already assigned a config, so it is taken away again before the report.
        Manager<AppMetricaAnalyticsManager>().config = null;
        CurrentLevel(1, "Tutorial 1");

        LevelAnalytics.ReportLevelStart();

        Assert.Empty(Journal);
        Assert.Single(Lines(LogType.Error));
    }

    [Theory]
    [InlineData(null)]
    [InlineData("")]
    public void A_record_without_a_level_name_costs_one_error_line_and_never_reaches_the_sender(string? name)
    {
        host.ExpectErrors("'level_start' not sent: the level name is missing");
        Manager<AppMetricaAnalyticsManager>(logging: true);

        var record = new LevelStartEventData { LevelNumber = 4, LevelName = name };
        // Record.Exception returns null when nothing is thrown. Report has to turn the missing
        // name into an error line itself, so that a bad record cannot break the game code that
        // sent it.
        var thrown = Record.Exception(() => AnalyticsManager.LevelStartEvent.Report(record));

        Assert.Null(thrown);
        Assert.Empty(Journal);
        Assert.Single(Lines(LogType.Error));
        // With logging on, a green line would mean that the record had passed its check and gone
        // on to the manager.
        Assert.DoesNotContain(Lines(LogType.Log), l => l.StartsWith("<color=green>", StringComparison.Ordinal));
    }

    [Fact]
    public void A_failing_sink_costs_one_error_line_and_never_reaches_the_sender()
    {
        // The expected line joins the event's key to the message of the exception thrown by
        // FailingManager, so the two texts must stay in step.
        host.ExpectErrors("'level_start' not sent: the service is down");
        Manager<FailingManager>();
        CurrentLevel(1, "Tutorial 1");

        var thrown = Record.Exception(LevelAnalytics.ReportLevelStart);

        Assert.Null(thrown);
        Assert.Single(Lines(LogType.Error));
    }

    /// <summary>
    /// The first row has no LevelManager and reports a finish; the second has one whose current
    /// level is unset and reports a start. Both are quiet skips, unlike a missing manager, which
    /// warns.
    /// </summary>
    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void The_level_reports_are_skipped_without_a_level_manager_or_a_current_level(bool levelManager, bool finish)
    {
        Manager<AppMetricaAnalyticsManager>(logging: true);
        if (levelManager)
        {
            new GameObject("[Levels]").AddComponent<LevelManager>();
        }

        // Counts entries of every type, so a warning or an error would fail the test as well as an
        // event line.
        int linesBefore = host.Log.Entries.Count;
        Action report = finish ? LevelAnalytics.ReportLevelFinish : LevelAnalytics.ReportLevelStart;
        report();

        Assert.Empty(Journal);
        Assert.Equal(linesBefore, host.Log.Entries.Count);
    }

    /// <summary>
    /// Stands in for a service that throws on each report, which puts the failure after the
    /// parameters have been prepared.
    /// </summary>
    private sealed class FailingManager : AnalyticsManager
    {
        public override void ReportEvent(string message, OrderedDictionary<string, object> parameters, bool force) =>
            throw new InvalidOperationException("the service is down");
    }
}
