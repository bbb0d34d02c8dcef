/*
 * Reads and writes the store's float entry directly, with DefaultValue passed as the fallback for
 * a missing key.
 */
namespace TolvaricLab.Reactive.ReactiveStored;

public class ReactiveStoredFloat(float defaultValue, string valueName) : ReactiveStoredValue<float>(defaultValue, valueName)
{
    public override float Read() => KeyValueStore.GetFloat(ValueName, DefaultValue);

    public override void Write(float value) => KeyValueStore.SetFloat(ValueName, value);
}
