/*
 * Checks boxes, rays, planes and rectangles with numbers worked out by hand, mostly at the edges
 * where the answer flips. A Bounds includes its faces, a Rect includes its lower edges but not its
 * upper ones, and a point on a plane is not on its front side. Box tests share UnitBox, which they
 * only read. Exact comparison is used where the floats come out exact, and MathAssert.Near where
 * roots or cross products come in.
 */
namespace Brakkel.Engine.Tests.Maths;

public class GeometryTests
{
    /// <summary>
    /// The second argument is the full size, so the box runs from -1 to 1 on each axis.
    /// </summary>
    private static readonly Bounds UnitBox = new(new Vector3(0, 0, 0), new Vector3(2, 2, 2));

    [Theory]
    [InlineData(0f, 0f, 0f, true)]
    [InlineData(1f, 1f, 1f, true)]
    [InlineData(-1f, 0.5f, 1f, true)]
    [InlineData(1.0001f, 0f, 0f, false)]
    [InlineData(0f, -1.5f, 0f, false)]
    public void BoundsContainTheirFaces(float x, float y, float z, bool inside)
    {
        var point = new Vector3(x, y, z);
        Assert.Equal(inside, UnitBox.Contains(point));
        // The distance must be exactly 0 inside and on a face, so it tells inside from outside
        // just as Contains does.
        Assert.Equal(inside, UnitBox.SqrDistance(point) == 0f);
        // Holds for outside points too: (0, -1.5, 0) goes to (0, -1, 0), which counts as inside
        // because faces do.
        Assert.True(UnitBox.Contains(UnitBox.ClosestPoint(point)));
    }

    [Fact]
    public void BoundsGrowToHoldPointsAndBoxes()
    {
        // A box of size zero is still the point (1, 1, 1), so growing keeps that point in.
        var b = new Bounds(new Vector3(1, 1, 1), Vector3.zero);
        b.Encapsulate(new Vector3(3, -1, 1));
        Assert.Equal(new Vector3(1, -1, 1), b.min);
        Assert.Equal(new Vector3(3, 1, 1), b.max);
        Assert.Equal(new Vector3(2, 0, 1), b.center);

        // Given by centre and size, this box runs from (-1, -1, 4) to (1, 1, 6); the union takes
        // the lower minimum and the higher maximum on each axis.
        b.Encapsulate(new Bounds(new Vector3(0, 0, 5), new Vector3(2, 2, 2)));
        Assert.Equal(new Vector3(-1, -1, 1), b.min);
        Assert.Equal(new Vector3(3, 1, 6), b.max);

        // The amount is added to the whole size, half on each side: min goes down by 1, and the
        // size goes from (4, 2, 5) to (6, 4, 7).
        b.Expand(2f);
        Assert.Equal(new Vector3(-2, -2, 0), b.min);
        Assert.Equal(new Vector3(6, 4, 7), b.size);

        // Setting one corner must leave the other in place, so the centre and size both change.
        b.max = new Vector3(10, 10, 10);
        Assert.Equal(new Vector3(-2, -2, 0), b.min);
    }

    [Theory]
    [InlineData(2f, 0f, 0f, true)]
    [InlineData(2.001f, 0f, 0f, false)]
    [InlineData(1.5f, 1.5f, 1.5f, true)]
    [InlineData(0f, 0f, -2.5f, false)]
    [InlineData(0f, 0f, 0f, true)]
    public void BoundsIntersectWhenTheyOverlapOrTouch(float x, float y, float z, bool expected)
    {
        // Both boxes reach 1 from their centres, so they touch at a distance of 2 on an axis and
        // part just beyond it.
        var other = new Bounds(new Vector3(x, y, z), new Vector3(2, 2, 2));
        Assert.Equal(expected, UnitBox.Intersects(other));
        Assert.Equal(expected, other.Intersects(UnitBox));
    }

    /// <summary>
    /// Distances are in world units whatever the length of the direction, so forward * 10 still
    /// gives 4. The diagonal ray enters at (-1, -1, -1), 4 along each axis, hence 4 * sqrt(3). A
    /// start inside gives 0, and a ray running along the face y = 1 still hits.
    /// </summary>
    public static TheoryData<Vector3, Vector3, bool, float> BoxRays => new()
    {
        // Origin, direction, hit, distance to entry.
        { new Vector3(0, 0, -5), Vector3.forward, true, 4f },
        { new Vector3(0, 0, -5), Vector3.forward * 10f, true, 4f },
        { new Vector3(0, 0, -5), Vector3.back, false, 0f },
        { new Vector3(0, 0, 0), Vector3.right, true, 0f },
        { new Vector3(0, 2, -5), Vector3.forward, false, 0f },
        { new Vector3(0, 1, -5), Vector3.forward, true, 4f },
        { new Vector3(-5, -5, -5), Vector3.one, true, MathF.Sqrt(3f) * 4f },
        { new Vector3(0, 0, 5), Vector3.forward, false, 0f },
    };

    [Theory]
    [MemberData(nameof(BoxRays))]
    public void RaysMeetBoundsAtTheirEntry(Vector3 origin, Vector3 direction, bool hit, float distance)
    {
        Assert.Equal(hit, UnitBox.IntersectRay(new Ray(origin, direction), out float d));
        // On a miss the distance is not compared, so the 0 in those rows says nothing about it.
        if (hit)
        {
            MathAssert.Near(distance, d, 1e-4f);
        }
    }

    [Fact]
    public void RayDirectionIsUnitAndZeroStaysZero()
    {
        var ray = new Ray(new Vector3(1, 0, 0), new Vector3(0, 0, 5));
        Assert.Equal(Vector3.forward, ray.direction);
        // Three units along the ray, not three times the given (0, 0, 5), because the direction is
        // brought to length 1.
        Assert.Equal(new Vector3(1, 0, 3), ray.GetPoint(3f));

        ray.direction = new Vector3(0, -2, 0);
        Assert.Equal(Vector3.down, ray.direction);
        // A zero vector has no direction, and scaling it to length 1 would divide by zero, so it
        // must stay zero.
        Assert.Equal(Vector3.zero, new Ray(Vector3.zero, Vector3.zero).direction);
    }

    [Fact]
    public void PlanesFromNormalAndPointAndFromThreePointsAgree()
    {
        var fromNormal = new Plane(Vector3.up * 3f, new Vector3(5, 2, -1));
        // The order of the points sets the facing: (0, 0, 1) x (1, 0, 0) is up. Swapping the last
        // two would turn the normal down.
        var fromPoints = new Plane(new Vector3(0, 2, 0), new Vector3(0, 2, 1), new Vector3(1, 2, 0));

        Assert.Equal(Vector3.up, fromNormal.normal);
        // Points p on the plane satisfy normal . p + distance = 0, so the plane y = 2 facing up
        // has distance -2, and a point at y = -2 lies at -4.
        Assert.Equal(-2f, fromNormal.distance);
        MathAssert.Near(Vector3.up, fromPoints.normal);
        MathAssert.Near(-2f, fromPoints.distance);

        MathAssert.Near(3f, fromNormal.GetDistanceToPoint(new Vector3(9, 5, 9)));
        MathAssert.Near(-4f, fromNormal.GetDistanceToPoint(new Vector3(0, -2, 0)));
        Assert.True(fromNormal.GetSide(new Vector3(0, 2.1f, 0)));
        Assert.False(fromNormal.GetSide(new Vector3(0, 2f, 0)));
        Assert.Equal(new Vector3(7, 2, -3), fromNormal.ClosestPointOnPlane(new Vector3(7, -8, -3)));

        // This has to copy the plane. If both names meant one object, Flip would turn fromNormal
        // as well, and the comparison with fromNormal.flipped would fail.
        var flipped = fromNormal;
        flipped.Flip();
        Assert.Equal(Vector3.down, flipped.normal);
        Assert.Equal(fromNormal.flipped, flipped);
        MathAssert.Near(-3f, flipped.GetDistanceToPoint(new Vector3(9, 5, 9)));

        // Points on one line give no plane to face.
        Assert.Equal(Vector3.zero, new Plane(Vector3.zero, Vector3.one, Vector3.one * 2f).normal);
    }

    /// <summary>
    /// Along (1, -1, 0) the ray falls 1 / sqrt(2) for each unit, so a height of 4 takes 4 *
    /// sqrt(2). A plane behind the ray is no hit but still reports its distance, -4. A parallel
    /// ray, or one that starts on the plane, gives no hit and 0.
    /// </summary>
    public static TheoryData<Vector3, Vector3, bool, float> PlaneRays => new()
    {
        // Ground plane at y = 1. Origin, direction, hit, enter.
        { new Vector3(0, 5, 0), Vector3.down, true, 4f },
        { new Vector3(0, -3, 0), Vector3.up * 9f, true, 4f },
        { new Vector3(0, 5, 0), new Vector3(1, -1, 0), true, 4f * MathF.Sqrt(2f) },
        { new Vector3(0, 5, 0), Vector3.up, false, -4f },
        { new Vector3(0, 5, 0), Vector3.right, false, 0f },
        { new Vector3(0, 1, 0), Vector3.down, false, 0f },
    };

    [Theory]
    [MemberData(nameof(PlaneRays))]
    public void PlaneRaycastHitsOnlyAheadAndReportsParallelAsZero(Vector3 origin, Vector3 direction, bool hit, float enter)
    {
        var ground = new Plane(Vector3.up, new Vector3(0, 1, 0));
        var ray = new Ray(origin, direction);

        Assert.Equal(hit, ground.Raycast(ray, out float e));
        MathAssert.Near(enter, e, 1e-4f);
        if (hit)
        {
            MathAssert.Near(0f, ground.GetDistanceToPoint(ray.GetPoint(e)), 1e-4f);
        }
    }

    [Fact]
    public void RectEdgesMoveAloneAndCentreMovesAll()
    {
        var r = new Rect(10, 20, 30, 40);
        // The rectangle runs from 10 to 40 across. Moving the left edge to 0 keeps the right one
        // at 40, so the width grows from 30 to 40.
        r.xMin = 0;
        Assert.Equal(new Rect(0, 20, 40, 40), r);
        r.yMax = 100;
        Assert.Equal(new Rect(0, 20, 40, 80), r);
        r.center = Vector2.zero;
        Assert.Equal(new Rect(-20, -40, 40, 80), r);
        // The upper corner stays at (20, 40), so the size shrinks to (30, 50).
        r.min = new Vector2(-10, -10);
        Assert.Equal(new Vector2(20, 40), r.max);

        Assert.True(r.Contains(new Vector2(-10, -10)));
        // x = 20 is the right edge, which is outside, so two rectangles side by side never both
        // claim a point on their shared edge.
        Assert.False(r.Contains(new Vector2(20, 0)));
    }
}
