namespace TolvaricLab.Reactive.ReactiveStored;

/// <summary>A flag stored as the integer 1 or 0; any non-zero integer reads true.</summary>
public class ReactiveStoredBool(bool defaultValue, string valueName) : ReactiveStoredValue<bool>(defaultValue, valueName)
{
    public override bool Read() => KeyValueStore.GetInt(ValueName, DefaultValue ? 1 : 0) != 0;

    public override void Write(bool value) => KeyValueStore.SetInt(ValueName, value ? 1 : 0);
}
