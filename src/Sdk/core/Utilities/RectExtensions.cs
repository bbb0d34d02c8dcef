namespace Tolvaric.Extensions;

/// <summary>Placing canvas rectangles.</summary>
public static class RectExtensions
{
    /// <summary>Puts both anchors at a point of the parent (0..1 each way) and the anchored position at the same two numbers.</summary>
    public static void SetViewportPosition(this RectTransform rect, Vector2 viewportPosition)
    {
        rect.anchorMin = viewportPosition;
        rect.anchorMax = viewportPosition;
        rect.anchoredPosition = viewportPosition;
    }
}
