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

    private Tween Grow(Transform part)
    {
        var own = part.localScale;
        part.localScale = new Vector3(startScale);
        return part.DOScale(own, spawnDuration).SetEase(spawnEase);
    }
}
