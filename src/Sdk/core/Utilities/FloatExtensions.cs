namespace TolvaricLab.Helpers.Extensions;

/// <summary>Float helpers of the toolkit.</summary>
public static class FloatExtensions
{
    /// <summary>Limits the size of <paramref name="v"/> to |max| without changing its sign.</summary>
    public static float FloatLimit(this float v, float max)
    {
        float limit = MathF.Abs(max);
        return v > 0f ? MathF.Min(v, limit) : MathF.Max(v, -limit);
    }
}
