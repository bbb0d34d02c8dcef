using System.Numerics;

namespace Brakkel.Engine;

/// <summary>
/// One character placed by the text layout: the top-left of its line box in local space (y up), its size in
/// canvas units (the line box height) and its colour. The renderer draws the font's glyph there.
/// </summary>
public struct UiGlyph
{
    public int codepoint;
    public Vector2 position;
    public float size;
    public Color color;
}
