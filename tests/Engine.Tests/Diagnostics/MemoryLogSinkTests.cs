/*
 * Checks a log sink that keeps a bounded run of recent lines, holds errors in a list of their own
 * and counts what was written. Two tests feed a MemoryLogSink of capacity 3 by hand; the third
 * logs through Debug.LogWarning and reads the line back from the host's log. xUnit builds a new
 * instance of the class for each test case, so no case sees another's host.
 */
using System.Runtime.CompilerServices;

namespace Brakkel.Engine.Tests.Diagnostics;

public sealed class MemoryLogSinkTests : IDisposable
{
    private readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    private static LogEntry Line(int n) => new(LogType.Log, $"line {n}", null, n);

    [Theory]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(8)]
    public void The_sink_keeps_the_last_lines_oldest_first_and_counts_every_one(int written)
    {
        var sink = new MemoryLogSink(capacity: 3);
        for (int n = 1; n <= written; n++)
        {
            sink.Write(Line(n));
        }

        var expected = Enumerable.Range(Math.Max(1, written - 2), Math.Min(written, 3)).Select(n => $"line {n}");
        Assert.Equal(expected, sink.Entries.Select(e => e.Message));
        Assert.Equal($"line {written}", sink.Entries[^1].Message);
        Assert.Equal(written, sink.WrittenCount);
    }

    [Fact]
    public void An_error_stays_in_sight_after_a_flood_of_ordinary_lines_and_clear_forgets_it()
    {
        var sink = new MemoryLogSink(capacity: 3);
        sink.Write(new LogEntry(LogType.Exception, "crash", null, 1));
        // Nine lines against a capacity of 3 push the crash out of Entries, so what finds it below
        // cannot rest on that list alone.
        for (int n = 2; n <= 10; n++)
        {
            sink.Write(Line(n));
        }

        Assert.DoesNotContain(sink.Entries, e => e.IsError);
        Assert.Equal(["crash"], sink.Errors.Select(e => e.Message));
        Assert.True(sink.Contains(LogType.Exception, "crash"));
        Assert.False(sink.Contains(LogType.Log, "crash"));
        Assert.Equal(1, sink.ErrorCount);

        sink.Clear();

        Assert.Empty(sink.Entries);
        Assert.Empty(sink.Errors);
        Assert.Equal(0, sink.ErrorCount);
        Assert.Equal(0, sink.WrittenCount);
    }

    [Fact]
    public void A_line_about_an_object_prints_its_name_and_does_not_keep_the_destroyed_object_alive()
    {
        var crate = LogAboutAndDestroy("Crate");
        host.Step();
        // The wait lets finalizers run, and the second collection takes what they still held
        // during the first.
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();

        Assert.False(crate.IsAlive);
        // The object is gone by now, so the entry must carry its name without a strong reference
        // to it.
        Assert.EndsWith("warning: tipped over [Crate]", host.Log.Entries[^1].ToString(), StringComparison.Ordinal);
    }

    /// <summary>In a frame of its own, so that no local of the test keeps the object.</summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static WeakReference LogAboutAndDestroy(string name)
    {
        var go = new GameObject(name);
        Debug.LogWarning("tipped over", go.transform);
        Object.DestroyImmediate(go);
        return new WeakReference(go);
    }
}
