using System.Numerics;

namespace Brakkel.Engine;

/// <summary>Clips everything below it to its rectangle (shrunk by the padding), as scroll areas need.</summary>
[RequireComponent(typeof(RectTransform))]
public sealed class RectMask2D : Behaviour
{
    [SerializeField]
    private Vector4 paddingValue;

    /// <summary>Insets of the clip area: left, bottom, right, top.</summary>
    public Vector4 padding
    {
        get => paddingValue;
        set => paddingValue = value;
    }

    public RectTransform rectTransform => GetComponent<RectTransform>()!;

    /// <summary>The clip area in local space.</summary>
    public Rect canvasRect
    {
        get
        {
            var r = rectTransform.rect;
            return Rect.MinMaxRect(r.xMin + paddingValue.X, r.yMin + paddingValue.Y, r.xMax - paddingValue.Z, r.yMax - paddingValue.W);
        }
    }
}
