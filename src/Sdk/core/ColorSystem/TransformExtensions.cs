namespace ProjectSpecific.Utility.ColorSystem.Extensions;

/// <summary>Hierarchy helpers of the colour system: resets, child clean-up and index paths.</summary>
public static class TransformExtensions
{
    public static void ResetInLocal(this Transform transform)
    {
        transform.localPosition = Vector3.Zero;
        transform.localEulerAngles = Vector3.Zero;
        transform.localScale = Vector3.One;
    }

    /// <summary>
    /// Moves the transform so that the box's centre lands on <paramref name="center"/>, then back by the box's
    /// extents scaled component by component by <paramref name="pivot"/>.
    /// </summary>
    public static void SetPivot(this Transform tr, Vector3 center, Bounds bounds, Vector3 pivot)
    {
        tr.position += center - bounds.center;
        tr.position -= bounds.extents * pivot;
    }

    /// <summary>Destroys every direct child's object at once, not at the end of the frame.</summary>
    public static void DestroyChildren(this Transform transform)
    {
        for (int i = transform.childCount - 1; i >= 0; i--)
        {
            Object.DestroyImmediate(transform.GetChild(i).gameObject);
        }
    }

    /// <summary>The sibling indexes from <paramref name="root"/> down to <paramref name="transform"/>, outermost first.</summary>
    public static int[] FindHierarchyIndexes(this Transform transform, Transform root)
    {
        var indexes = new List<int>();
        for (var t = transform; t is not null && t != root; t = t.parent)
        {
            if (t.parent is null)
            {
                break;
            }

            indexes.Add(t.GetSiblingIndex());
        }

        indexes.Reverse();
        return indexes.ToArray();
    }

    /// <summary>Follows sibling indexes down from root; an index past the child count gives root itself.</summary>
    public static Transform FindChild(this Transform root, int[] hierarchyIndexes)
    {
        var current = root;
        foreach (int index in hierarchyIndexes)
        {
            if (index >= current.childCount)
            {
                return root;
            }

            current = current.GetChild(index);
        }

        return current;
    }
}
