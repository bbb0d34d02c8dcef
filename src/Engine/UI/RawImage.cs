namespace Brakkel.Engine;

/// <summary>A whole texture (such as a camera's render target) drawn in the rectangle, through a UV window.</summary>
public sealed class RawImage : Graphic
{
    [SerializeField]
    private Texture? textureValue;

    [SerializeField]
    private Rect uvRectValue = new(0f, 0f, 1f, 1f);

    public Texture? texture
    {
        get => textureValue;
        set
        {
            if (textureValue != value)
            {
                textureValue = value;
                SetVerticesDirty();
            }
        }
    }

    /// <summary>The part of the texture shown, in 0..1 texture coordinates (v up).</summary>
    public Rect uvRect
    {
        get => uvRectValue;
        set
        {
            if (uvRectValue != value)
            {
                uvRectValue = value;
                SetVerticesDirty();
            }
        }
    }

    public override Texture? mainTexture => textureValue.IsAlive() ? textureValue : null;

    /// <summary>Sizes the rectangle to the texture's pixels times the shown part.</summary>
    public override void SetNativeSize()
    {
        if (mainTexture is not { } t)
        {
            return;
        }

        var rt = rectTransform;
        rt.anchorMax = rt.anchorMin;
        rt.sizeDelta = new System.Numerics.Vector2(t.width * uvRectValue.width, t.height * uvRectValue.height);
    }

    protected override void OnPopulateMesh(UiMesh toFill)
    {
        ArgumentNullException.ThrowIfNull(toFill);
        toFill.AddRect(rectTransform.rect, uvRectValue, color);
    }
}
