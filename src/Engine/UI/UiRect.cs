using System.Numerics;

namespace Brakkel.Engine;

/// <summary>Builds UI trees in code: a child rectangle placed by anchors, position and size in one call.</summary>
public static class UiRect
{
    /// <summary>
    /// A new object under <paramref name="parent"/> with a rectangle anchored between <paramref name="anchorMin"/>
    /// and <paramref name="anchorMax"/>, its pivot (the middle unless given) at <paramref name="position"/> from
    /// the anchors, <paramref name="size"/> larger than the anchors' span (zero with stretched anchors fills the parent).
    /// </summary>
    public static RectTransform Child(Component parent, string name, Vector2 anchorMin, Vector2 anchorMax, Vector2 position, Vector2 size, Vector2? pivot = null)
    {
        ArgumentNullException.ThrowIfNull(parent);
        var go = new GameObject(name);
        var rt = go.AddComponent<RectTransform>();
        go.transform.SetParent(parent.transform, false);
        rt.anchorMin = anchorMin;
        rt.anchorMax = anchorMax;
        rt.pivot = pivot ?? new Vector2(0.5f);
        rt.sizeDelta = size;
        rt.anchoredPosition = position;
        return rt;
    }

    public static RectTransform Child(GameObject parent, string name, Vector2 anchorMin, Vector2 anchorMax, Vector2 position, Vector2 size, Vector2? pivot = null)
    {
        ArgumentNullException.ThrowIfNull(parent);
        return Child(parent.transform, name, anchorMin, anchorMax, position, size, pivot);
    }

    /// <summary>A child that fills its parent.</summary>
    public static RectTransform Fill(Component parent, string name)
        => Child(parent, name, Vector2.Zero, Vector2.One, Vector2.Zero, Vector2.Zero);

    public static RectTransform Fill(GameObject parent, string name)
        => Child(parent, name, Vector2.Zero, Vector2.One, Vector2.Zero, Vector2.Zero);
}
