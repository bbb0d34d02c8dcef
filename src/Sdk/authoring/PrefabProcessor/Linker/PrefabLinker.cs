namespace Utility.PrefabProcessor.Linker;

/// <summary>Keeps the links from templates to their processed copies; link upkeep is not built.</summary>
[AssetMenu("Tolvaric/PrefabProcessor/Processors/Linker", FileName = "prefab_linker")]
public class PrefabLinker : PrefabProcessorBase
{
    public List<PrefabLink> links = new();

    public override void Process(ref PrefabProcessorData data)
    {
    }
}
