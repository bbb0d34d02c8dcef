using System.Numerics;

namespace Brakkel.Engine;

/// <summary>
/// Moves a vector value by an offset around where it stood when the tween began, and back: punches and shakes.
/// A rotation is moved the same way, the offset as Euler angles on the start rotation. Starts with a linear
/// ease; the end value is the offset's size.
/// </summary>
internal abstract class WobbleTweener : Vector3Tweener
{
    /// <summary>The vector value of a tween that moves a rotation: nothing is read or written through it.</summary>
    private protected static readonly TweenAccess<Vector3> NoValue = new(static () => Vector3.Zero, static _ => { });

    private TweenAccess<Quaternion> rotation;
    private bool movesRotation;
    private Quaternion startRotation;

    private protected WobbleTweener(TweenAccess<Vector3> access, Vector3 size, float duration)
        : base(access, size, duration, Ease.Linear)
    {
    }

    private protected override bool SupportsFrom => false;

    internal override bool Startup()
    {
        if (movesRotation)
        {
            startRotation = rotation.Get();
        }
        else
        {
            startValue = ReadValue();
        }

        hasStartValue = true;
        Prepare();
        return true;
    }

    internal override void Render(float local, int loopIndex, bool callbacks)
    {
        var offset = OffsetAt(EasedShare(local, loopIndex));
        if (movesRotation)
        {
            rotation.Set(Quaternion.Normalize(startRotation * Quaternion.Euler(offset)));
        }
        else
        {
            WriteValue(startValue + offset);
        }
    }

    /// <summary>Works on a rotation instead of the vector value; for the constructors that take one.</summary>
    internal override void Rebind(object from, object to)
    {
        base.Rebind(from, to);
        rotation = rotation.Rebound(from, to);
    }

    private protected void MoveRotation(TweenAccess<Quaternion> access)
    {
        rotation = access;
        movesRotation = true;
    }

    /// <summary>Works out what the whole tween needs once the start is known.</summary>
    private protected virtual void Prepare()
    {
    }

    /// <summary>The offset from the start at an eased share of the loop.</summary>
    private protected abstract Vector3 OffsetAt(float eased);
}
