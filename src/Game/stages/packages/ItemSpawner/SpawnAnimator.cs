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

    // The parts of held items (at the start scale, with their own scales), and room made ahead for the next AnimateAll.
    [NonSerialized]
    private List<(Transform Part, Vector3 Own)>? held;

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
    /// same eased curve, and so frame by frame as its own grow-in would, without an animation of its own each. The
    /// items held ahead grow with them.
    /// </summary>
    public override Tween? AnimateAll(IReadOnlyList<Transform> items)
    {
        ArgumentNullException.ThrowIfNull(items);
        int count = held?.Count ?? 0;
        for (int i = 0; i < items.Count; i++)
        {
            count += items[i].IsAlive() ? Math.Max(1, items[i].childCount) : 0;
        }

        // The list is the animation's own from here on: the held one serves once.
        var parts = held ?? new List<(Transform Part, Vector3 Own)>(count);
        held = null;
        parts.EnsureCapacity(count);
        int firstGiven = parts.Count;
        for (int i = 0; i < items.Count; i++)
        {
            AddParts(parts, items[i]);
        }

        if (parts.Count == 0)
        {
            return null;
        }

        // Held parts are at the start scale already.
        var start = new Vector3(startScale);
        SetToStart(parts, firstGiven);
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

    /// <summary>
    /// Puts the hidden item's parts at the start scale now, keeping their own, so that the frame that shows it has
    /// neither to read nor to set them.
    /// </summary>
    public override bool Hold(Transform item)
    {
        if (!item.IsAlive())
        {
            return false;
        }

        held ??= new List<(Transform Part, Vector3 Own)>();
        int first = held.Count;
        AddParts(held, item);
        SetToStart(held, first);
        return true;
    }

    public override void Release()
    {
        if (held is null)
        {
            return;
        }

        foreach (var (part, own) in held)
        {
            if (part.IsAlive())
            {
                part.localScale = own;
            }
        }

        held = null;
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
    public override void Reserve(int items) => (held ??= new List<(Transform Part, Vector3 Own)>()).EnsureCapacity(items * 2);

    /// <summary>What grows of the item, with its own scale: its children when it has any, else itself.</summary>
    private static void AddParts(List<(Transform Part, Vector3 Own)> parts, Transform item)
    {
        if (!item.IsAlive())
        {
            return;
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

    /// <summary>Puts the parts from <paramref name="first"/> on at the start scale; their own scales stay in the list.</summary>
    private void SetToStart(List<(Transform Part, Vector3 Own)> parts, int first)
    {
        var start = new Vector3(startScale);
        for (int i = first; i < parts.Count; i++)
        {
            parts[i].Part.localScale = start;
        }
    }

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
