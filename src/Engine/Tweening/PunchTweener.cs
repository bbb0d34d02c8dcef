using System.Numerics;

namespace Brakkel.Engine;

/// <summary>
/// Kicks a vector value by an offset and lets it swing back to where it was: <c>vibrato</c> swings over the
/// duration, dying out toward the end; <c>elasticity</c> (0 to 1) is how far the back swings go past the
/// start. For rotations the value is an Euler offset on the start rotation. Starts with a linear ease.
/// </summary>
internal sealed class PunchTweener : Tweener<Vector3>
{
    private readonly int vibrato;
    private readonly float elasticity;
    private readonly Func<Quaternion>? readRotation;
    private readonly Action<Quaternion>? writeRotation;
    private Quaternion startRotation;

    public PunchTweener(Func<Vector3> getter, Action<Vector3> setter, Vector3 punch, float duration, int vibrato, float elasticity)
        : base(getter, setter, punch, duration, Ease.Linear)
    {
        this.vibrato = Math.Max(vibrato, 1);
        this.elasticity = Math.Clamp(elasticity, 0f, 1f);
    }

    public PunchTweener(Func<Quaternion> readRotation, Action<Quaternion> writeRotation, Vector3 punchEuler, float duration, int vibrato, float elasticity)
        : this(static () => Vector3.Zero, static _ => { }, punchEuler, duration, vibrato, elasticity)
    {
        this.readRotation = readRotation;
        this.writeRotation = writeRotation;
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
        return true;
    }

    internal override void Render(float local, int loopIndex, bool callbacks)
    {
        float t = duration > 0f ? local / duration : 1f;
        if (loopType == LoopType.Yoyo && (loopIndex & 1) == 1)
        {
            t = 1f - t;
        }

        var offset = endValue * Swing(EaseAt(t));
        if (writeRotation is not null)
        {
            writeRotation(Quaternion.Normalize(startRotation * Quaternion.Euler(offset)));
        }
        else
        {
            setter(startValue + offset);
        }
    }

    private protected override Vector3 Offset(Vector3 value, Vector3 by) => value + by;

    private protected override void ValuesChanged()
    {
    }

    private float Swing(float u)
    {
        if (u <= 0f || u >= 1f)
        {
            return 0f;
        }

        float s = MathF.Sin(u * vibrato * MathF.PI * 2f);
        if (s < 0f)
        {
            s *= elasticity;
        }

        return s * (1f - u);
    }
}
