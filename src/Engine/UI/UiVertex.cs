using System.Numerics;

namespace Brakkel.Engine;

/// <summary>A corner of a UI triangle: a local position, a colour and a texture coordinate (v up).</summary>
public struct UiVertex
{
    public Vector2 position;
    public Color color;
    public Vector2 uv;

    public UiVertex(Vector2 position, Color color, Vector2 uv)
    {
        this.position = position;
        this.color = color;
        this.uv = uv;
    }
}
