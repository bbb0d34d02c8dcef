using Xunit.Sdk;

namespace Brakkel.Tests.Kit;

/// <summary>
/// A headless host for one test. <see cref="StepUntil"/> fails with what was awaited and the last error lines
/// when it never comes, and disposing fails the test if it logged an error line it did not expect
/// (<see cref="ExpectErrors"/>, <see cref="AllowErrors"/>), so a test need not check the log by hand.
/// </summary>
public sealed class TestHost : IDisposable
{
    /// <summary>How many of the last error lines a failure shows.</summary>
    private const int ErrorLinesShown = 5;

    private readonly int threadId = Environment.CurrentManagedThreadId;
    private readonly List<string> expectedErrors = new();
    private bool errorsAllowed;
    private bool failed;
    private bool disposed;

    public TestHost(HostOptions? options = null)
    {
        Host = new HeadlessHost(options);

        // A test that has already failed keeps its own failure: disposal then adds nothing that could hide it.
        AppDomain.CurrentDomain.FirstChanceException += NoteFailure;
    }

    public HeadlessHost Host { get; }

    public MemoryLogSink Log => Host.Log;

    public ScriptedInputSource Input => Host.Input;

    public GameLoop Loop => Host.Loop;

    public string DataDirectory => Host.DataDirectory;

    public int FrameCount => Host.FrameCount;

    public void Step(int frames = 1) => Host.Step(frames);

    /// <summary>Runs as many frames as make up at least <paramref name="seconds"/> of unscaled time.</summary>
    public void StepSeconds(float seconds) => Host.StepSeconds(seconds);

    /// <summary>Asks for a scene and runs the frame that builds it.</summary>
    public void LoadScene(string name) => Host.LoadScene(name);

    /// <summary>
    /// Steps until <paramref name="condition"/> holds, at most <paramref name="frames"/> frames, and gives the frames
    /// it took; fails the test naming <paramref name="description"/> (what should have come about) when it never holds.
    /// </summary>
    public int StepUntil(string description, Func<bool> condition, int frames)
    {
        int start = FrameCount;
        if (Host.StepUntil(condition, frames))
        {
            return FrameCount - start;
        }

        throw new XunitException($"Not within {frames} frames (frames {start} to {FrameCount}): {description}.{LastErrors()}");
    }

    /// <summary>
    /// Error lines this test logs on purpose: each fragment must be part of some error line by the end, and every
    /// error line must hold one of them.
    /// </summary>
    public void ExpectErrors(params string[] fragments) => expectedErrors.AddRange(fragments);

    /// <summary>Lets this test log any error lines (it checks them itself, or they do not matter to it).</summary>
    public void AllowErrors() => errorsAllowed = true;

    /// <summary>Ends the run, then fails the test with the error lines it did not expect.</summary>
    public void Dispose()
    {
        if (disposed)
        {
            return;
        }

        disposed = true;
        try
        {
            Host.Dispose();
        }
        finally
        {
            AppDomain.CurrentDomain.FirstChanceException -= NoteFailure;
        }

        if (failed)
        {
            return;
        }

        var problems = new List<string>();
        if (!errorsAllowed)
        {
            foreach (var entry in Log.Errors)
            {
                if (!expectedErrors.Exists(e => entry.Message.Contains(e, StringComparison.Ordinal)))
                {
                    problems.Add($"unexpected error line: {Describe(entry)}");
                }
            }
        }

        foreach (string expected in expectedErrors)
        {
            if (!Log.Errors.Any(e => e.Message.Contains(expected, StringComparison.Ordinal)))
            {
                problems.Add($"expected error line never logged: {expected}");
            }
        }

        if (problems.Count > 0)
        {
            throw new XunitException("The run's log does not match the test:" + Environment.NewLine + "  " + string.Join(Environment.NewLine + "  ", problems));
        }
    }

    private static string Describe(LogEntry entry)
    {
        string line = $"[frame {entry.Frame}] {entry.Message}";
        return entry.Exception is { } e ? $"{line} ({e.GetType().Name}: {e.Message})" : line;
    }

    private string LastErrors()
    {
        var errors = Log.Errors.ToList();
        if (errors.Count == 0)
        {
            return " No error lines were logged.";
        }

        var shown = errors.Skip(Math.Max(errors.Count - ErrorLinesShown, 0)).Select(Describe);
        return $"{Environment.NewLine}Last error lines ({errors.Count} in all):{Environment.NewLine}  " + string.Join(Environment.NewLine + "  ", shown);
    }

    private void NoteFailure(object? sender, System.Runtime.ExceptionServices.FirstChanceExceptionEventArgs args)
    {
        if (args.Exception is XunitException && Environment.CurrentManagedThreadId == threadId)
        {
            failed = true;
        }
    }
}
