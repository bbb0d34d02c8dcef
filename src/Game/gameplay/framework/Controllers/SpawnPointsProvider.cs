namespace Tolvaric.SDK.GameplayFramework;

/// <summary>A controller provider's spawn places, handed out in turn or by participant index.</summary>
[Serializable]
public class SpawnPointsProvider
{
    public List<Transform> spawnTransforms = new();

    /// <summary>The round-robin cursor of <see cref="GetNext"/>.</summary>
    public int index;

    /// <summary>The transform of the provider that owns these places: the answer when there are none to index.</summary>
    public Transform? Owner { get; set; }

    /// <summary>The place at the cursor, moving the cursor on and round; the origin when there are no places.</summary>
    public SpawnPoint GetNext()
    {
        if (spawnTransforms.Count == 0)
        {
            return new SpawnPoint(Vector3.Zero, Quaternion.Identity);
        }

        if (index < 0 || index >= spawnTransforms.Count)
        {
            index = 0;
        }

        var t = spawnTransforms[index];
        index = (index + 1) % spawnTransforms.Count;
        return At(t);
    }

    /// <summary>The place at <paramref name="i"/> modulo the number of places.</summary>
    public SpawnPoint GetAt(int i)
    {
        int count = spawnTransforms.Count;
        if (count == 0)
        {
            Debug.LogError("No spawn transforms set", Owner);
            return At(Owner);
        }

        return At(spawnTransforms[((i % count) + count) % count]);
    }

    private static SpawnPoint At(Transform? t)
        => t.IsAlive() ? new SpawnPoint(t.position, t.rotation) : new SpawnPoint(Vector3.Zero, Quaternion.Identity);
}
