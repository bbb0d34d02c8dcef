using static Brakkel.Engine.SpritePainter;

namespace Brakkel.Content;

/// <summary>The outlines of the speed and armour upgrade icons (the extra parts wear the brick) as signed distances on a 128-pixel square, y up.</summary>
internal static class UpgradeIcons
{
    /// <summary>A lightning bolt, for speed.</summary>
    public static float Bolt(Vector2 p)
        => Polygon(p, [new(74f, 122f), new(30f, 58f), new(60f, 58f), new(48f, 6f), new(98f, 74f), new(68f, 74f)]) - 3f;

    /// <summary>A solid shield with a groove inside its rim, for armour.</summary>
    public static float Shield(Vector2 p)
    {
        float outer = Union(Box(p, new Vector2(64f, 90f), new Vector2(48f, 28f), 12f), Polygon(p, [new(16f, 84f), new(112f, 84f), new(64f, 6f)]) - 2f);
        float inner = Union(Box(p, new Vector2(64f, 90f), new Vector2(34f, 16f), 6f), Polygon(p, [new(30f, 78f), new(98f, 78f), new(64f, 24f)]));
        float groove = MathF.Abs(inner) - 3.5f;
        return Subtract(outer, groove);
    }
}
