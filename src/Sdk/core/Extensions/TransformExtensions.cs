/*
 * Changes transforms and their hierarchies: layers, poses, turning toward a target, and the order
 * of direct children. Both sorts take a list of the children from GetChildren, order it and hand
 * it to Reorder, which applies the order by reparenting. Turning toward a point reduces to turning
 * toward a direction.
 */
namespace Extensions;

/// <summary>The game's transform helpers.</summary>
public static class TransformExtensions
{
    /// <summary>Sets the layer of the object and of every descendant, inactive ones included.</summary>
    public static void SetLayerRecursively(this GameObject obj, int layer)
    {
        obj.layer = layer;
        foreach (Transform child in obj.transform)
        {
            SetLayerRecursively(child.gameObject, layer);
        }
    }

    /// <summary>Takes the world position, world rotation and local scale of another transform.</summary>
    public static void Copy(this Transform transform, Transform from)
    {
        // Position and rotation are world values but scale is local, so under differently scaled
        // parents the two objects can still differ in size.
        transform.SetPositionAndRotation(from.position, from.rotation);
        transform.localScale = from.localScale;
    }

    /// <summary>Turns forward toward a target by at most <paramref name="angularDeltaSpeed"/> radians.</summary>
    public static void RotateToTarget(this Transform transform, Vector3 target, float angularDeltaSpeed)
        => RotateToTargetDirection(transform, (target - transform.position).normalized, angularDeltaSpeed);

    public static void RotateToTargetDirection(this Transform transform, Vector3 targetDirection, float angularDeltaSpeed)
    {
        // The last argument lets the vector's length change by up to 1; only its direction matters
        // to the LookAt below, which needs a point and so gets the position added.
        var direction = Vector3.RotateTowards(transform.forward, targetDirection, angularDeltaSpeed, 1f);
        transform.LookAt(transform.position + direction);
    }

    /// <summary>
    /// Sorts by each child's world position projected on the axis, lowest first; the sort is
    /// stable, so ties keep their sibling order.
    /// </summary>
    public static void SortChildrenByVector(this Transform transform, Vector3 sortAxis)
        => Reorder(transform, transform.GetChildren().OrderBy(c => Vector3.Dot(c.position, sortAxis)).ToList());

    /// <summary>
    /// Compares by the current culture, so the order can vary with the machine's language settings.
    /// </summary>
    public static void SortChildrenByName(this Transform transform)
        => Reorder(transform, transform.GetChildren().OrderBy(c => c.name, StringComparer.CurrentCulture).ToList());

    /// <summary>
    /// The list is separate from the hierarchy, so callers can reparent children while looping over
    /// it.
    /// </summary>
    public static List<Transform> GetChildren(this Transform transform)
    {
        var children = new List<Transform>(transform.childCount);
        for (int i = 0; i < transform.childCount; i++)
        {
            children.Add(transform.GetChild(i));
        }

        return children;
    }

    public static void SetParameters(this Transform transform, Vector3 position, Vector3 rotation, Vector3 scale)
    {
        transform.position = position;
        transform.rotation = Quaternion.Euler(rotation);
        transform.localScale = scale;
    }

    /// <summary>Whether <paramref name="parent"/> is a strict ancestor.</summary>
    public static bool IsUnder(this Transform transform, Transform parent)
        => transform.parent is { } above && above.IsChildOf(parent);

    public static Transform SetDefaultInLocal(this Transform transform)
    {
        transform.localPosition = Vector3.Zero;
        transform.localScale = Vector3.One;
        transform.localRotation = Quaternion.Identity;
        return transform;
    }

    private static void Reorder(Transform transform, List<Transform> sorted)
    {
        // Children first move out to the transform's own parent, because setting the parent they
        // already have would not reorder them. The second loop then appends them one by one in
        // sorted order. Passing true keeps their world poses through both moves.
        foreach (var child in sorted)
        {
            child.SetParent(transform.parent, true);
        }

        foreach (var child in sorted)
        {
            child.SetParent(transform, true);
        }
    }
}
