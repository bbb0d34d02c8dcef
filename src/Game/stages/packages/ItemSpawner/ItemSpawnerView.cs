namespace Tolvaric.SDK.ItemSpawner;

/// <summary>The spawner's look: its animators, and the parent of the items lying in the arena.</summary>
public class ItemSpawnerView : ScriptBehaviour
{
    public ItemSpawnerAnimatorBase? spawnAnimator;
    public ItemSpawnerAnimatorBase? destroyAnimator;
}
