using System.Numerics;

namespace Brakkel.Engine;

/// <summary>
/// Turns a rotation toward Euler angles: the short way (<see cref="RotateMode.Fast"/>) or through the angles as
/// written (<see cref="RotateMode.FastBeyond360"/>). Values are Euler angles in degrees; relative ends add to
/// the start angles.
/// </summary>
internal sealed class EulerRotationTweener : Vector3Tweener
{
    private readonly Func<Quaternion> readRotation;
    private readonly Action<Quaternion> writeRotation;
    private readonly RotateMode mode;
    private Quaternion startRotation;
    private Quaternion endRotation;

    public EulerRotationTweener(Func<Quaternion> readRotation, Action<Quaternion> writeRotation, Vector3 endEuler, float duration, RotateMode mode, Ease defaultEase)
        : base(() => readRotation().eulerAngles, e => writeRotation(Quaternion.Euler(e)), endEuler, duration, defaultEase)
    {
        this.readRotation = readRotation;
        this.writeRotation = writeRotation;
        this.mode = mode;
    }

    internal override bool Startup()
    {
        if (!hasStartValue)
        {
            startRotation = readRotation();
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
            writeRotation(Quaternion.Euler(startValue + (change * (eased + increments))));
        }
        else
        {
            writeRotation(Quaternion.Normalize(Quaternion.Slerp(startRotation, endRotation, eased)));
        }
    }

    private protected override void ValuesChanged()
    {
        startRotation = Quaternion.Euler(startValue);
        endRotation = Quaternion.Euler(endValue);
    }
}
