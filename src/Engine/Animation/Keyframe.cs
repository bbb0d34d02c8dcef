namespace Brakkel.Engine;

/// <summary>
/// One key of an <see cref="AnimationCurve"/>: a value at a time, with the slopes (value per second) with which
/// the curve arrives and leaves. An infinite slope holds the value as a step until the next key.
/// </summary>
public struct Keyframe : IEquatable<Keyframe>
{
    public float time;
    public float value;
    public float inTangent;
    public float outTangent;

    public Keyframe(float time, float value)
        : this(time, value, 0f, 0f)
    {
    }

    public Keyframe(float time, float value, float inTangent, float outTangent)
    {
        this.time = time;
        this.value = value;
        this.inTangent = inTangent;
        this.outTangent = outTangent;
    }

    public static bool operator ==(Keyframe a, Keyframe b) => a.Equals(b);

    public static bool operator !=(Keyframe a, Keyframe b) => !a.Equals(b);

    public readonly bool Equals(Keyframe other)
        => time == other.time && value == other.value && inTangent == other.inTangent && outTangent == other.outTangent;

    public override readonly bool Equals(object? obj) => obj is Keyframe other && Equals(other);

    public override readonly int GetHashCode() => HashCode.Combine(time, value, inTangent, outTangent);

    public override readonly string ToString() => FormattableString.Invariant($"Key({time}, {value}, in {inTangent}, out {outTangent})");
}
