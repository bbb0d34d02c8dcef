namespace Brakkel.Engine;

/// <summary>How wide characters are, for laying text out; the desktop plugs in the real font's widths.</summary>
internal interface IFontMetrics
{
    /// <summary>How far the pen moves after a character at a size (the size is the line box's height).</summary>
    float GetAdvance(int codepoint, float size);

    /// <summary>Where the baseline sits below the top of a line box, as a fraction of the size.</summary>
    float AscentRatio { get; }
}
