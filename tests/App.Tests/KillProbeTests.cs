using System.Diagnostics;
using Brakkel.Engine;

namespace Brakkel.App.Tests;

/// <summary>
/// The game killed without warning (SIGKILL: no handler runs, nothing is flushed on the way out) at seeded
/// random moments, some while it boots and writes, some once it has played on for a while: the store it leaves
/// is always whole, still holds the progress it started with, and holds what the game stored a second or more
/// before the kill; the log holds the lines that led up to it.
/// </summary>
public sealed class KillProbeTests : IDisposable
{
    private const int Runs = 8;
    private const int LevelRuns = 6;
    private const string BootLine = "entered Construction (Level 2)";

    // A player who has got as far as "Level 2" with some coins; the run opens that level.
    private const string SeededStore = "{\"version\": 1, \"ints\": {\"SavedCoins\": 345}, \"strings\": {\"CurrentLevel\": \"Level 2\"}}";

    private readonly TempFolder temp = new();

    public void Dispose() => temp.Dispose();

    [Fact]
    public void A_killed_run_never_tears_the_store_and_keeps_what_was_stored_a_second_before()
    {
        var random = new System.Random(2024);
        var failures = new List<string>();
        for (int run = 0; run < Runs; run++)
        {
            string data = temp.Combine($"run {run}");
            Directory.CreateDirectory(data);
            File.WriteAllText(Path.Combine(data, "store.json"), SeededStore);

            // Even runs die while booting (when the store is being written), odd ones after playing on.
            bool early = run % 2 == 0;
            int delay = early ? random.Next(0, 700) : random.Next(1100, 2200);
            bool booted = KillAfter(data, early, delay);
            string what = $"run {run} (killed {delay} ms {(early ? "after start" : "after boot")})";

            if (!early && !booted)
            {
                failures.Add($"{what}: never booted");
                continue;
            }

            failures.AddRange(Check(data, mustHaveBootValues: !early).Select(p => $"{what}: {p}"));
        }

        Assert.Empty(failures);
    }

    [Fact]
    public void A_run_killed_while_it_plays_level_after_level_keeps_every_level_it_finished()
    {
        const string Opened = "play-through: opened \"";
        var random = new System.Random(7);
        var failures = new List<string>();
        for (int run = 0; run < LevelRuns; run++)
        {
            string data = temp.Combine($"levels {run}");
            int levelsBeforeKill = random.Next(1, 4);
            int delay = random.Next(100, 900);
            var opened = new List<string>();
            int seenAtKill;
            using (var reached = new SemaphoreSlim(0))
            using (var process = AppProcess.Start([data, "1", "1000"], executable: AppProcess.PlayThrough))
            {
                process.OutputDataReceived += (_, e) =>
                {
                    if (e.Data is { } line && line.StartsWith(Opened, StringComparison.Ordinal))
                    {
                        lock (opened)
                        {
                            opened.Add(line[Opened.Length..^1]);
                        }

                        reached.Release();
                    }
                };
                process.ErrorDataReceived += (_, _) => { };
                process.BeginOutputReadLine();
                process.BeginErrorReadLine();
                for (int i = 0; i < levelsBeforeKill; i++)
                {
                    Assert.True(reached.Wait(TimeSpan.FromSeconds(60)), $"run {run}: level {i + 1} was never finished");
                }

                Thread.Sleep(delay);
                lock (opened)
                {
                    seenAtKill = opened.Count;
                }

                process.Kill(entireProcessTree: true);
                process.WaitForExit();
            }

            // The store may be a level further on than the last line read, never behind it.
            using var host = new HeadlessHost(new HostOptions { DataDirectory = data });
            string stored = KeyValueStore.GetString("CurrentLevel");
            // Levels come round again after the last one: the stored name is the latest level of that name.
            int at = opened.LastIndexOf(stored);
            string what = $"run {run} (killed {delay} ms after level {levelsBeforeKill} was finished)";
            failures.AddRange(host.Log.Errors.Select(e => $"{what}: opening the store: {e.Message}"));
            if (at < seenAtKill - 1)
            {
                failures.Add($"{what}: the store opens \"{stored}\", though \"{opened[seenAtKill - 1]}\" was reached before the kill");
            }
        }

        Assert.Empty(failures);
    }

    /// <summary>Starts a run and kills it <paramref name="delay"/> ms after it starts or after it has booted; true when it booted.</summary>
    private static bool KillAfter(string data, bool fromStart, int delay)
    {
        using var booted = new ManualResetEventSlim();
        using var process = AppProcess.Start(["--headless", "--frames", "100000000", "--seed", "1", "--data-dir", data]);
        process.OutputDataReceived += (_, e) =>
        {
            if (e.Data?.Contains(BootLine, StringComparison.Ordinal) == true)
            {
                booted.Set();
            }
        };
        process.ErrorDataReceived += (_, _) => { };
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();

        bool up = fromStart || booted.Wait(TimeSpan.FromSeconds(30));
        Thread.Sleep(delay);
        process.Kill(entireProcessTree: true);
        process.WaitForExit();
        return up && (fromStart || booted.IsSet);
    }

    /// <summary>What is wrong with what a killed run left behind.</summary>
    private static List<string> Check(string data, bool mustHaveBootValues)
    {
        var problems = new List<string>();
        if (Directory.GetFileSystemEntries(data, "store.json.damaged-*").Length > 0)
        {
            problems.Add("the store was set aside as damaged");
        }

        if (mustHaveBootValues && !File.ReadAllText(Path.Combine(data, "log.txt")).Contains(BootLine, StringComparison.Ordinal))
        {
            problems.Add("the log lacks the boot line logged a second before the kill");
        }

        // Read back as the next start reads it: a torn file would be set aside with an error line.
        using var host = new HeadlessHost(new HostOptions { DataDirectory = data });
        problems.AddRange(host.Log.Errors.Select(e => $"opening the store: {e.Message}"));
        if (KeyValueStore.GetString("CurrentLevel") != "Level 2" || KeyValueStore.GetInt("SavedCoins") != 345)
        {
            problems.Add("the progress it started with is gone");
        }

        // The boot stores the car and the wrenches with its scene loads, well before the kill.
        if (mustHaveBootValues && !(KeyValueStore.HasKey("CurrentCar") && KeyValueStore.HasKey("Wrenches")))
        {
            problems.Add("what the boot stored is not in the file");
        }

        return problems;
    }
}
