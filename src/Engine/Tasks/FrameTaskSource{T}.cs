/*
 * Adds a value to the base source: completion stores it and a read hands it back, both under Gate.
 * FinishComplete and Consumed run only after the lock is released.
 */
using System.Runtime.ExceptionServices;

namespace Brakkel.Engine;

/// <summary>A <see cref="FrameTaskSource"/> that ends with a value.</summary>
internal abstract class FrameTaskSource<T> : FrameTaskSource
{
    private T result = default!;

    /// <summary>Reads the value, or throws the fault or the cancellation.</summary>
    public T GetValue(short token)
    {
        T value;
        ExceptionDispatchInfo? failure;
        lock (Gate)
        {
            CheckToken(token);
            failure = CheckDone();
            value = result;
        }

        // An override may reset the source here, so value and failure are copied to locals first.
        Consumed();
        failure?.Throw();
        return value;
    }

    public bool TrySucceed(T value)
    {
        Action? first;
        List<Action>? more;
        bool consume;
        lock (Gate)
        {
            if (!BeginCompleteLocked(FrameTaskStatus.Succeeded, null, out first, out more, out consume))
            {
                return false;
            }

            // Stored before Gate is released, so a reader that sees success also sees the value.
            result = value;
        }

        FinishComplete(first, more, consume);
        return true;
    }

    protected override void ResetCore()
    {
        lock (Gate)
        {
            result = default!;
        }

        base.ResetCore();
    }
}
