namespace TolvaricSDK.EntityBuilderFeature.Presets;

/// <summary>The animation times of a detail set's view, reported to whoever waits for a change to finish.</summary>
[AssetMenu("SDK/EntityBuilder/EntityBuilderAnimatorPresets", FileName = "EntityBuilderAnimatorPresets")]
public class EntityBuilderAnimatorPresets : DataAsset
{
    public float addDuration = 1f;
    public float removeDuration = 1f;
}
