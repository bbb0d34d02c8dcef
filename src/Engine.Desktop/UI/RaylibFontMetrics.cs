namespace Brakkel.Engine.Desktop;

/// <summary>Character widths of the loaded typeface, taken once at a large size and scaled for layout.</summary>
internal sealed class RaylibFontMetrics : IFontMetrics
{
    private readonly Dictionary<int, float> advancePerUnit;
    private readonly float fallback;

    public RaylibFontMetrics(Dictionary<int, float> advancePerUnit, float ascentRatio)
    {
        this.advancePerUnit = advancePerUnit;
        AscentRatio = ascentRatio;
        fallback = advancePerUnit.TryGetValue('?', out var q) ? q : 0.6f;
    }

    public float AscentRatio { get; }

    public float GetAdvance(int codepoint, float size) => (advancePerUnit.TryGetValue(codepoint, out var a) ? a : fallback) * size;
}
