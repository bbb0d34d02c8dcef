namespace Brakkel.Engine;

/// <summary>The tints a control's graphic takes in each state, and how fast it changes between them.</summary>
[Serializable]
public struct ColorBlock : IEquatable<ColorBlock>
{
    public Color normalColor;
    public Color highlightedColor;
    public Color pressedColor;
    public Color selectedColor;
    public Color disabledColor;

    /// <summary>Multiplies every tint (brighter than white when above 1).</summary>
    public float colorMultiplier;

    /// <summary>Seconds to change from one tint to the next.</summary>
    public float fadeDuration;

    public static ColorBlock defaultColorBlock => new()
    {
        normalColor = Color.white,
        highlightedColor = new Color(0.9607843f, 0.9607843f, 0.9607843f),
        pressedColor = new Color(0.7843137f, 0.7843137f, 0.7843137f),
        selectedColor = new Color(0.9607843f, 0.9607843f, 0.9607843f),
        disabledColor = new Color(0.7843137f, 0.7843137f, 0.7843137f, 0.5019608f),
        colorMultiplier = 1f,
        fadeDuration = 0.1f,
    };

    public static bool operator ==(ColorBlock a, ColorBlock b) => a.Equals(b);

    public static bool operator !=(ColorBlock a, ColorBlock b) => !a.Equals(b);

    public readonly bool Equals(ColorBlock other)
        => normalColor == other.normalColor && highlightedColor == other.highlightedColor && pressedColor == other.pressedColor
        && selectedColor == other.selectedColor && disabledColor == other.disabledColor && colorMultiplier == other.colorMultiplier
        && fadeDuration == other.fadeDuration;

    public override readonly bool Equals(object? obj) => obj is ColorBlock other && Equals(other);

    public override readonly int GetHashCode() => HashCode.Combine(normalColor, highlightedColor, pressedColor, selectedColor, disabledColor, colorMultiplier, fadeDuration);
}
