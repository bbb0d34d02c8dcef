using System.Numerics;

namespace Brakkel.Engine;

/// <summary>A ribbon through a list of points, turned to face the camera, its width and colour blending from start to end.</summary>
public sealed class LineRenderer : Renderer
{
    [SerializeField]
    private List<Vector3> points = new();

    [SerializeField]
    private bool worldSpace = true;

    [SerializeField]
    private bool loopValue;

    [SerializeField]
    private float startWidthValue = 0.1f;

    [SerializeField]
    private float endWidthValue = 0.1f;

    [SerializeField]
    private float widthMultiplierValue = 1f;

    [SerializeField]
    private Color startColorValue = Color.white;

    [SerializeField]
    private Color endColorValue = Color.white;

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

    public float startWidth
    {
        get => startWidthValue;
        set => startWidthValue = value;
    }

    public float endWidth
    {
        get => endWidthValue;
        set => endWidthValue = value;
    }

    public float widthMultiplier
    {
        get => widthMultiplierValue;
        set => widthMultiplierValue = value;
    }

    public Color startColor
    {
        get => startColorValue;
        set => startColorValue = value;
    }

    public Color endColor
    {
        get => endColorValue;
        set => endColorValue = value;
    }

    public override Bounds bounds
    {
        get
        {
            if (points.Count == 0)
            {
                return base.bounds;
            }

            var b = new Bounds(WorldPoint(0), Vector3.Zero);
            for (int i = 1; i < points.Count; i++)
            {
                b.Encapsulate(WorldPoint(i));
            }

            b.Expand(MathF.Max(startWidthValue, endWidthValue) * widthMultiplierValue);
            return b;
        }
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
}
