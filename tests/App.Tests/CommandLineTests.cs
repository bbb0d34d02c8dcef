/*
 * Calls CommandLine.Parse directly, with no child process. The tests rely on its two-way contract:
 * a good line gives an object and a null error, a bad one gives null and a message that is
 * compared in full.
 */
namespace Brakkel.App.Tests;

/// <summary>How the command line's options land in what it asked for, and what a bad one is told.</summary>
public sealed class CommandLineTests
{
    /// <summary>
    /// After the arguments come the expected screenshot, scene, data folder, frames and seed, where
    /// null means the option was not given. "-7" is taken as a value despite its dash, and of two
    /// --scene options the last wins, giving "B".
    /// </summary>
    public static TheoryData<string[], string?, string?, string?, int?, int?> Good => new()
    {
        { ["--screenshot", "shot.png", "--frames", "3"], "shot.png", null, null, 3, null },
        { ["--scene", "KitMenu"], null, "KitMenu", null, null, null },
        { ["--data-dir", "some/where", "--seed", "-7"], null, null, "some/where", null, -7 },
        { ["--scene", "A", "--scene", "B"], null, "B", null, null, null },
    };

    /// <summary>
    /// In the second row "--headless" is not swallowed as a scene name, so --scene counts as
    /// lacking its value. The last row holds two options that are valid alone but refused together.
    /// </summary>
    public static TheoryData<string[], string> Bad => new()
    {
        { ["--screenshot"], "--screenshot needs a file name" },
        { ["--scene", "--headless"], "--scene needs a scene name" },
        { ["--data-dir", " "], "--data-dir needs a folder" },
        { ["--frames", "0"], "--frames needs a whole number of frames above 0" },
        { ["--seed", "x"], "--seed needs a whole number" },
        { ["--sceen", "KitMenu"], "unknown argument '--sceen'" },
        { ["--headless", "--screenshot", "a.png"], "--screenshot needs the window; it cannot be used with --headless" },
    };

    [Theory]
    [MemberData(nameof(Good))]
    public void Each_option_sets_its_own_value(string[] args, string? screenshot, string? scene, string? dataDirectory, int? frames, int? seed)
    {
        var line = CommandLine.Parse(args, out string? error);

        Assert.Null(error);
        Assert.NotNull(line);
        Assert.Equal(screenshot, line.Screenshot);
        Assert.Equal(scene, line.Scene);
        Assert.Equal(dataDirectory, line.DataDirectory);
        Assert.Equal(frames, line.Frames);
        Assert.Equal(seed, line.Seed);
    }

    [Theory]
    [MemberData(nameof(Bad))]
    public void A_bad_option_gives_no_command_line_and_says_what_is_wrong(string[] args, string expected)
    {
        Assert.Null(CommandLine.Parse(args, out string? error));
        Assert.Equal(expected, error);
    }

    [Theory]
    [InlineData(new string[0], false)]
    [InlineData(new[] { "--debug" }, true)]
    [InlineData(new[] { "--headless", "--debug", "--frames", "5" }, true)]
    public void Only_the_debug_option_asks_for_the_debug_menu(string[] args, bool debug)
    {
        var line = CommandLine.Parse(args, out _);
        Assert.Equal(debug, line!.Debug);
    }
}
