/*
 * Boots the start scene with the analytics key absent from or present in the environment and
 * checks what becomes of a level start: a dropped event after one warning, or a sent event that is
 * also written to a file. The variable belongs to the whole process, so its earlier value is read
 * when the test object is made and put back in Dispose, once the host is gone. Boot has to set it
 * before the scene loads, because activation is settled by the end of the first step.
 */
using Brakkel.Content;
using Tolvaric.SDK.Analytics.Runtime.AddOns.Managers;
using Tolvaric.SDK.Analytics.Runtime.Core;
using Tolvaric.SDK.GameplayFramework;
using Tolvaric.SDK.Systems;

namespace Brakkel.Content.Tests;

/// <summary>The start scene's analytics, with and without the key in the environment.</summary>
public sealed class StartSceneAnalyticsTests : IDisposable
{
    private const string KeyVariable = "BRAKKEL_ANALYTICS_KEY";
    private const string Key = "ci-analytics-key-5521";

    private readonly string? keyBefore = Environment.GetEnvironmentVariable(KeyVariable);
    private TestHost? host;

    public StartSceneAnalyticsTests() => ContentCatalogue.RegisterAll();

    public void Dispose()
    {
        host?.Dispose();
        Environment.SetEnvironmentVariable(KeyVariable, keyBefore);
    }

    private TestHost Boot(string? key)
    {
        // A null value removes the variable, so the run without a key does not depend on the
        // machine's own environment.
        Environment.SetEnvironmentVariable(KeyVariable, key);
        host = new TestHost(new HostOptions { Seed = 3 });
        host.LoadScene(ContentCatalogue.StartSceneName);
        host.Step();
        return host;
    }

    [Fact]
    public void Without_a_key_the_root_holds_an_enabled_quiet_manager_and_play_goes_on_after_one_warning()
    {
        var run = Boot(null);

        var manager = Assert.IsType<AppMetricaAnalyticsManager>(AnalyticsManager.I);
        // The manager has an object of its own but shares its root with the level manager, so it
        // lives as long as that root does.
        Assert.NotSame(LevelManager.I!.gameObject, manager.gameObject);
        Assert.Same(LevelManager.I!.transform.root, manager.transform.root);
        // The configuration is enabled even here; it is the missing key that keeps analytics from
        // being activated.
        Assert.True(manager.config!.IsEnabled);
        Assert.False(manager.config.IsLogging);
        var activator = manager.GetComponent<AnalyticsActivator>()!;
        Assert.True(activator.settings!.writeJsonLines);
        Assert.Equal(KeyVariable, activator.apiKeyVariable);

        Assert.False(Analytics.IsActivated);

        // The level start of a run without a key is lost: the one warning at activation, no error line.
        LevelAnalytics.ReportLevelStart();
        // Gives a late send, a second warning or an error time to show up before the counts are
        // checked.
        run.StepSeconds(1.5f);
        Assert.Empty(Analytics.Journal);
        Assert.Equal(1, Analytics.DroppedBeforeActivation);
        var warning = Assert.Single(run.Log.Entries, e => e.Type == LogType.Warning);
        Assert.Equal("Analytics is not activated: no API key is set.", warning.Message);
        Assert.Empty(run.Log.Errors);
    }

    [Fact]
    public void With_a_key_the_level_start_is_sent_at_once_and_written_to_the_json_lines_file_without_the_key()
    {
        var run = Boot(Key);
        Assert.True(Analytics.IsActivated);

        LevelAnalytics.ReportLevelStart();

        var sent = Assert.Single(Analytics.Journal);
        Assert.Equal("level_start", sent.Name);
        Assert.Equal("tutorial 1", sent["level_name"]);
        Assert.Equal(AnalyticsEventState.Sent, sent.State);
        // Read while the host is still running and with no step after the report, so the event
        // must already be on disk by the time the report returns.
        string file = File.ReadAllText(Path.Combine(run.DataDirectory, "analytics.jsonl"));
        Assert.Contains("\"level_start\"", file, StringComparison.Ordinal);
        Assert.DoesNotContain(Key, file, StringComparison.Ordinal);
        // Looks through log entries of every type, so the key may not turn up even in a plain
        // message.
        Assert.DoesNotContain(run.Log.Entries, e => e.Message.Contains(Key, StringComparison.Ordinal));

        // The root outlives the level loads, and with it the manager.
        GameManager.I!.EndScene();
        run.Step();
        Assert.IsType<AppMetricaAnalyticsManager>(AnalyticsManager.I);
    }
}
