namespace Brakkel.Engine;

/// <summary>
/// The drawing state a graphic keeps besides its own colour: a colour and alpha that multiply it, used by
/// fades and control tints, and a cull flag.
/// </summary>
public sealed class CanvasRenderer
{
    internal Color Color { get; set; } = Color.white;

    /// <summary>Skip drawing while set.</summary>
    public bool cull { get; set; }

    public void SetColor(Color color) => Color = color;

    public Color GetColor() => Color;

    public void SetAlpha(float alpha) => Color = Color.WithAlpha(alpha);

    public float GetAlpha() => Color.a;
}
