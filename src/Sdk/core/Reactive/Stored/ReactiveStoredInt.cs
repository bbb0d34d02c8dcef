/*
 * The base constructor may call Write, which works because ValueName is already set by then.
 */
namespace TolvaricLab.Reactive.ReactiveStored;

public class ReactiveStoredInt(int defaultValue, string valueName) : ReactiveStoredValue<int>(defaultValue, valueName)
{
    public override int Read() => KeyValueStore.GetInt(ValueName, DefaultValue);

    public override void Write(int value) => KeyValueStore.SetInt(ValueName, value);
}
