using System.Globalization;
using Brakkel.Engine.Desktop;

namespace Brakkel.App;

/// <summary>
/// Looks at the picture a screenshot run saved: a window that drew nothing leaves a flat picture, and a run
/// that was asked for a picture and has none has failed.
/// </summary>
internal static class ScreenshotCheck
{
    /// <summary>Prints what the picture holds; returns the exit code (1 for a missing or flat picture).</summary>
    public static int Report(string file)
    {
        if (PictureStats.Read(file) is not { } stats)
        {
            Console.Error.WriteLine($"screenshot: no picture could be read from {file}");
            return 1;
        }

        string line = string.Create(
            CultureInfo.InvariantCulture,
            $"{stats.Width}x{stats.Height}, {stats.DistinctColours} colours, the most common covers {stats.MostCommonShare * 100f:F0}%");
        if (stats.IsFlat)
        {
            Console.Error.WriteLine($"screenshot: the picture in {file} is one flat colour ({line})");
            return 1;
        }

        Console.WriteLine($"screenshot: {file}: {line}");
        return 0;
    }
}
