/*
 * Splits names into words by regular expression and rejoins them in several casings, and converts
 * between absolute paths and paths starting with Assets. The joining methods each use one of two
 * word patterns, and characters the pattern does not match are dropped. Both path methods read the
 * settable DataFolder at call time, so set it before converting.
 */
using System.Globalization;
using System.Text.RegularExpressions;

namespace ProjectSpecific.Utility.ColorSystem.Extensions;

/// <summary>Name casing and project paths for the colour system's authoring tools.</summary>
public static partial class StringExtensions
{
    /// <summary>The folder that plays the part of the project's data folder; content paths are relative to it.</summary>
    public static string DataFolder { get; set; } = Path.Combine(AppContext.BaseDirectory, "Assets");

    public static string ToSnakeCase(this string name) => string.Join("_", Words(name)).ToLowerInvariant();

    public static string ToDashedCase(this string name) => string.Join("-", Words(name).Select(w => w.ToLowerInvariant()));

    public static string ToSpacedCase(this string name) => string.Join(" ", Words(name).Select(ToTitleCase));

    public static string ToSpacedDashCase(this string name)
        => string.Join(" ", DashWordPattern().Matches(name).Select(m => ToTitleCase(m.Value)));

    /// <summary>The first character upper-cased (invariant culture), the rest unchanged.</summary>
    public static string ToTitleCase(this string word)
        => char.ToUpperInvariant(word[0]) + word[1..];

    public static string ToRelativePath(this string absolutePath)
    {
        int at = absolutePath.IndexOf(DataFolder, StringComparison.Ordinal);
        // A path without DataFolder in it is kept whole; the Min covers the folder itself, where
        // skipping the separator would overrun the end.
        string rest = at < 0 ? absolutePath : absolutePath[Math.Min(absolutePath.Length, at + DataFolder.Length + 1)..];
        return "Assets" + Path.DirectorySeparatorChar + rest;
    }

    public static string ToAbsolutePath(this string relativePath)
    {
        // Cuts the separator and Assets, seven characters, because the relative path brings its
        // own Assets: /p/Assets becomes /p.
        string projectFolder = DataFolder.Length >= 7 ? DataFolder[..^7] : string.Empty;
        var parts = new List<string> { projectFolder };
        parts.AddRange(relativePath.Split('/', '\\'));
        return Path.Combine(parts.ToArray());
    }

    private static IEnumerable<string> Words(string name) => WordPattern().Matches(name).Select(m => m.Value);

    /// <summary>
    /// HTTPServer2 gives HTTP and Server2: the lookahead leaves the last capital to the next word.
    /// </summary>
    [GeneratedRegex(@"[A-Z]{2,}(?=[A-Z][a-z]+[0-9]*|\b)|[A-Z]?[a-z]+[0-9]*|[A-Z]|[0-9]+", RegexOptions.CultureInvariant)]
    private static partial Regex WordPattern();

    /// <summary>
    /// Comma and hyphen match like letters and digits here, so foo-bar stays one word.
    /// </summary>
    [GeneratedRegex(@"[A-Z]{2,}(?=[A-Z,-][a-z,-]+[0-9,-]*|\b)|[A-Z,-]?[a-z,-]+[0-9,-]*|[A-Z,-]|[0-9,-]+", RegexOptions.CultureInvariant)]
    private static partial Regex DashWordPattern();
}
