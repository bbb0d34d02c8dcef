namespace Tolvaric.SDK.LevelGenerator;

/// <summary>A place on a track spline with its sides, for a generator.</summary>
[Serializable]
public class SplineStuff
{
    public Vector3 pos;

    public SplineSample sample;

    public double percent;

    public Vector3 right;

    public Vector3 left;
}
