namespace Tolvaric.SDK.ItemSpawner;

/// <summary>An exchangeable animation of an item appearing or going.</summary>
public abstract class ItemSpawnerAnimatorBase : ScriptBehaviour
{
    public abstract Tween? Animate(Transform item);
}
