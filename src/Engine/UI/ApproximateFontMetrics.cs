namespace Brakkel.Engine;

/// <summary>Widths close to a bold sans-serif, for runs without a window (the layout of a headless run).</summary>
internal sealed class ApproximateFontMetrics : IFontMetrics
{
    public float AscentRatio => 0.8f;

    public float GetAdvance(int codepoint, float size) => codepoint switch
    {
        ' ' => 0.3f * size,
        '\t' => 1.2f * size,
        'i' or 'l' or 'j' or 'I' or '.' or ',' or ':' or ';' or '!' or '\'' or '|' => 0.3f * size,
        'm' or 'w' or 'M' or 'W' or 'Ш' or 'Щ' or 'Ж' or 'ш' or 'щ' or 'ж' => 0.85f * size,
        >= '0' and <= '9' => 0.6f * size,
        _ => 0.6f * size,
    };
}
