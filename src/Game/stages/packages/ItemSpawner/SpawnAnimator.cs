namespace Tolvaric.SDK.ItemSpawner;

/// <summary>A new item grows from a uniform start scale to its own.</summary>
public class SpawnAnimator : ItemSpawnerAnimatorBase
{
    public float startScale;
    public float spawnDuration = 0.26f;
    public Ease spawnEase = Ease.InOutCubic;

    public override Tween? Animate(Transform item)
    {
        if (!item.IsAlive())
        {
            return null;
        }

        var own = item.localScale;
        item.localScale = new Vector3(startScale);
        return item.DOScale(own, spawnDuration).SetEase(spawnEase);
    }
}
