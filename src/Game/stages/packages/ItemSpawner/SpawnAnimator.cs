namespace Tolvaric.SDK.ItemSpawner;

/// <summary>
/// A new item grows from a uniform start scale to its own. What grows is what is seen: the item's children when
/// it has any, so that the item's own colliders stand whole from the start and the physics world does not have to
/// reshape every item of a filling field on each frame of its grow-in.
/// </summary>
public class SpawnAnimator : ItemSpawnerAnimatorBase
{
    /// <summary>Grow-ins made ahead: a pile picked up in a run is refilled in a run, each part of an item growing.</summary>
    private const int Prepared = 24;

    public float startScale;
    public float spawnDuration = 0.26f;
    public Ease spawnEase = Ease.InOutCubic;

    // Grow-ins of single parts kept for the next refill once they end.
    private readonly Stack<KeptGrow> idle = new();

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

    protected override void Start()
    {
        for (int i = 0; i < Prepared; i++)
        {
            var kept = new KeptGrow(idle);
            kept.Play(transform, transform.localScale, 0f, spawnEase);
            kept.Tween!.Kill();
        }
    }

    /// <summary>Makes the list of parts ahead, two parts an item (an item's look and its far look).</summary>
    public override void Reserve(int items) => reserved = new List<(Transform Part, Vector3 Own)>(items * 2);

    private Tween Grow(Transform part)
    {
        var own = part.localScale;
        part.localScale = new Vector3(startScale);
        if (!idle.TryPop(out var kept))
        {
            kept = new KeptGrow(idle);
        }

        return kept.Play(part, own, spawnDuration, spawnEase);
    }

    /// <summary>A part's grow-in, made again for the next part once it has ended, however it ended.</summary>
    private sealed class KeptGrow
    {
        private readonly Stack<KeptGrow> idle;
        private readonly Action ended;
        private Transform? on;

        public KeptGrow(Stack<KeptGrow> idle)
        {
            this.idle = idle;
            ended = () => this.idle.Push(this);
        }

        public Tweener<Vector3>? Tween { get; private set; }

        /// <summary>The grow-in as <c>DOScale</c> would make it on <paramref name="part"/>.</summary>
        public Tweener<Vector3> Play(Transform part, Vector3 own, float seconds, Ease ease)
        {
            if (Tween is null)
            {
                Tween = part.DOScale(own, seconds);
            }
            else
            {
                Tween.Reuse(own, seconds).ChangeTarget(on!, part);
            }

            on = part;
            return Tween.SetEase(ease).OnKill(ended);
        }
    }
}
