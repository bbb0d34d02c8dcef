/*
 * Text is stored unconverted; calling Write directly, unlike assigning Value, raises no event and
 * leaves OldValue alone.
 */
namespace TolvaricLab.Reactive.ReactiveStored;

public class ReactiveStoredString(string defaultValue, string valueName) : ReactiveStoredValue<string>(defaultValue, valueName)
{
    public override string Read() => KeyValueStore.GetString(ValueName, DefaultValue);

    public override void Write(string value) => KeyValueStore.SetString(ValueName, value);
}
