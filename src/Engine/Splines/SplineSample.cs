using System.Numerics;

namespace Brakkel.Engine;

/// <summary>
/// A place on a spline: position, the unit frame there (forward along the spline, up from the control points'
/// normals, right = up x forward), its rotation, its percent (share of the length from the start) and size.
/// </summary>
public struct SplineSample
{
    public Vector3 position;
    public Vector3 forward;
    public Vector3 up;
    public Vector3 right;
    public Quaternion rotation;

    /// <summary>Share of the spline's length from its start, 0 to 1.</summary>
    public double percent;

    public float size;
}
