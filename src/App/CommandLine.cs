/*
 * Turns the argument array into an immutable record and checks whether a data folder's path is
 * blocked by a file. Parsing walks the words once: flags and numbers are handled in the switch,
 * and options that take text are looked up in a table, so a new text option needs a table row and
 * a property. The first bad word ends parsing with an error text and no record. Nothing is printed
 * here; the caller combines the error with the usage line.
 */
using System.Globalization;

namespace Brakkel.App;

/// <summary>What the command line asked for; <see cref="Parse"/> gives null and an error for a bad one.</summary>
internal sealed record CommandLine
{
    public const string Usage = "usage: Brakkel [--headless --frames N | --screenshot FILE --frames N] [--scene NAME] [--data-dir DIR] [--seed N] [--debug]";

    public bool Headless { get; init; }

    /// <summary>
    /// Null when not given, so that the caller can choose a default for its kind of run; otherwise
    /// above 0.
    /// </summary>
    public int? Frames { get; init; }

    public string? Screenshot { get; init; }

    public string? DataDirectory { get; init; }

    /// <summary>The scene to open instead of the start scene.</summary>
    public string? Scene { get; init; }

    public int? Seed { get; init; }

    public bool Help { get; init; }

    /// <summary>Build the testers' debug menu.</summary>
    public bool Debug { get; init; }

    /// <summary>The options that take one word of text: what the word is, and where it goes.</summary>
    private static readonly (string Name, string Needs, Func<CommandLine, string, CommandLine> Set)[] TextOptions =
    [
        ("--screenshot", "a file name", static (c, text) => c with { Screenshot = text }),
        ("--scene", "a scene name", static (c, text) => c with { Scene = text }),
        ("--data-dir", "a folder", static (c, text) => c with { DataDirectory = text }),
    ];

    /// <summary>
    /// The error is null exactly when a record is returned. An option given twice keeps its last
    /// value, and a bad word is an error even beside --help.
    /// </summary>
    public static CommandLine? Parse(string[] args, out string? error)
    {
        error = null;
        var result = new CommandLine();
        for (int i = 0; i < args.Length; i++)
        {
            string arg = args[i];
            switch (arg)
            {
                case "--headless":
                    result = result with { Headless = true };
                    break;
                case "--debug":
                    result = result with { Debug = true };
                    break;
                case "--help" or "-h":
                    result = result with { Help = true };
                    break;
                case "--frames":
                    // The helper moves i onto the number, so the loop goes on after it. Both 0 and
                    // -5 parse as numbers and are turned down by the second test.
                    if (!TryInt(args, ref i, out int frames) || frames <= 0)
                    {
                        error = "--frames needs a whole number of frames above 0";
                        return null;
                    }

                    result = result with { Frames = frames };
                    break;
                case "--seed":
                    // A minus sign is accepted, so "--seed -3" is valid.
                    if (!TryInt(args, ref i, out int seed))
                    {
                        error = "--seed needs a whole number";
                        return null;
                    }

                    result = result with { Seed = seed };
                    break;
                default:
                    if (FindTextOption(arg) is not { } option)
                    {
                        error = $"unknown argument '{arg}'";
                        return null;
                    }

                    if (!TryText(args, ref i, out string? text))
                    {
                        error = $"{arg} needs {option.Needs}";
                        return null;
                    }

                    result = option.Set(result, text!);
                    break;
            }
        }

        // Checked after the loop because the two options may come in either order.
        if (result.Headless && result.Screenshot is not null)
        {
            error = "--screenshot needs the window; it cannot be used with --headless";
            return null;
        }

        return result;
    }

    /// <summary>
    /// Why <paramref name="folder"/> cannot be a data folder because a file is in the way (the folder itself or
    /// one above it), or null. A folder that merely cannot be written is no reason: the game then runs without
    /// saving.
    /// </summary>
    public static string? DataDirectoryProblem(string folder)
    {
        string full;
        try
        {
            // The path is made absolute so that the walk below can climb through its parents up to
            // the root.
            full = Path.GetFullPath(folder);
        }
        catch (Exception e) when (e is ArgumentException or NotSupportedException or PathTooLongException)
        {
            return $"--data-dir '{folder}' is not a usable path";
        }

        // Climbs from the folder towards the root, and the nearest entry that exists decides. For
        // /tmp/a/b where /tmp/a is a file, b is not found, then /tmp/a is reported; were /tmp/a a
        // folder, the answer would be null. The parent of the root is null, which ends the loop.
        for (string? path = full; !string.IsNullOrEmpty(path); path = Path.GetDirectoryName(path))
        {
            if (Directory.Exists(path))
            {
                return null;
            }

            if (File.Exists(path))
            {
                return path == full
                    ? $"--data-dir '{folder}' is a file, not a folder"
                    : $"--data-dir '{folder}' lies under '{path}', which is a file";
            }
        }

        return null;
    }

    private static (string Name, string Needs, Func<CommandLine, string, CommandLine> Set)? FindTextOption(string arg)
    {
        foreach (var option in TextOptions)
        {
            // The match is exact and case-sensitive: "--Scene" is an unknown argument.
            if (option.Name == arg)
            {
                return option;
            }
        }

        return null;
    }

    private static bool TryInt(string[] args, ref int i, out int value)
    {
        value = 0;
        // When the option is the last word, i stays put and value stays 0. When the next word is
        // no number, i has already moved onto it, which does no harm as the callers then stop
        // parsing.
        return i + 1 < args.Length && int.TryParse(args[++i], NumberStyles.Integer, CultureInfo.InvariantCulture, out value);
    }

    private static bool TryText(string[] args, ref int i, out string? value)
    {
        // A next word that starts with "--" is taken as another option and left unread, so
        // "--scene --debug" reports a missing scene name. A file name with a single leading dash
        // still passes.
        value = i + 1 < args.Length && !args[i + 1].StartsWith("--", StringComparison.Ordinal) ? args[++i] : null;
        return !string.IsNullOrWhiteSpace(value);
    }
}
