using System.Numerics;

namespace Brakkel.Engine;

/// <summary>A ribbon through a list of points, turned to face the camera, its width and colour blending from start to end.</summary>
public sealed class LineRenderer : RibbonRenderer
{
    [SerializeField]
    private List<Vector3> points = new();

    [SerializeField]
    private bool worldSpace = true;

    [SerializeField]
    private bool loopValue;

    public LineRenderer()
        : base(startWidth: 0.1f, endWidth: 0.1f, endColor: Color.white)
    {
    }

    public int positionCount
    {
        get => points.Count;
        set
        {
            int count = Math.Max(0, value);
            if (count < points.Count)
            {
                points.RemoveRange(count, points.Count - count);
            }

            while (points.Count < count)
            {
                points.Add(Vector3.Zero);
            }
        }
    }

    /// <summary>True when the points are in world space; false, in the object's own space.</summary>
    public bool useWorldSpace
    {
        get => worldSpace;
        set => worldSpace = value;
    }

    /// <summary>Joins the last point back to the first.</summary>
    public bool loop
    {
        get => loopValue;
        set => loopValue = value;
    }

    public void SetPosition(int index, Vector3 position)
    {
        if ((uint)index >= (uint)points.Count)
        {
            Debug.LogError($"{name}: line point {index} does not exist (it has {points.Count}).", this);
            return;
        }

        points[index] = position;
    }

    public Vector3 GetPosition(int index) => (uint)index < (uint)points.Count ? points[index] : Vector3.Zero;

    public void SetPositions(Vector3[] positions)
    {
        ArgumentNullException.ThrowIfNull(positions);
        points.Clear();
        points.AddRange(positions);
    }

    public int GetPositions(Vector3[] positions)
    {
        ArgumentNullException.ThrowIfNull(positions);
        int n = Math.Min(positions.Length, points.Count);
        points.CopyTo(0, positions, 0, n);
        return n;
    }

    /// <summary>A point in world space, whatever space the line keeps them in.</summary>
    internal Vector3 WorldPoint(int index) => worldSpace ? points[index] : transform.TransformPoint(points[index]);

    private protected override int RibbonPointCount => points.Count;

    private protected override Vector3 RibbonPoint(int index) => WorldPoint(index);
}
