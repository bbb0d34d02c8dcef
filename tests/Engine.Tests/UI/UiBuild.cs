using System.Numerics;

namespace Brakkel.Engine.Tests.UI;

/// <summary>Small builders for UI trees in tests: canvases, rectangles and images placed by anchors.</summary>
internal static class UiBuild
{
    /// <summary>An overlay canvas scaled from 1080x1920 by width (or not scaled), with a raycaster.</summary>
    public static Canvas Canvas(string name = "Canvas", int order = 0, bool raycaster = true, bool scaled = false)
    {
        var go = new GameObject(name);
        var canvas = go.AddComponent<Canvas>();
        canvas.sortingOrder = order;
        if (scaled)
        {
            go.AddComponent<CanvasScaler>();
        }

        if (raycaster)
        {
            go.AddComponent<GraphicRaycaster>();
        }

        return canvas;
    }

    public static RectTransform Rect(Component parent, string name, Vector2 anchorMin, Vector2 anchorMax, Vector2 position, Vector2 size, Vector2? pivot = null)
        => UiRect.Child(parent, name, anchorMin, anchorMax, position, size, pivot);

    /// <summary>A rectangle of a size whose pivot (its centre) sits at a point of the parent's lower-left-anchored space.</summary>
    public static RectTransform At(Component parent, string name, float x, float y, float w, float h)
        => Rect(parent, name, Vector2.Zero, Vector2.Zero, new Vector2(x, y), new Vector2(w, h));

    public static Image Image(Component parent, string name, float x, float y, float w, float h)
        => At(parent, name, x, y, w, h).gameObject.AddComponent<Image>();

    public static Rect ScreenRect(Component c) => c.GetComponent<RectTransform>()!.GetWorldRect();

    /// <summary>Presses and releases the pointer at a screen point over two frames.</summary>
    public static void Tap(HeadlessHost host, Vector2 point)
    {
        host.Input.PointerDown(point);
        host.Step();
        host.Input.PointerUp();
        host.Step();
    }

    public static void AssertRect(Rect expected, Rect actual, float tolerance = 0.01f)
    {
        Assert.True(
            MathF.Abs(expected.x - actual.x) <= tolerance && MathF.Abs(expected.y - actual.y) <= tolerance
            && MathF.Abs(expected.width - actual.width) <= tolerance && MathF.Abs(expected.height - actual.height) <= tolerance,
            $"Expected {expected}, got {actual}.");
    }
}
