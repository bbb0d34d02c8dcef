using ProjectSpecific.AbilitySystem.Core;

namespace ProjectSpecific.AbilitySystem.Data;

/// <summary>An ability as a data asset: it makes the processor that carries out its rules.</summary>
public abstract class AbilityBase : DataAsset
{
    /// <summary>A new processor over the asset's settings, or null when it has none.</summary>
    public abstract IAbilityProcessor? CreateProcessor();

    public abstract AbilitySettingsBase? GetSettings();
}
