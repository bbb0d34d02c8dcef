namespace Tolvaric.SDK.ItemSpawner;

/// <summary>The pace and choice of an item spawner.</summary>
[AssetMenu("ScriptableObjects/SpawnerFeature/ItemSpawnerPreset", FileName = "ItemSpawnerPreset")]
public class ItemSpawnerPreset : DataAsset
{
    /// <summary>Seconds until a point whose item was taken is filled again.</summary>
    public float delayBetweenSpawning = 6f;

    /// <summary>The width of the random tolerance when the least represented colour is chosen.</summary>
    public int dispersion = 3;

    /// <summary>A burst made where an item appears (optional).</summary>
    public ParticleSystem? itemSpawnParticles;

    /// <summary>Kept with the preset's data; nothing reads it.</summary>
    public float delayBetweenCalculateEmptyPoints;
}
