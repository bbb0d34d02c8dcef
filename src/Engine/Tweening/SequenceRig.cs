using System.Numerics;

namespace Brakkel.Engine;

/// <summary>
/// A sequence and its parts kept by an owner that plays the same animation per event: taken from its
/// <see cref="SequenceRigPool"/>, its sequence stands empty and new (<see cref="Sequence.Reuse"/>) and is built as
/// a new one would be, from parts that the part methods make on the first use and make again on later ones
/// (<see cref="Tweener{T}.Reuse"/>), exactly as the shortcut they stand for would make them. Once the sequence ends,
/// completed or killed, the rig waits in its pool again; its sequence's kill callback is the rig's own.
/// </summary>
public sealed class SequenceRig
{
    private readonly SequenceRigPool pool;
    private readonly Tween?[] parts;
    private readonly PartKind[] kinds;
    private readonly Action ended;
    private Transform? on;
    private bool playing;

    internal SequenceRig(SequenceRigPool pool, int partCount)
    {
        this.pool = pool;
        parts = new Tween?[partCount];
        kinds = new PartKind[partCount];
        ended = End;
    }

    private enum PartKind : byte
    {
        None,
        Move,
        LocalMove,
        Scale,
        Rotate,
        LocalRotate,
        Jump,
        LocalJump,
    }

    /// <summary>The sequence to build and play; new on the first use.</summary>
    public Sequence Sequence { get; private set; } = null!;

    /// <summary>What the owner ties to this play (cleared when it ends).</summary>
    public object? Holder { get; set; }

    /// <summary>The part at <paramref name="part"/> as <c>DOMove</c> would make it on the rig's object; the other part methods likewise.</summary>
    public Tweener<Vector3> Move(int part, Vector3 endValue, float duration) => Vector(part, PartKind.Move, endValue, duration);

    public Tweener<Vector3> LocalMove(int part, Vector3 endValue, float duration) => Vector(part, PartKind.LocalMove, endValue, duration);

    public Tweener<Vector3> Scale(int part, Vector3 endValue, float duration) => Vector(part, PartKind.Scale, endValue, duration);

    public Tweener<Vector3> Rotate(int part, Vector3 endValue, float duration, RotateMode mode = RotateMode.Fast)
        => Turn(part, PartKind.Rotate, endValue, duration, mode);

    public Tweener<Vector3> LocalRotate(int part, Vector3 endValue, float duration, RotateMode mode = RotateMode.Fast)
        => Turn(part, PartKind.LocalRotate, endValue, duration, mode);

    public Tweener<Vector3> Jump(int part, Vector3 endValue, float jumpPower, int numJumps, float duration)
        => Hop(part, PartKind.Jump, endValue, jumpPower, numJumps, duration);

    public Tweener<Vector3> LocalJump(int part, Vector3 endValue, float jumpPower, int numJumps, float duration)
        => Hop(part, PartKind.LocalJump, endValue, jumpPower, numJumps, duration);

    internal void Begin(Transform transform)
    {
        if (Sequence is null)
        {
            Sequence = Tweens.Sequence();
        }
        else
        {
            Sequence.Reuse();
            foreach (var part in parts)
            {
                part?.ChangeTarget(on!, transform);
            }
        }

        on = transform;
        playing = true;
        Sequence.OnKill(ended);
    }

    /// <summary>Ends a rig made ahead before it plays: its parts and sequence are killed, and it waits.</summary>
    internal void Stop()
    {
        Sequence.KillInternal();
        foreach (var part in parts)
        {
            part?.KillInternal();
        }
    }

    private Tweener<Vector3> Vector(int part, PartKind kind, Vector3 endValue, float duration)
    {
        if (Kept(part, kind) is Tweener<Vector3> kept)
        {
            return kept.Reuse(endValue, duration);
        }

        var t = on!;
        var made = kind switch
        {
            PartKind.Move => t.DOMove(endValue, duration),
            PartKind.LocalMove => t.DOLocalMove(endValue, duration),
            _ => t.DOScale(endValue, duration),
        };
        return Keep(part, kind, made);
    }

    private Tweener<Vector3> Turn(int part, PartKind kind, Vector3 endValue, float duration, RotateMode mode)
    {
        if (Kept(part, kind) is EulerRotationTweener kept)
        {
            kept.Reuse(endValue, duration);
            kept.mode = mode;
            return kept;
        }

        var t = on!;
        return Keep(part, kind, kind == PartKind.Rotate ? t.DORotate(endValue, duration, mode) : t.DOLocalRotate(endValue, duration, mode));
    }

    private Tweener<Vector3> Hop(int part, PartKind kind, Vector3 endValue, float jumpPower, int numJumps, float duration)
    {
        if (Kept(part, kind) is JumpTweener kept)
        {
            kept.Reuse(endValue, duration);
            kept.Reshape(jumpPower, numJumps);
            return kept;
        }

        var t = on!;
        return Keep(part, kind, kind == PartKind.Jump ? t.DOJump(endValue, jumpPower, numJumps, duration) : t.DOLocalJump(endValue, jumpPower, numJumps, duration));
    }

    private Tween? Kept(int part, PartKind kind) => kinds[part] == kind ? parts[part] : null;

    private Tweener<Vector3> Keep(int part, PartKind kind, Tweener<Vector3> made)
    {
        parts[part] = made;
        kinds[part] = kind;
        return made;
    }

    private void End()
    {
        if (!playing)
        {
            return;
        }

        playing = false;
        pool.Ended(this);
    }
}
