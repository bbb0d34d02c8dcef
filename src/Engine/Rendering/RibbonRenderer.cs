using System.Numerics;

namespace Brakkel.Engine;

/// <summary>
/// A ribbon through points in world space, turned to face the camera, its width and colour blending from its
/// start to its end: the look that lines and trails share.
/// </summary>
public abstract class RibbonRenderer : Renderer
{
    [SerializeField]
    private float startWidthValue;

    [SerializeField]
    private float endWidthValue;

    [SerializeField]
    private float widthMultiplierValue = 1f;

    [SerializeField]
    private Color startColorValue = Color.white;

    [SerializeField]
    private Color endColorValue;

    private protected RibbonRenderer(float startWidth, float endWidth, Color endColor)
    {
        startWidthValue = startWidth;
        endWidthValue = endWidth;
        endColorValue = endColor;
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

    /// <summary>The box around the ribbon's points, grown by its widest width.</summary>
    public override Bounds bounds
    {
        get
        {
            int n = RibbonPointCount;
            if (n == 0)
            {
                return base.bounds;
            }

            var b = new Bounds(RibbonPoint(0), Vector3.Zero);
            for (int i = 1; i < n; i++)
            {
                b.Encapsulate(RibbonPoint(i));
            }

            b.Expand(MathF.Max(startWidthValue, endWidthValue) * widthMultiplierValue);
            return b;
        }
    }

    private protected abstract int RibbonPointCount { get; }

    /// <summary>A point of the ribbon in world space.</summary>
    private protected abstract Vector3 RibbonPoint(int index);
}
