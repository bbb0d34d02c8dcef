namespace Brakkel.Engine;

/// <summary>A particle value: a constant, or a random pick between two constants for each particle.</summary>
[Serializable]
public struct MinMaxCurve
{
    public MinMaxCurve(float constant)
    {
        constantMin = constant;
        constantMax = constant;
        isRange = false;
    }

    public MinMaxCurve(float min, float max)
    {
        constantMin = min;
        constantMax = max;
        isRange = true;
    }

    public float constantMin;
    public float constantMax;

    /// <summary>True when each particle picks between <see cref="constantMin"/> and <see cref="constantMax"/>.</summary>
    public bool isRange;

    public float constant
    {
        readonly get => constantMax;
        set
        {
            constantMin = value;
            constantMax = value;
            isRange = false;
        }
    }

    public static implicit operator MinMaxCurve(float constant) => new(constant);

    /// <summary>The value for a random pick in 0..1.</summary>
    public readonly float Evaluate(float random) => isRange ? constantMin + ((constantMax - constantMin) * random) : constantMax;
}
