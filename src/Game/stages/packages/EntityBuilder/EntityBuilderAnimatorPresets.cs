namespace TolvaricSDK.EntityBuilderFeature.Presets;

/// <summary>The animation times of a detail set's view, reported to whoever waits for a change to finish.</summary>
[AssetMenu("SDK/EntityBuilder/EntityBuilderAnimatorPresets", FileName = "EntityBuilderAnimatorPresets")]
public class EntityBuilderAnimatorPresets : DataAsset
{
    /// <summary>The adding time callers wait for; a construction car announces itself built 0.1 s before it ends.</summary>
    public float addDuration = 1f;

    public float removeDuration = 1f;

    /// <summary>Kept with the preset's data; the animations do not read it.</summary>
    public Vector3 startRotation = new(0f, 180f, 180f);

    /// <summary>Kept with the preset's data; the animations do not read it.</summary>
    public float startScale;
}
