namespace Tolvaric.SDK.StackFeature;

/// <summary>The spacing of a pile.</summary>
[AssetMenu("ScriptableObjects/StackFeature/StackFeaturePreset", FileName = "StackFeaturePreset")]
public class StackFeaturePreset : DataAsset
{
    /// <summary>The vertical distance between two items of a pile.</summary>
    public float itemHeight = 0.3f;
}
