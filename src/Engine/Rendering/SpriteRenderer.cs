using System.Numerics;

namespace Brakkel.Engine;

/// <summary>Draws a sprite as a flat picture in the world, facing -z like a quad, unlit and tinted.</summary>
public sealed class SpriteRenderer : Renderer
{
    [SerializeField]
    private Sprite? spriteValue;

    [SerializeField]
    private Color colorValue = Color.white;

    [SerializeField]
    private bool flipXValue;

    [SerializeField]
    private bool flipYValue;

    public Sprite? sprite
    {
        get => spriteValue;
        set => spriteValue = value;
    }

    public Color color
    {
        get => colorValue;
        set => colorValue = value;
    }

    public bool flipX
    {
        get => flipXValue;
        set => flipXValue = value;
    }

    public bool flipY
    {
        get => flipYValue;
        set => flipYValue = value;
    }

    /// <summary>The sprite's size in world units (pixels over pixels per unit), before the transform's scale.</summary>
    public Vector2 size => spriteValue is { } s ? new Vector2(s.rect.width, s.rect.height) / MathF.Max(s.pixelsPerUnit, 1e-6f) : Vector2.Zero;

    public override Bounds bounds
    {
        get
        {
            if (spriteValue is not { } s)
            {
                return base.bounds;
            }

            var sz = size;
            var pivot = new Vector2(s.pivot.X / s.rect.width, s.pivot.Y / s.rect.height);
            var center = new Vector3((0.5f - pivot.X) * sz.X, (0.5f - pivot.Y) * sz.Y, 0f);
            return TransformBounds(new Bounds(center, new Vector3(sz, 0f)), transform.localToWorldMatrix);
        }
    }
}
