namespace Tolvaric.SDK.ItemSpawner;

/// <summary>
/// A new item grows from a uniform start scale to its own. What grows is what is seen: the item's children when
/// it has any, so that the item's own colliders stand whole from the start and the physics world does not have to
/// reshape every item of a filling field on each frame of its grow-in.
/// </summary>
public class SpawnAnimator : ItemSpawnerAnimatorBase
{
    public float startScale;
    public float spawnDuration = 0.26f;
    public Ease spawnEase = Ease.InOutCubic;

    [NonSerialized]
    private List<(Transform Part, Vector3 Own)>? reserved;

    /// <summary>The grow-in of the item, or of its last child when the children grow.</summary>
    public override Tween? Animate(Transform item)
    {
        if (!item.IsAlive())
        {
            return null;
        }

        if (item.childCount == 0)
        {
            return Grow(item);
        }

        Tween? last = null;
        for (int i = 0; i < item.childCount; i++)
        {
            last = Grow(item.GetChild(i));
        }

        return last;
    }

    /// <summary>
    /// The grow-in of many items at once as one animation: each part goes from the start scale to its own along the
    /// same eased curve, and so frame by frame as its own grow-in would, without an animation of its own each.
    /// </summary>
    public override Tween? AnimateAll(IReadOnlyList<Transform> items)
    {
        ArgumentNullException.ThrowIfNull(items);
        int count = 0;
        for (int i = 0; i < items.Count; i++)
        {
            count += items[i].IsAlive() ? Math.Max(1, items[i].childCount) : 0;
        }

        // The list is the animation's own from here on: a reserved one serves once.
        var parts = reserved is { } ahead && ahead.Capacity >= count ? ahead : new List<(Transform Part, Vector3 Own)>(count);
        reserved = null;
        foreach (var item in items)
        {
            if (!item.IsAlive())
            {
                continue;
            }

            if (item.childCount == 0)
            {
                parts.Add((item, item.localScale));
            }

            for (int i = 0; i < item.childCount; i++)
            {
                var part = item.GetChild(i);
                parts.Add((part, part.localScale));
            }
        }

        if (parts.Count == 0)
        {
            return null;
        }

        var start = new Vector3(startScale);
        foreach (var (part, _) in parts)
        {
            part.localScale = start;
        }

        return Tweens.To(
                () => 0f,
                eased =>
                {
                    foreach (var (part, own) in parts)
                    {
                        if (part.IsAlive())
                        {
                            part.localScale = start + ((own - start) * eased);
                        }
                    }
                },
                1f,
                spawnDuration)
            .SetEase(spawnEase)
            .SetTarget(this);
    }

    /// <summary>Makes the list of parts ahead, two parts an item (an item's look and its far look).</summary>
    public override void Reserve(int items) => reserved = new List<(Transform Part, Vector3 Own)>(items * 2);

    private Tween Grow(Transform part)
    {
        var own = part.localScale;
        part.localScale = new Vector3(startScale);
        return part.DOScale(own, spawnDuration).SetEase(spawnEase);
    }
}
