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
    private protected static readonly Func<Vector3> NoValue = static () => Vector3.Zero;

    /// <inheritdoc cref="NoValue"/>
    private protected static readonly Action<Vector3> IgnoreValue = static _ => { };

    private Func<Quaternion>? readRotation;
    private Action<Quaternion>? writeRotation;
    private Quaternion startRotation;

    private protected WobbleTweener(Func<Vector3> getter, Action<Vector3> setter, Vector3 size, float duration)
        : base(getter, setter, size, duration, Ease.Linear)
    {
    }

    private protected override bool SupportsFrom => false;

    internal override bool Startup()
    {
        if (readRotation is not null)
        {
            startRotation = readRotation();
        }
        else
        {
            startValue = getter();
        }

        hasStartValue = true;
        Prepare();
        return true;
    }

    internal override void Render(float local, int loopIndex, bool callbacks)
    {
        var offset = OffsetAt(EasedShare(local, loopIndex));
        if (writeRotation is not null)
        {
            writeRotation(Quaternion.Normalize(startRotation * Quaternion.Euler(offset)));
        }
        else
        {
            setter(startValue + offset);
        }
    }

    /// <summary>Works on a rotation instead of the vector value; for the constructors that take one.</summary>
    private protected void MoveRotation(Func<Quaternion> read, Action<Quaternion> write)
    {
        readRotation = read;
        writeRotation = write;
    }

    /// <summary>Works out what the whole tween needs once the start is known.</summary>
    private protected virtual void Prepare()
    {
    }

    /// <summary>The offset from the start at an eased share of the loop.</summary>
    private protected abstract Vector3 OffsetAt(float eased);
}
