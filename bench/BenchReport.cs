using System.Diagnostics;
using System.Globalization;

namespace Brakkel.Bench;

/// <summary>Times repeated work and counts the bytes it allocates, then prints one line per figure.</summary>
internal sealed class BenchReport
{
    private readonly List<string> lines = new();

    public IReadOnlyList<string> Lines => lines;

    /// <summary>
    /// Runs <paramref name="iteration"/> <paramref name="warmup"/> times unmeasured, then
    /// <paramref name="count"/> times measured, and reports the mean time and the bytes allocated per call.
    /// </summary>
    public void Measure(string label, int warmup, int count, Action iteration)
    {
        for (int i = 0; i < warmup; i++)
        {
            iteration();
        }

        GC.Collect();
        GC.WaitForPendingFinalizers();
        long bytesBefore = GC.GetAllocatedBytesForCurrentThread();
        var watch = Stopwatch.StartNew();
        for (int i = 0; i < count; i++)
        {
            iteration();
        }

        watch.Stop();
        long bytes = GC.GetAllocatedBytesForCurrentThread() - bytesBefore;
        double microseconds = watch.Elapsed.TotalMilliseconds * 1000.0 / count;
        Add(label, microseconds, (double)bytes / count);
    }

    /// <summary>Times one call of something that cannot be repeated cheaply (a scene load).</summary>
    public void MeasureOnce(string label, Action setup, Action work)
    {
        setup();
        GC.Collect();
        long bytesBefore = GC.GetAllocatedBytesForCurrentThread();
        var watch = Stopwatch.StartNew();
        work();
        watch.Stop();
        Add(label, watch.Elapsed.TotalMilliseconds * 1000.0, GC.GetAllocatedBytesForCurrentThread() - bytesBefore);
    }

    public void Note(string line)
    {
        lines.Add(line);
        Console.WriteLine(line);
    }

    private void Add(string label, double microseconds, double bytes)
    {
        Note(string.Create(CultureInfo.InvariantCulture, $"{label,-56} {microseconds,12:F1} us {bytes,14:F0} B"));
    }
}
