namespace Tolvaric.Extensions;

/// <summary>
/// Geometry of flat box colliders in their own frame: the box's centre (the transform's position moved by the
/// turned offset) is the origin and the transform's rotation its axes; local points are in world units.
/// </summary>
public static class ColliderExtensions
{
    private static readonly Vector2[] Sides = [new(0f, 1f), new(-1f, 0f), new(1f, 0f), new(0f, -1f)];

    /// <summary>Whether a local point lies on the side that faces <paramref name="sideNorm"/> (within a thousandth).</summary>
    public static bool IsOnSide(this BoxCollider2D col, Vector2 localPos, Vector2 sideNorm)
        => Vector2.Distance(Vector2.Abs(sideNorm) * localPos, col.size * 0.5f * sideNorm) < 0.001f;

    /// <summary>The first of up, left, right and down whose side the local point lies on; zero when none.</summary>
    public static Vector2 FindSide(this BoxCollider2D col, Vector2 localPos)
    {
        foreach (var side in Sides)
        {
            if (col.IsOnSide(localPos, side))
            {
                return side;
            }
        }

        return Vector2.Zero;
    }

    /// <summary>A world direction turned into the box's frame.</summary>
    public static Vector2 ToLocalNormal(this BoxCollider2D col, Vector2 worldNorm)
        => Flat(Vector3.Transform(new Vector3(worldNorm, 0f), Quaternion.Inverse(col.transform.rotation)));

    /// <summary>The length of the box along a side's normal: its height for up and down, its width for left and right.</summary>
    public static float GetSideSize(this BoxCollider2D col, Vector2 sideNorm) => (col.size * sideNorm).Length();

    /// <summary>A world point in the box's frame.</summary>
    public static Vector2 ToLocal(this BoxCollider2D col, Vector2 worldPos)
        => Flat(Vector3.Transform(new Vector3(worldPos, 0f) - Centre(col), Quaternion.Inverse(col.transform.rotation)));

    /// <summary>Another box's position, moved by that box's own offset, in this box's frame.</summary>
    public static Vector2 ToLocal(this BoxCollider2D col, BoxCollider2D fromCol)
        => col.ToLocal(Flat(fromCol.transform.position)) + fromCol.offset;

    /// <summary>A point of the box's frame in the world.</summary>
    public static Vector2 ToWorld(this BoxCollider2D col, Vector2 localPos)
        => Flat(Centre(col) + Vector3.Transform(new Vector3(localPos, 0f), col.transform.rotation));

    private static Vector3 Centre(BoxCollider2D col)
        => col.transform.position + Vector3.Transform(new Vector3(col.offset, 0f), col.transform.rotation);

    private static Vector2 Flat(Vector3 v) => new(v.X, v.Y);
}
