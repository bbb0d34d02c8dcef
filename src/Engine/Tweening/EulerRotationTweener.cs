using System.Numerics;

namespace Brakkel.Engine;

/// <summary>
/// Turns a rotation toward Euler angles: the short way (<see cref="RotateMode.Fast"/>) or through the angles as
/// written (<see cref="RotateMode.FastBeyond360"/>). Values are Euler angles in degrees; relative ends add to
/// the start angles.
/// </summary>
internal sealed class EulerRotationTweener : Vector3Tweener
{
    private TweenAccess<Quaternion> rotation;
    // Set again when a kept rig makes the turn again.
    internal RotateMode mode;
    private Quaternion startRotation;
    private Quaternion endRotation;

    // The Euler value is read and written through the rotation (see ReadValue), not through an access of its own.
    public EulerRotationTweener(TweenAccess<Quaternion> rotation, Vector3 endEuler, float duration, RotateMode mode, Ease defaultEase)
        : base(default, endEuler, duration, defaultEase)
    {
        this.rotation = rotation;
        this.mode = mode;
    }

    internal override bool Startup()
    {
        if (!hasStartValue)
        {
            startRotation = rotation.Get();
            startValue = startRotation.eulerAngles;
            hasStartValue = true;
        }
        else
        {
            startRotation = Quaternion.Euler(startValue);
        }

        ResolveRelativeEnd();

        ValuesChanged();
        if (isSpeedBased)
        {
            float degrees = mode == RotateMode.Fast ? QuaternionMath.Distance(startRotation, endRotation) : Vector3.Distance(startValue, endValue);
            duration = DurationAtSpeed(degrees);
        }

        return true;
    }

    internal override void Render(float local, int loopIndex, bool callbacks)
    {
        float eased = EasedShare(local, loopIndex);
        int increments = loopType == LoopType.Incremental ? loopIndex : 0;
        if (mode == RotateMode.FastBeyond360 || increments > 0)
        {
            var change = endValue - startValue;
            rotation.Set(Quaternion.Euler(startValue + (change * (eased + increments))));
        }
        else
        {
            rotation.Set(Quaternion.Normalize(Quaternion.Slerp(startRotation, endRotation, eased)));
        }
    }

    internal override void Rebind(object from, object to)
    {
        base.Rebind(from, to);
        rotation = rotation.Rebound(from, to);
    }

    private protected override Vector3 ReadValue() => rotation.Get().eulerAngles;

    private protected override void WriteValue(Vector3 value) => rotation.Set(Quaternion.Euler(value));

    private protected override void ValuesChanged()
    {
        startRotation = Quaternion.Euler(startValue);
        endRotation = Quaternion.Euler(endValue);
    }
}
