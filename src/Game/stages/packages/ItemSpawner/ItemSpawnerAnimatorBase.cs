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
}
