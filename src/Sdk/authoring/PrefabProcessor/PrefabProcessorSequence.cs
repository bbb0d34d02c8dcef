namespace Utility.PrefabProcessor;

/// <summary>The templates to process and the processors that run over each, in order.</summary>
[AssetMenu("Tolvaric/PrefabProcessor/Sequence", FileName = "prefab_processor_sequence")]
public class PrefabProcessorSequence : DataAsset
{
    /// <summary>Processes templates again that were already processed in this run.</summary>
    public bool forced;
    public PrefabProcessorBase[] sequence = [];
    public GameObject[] prefabs = [];

    /// <summary>The project folder that receives the results.</summary>
    public string rootPath = string.Empty;
}
