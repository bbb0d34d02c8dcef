/*
 * Checks an analytics service that journals reported events, buffers them, and marks them sent on
 * a timer, on request or when the host shuts down. Each test makes a host, activates the static
 * Analytics class with settings from the Settings helper, reports events and inspects the journal,
 * the log or the output file. Reports made before activation are dropped and counted instead of
 * journaled. Several tests also check that the API key does not turn up in the log or the file.
 */
using System.Text.Json;

namespace Brakkel.Engine.Tests.Services;

public class AnalyticsTests
{
    /// <summary>
    /// The change runs after the defaults are set, so a test can override any of them, the key
    /// included.
    /// </summary>
    private static AnalyticsSettings Settings(Action<AnalyticsSettings>? change = null)
    {
        var settings = DataAsset.CreateInstance<AnalyticsSettings>();
        settings.apiKey = "secret-key-1234";
        settings.sendInterval = 5f;
        change?.Invoke(settings);
        return settings;
    }

    [Fact]
    public void Events_are_journaled_in_order_with_typed_parameters_and_buffered_until_sent()
    {
        using var host = new HeadlessHost();
        Analytics.Activate(Settings());
        Analytics.ReportEvent("level_start", ("level", 3), ("mode", "race"), ("bonus", 1.5f));
        // Thirty frames are half a second, which gives the second event its time of 0.5 and stays
        // well inside the 5 second send interval.
        host.Step(30);
        Analytics.ReportEvent("level_finish", new Dictionary<string, object> { ["coins"] = 120L, ["won"] = true, ["skin"] = null! });
        Analytics.ReportEvent("tutorial");

        var journal = Analytics.Journal;
        Assert.Equal([1L, 2L, 3L], journal.Select(e => e.Sequence));
        Assert.Equal(["level_start", "level_finish", "tutorial"], journal.Select(e => e.Name));
        Assert.Equal(
            [new("level", 3, "Int32"), new("mode", "race", "String"), new("bonus", 1.5f, "Single")],
            journal[0].Parameters);
        // Parameters are expected in the order in which they were added to the dictionary.
        Assert.Equal(["coins", "won", "skin"], journal[1].Parameters.Select(p => p.Key));
        // Type names come from the runtime type of each value; a null has none and is recorded as
        // "null".
        Assert.Equal(["Int64", "Boolean", "null"], journal[1].Parameters.Select(p => p.TypeName));
        Assert.Equal(0.5f, journal[1].Time, 2);
        Assert.All(journal, e => Assert.Equal(AnalyticsEventState.Buffered, e.State));
        Assert.Equal(3, Analytics.BufferedCount);

        Analytics.SendEventsBuffer();
        Assert.All(journal, e => Assert.Equal(AnalyticsEventState.Sent, e.State));
        Assert.Equal(0, Analytics.BufferedCount);

        // One log line per event: sending the buffer must not log the events a second time.
        Assert.Equal(3, host.Log.Entries.Count(e => e.Message.StartsWith("Analytics event #", StringComparison.Ordinal)));
        Assert.DoesNotContain(host.Log.Entries, e => e.Message.Contains("secret-key", StringComparison.Ordinal));
    }

    [Fact]
    public void The_buffer_is_sent_on_the_timer_and_at_quit()
    {
        // Declared outside the using block so the records can still be inspected once the host is
        // gone. Their state changes on the record itself.
        AnalyticsEventRecord early;
        AnalyticsEventRecord late;
        using (var host = new HeadlessHost())
        {
            Analytics.Activate(Settings());
            Analytics.ReportEvent("early");
            early = Analytics.Journal[^1];
            // Just short of the 5 second interval; the next step goes to 5.1 seconds and past it.
            host.StepSeconds(4.9f);
            Assert.Equal(AnalyticsEventState.Buffered, early.State);
            host.StepSeconds(0.2f);
            Assert.Equal(AnalyticsEventState.Sent, early.State);

            Analytics.ReportEvent("late");
            late = Analytics.Journal[^1];
            host.Step();
            Assert.Equal(AnalyticsEventState.Buffered, late.State);
        }

        // Disposing the host sends what is left, though the timer had only just restarted.
        Assert.Equal(AnalyticsEventState.Sent, late.State);
    }

    [Fact]
    public void Nothing_is_reported_before_activation_or_without_a_key()
    {
        using var host = new HeadlessHost();
        Analytics.ReportEvent("too_soon");
        Analytics.ReportEvent("also_too_soon");
        Analytics.Activate(Settings(s => s.apiKey = " "));
        Analytics.ReportEvent("no_key");
        Assert.False(Analytics.IsActivated);
        Assert.Empty(Analytics.Journal);
        Assert.Equal(3, Analytics.DroppedBeforeActivation);
        // One warning covers both early reports and one comes from the activation without a key.
        // The report after that adds none.
        Assert.Equal(2, host.Log.Entries.Count(e => e.Type == LogType.Warning));

        var go = new GameObject("services");
        // The object is inactive while the component is added, so the activator does not wake
        // before its settings are assigned.
        go.SetActive(false);
        go.AddComponent<AnalyticsActivator>().settings = Settings();
        Assert.False(Analytics.IsActivated);
        go.SetActive(true);
        Assert.True(Analytics.IsActivated);
        Analytics.ReportEvent("counted");
        // Dropped events use up no sequence numbers, so the first one journaled is number 1.
        Assert.Equal(1L, Analytics.Journal.Single().Sequence);
    }

    [Theory]
    [InlineData("key-from-the-environment", true)]
    [InlineData(null, false)]
    [InlineData("", false)]
    public void The_activator_takes_its_key_from_the_environment_variable_it_names(string? value, bool activated)
    {
        const string Variable = "BRAKKEL_TEST_ANALYTICS_KEY";
        using var host = new HeadlessHost();
        // Must be set before the object is activated below, since that is when the activator wakes
        // and looks for its key.
        Environment.SetEnvironmentVariable(Variable, value);
        try
        {
            var go = new GameObject("services");
            go.SetActive(false);
            var activator = go.AddComponent<AnalyticsActivator>();
            // An empty key in the settings leaves the environment variable as the only source.
            activator.settings = Settings(s => s.apiKey = string.Empty);
            activator.apiKeyVariable = Variable;
            go.SetActive(true);
            Analytics.ReportEvent("after_waking");

            Assert.Equal(activated, Analytics.IsActivated);
            Assert.Equal(activated ? 1 : 0, Analytics.Journal.Count);

            // Without a key the activation's warning is the only one: the reports after it add none.
            Assert.Equal(activated ? [] : ["Analytics is not activated: no API key is set."], host.Log.Entries.Where(e => e.Type == LogType.Warning).Select(e => e.Message));
            Assert.Empty(host.Log.Errors);
            Assert.DoesNotContain(host.Log.Entries, e => e.Message.Contains("key-from-the-environment", StringComparison.Ordinal));
        }
        finally
        {
            // The variable belongs to the whole process, so it is removed even when an assertion
            // fails; otherwise it would leak into later tests.
            Environment.SetEnvironmentVariable(Variable, null);
        }
    }

    [Fact]
    public void The_journal_keeps_the_newest_events()
    {
        using var host = new HeadlessHost();
        Analytics.Activate(Settings(s => s.journalCapacity = 3));
        for (int i = 1; i <= 5; i++)
        {
            Analytics.ReportEvent($"e{i}");
        }

        Assert.Equal(["e3", "e4", "e5"], Analytics.Journal.Select(e => e.Name));
        // Dropping e1 and e2 does not renumber the rest: the oldest event kept still has sequence
        // 3.
        Assert.Equal(3L, Analytics.Journal[0].Sequence);
        Analytics.SendEventsBuffer();
        // Five events were buffered but only three are still in the journal. The count must reach
        // zero all the same.
        Assert.Equal(0, Analytics.BufferedCount);
    }

    [Fact]
    public void Sent_events_go_to_a_json_lines_file_in_the_data_folder_when_asked()
    {
        using var host = new HeadlessHost();
        Analytics.Activate(Settings(s => s.writeJsonLines = true));
        Analytics.ReportEvent("purchase", ("item", "wheel"), ("price", 250), ("ratio", 0.25));
        Analytics.ReportEvent("quit");
        Analytics.SendEventsBuffer();
        Analytics.ReportEvent("after");
        // The second send has to append. Three lines in total show that it neither overwrites the
        // file nor writes the first two events again.
        Analytics.SendEventsBuffer();

        string path = Path.Combine(host.DataDirectory, "analytics.jsonl");
        var lines = File.ReadAllLines(path);
        Assert.Equal(3, lines.Length);
        Assert.DoesNotContain("secret-key", File.ReadAllText(path), StringComparison.Ordinal);

        using var first = JsonDocument.Parse(lines[0]);
        var root = first.RootElement;
        Assert.Equal(1, root.GetProperty("seq").GetInt64());
        Assert.Equal("purchase", root.GetProperty("name").GetString());
        var parameters = root.GetProperty("params").EnumerateArray().ToArray();
        Assert.Equal(["item", "price", "ratio"], parameters.Select(p => p.GetProperty("key").GetString()));
        Assert.Equal("String", parameters[0].GetProperty("type").GetString());
        // GetInt32 throws on a JSON string, so this also proves that numbers are written as
        // numbers.
        Assert.Equal(250, parameters[1].GetProperty("value").GetInt32());
        // 0.25 is exact in binary, so no tolerance is needed.
        Assert.Equal(0.25, parameters[2].GetProperty("value").GetDouble());
        using var last = JsonDocument.Parse(lines[2]);
        Assert.Equal("after", last.RootElement.GetProperty("name").GetString());
    }

    [Fact]
    public void A_nameless_event_is_refused_with_an_error_line()
    {
        using var host = new HeadlessHost();
        Analytics.Activate(Settings());
        Analytics.ReportEvent("");
        // The refused event leaves no journal entry, only the error line.
        Assert.Empty(Analytics.Journal);
        Assert.Single(host.Log.Errors);
    }
}
