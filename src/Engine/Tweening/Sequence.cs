using System.Runtime.InteropServices;

namespace Brakkel.Engine;

/// <summary>
/// Tweens, intervals and callbacks laid out on one timeline. Children follow the sequence's clock, ease and
/// loops; their own delays and loops count inside their place. A sequence is built before it first updates
/// (in the frame it was made); its own ease starts as <see cref="Ease.Linear"/>. Incremental loops replay like
/// restart loops. Speed-based and endless tweens cannot be children (they are added as plain one-loop tweens).
/// </summary>
public sealed class Sequence : Tween
{
    private readonly List<Item> items = new();
    private float lastAddedAt;
    private float lastSeqTime = -1f;
    private int lastLoop = -1;

    internal Sequence()
        : base(Ease.Linear)
    {
    }

    /// <summary>Adds a tween after everything already there.</summary>
    public Sequence Append(Tween tween) => AddTween(tween, duration, shift: false);

    /// <summary>Adds a tween at the start, moving everything else later by its length.</summary>
    public Sequence Prepend(Tween tween) => AddTween(tween, 0f, shift: true);

    /// <summary>Adds a tween that starts with the last thing added.</summary>
    public Sequence Join(Tween tween) => AddTween(tween, lastAddedAt, shift: false);

    /// <summary>Adds a tween at a time on the sequence's timeline.</summary>
    public Sequence Insert(float atPosition, Tween tween) => AddTween(tween, MathF.Max(0f, atPosition), shift: false);

    public Sequence AppendInterval(float interval)
    {
        if (CanBuild())
        {
            lastAddedAt = duration;
            duration += MathF.Max(0f, interval);
        }

        return this;
    }

    public Sequence PrependInterval(float interval)
    {
        if (CanBuild())
        {
            Shift(MathF.Max(0f, interval));
            lastAddedAt = 0f;
        }

        return this;
    }

    /// <summary>A callback when the timeline reaches its end as it stands now.</summary>
    public Sequence AppendCallback(Action callback) => AddCallback(duration, callback, first: false);

    /// <summary>A callback at the start of the timeline.</summary>
    public Sequence PrependCallback(Action callback) => AddCallback(0f, callback, first: true);

    /// <summary>A callback when the timeline passes a time (either way, for yoyo loops).</summary>
    public Sequence InsertCallback(float atPosition, Action callback) => AddCallback(MathF.Max(0f, atPosition), callback, first: false);

    /// <summary>
    /// Empties the sequence and makes it stand for a new one, for an owner that keeps it and builds and plays it
    /// again per event (see <see cref="Tween"/>): the parts it held are let go, killed without callbacks, until they
    /// are reused themselves (<see cref="Tweener{T}.Reuse"/>) and added again.
    /// </summary>
    public Sequence Reuse()
    {
        if (parent is not { active: true })
        {
            // A part already reused into another sequence is that one's now.
            foreach (var item in items)
            {
                if (item.Tween is { } part && part.parent == this)
                {
                    part.Release();
                }
            }
        }

        Renew();
        return this;
    }

    private protected override void RenewKind()
    {
        items.Clear();
        duration = 0f;
        lastAddedAt = 0f;
        lastSeqTime = -1f;
        lastLoop = -1;
    }

    internal override void Rebind(object from, object to)
    {
        base.Rebind(from, to);
        foreach (var item in items)
        {
            item.Tween?.Rebind(from, to);
        }
    }

    internal override bool Startup() => true;

    internal override void Render(float local, int loopIndex, bool callbacks)
    {
        float seqLocal = loopType == LoopType.Yoyo && (loopIndex & 1) == 1 ? duration - local : local;
        float seqTime = duration > 0f ? duration * EaseAt(seqLocal / duration) : 0f;
        if (lastLoop >= 0 && loopIndex != lastLoop && loopType != LoopType.Yoyo)
        {
            // A restart loop jumps: children go back to their start quietly, then play the new loop.
            RenderItems(lastSeqTime, 0f, false);
            if (loopIndex > lastLoop)
            {
                lastSeqTime = -1f;
            }
            else
            {
                RenderItems(0f, duration, false);
                lastSeqTime = duration;
            }
        }

        lastLoop = loopIndex;
        float from = lastSeqTime;
        lastSeqTime = seqTime;
        RenderItems(from, seqTime, callbacks);
    }

    internal override void RewindSilently()
    {
        if (started)
        {
            RenderItems(lastSeqTime, 0f, false);
        }
    }

    internal override void ResetPlayState()
    {
        base.ResetPlayState();
        lastSeqTime = -1f;
        lastLoop = -1;
        foreach (var item in items)
        {
            item.Tween?.ResetPlayState();
        }
    }

    internal override void KillInternal()
    {
        if (!active)
        {
            return;
        }

        base.KillInternal();
        foreach (var item in items)
        {
            item.Tween?.KillInternal();
        }
    }

    private void RenderItems(float from, float to, bool callbacks)
    {
        if (to >= from)
        {
            for (int i = 0; i < items.Count; i++)
            {
                var item = items[i];
                if (item.Tween is not { } child)
                {
                    if (callbacks && from < item.Start && item.Start <= to)
                    {
                        Fire(item.Callback);
                    }
                }
                else if (to >= item.Start || child.started)
                {
                    child.SetTimelineTime(LocalTime(to, item), callbacks);
                }

                if (!active)
                {
                    return;
                }
            }

            return;
        }

        // Backward (yoyo or a jump back): later children first, so earlier ones have the last word on shared values.
        for (int i = items.Count - 1; i >= 0; i--)
        {
            var item = items[i];
            if (item.Tween is not { } child)
            {
                if (callbacks && to <= item.Start && item.Start < from)
                {
                    Fire(item.Callback);
                }
            }
            else if (child.started)
            {
                child.SetTimelineTime(LocalTime(to, item), callbacks);
            }

            if (!active)
            {
                return;
            }
        }
    }

    /// <summary>
    /// A child's own time at a sequence time. Starts and ends add up in floats (0.5 - 0.3 is a hair under 0.2),
    /// so a time within a hair of the end snaps to it, or a child pushed back by a prepend would never end.
    /// </summary>
    private static float LocalTime(float sequenceTime, Item item)
    {
        float local = sequenceTime - item.Start;
        float hair = 1e-5f * MathF.Max(1f, MathF.Abs(sequenceTime));
        if (local >= item.Span - hair)
        {
            return item.Span;
        }

        return Math.Clamp(local, 0f, item.Span);
    }

    private Sequence AddTween(Tween tween, float at, bool shift)
    {
        if (!CanBuild() || !CanAdopt(tween))
        {
            return this;
        }

        if (tween.isSpeedBased)
        {
            Debug.LogWarning("A speed-based tween cannot go in a sequence; its duration is taken as seconds.", tween.engineTarget);
            tween.isSpeedBased = false;
        }

        if (tween.loops < 0)
        {
            Debug.LogWarning("An endless tween cannot go in a sequence; it plays one loop.", tween.engineTarget);
            tween.loops = 1;
        }

        tween.runner?.Unregister(tween);
        tween.parent = this;
        float span = tween.delay + (tween.duration * tween.loops);
        var item = new Item { Start = at, Span = span, Entry = tween };
        if (shift)
        {
            Shift(span);
            items.Insert(0, item);
            lastAddedAt = 0f;
        }
        else
        {
            InsertSorted(item);
            lastAddedAt = at;
            duration = MathF.Max(duration, at + span);
        }

        return this;
    }

    private Sequence AddCallback(float at, Action callback, bool first)
    {
        if (!CanBuild())
        {
            return this;
        }

        var item = new Item { Start = at, Entry = callback };
        if (first)
        {
            items.Insert(0, item);
        }
        else
        {
            InsertSorted(item);
        }

        lastAddedAt = at;
        duration = MathF.Max(duration, at);
        return this;
    }

    private void InsertSorted(Item item)
    {
        int at = items.Count;
        while (at > 0 && items[at - 1].Start > item.Start)
        {
            at--;
        }

        items.Insert(at, item);
    }

    private void Shift(float by)
    {
        var span = CollectionsMarshal.AsSpan(items);
        for (int i = 0; i < span.Length; i++)
        {
            span[i].Start += by;
        }

        duration += by;
    }

    private bool CanBuild()
    {
        if (!active)
        {
            Debug.LogWarning("A killed sequence cannot be added to.");
            return false;
        }

        if (started)
        {
            Debug.LogError("A sequence cannot be added to once it has started.", engineTarget);
            return false;
        }

        return true;
    }

    private bool CanAdopt(Tween tween)
    {
        if (tween is null || !tween.active)
        {
            Debug.LogError("Only a live tween can be added to a sequence.");
            return false;
        }

        if (tween.parent is not null || tween.started)
        {
            Debug.LogError("A tween that is already in a sequence or has started cannot be added to one.", tween.engineTarget);
            return false;
        }

        for (Tween? t = this; t is not null; t = t.parent)
        {
            if (t == tween)
            {
                Debug.LogError("A sequence cannot contain itself.");
                return false;
            }
        }

        return true;
    }

    // A struct, so that laying a tween on the timeline costs no object of its own; a slot holds a tween or a callback.
    private struct Item
    {
        public float Start;
        public float Span;
        public object Entry;

        public readonly Tween? Tween => Entry as Tween;

        public readonly Action? Callback => Entry as Action;
    }
}
