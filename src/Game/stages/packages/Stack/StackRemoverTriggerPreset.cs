namespace Tolvaric.SDK.StackFeature;

/// <summary>The pace of an unloading area.</summary>
[AssetMenu("ScriptableObjects/StackFeature/StackRemoverTriggerPreset", FileName = "StackRemoverTriggerPreset")]
public class StackRemoverTriggerPreset : DataAsset
{
    /// <summary>Seconds between two items taken off a pile.</summary>
    public float takeItemsDelay = 0.3f;
}
