namespace TolvaricSDK.EntityBuilderFeature.Presets;

/// <summary>The damage cushion of the player's detail set.</summary>
[AssetMenu("SDK/EntityBuilder/EntityBuilderFeaturePreset", FileName = "EntityBuilderFeaturePreset")]
public class EntityBuilderFeaturePreset : DataAsset
{
    /// <summary>The cushion applies while the new share of shown details is below this.</summary>
    public float percentOfBuildToReduceDamage = 0.45f;

    /// <summary>The share of the lost details the cushion gives back.</summary>
    public float percentOfDamageReducing;

    public float PercentOfBuildToReduceDamage => percentOfBuildToReduceDamage;

    public float PercentOfDamageReducing => percentOfDamageReducing;
}
