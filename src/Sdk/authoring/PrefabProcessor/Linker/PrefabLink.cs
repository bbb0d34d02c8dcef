namespace Utility.PrefabProcessor.Linker;

/// <summary>A template and the processed one made from it.</summary>
[Serializable]
public class PrefabLink
{
    public GameObject? initialPrefab;
    public GameObject? linkedPrefab;

    /// <summary>True when made from a template.</summary>
    public bool changed;
    public List<string> dependencies = new();

    public PrefabLink()
    {
    }

    public PrefabLink(GameObject prefab)
    {
        initialPrefab = prefab;
        changed = true;
    }
}
