namespace Brakkel.Content;

/// <summary>
/// The kit's loop: two 24 m straights joined by two bends of radius 7 on their centre line, 3.5 m wide, driven
/// anticlockwise seen from above. The main straight runs up x = +7 toward +z; the start line crosses it at
/// <see cref="StartZ"/>.
/// </summary>
public static class KitTrack
{
    public const float Straight = 24f;
    public const float Radius = 7f;
    public const float Width = 3.5f;
    public const float StartZ = 6f;

    /// <summary>Where the walls' inner faces stand off the road's edge.</summary>
    public const float WallThickness = 0.3f;

    /// <summary>The outer wall of the first bend is open between these angles (degrees from +x) onto the sand trap.</summary>
    public const float GapFrom = 15f;
    public const float GapTo = 65f;

    /// <summary>The length of the loop's centre line.</summary>
    public static float Length => (2f * Straight) + (2f * MathF.PI * Radius);

    /// <summary>The centre line's point and heading at a distance from the start line.</summary>
    public static (Vector3 Point, Vector3 Heading) At(float distance)
    {
        float d = ((distance % Length) + Length) % Length;
        float bend = MathF.PI * Radius;
        float first = Straight - StartZ;
        if (d < first)
        {
            return (new Vector3(Radius, 0f, StartZ + d), Vector3.UnitZ);
        }

        d -= first;
        if (d < bend)
        {
            return OnBend(new Vector3(0f, 0f, Straight), d / Radius);
        }

        d -= bend;
        if (d < Straight)
        {
            return (new Vector3(-Radius, 0f, Straight - d), -Vector3.UnitZ);
        }

        d -= Straight;
        if (d < bend)
        {
            return OnBend(Vector3.Zero, MathF.PI + (d / Radius));
        }

        d -= bend;
        return (new Vector3(Radius, 0f, d), Vector3.UnitZ);
    }

    /// <summary>The centre line sampled every <paramref name="step"/> metres from the start line, for the spline.</summary>
    public static List<Vector3> CentreLine(float step = 1f)
    {
        int count = (int)MathF.Ceiling(Length / step);
        var points = new List<Vector3>(count);
        for (int i = 0; i < count; i++)
        {
            points.Add(At(i * Length / count).Point);
        }

        return points;
    }

    /// <summary>A yaw turning +z onto a heading.</summary>
    public static Quaternion Facing(Vector3 heading) => Quaternion.Euler(0f, MathF.Atan2(heading.X, heading.Z) * Mathf.Rad2Deg, 0f);

    /// <summary>The point of a bend centred at <paramref name="centre"/> at an angle from +x, and the anticlockwise heading there.</summary>
    public static (Vector3 Point, Vector3 Heading) OnBend(Vector3 centre, float radians, float radius = Radius)
        => (centre + new Vector3(MathF.Cos(radians) * radius, 0f, MathF.Sin(radians) * radius), new Vector3(-MathF.Sin(radians), 0f, MathF.Cos(radians)));
}
