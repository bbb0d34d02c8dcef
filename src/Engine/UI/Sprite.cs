using System.Numerics;

namespace Brakkel.Engine;

/// <summary>A region of a texture to draw in the UI, with a pivot and the borders that stay unstretched when sliced.</summary>
public sealed class Sprite : Object
{
    private Sprite(Texture2D texture, Rect rect, Vector2 pivot, float pixelsPerUnit, Vector4 border)
    {
        this.texture = texture;
        this.rect = rect;
        this.pivot = pivot;
        this.pixelsPerUnit = pixelsPerUnit;
        this.border = border;
    }

    public Texture2D texture { get; }

    /// <summary>The region of the texture in pixels.</summary>
    public Rect rect { get; }

    /// <summary>The pivot in pixels from the region's bottom-left corner.</summary>
    public Vector2 pivot { get; }

    public float pixelsPerUnit { get; }

    /// <summary>Unstretched borders in pixels: left, bottom, right, top.</summary>
    public Vector4 border { get; }

    /// <summary>A sprite of a texture region; <paramref name="normalizedPivot"/> is in 0..1 of the region.</summary>
    public static Sprite Create(Texture2D texture, Rect rect, Vector2 normalizedPivot, float pixelsPerUnit = 100f, Vector4 border = default)
    {
        ArgumentNullException.ThrowIfNull(texture);
        return new Sprite(texture, rect, new Vector2(normalizedPivot.X * rect.width, normalizedPivot.Y * rect.height), pixelsPerUnit, border) { name = texture.name };
    }
}
