/*
 * Runs the real executable against paths and displays it cannot use, and pins down the exit code,
 * the lines on standard error and what is left on disk. Three outcomes are told apart: 2 for an
 * option refused at the start, 1 for a window or screenshot that fails, and 0 for a data folder
 * that merely cannot be written. Each test works in its own temporary folder, where the
 * constructor has put a plain file to stand in the way.
 */
namespace Brakkel.App.Tests;

/// <summary>What the executable says and returns for a data folder, a screenshot folder or a display it cannot use.</summary>
public sealed class BadInputTests : IDisposable
{
    /// <summary>
    /// The window test compares this text exactly after the run, so even a rewrite with the same
    /// values in another layout would fail it.
    /// </summary>
    private const string SeededStore = "{\"version\": 1, \"ints\": {\"SavedCoins\": 345}, \"strings\": {\"CurrentLevel\": \"Level 2\"}}";

    private readonly TempFolder temp = new();

    public BadInputTests() => File.WriteAllText(temp.Combine("a file"), "in the way");

    /// <summary>
    /// The first row names the file itself, the second a folder beneath it; the two get different
    /// wording.
    /// </summary>
    public static TheoryData<string, string> FilesInTheWay => new()
    {
        { "a file", "is a file, not a folder" },
        { "a file/sub", "which is a file" },
    };

    public static TheoryData<string, string?, string> NoDisplays()
    {
        // A null display removes DISPLAY from the child's environment, while ":987" sets one that
        // is expected to have no server behind it.
        var rows = new TheoryData<string, string?, string> { { "no DISPLAY", null, "no display;" } };
        if (OperatingSystem.IsLinux())
        {
            rows.Add("a DISPLAY with no server", ":987", "no display at :987;");
        }

        return rows;
    }

    public void Dispose() => temp.Dispose();

    [Theory]
    [MemberData(nameof(FilesInTheWay))]
    public void A_data_folder_with_a_file_in_the_way_is_a_bad_option(string relative, string reason)
    {
        var (code, output, error) = AppProcess.Run(["--headless", "--frames", "5", "--data-dir", temp.Combine(relative)]);

        Assert.Equal(2, code);
        Assert.Empty(output);
        string line = Assert.Single(Lines(error));
        Assert.StartsWith("usage: Brakkel ", line, StringComparison.Ordinal);
        Assert.Contains(reason, line, StringComparison.Ordinal);
        Assert.Equal("in the way", File.ReadAllText(temp.Combine("a file")));
    }

    [Fact]
    public void A_data_folder_that_cannot_be_written_costs_one_line_and_the_run_plays_on()
    {
        if (!OperatingSystem.IsLinux())
        {
            return;
        }

        // Without an analytics key the run also warns, once, that analytics is off.
        var environment = new Dictionary<string, string?> { ["BRAKKEL_ANALYTICS_KEY"] = null };
        var (code, output, error) = AppProcess.Run(["--headless", "--frames", "30", "--data-dir", "/proc/self/brakkel"], environment);

        Assert.Equal(0, code);
        var lines = Lines(error);
        // The order matters: the failed write is reported first and the analytics warning second.
        // Only the first is an error, which is why the summary below reads "1 errors".
        Assert.Equal(2, lines.Count);
        Assert.EndsWith("warning: Analytics is not activated: no API key is set.", lines[1], StringComparison.Ordinal);
        string line = lines[0];
        Assert.Contains("cannot write to /proc/self/brakkel: ", line, StringComparison.Ordinal);
        Assert.EndsWith("progress will not be saved", line, StringComparison.Ordinal);
        Assert.Contains("headless: 30 frames", output, StringComparison.Ordinal);
        Assert.Contains("1 errors", output, StringComparison.Ordinal);
    }

    [Theory]
    [MemberData(nameof(NoDisplays))]
    public void Without_a_display_the_window_run_says_so_and_leaves_the_data_folder_alone(string what, string? display, string reason)
    {
        // The label only makes the row recognisable in the test's name; the discard counts as a
        // use of the parameter.
        _ = what;
        string data = temp.Combine("data");
        Directory.CreateDirectory(data);
        File.WriteAllText(Path.Combine(data, "store.json"), SeededStore);

        // WAYLAND_DISPLAY goes too, so that a desktop session's Wayland server is not offered to
        // the child in place of the X display.
        var environment = new Dictionary<string, string?> { ["DISPLAY"] = display, ["WAYLAND_DISPLAY"] = null };
        var (code, _, error) = AppProcess.Run(["--frames", "10", "--data-dir", data], environment);

        Assert.Equal(1, code);
        string line = Assert.Single(Lines(error));
        Assert.Equal($"brakkel: cannot open a window: {reason} run with --headless, or under xvfb-run", line);
        // The listing must hold the seeded store alone, so a log or any other new file in the
        // folder fails the test as well.
        Assert.Equal(["store.json"], Directory.GetFileSystemEntries(data).Select(Path.GetFileName));
        Assert.Equal(SeededStore, File.ReadAllText(Path.Combine(data, "store.json")));
    }

    [Fact]
    public void A_screenshot_into_a_folder_that_cannot_be_made_is_one_error_line_and_exit_code_1()
    {
        // With neither a display nor xvfb-run, AppProcess.Start would throw before the executable
        // ran.
        if (!AppProcess.CanShowWindow)
        {
            return;
        }

        string shot = temp.Combine("a file", "shots", "shot.png");
        var (code, _, error) = AppProcess.Run(["--screenshot", shot, "--frames", "3", "--data-dir", temp.Combine("data")], window: true);

        Assert.Equal(1, code);
        // Other lines may appear on standard error here, so only those containing "error" are
        // counted; the next check rules out stack trace lines.
        var errors = Lines(error).Where(l => l.Contains("error", StringComparison.Ordinal)).ToList();
        Assert.Contains(shot, Assert.Single(errors), StringComparison.Ordinal);
        Assert.DoesNotContain(Lines(error), l => l.TrimStart().StartsWith("at ", StringComparison.Ordinal));
        Assert.False(Directory.Exists(temp.Combine("a file", "shots")));
    }

    private static List<string> Lines(string text)
        => [.. text.Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries)];
}
