/*
 * Works out a rectangle's four world corners from its size, offset and current transform on each
 * request, so the inherited bounds and point test need no rebuild after a change.
 */
using System.Numerics;

namespace Brakkel.Engine;

/// <summary>A rectangle by its size and offset on the object's local x-y plane.</summary>
public sealed class BoxCollider2D : Collider2D
{
    [SerializeField]
    private Vector2 sizeValue = Vector2.One;

    public Vector2 size
    {
        get => sizeValue;
        set => sizeValue = Vector2.Abs(value);
    }

    internal override void GetCorners(out Vector2 a, out Vector2 b, out Vector2 c, out Vector2 d)
    {
        var m = transform.localToWorldMatrix;
        var h = sizeValue * 0.5f;
        var o = offset;
        // The corners run round the rectangle, so b and d both neighbour a; OverlapPoint measures
        // along those two edges.
        a = Flat(Vector3.Transform(new Vector3(o.X - h.X, o.Y - h.Y, 0f), m));
        b = Flat(Vector3.Transform(new Vector3(o.X + h.X, o.Y - h.Y, 0f), m));
        c = Flat(Vector3.Transform(new Vector3(o.X + h.X, o.Y + h.Y, 0f), m));
        d = Flat(Vector3.Transform(new Vector3(o.X - h.X, o.Y + h.Y, 0f), m));
    }

    private static Vector2 Flat(Vector3 v) => new(v.X, v.Y);
}
