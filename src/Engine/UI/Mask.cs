namespace Brakkel.Engine;

/// <summary>
/// Clips everything below it to its graphic's rectangle (the rectangle, not the sprite's shape). Its own
/// graphic is drawn only when <see cref="showMaskGraphic"/> is set, but the pointer still hits it.
/// </summary>
[RequireComponent(typeof(RectTransform))]
public sealed class Mask : Behaviour
{
    [SerializeField]
    private bool showMaskGraphicValue = true;

    public bool showMaskGraphic
    {
        get => showMaskGraphicValue;
        set => showMaskGraphicValue = value;
    }

    public RectTransform rectTransform => GetComponent<RectTransform>()!;

    public Graphic? graphic => GetComponent<Graphic>();

    /// <summary>A mask clips only while it has an enabled graphic, as it takes its area from it.</summary>
    public bool MaskEnabled() => isActiveAndEnabled && graphic is { } g && g.isActiveAndEnabled;
}
