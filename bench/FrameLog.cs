using System.Diagnostics;
using System.Globalization;

namespace Brakkel.Bench;

/// <summary>
/// The time and the bytes of each frame of a headless run, kept in arrays made up front so that keeping them
/// allocates nothing between frames. Prints the mean, the median and the worst frame; with BRAKKEL_WORST set, also
/// the 25 slowest frames by index.
/// </summary>
internal sealed class FrameLog(int capacity)
{
    private readonly double[] microseconds = new double[capacity];
    private readonly long[] bytes = new long[capacity];
    private long startBytes;
    private long startTicks;

    public int Count { get; private set; }

    /// <summary>Starts timing a frame.</summary>
    public void Begin()
    {
        startBytes = GC.GetAllocatedBytesForCurrentThread();
        startTicks = Stopwatch.GetTimestamp();
    }

    /// <summary>Ends the frame begun last; its figures are at the index returned.</summary>
    public int End()
    {
        long ticks = Stopwatch.GetTimestamp() - startTicks;
        long allocated = GC.GetAllocatedBytesForCurrentThread() - startBytes;
        if (Count == microseconds.Length)
        {
            return -1;
        }

        microseconds[Count] = ticks * 1_000_000.0 / Stopwatch.Frequency;
        bytes[Count] = allocated;
        return Count++;
    }

    /// <summary>
    /// The number of times a seeded run is repeated: the runs play the same frames, and each frame keeps its
    /// fastest time, so that other work on the machine does not show as the game's (BRAKKEL_RUNS, default 3).
    /// </summary>
    public static int Runs => int.TryParse(Environment.GetEnvironmentVariable("BRAKKEL_RUNS"), NumberStyles.None, CultureInfo.InvariantCulture, out int n) && n > 0 ? n : 3;

    /// <summary>Keeps, frame by frame, the faster of this run and <paramref name="other"/>, a run of the same frames.</summary>
    public void KeepFastest(FrameLog other)
    {
        Count = Math.Min(Count, other.Count);
        for (int i = 0; i < Count; i++)
        {
            microseconds[i] = Math.Min(microseconds[i], other.microseconds[i]);
            bytes[i] = Math.Min(bytes[i], other.bytes[i]);
        }
    }

    public double MicrosecondsOf(int frame) => microseconds[frame];

    /// <summary>The median frame time from <paramref name="from"/> up to <paramref name="to"/> (not included).</summary>
    public double Median(int from, int to)
    {
        var times = microseconds[from..Math.Min(to, Count)];
        Array.Sort(times);
        return times.Length == 0 ? 0 : times[times.Length / 2];
    }

    public long BytesOf(int frame) => bytes[frame];

    /// <summary>
    /// Prints the frames from <paramref name="from"/> up to <paramref name="to"/> (or the last): the mean over all of
    /// them, the median, the worst (and how many frames were over twice the median), and the mean of the steady
    /// ones (all but <paramref name="skip"/>).
    /// </summary>
    public void Print(BenchReport report, string what, int from, int skip, int to = -1)
    {
        int end = to < 0 ? Count : Math.Min(to, Count);
        int n = end - from;
        if (n <= 0)
        {
            report.Note($"{what}: no frames");
            return;
        }

        var times = microseconds[from..end];
        double total = 0;
        long allBytes = 0;
        int worst = from;
        for (int i = from; i < end; i++)
        {
            total += microseconds[i];
            allBytes += bytes[i];
            worst = microseconds[i] > microseconds[worst] ? i : worst;
        }

        int allocating = 0;
        for (int i = from; i < end; i++)
        {
            allocating += bytes[i] > 0 ? 1 : 0;
        }

        if (Environment.GetEnvironmentVariable("BRAKKEL_WORST") is { Length: > 0 })
        {
            var slowest = Enumerable.Range(from, n).OrderByDescending(i => microseconds[i]).Take(25)
                .Select(i => string.Create(CultureInfo.InvariantCulture, $"#{i - from} {microseconds[i]:F0} us"));
            report.Note("  slowest: " + string.Join(", ", slowest));
        }

        Array.Sort(times);
        double median = times[n / 2];
        int over = 0;
        foreach (double t in times)
        {
            over += t > 2 * median ? 1 : 0;
        }

        double steadyTime = total;
        long steadyBytes = allBytes;
        int steady = n;
        if (skip >= from && skip < end)
        {
            steadyTime -= microseconds[skip];
            steadyBytes -= bytes[skip];
            steady--;
        }

        Line(report, $"frame of the {what}, headless (mean over {n})", total / n, (double)allBytes / n);
        Line(report, $"  steady frames (mean){(skip >= from ? ", the first touch left out" : string.Empty)}", steadyTime / steady, (double)steadyBytes / steady);
        Line(report, "  median frame", median, double.NaN);
        report.Note($"  frames that allocated: {allocating} of {n}");
        Line(report, $"  worst frame (#{worst - from}; {over} over twice the median)", microseconds[worst], bytes[worst]);
    }

    public static void Line(BenchReport report, string label, double us, double b)
    {
        string tail = double.IsNaN(b) ? string.Empty : string.Create(CultureInfo.InvariantCulture, $" {b,14:F0} B");
        report.Note(string.Create(CultureInfo.InvariantCulture, $"{label,-56} {us,12:F1} us{tail}"));
    }
}
