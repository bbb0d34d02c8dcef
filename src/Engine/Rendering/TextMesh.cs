using System.Numerics;

namespace Brakkel.Engine;

/// <summary>A text label that hangs in the world at its object's position, centred there, facing the camera.</summary>
public sealed class TextMesh : Behaviour
{
    [SerializeField]
    private string textValue = string.Empty;

    [SerializeField]
    private Color colorValue = Color.white;

    [SerializeField]
    private int fontSizeValue = 32;

    [SerializeField]
    private float characterSizeValue = 1f;

    public string text
    {
        get => textValue;
        set => textValue = value ?? string.Empty;
    }

    public Color color
    {
        get => colorValue;
        set => colorValue = value;
    }

    /// <summary>The font's size in pixels at one world unit from a camera with a 60 degree view.</summary>
    public int fontSize
    {
        get => fontSizeValue;
        set => fontSizeValue = Math.Max(1, value);
    }

    /// <summary>Scales the label in the world.</summary>
    public float characterSize
    {
        get => characterSizeValue;
        set => characterSizeValue = value;
    }

    /// <summary>The label's height in pixels on a camera's screen at its current distance (0 behind it).</summary>
    public float ScreenHeight(Camera camera)
    {
        var p = camera.WorldToScreenPoint(transform.position);
        if (p.Z <= camera.nearClipPlane)
        {
            return 0f;
        }

        float scale = transform.lossyScale.Y * characterSizeValue;
        float worldHeight = fontSizeValue * scale / 100f;
        var above = camera.WorldToScreenPoint(transform.position + (camera.transform.up * worldHeight));
        return Vector2.Distance(new Vector2(p.X, p.Y), new Vector2(above.X, above.Y));
    }

    internal override void OnEngineEnable() => RenderRegistry.Current.Labels.Add(this);

    internal override void OnEngineDisable() => RenderRegistry.Existing?.Labels.Remove(this);
}
