/*
 * Picks a font file by trying the cheapest sources first: the caller's path, one fixed path, then
 * up to two fontconfig queries, each of which starts a process and blocks on its output. A path is
 * returned only if the file exists.
 */
using System.Diagnostics;

namespace Brakkel.Engine.Desktop;

/// <summary>Finds the typeface the UI draws with: DejaVu Sans Bold where it usually lives, else what fontconfig offers.</summary>
internal static class UiFontFile
{
    private const string Usual = "/usr/share/fonts/truetype/dejavu/DejaVuSans-Bold.ttf";

    /// <summary>A TrueType or OpenType file for bold sans-serif text, or null when none can be found.</summary>
    public static string? Find(string? preferred)
    {
        if (!string.IsNullOrEmpty(preferred) && File.Exists(preferred))
        {
            return preferred;
        }

        if (File.Exists(Usual))
        {
            return Usual;
        }

        foreach (var pattern in new[] { "DejaVu Sans:bold", "sans-serif:bold" })
        {
            var path = AskFontconfig(pattern);
            // fc-match names its nearest font even when the family asked for is missing, so the
            // first pattern may already yield another typeface. The extension test passes over
            // formats such as .ttc or .pcf.
            if (path is not null && File.Exists(path) && (path.EndsWith(".ttf", StringComparison.OrdinalIgnoreCase) || path.EndsWith(".otf", StringComparison.OrdinalIgnoreCase)))
            {
                return path;
            }
        }

        return null;
    }

    private static string? AskFontconfig(string pattern)
    {
        try
        {
            var info = new ProcessStartInfo("fc-match", ["-f", "%{file}", pattern])
            {
                RedirectStandardOutput = true,
                RedirectStandardError = true,
                UseShellExecute = false,
            };
            using var process = Process.Start(info);
            if (process is null)
            {
                return null;
            }

            string output = process.StandardOutput.ReadToEnd().Trim();
            process.WaitForExit(2000);
            return output.Length > 0 ? output : null;
        }
        catch (System.ComponentModel.Win32Exception)
        {
            // Process.Start throws this when fc-match is not installed, which then counts as no
            // answer.
            return null;
        }
        catch (InvalidOperationException)
        {
            return null;
        }
    }
}
