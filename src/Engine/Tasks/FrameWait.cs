namespace Brakkel.Engine;

/// <summary>What a <see cref="FrameWait"/> waits for.</summary>
internal enum FrameWaitKind : byte
{
    ScaledTime,
    UnscaledTime,
    NextFrame,
    Condition,
    PhysicsStep,
    EndOfFrame,
}

/// <summary>One pending wait of <see cref="FrameTasks"/>; pooled, so a steady await loop allocates nothing.</summary>
internal sealed class FrameWait : FrameTaskSource
{
    private const int MaxPooled = 256;
    private static readonly Stack<FrameWait> Pool = new();
    private static readonly Lock PoolGate = new();

    public FrameWaitKind Kind;

    /// <summary>How long a time wait lasts; turned into <see cref="Until"/> when the wait is put in its list.</summary>
    public float Seconds;

    /// <summary>The clock reading at which a time wait is over.</summary>
    public double Until;

    /// <summary>The frame or physics-step count after which a frame or step wait is over.</summary>
    public long ReadyAfter;

    public Func<bool>? Condition;

    /// <summary>The condition's value that ends the wait: true for wait-until, false for wait-while.</summary>
    public bool EndsWhen;

    public CancellationToken Token;

    public static FrameWait Rent(FrameWaitKind kind, CancellationToken token)
    {
        FrameWait? wait = null;
        lock (PoolGate)
        {
            Pool.TryPop(out wait);
        }

        wait ??= new FrameWait();
        wait.Kind = kind;
        wait.Token = token;
        return wait;
    }

    public FrameTask AsTask() => new(this, Version);

    public void Cancel() => TryCancel(new OperationCanceledException(Token));

    protected override void Consumed()
    {
        Condition = null;
        Token = default;
        ResetCore();
        lock (PoolGate)
        {
            if (Pool.Count < MaxPooled)
            {
                Pool.Push(this);
            }
        }
    }
}
