using System.Numerics;

namespace Brakkel.Engine;

/// <summary>
/// Kicks a vector value by an offset and lets it swing back to where it was: <c>vibrato</c> swings over the
/// duration, dying out toward the end; <c>elasticity</c> (0 to 1) is how far the back swings go past the
/// start. For rotations the value is an Euler offset on the start rotation. Starts with a linear ease.
/// </summary>
internal sealed class PunchTweener : WobbleTweener
{
    private readonly int vibrato;
    private readonly float elasticity;

    public PunchTweener(TweenAccess<Vector3> access, Vector3 punch, float duration, int vibrato, float elasticity)
        : base(access, punch, duration)
    {
        this.vibrato = Math.Max(vibrato, 1);
        this.elasticity = Math.Clamp(elasticity, 0f, 1f);
    }

    public PunchTweener(TweenAccess<Quaternion> rotation, Vector3 punchEuler, float duration, int vibrato, float elasticity)
        : this(NoValue, punchEuler, duration, vibrato, elasticity)
        => MoveRotation(rotation);

    private protected override Vector3 OffsetAt(float eased) => endValue * Swing(eased);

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
