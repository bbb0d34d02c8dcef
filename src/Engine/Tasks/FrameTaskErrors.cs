using System.Runtime.CompilerServices;

namespace Brakkel.Engine;

/// <summary>
/// Logs each exception that ends a frame task once, however many awaiting tasks it passes through on its
/// way up: the first method it escapes logs it, the ones that await that method stay quiet.
/// </summary>
internal static class FrameTaskErrors
{
    private static readonly ConditionalWeakTable<Exception, object> Logged = new();
    private static readonly object Seen = new();

    public static void LogOnce(Exception exception)
    {
        if (Logged.TryAdd(exception, Seen))
        {
            Debug.LogException(exception);
        }
    }
}
