namespace Brakkel.Engine;

/// <summary>Layout is worked out every frame before input and before drawing; this lays out a tree now.</summary>
public static class LayoutRebuilder
{
    /// <summary>Lays out the tree at <paramref name="layoutRoot"/> at once, so its sizes can be read.</summary>
    public static void ForceRebuildLayoutImmediate(RectTransform layoutRoot)
    {
        ArgumentNullException.ThrowIfNull(layoutRoot);
        UiLayout.Rebuild(layoutRoot);
    }

    /// <summary>Nothing to do: the next layout pass picks every change up.</summary>
    public static void MarkLayoutForRebuild(RectTransform rect)
    {
    }
}
