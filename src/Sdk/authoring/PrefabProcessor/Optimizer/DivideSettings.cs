namespace Utility.PrefabProcessor.Optimizer;

/// <summary>Whether to split large meshes, and at how many vertices.</summary>
[Serializable]
public class DivideSettings
{
    public bool divide;
    public int MaxVerticesNumber;
}
