namespace Utility.PrefabProcessor;

/// <summary>The record one template carries through a sequence's processors.</summary>
public class PrefabProcessorData
{
    public GameObject? root;
    public GameObject? initialPrefab;
    public GameObject? currentPrefab;

    /// <summary>The sub-folder path processors append to.</summary>
    public string pathPostfix = string.Empty;
    public bool success;

    public PrefabProcessorData(string rootPath)
    {
        RootPath = rootPath ?? string.Empty;
    }

    public string RootPath { get; }

    public string PrefabsPath => RootPath + "/Prefabs" + (pathPostfix ?? string.Empty);

    public string MeshesPath => RootPath + "/Meshes" + (pathPostfix ?? string.Empty);
}
