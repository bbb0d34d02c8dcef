namespace Brakkel.App.Tests;

/// <summary>
/// Two separate processes with the same seed play the same game: level after level, each one takes the same
/// number of frames. Separate processes, because what differs between them (string hash codes, a generator
/// seeded from the clock) is the same all through one process.
/// </summary>
public sealed class SeededRunTests : IDisposable
{
    private readonly TempFolder temp = new();

    public void Dispose() => temp.Dispose();

    [Fact]
    public void Two_runs_with_one_seed_take_the_same_frames_for_every_level()
    {
        var first = FinishedLines("first");
        var second = FinishedLines("second");

        Assert.Equal(3, first.Count);
        Assert.Equal(first, second);
    }

    /// <summary>The play-through's "finished ... after N frames" lines for three levels from a fresh data folder.</summary>
    private List<string> FinishedLines(string run)
    {
        var (exitCode, output, error) = AppProcess.Run([temp.Combine(run), "1", "3"], executable: AppProcess.PlayThrough);
        Assert.True(exitCode == 0, $"the {run} run failed: {error}");
        return output.Split('\n', StringSplitOptions.TrimEntries)
            .Where(line => line.StartsWith("play-through: finished ", StringComparison.Ordinal))
            .ToList();
    }
}
