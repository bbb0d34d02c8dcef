using System.Numerics;

namespace Brakkel.Engine;

/// <summary>
/// Shakes a vector value around where it was: <c>vibrato</c> random offsets over the duration, each turned away
/// from the last by up to <c>randomness</c> degrees, scaled per axis by the strength, fading out toward the end
/// when asked. Ends where it began. Draws from the shared random source, so a seeded run repeats. Starts with a
/// linear ease.
/// </summary>
internal sealed class ShakeTweener : WobbleTweener
{
    private readonly int vibrato;
    private readonly float randomness;
    private readonly bool fadeOut;
    private Vector3[] points = [];

    public ShakeTweener(TweenAccess<Vector3> access, Vector3 strength, float duration, int vibrato, float randomness, bool fadeOut)
        : base(access, strength, duration)
    {
        this.vibrato = Math.Max(vibrato, 1);
        this.randomness = Math.Clamp(randomness, 0f, 180f);
        this.fadeOut = fadeOut;
    }

    public ShakeTweener(TweenAccess<Quaternion> rotation, Vector3 strength, float duration, int vibrato, float randomness, bool fadeOut)
        : this(NoValue, strength, duration, vibrato, randomness, fadeOut)
        => MoveRotation(rotation);

    private protected override void Prepare()
    {
        points = new Vector3[vibrato + 2];
        var direction = Random.onUnitSphere;
        for (int i = 1; i <= vibrato; i++)
        {
            float fade = fadeOut ? 1f - ((i - 1f) / vibrato) : 1f;
            points[i] = direction * endValue * fade;
            direction = NextDirection(direction);
        }
    }

    private protected override Vector3 OffsetAt(float eased)
    {
        float along = Math.Clamp(eased, 0f, 1f) * (points.Length - 1);
        int i = Math.Min((int)along, points.Length - 2);
        return Vector3.Lerp(points[i], points[i + 1], along - i);
    }

    private Vector3 NextDirection(Vector3 previous)
    {
        // Roughly the opposite way, bent by up to the randomness.
        var back = -previous;
        var side = Vector3.Cross(back, Random.onUnitSphere);
        if (side.LengthSquared() < 1e-6f)
        {
            side = Vector3.Cross(back, MathF.Abs(back.Y) < 0.9f ? Vector3.UnitY : Vector3.UnitX);
        }

        float angle = Random.Range(0f, randomness) * Mathf.Deg2Rad;
        return Vector3.Normalize((back * MathF.Cos(angle)) + (Vector3.Normalize(side) * MathF.Sin(angle)));
    }
}
