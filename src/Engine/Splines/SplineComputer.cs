using System.Numerics;

namespace Brakkel.Engine;

/// <summary>
/// A spline through world-space control points, open or closed, Catmull-Rom or linear. It is sampled
/// <see cref="sampleRate"/> times per segment and indexed by arc length, so a percent is a share of the length:
/// 0.5 is halfway along. Changing the points marks it for a rebuild, done on the next query (or at once with
/// <see cref="RebuildImmediate"/>).
/// </summary>
public sealed class SplineComputer : Component
{
    [SerializeField]
    private SplinePoint[] points = [];

    [SerializeField]
    private bool closed;

    [SerializeField]
    private SplineType splineType = SplineType.CatmullRom;

    [SerializeField]
    private int samplesPerSegment = 10;

    private readonly SplineShape shape = new();
    private bool dirty = true;

    /// <summary>After every rebuild.</summary>
    public event Action? onRebuild;

    public int pointCount => points.Length;

    /// <summary>A closed spline runs from its last point back to its first.</summary>
    public bool isClosed
    {
        get => closed;
        set => Change(ref closed, value);
    }

    public SplineType type
    {
        get => splineType;
        set => Change(ref splineType, value);
    }

    /// <summary>Samples per segment of a Catmull-Rom spline (at least 1); linear splines need one.</summary>
    public int sampleRate
    {
        get => samplesPerSegment;
        set => Change(ref samplesPerSegment, Math.Max(value, 1));
    }

    /// <summary>A copy of the control points.</summary>
    public SplinePoint[] GetPoints() => (SplinePoint[])points.Clone();

    public void SetPoints(SplinePoint[] newPoints)
    {
        ArgumentNullException.ThrowIfNull(newPoints);
        points = (SplinePoint[])newPoints.Clone();
        dirty = true;
    }

    /// <summary>Sets the control points from positions, each with world up and size 1.</summary>
    public void SetPoints(IReadOnlyList<Vector3> positions)
    {
        ArgumentNullException.ThrowIfNull(positions);
        var next = new SplinePoint[positions.Count];
        for (int i = 0; i < next.Length; i++)
        {
            next[i] = new SplinePoint(positions[i]);
        }

        points = next;
        dirty = true;
    }

    public SplinePoint GetPoint(int index)
    {
        CheckIndex(index);
        return points[index];
    }

    public void SetPoint(int index, SplinePoint point)
    {
        if (index == points.Length)
        {
            Array.Resize(ref points, points.Length + 1);
        }

        CheckIndex(index);
        points[index] = point;
        dirty = true;
    }

    public Vector3 GetPointPosition(int index) => GetPoint(index).position;

    public void SetPointPosition(int index, Vector3 position)
    {
        CheckIndex(index);
        points[index].position = position;
        dirty = true;
    }

    public void SetPointNormal(int index, Vector3 normal)
    {
        CheckIndex(index);
        points[index].normal = normal;
        dirty = true;
    }

    public void SetPointSize(int index, float size)
    {
        CheckIndex(index);
        points[index].size = size;
        dirty = true;
    }

    /// <summary>Rebuilds the samples now rather than on the next query.</summary>
    public void RebuildImmediate()
    {
        dirty = false;
        shape.Build(points, closed && points.Length > 1, splineType, samplesPerSegment);
        try
        {
            onRebuild?.Invoke();
        }
        catch (Exception e)
        {
            Debug.LogException(e, this);
        }
    }

    /// <summary>The place at a share of the length, clamped to [0, 1].</summary>
    public SplineSample Evaluate(double percent) => Shape.Evaluate(percent);

    public Vector3 EvaluatePosition(double percent) => Shape.Evaluate(percent).position;

    /// <summary>The nearest place on the whole spline to a world point.</summary>
    public SplineSample Project(Vector3 point) => Shape.Project(point);

    /// <summary>The length between two percents (the whole length by default).</summary>
    public float CalculateLength(double from = 0.0, double to = 1.0)
    {
        double a = Math.Clamp(from, 0.0, 1.0);
        double b = Math.Clamp(to, 0.0, 1.0);
        return (float)(Math.Abs(b - a) * Shape.Length);
    }

    /// <summary>How far along the spline from its start the nearest place to a world point lies.</summary>
    public float DistanceAlong(Vector3 point) => CalculateLength(0.0, Project(point).percent);

    /// <summary>The percent reached after travelling a distance from a percent, clamped to the ends.</summary>
    public double Travel(double start, float distance, SplineDirection direction = SplineDirection.Forward)
    {
        float length = Shape.Length;
        if (length <= 0f)
        {
            return Math.Clamp(start, 0.0, 1.0);
        }

        double step = distance / (double)length;
        return Math.Clamp(direction == SplineDirection.Forward ? start + step : start - step, 0.0, 1.0);
    }

    /// <summary>The percent at a distance from the start.</summary>
    public double PercentAtDistance(float distance) => Travel(0.0, distance);

    internal override void OnCopied(Component source) => dirty = true;

    /// <summary>Rebuilds the samples if the points changed since the last build; a clean spline is left as it is.</summary>
    internal void EnsureBuilt() => _ = Shape;

    private SplineShape Shape
    {
        get
        {
            if (dirty)
            {
                RebuildImmediate();
            }

            return shape;
        }
    }

    private void Change<T>(ref T field, T value)
    {
        if (!EqualityComparer<T>.Default.Equals(field, value))
        {
            field = value;
            dirty = true;
        }
    }

    private void CheckIndex(int index)
    {
        if ((uint)index >= (uint)points.Length)
        {
            throw new ArgumentOutOfRangeException(nameof(index), $"The spline has {points.Length} points, not {index + 1}.");
        }
    }
}
