namespace TolvaricLab.Reactive.ReactiveStored;

/// <summary>An enumeration stored as its member's integer; an integer that names no member still converts.</summary>
public class ReactiveStoredEnum<T>(T defaultValue, string valueName) : ReactiveStoredValue<T>(defaultValue, valueName)
    where T : struct, Enum
{
    public override T Read() => (T)Enum.ToObject(typeof(T), KeyValueStore.GetInt(ValueName, ToInt(DefaultValue)));

    public override void Write(T value) => KeyValueStore.SetInt(ValueName, ToInt(value));

    private static int ToInt(T value) => Convert.ToInt32(value, System.Globalization.CultureInfo.InvariantCulture);
}
