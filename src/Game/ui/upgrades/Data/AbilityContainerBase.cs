using ProjectSpecific.AbilitySystem.Core;

namespace ProjectSpecific.AbilitySystem.Data;

/// <summary>An ability asset that holds its own settings and makes processors of one kind over them.</summary>
public abstract class AbilityContainerBase<TProcessor, TSettings> : AbilityBase
    where TProcessor : AbilityProcessorBase<TSettings>, new()
    where TSettings : AbilitySettingsBase
{
    public TSettings? settings;

    public override IAbilityProcessor? CreateProcessor()
    {
        if (settings is null)
        {
            Debug.LogError($"Creating processor ({typeof(TProcessor).Name}) failed. Settings ({typeof(TSettings).Name}) is null", this);
            return null;
        }

        var processor = new TProcessor();
        processor.Init(settings);
        return processor;
    }

    public override AbilitySettingsBase? GetSettings() => settings;
}
