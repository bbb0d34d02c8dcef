namespace Tolvaric.SDK.ItemSpawner;

/// <summary>An exchangeable animation of an item appearing or going.</summary>
public abstract class ItemSpawnerAnimatorBase : ScriptBehaviour
{
    public abstract Tween? Animate(Transform item);

    /// <summary>The animation of many items appearing at once; by default each item's own, and the last one returned.</summary>
    public virtual Tween? AnimateAll(IReadOnlyList<Transform> items)
    {
        ArgumentNullException.ThrowIfNull(items);
        Tween? last = null;
        foreach (var item in items)
        {
            last = Animate(item) ?? last;
        }

        return last;
    }

    /// <summary>
    /// Makes ahead what an <see cref="AnimateAll"/> of <paramref name="items"/> at once will hold, so that the frame that
    /// starts it has less to make; by default nothing.
    /// </summary>
    public virtual void Reserve(int items)
    {
    }

    /// <summary>
    /// Sets a hidden item as its appearance starts, ahead of the <see cref="AnimateAll"/> that shows it, which then
    /// animates it with its own items without being given it. False when this animator holds nothing (the default):
    /// the item is then to be given to the animation as any other.
    /// </summary>
    public virtual bool Hold(Transform item) => false;

    /// <summary>Puts every held item back as it was before <see cref="Hold"/>: the next <see cref="AnimateAll"/> animates only the items it is given.</summary>
    public virtual void Release()
    {
    }
}
