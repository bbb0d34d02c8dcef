using System.Globalization;

namespace TolvaricLab.Reactive.ReactiveStored;

/// <summary>A 64-bit integer stored as decimal text; empty text reads 0, other text must be a decimal integer.</summary>
public class ReactiveStoredLong(long defaultValue, string valueName) : ReactiveStoredValue<long>(defaultValue, valueName)
{
    public static string LongToString(long value) => value.ToString(CultureInfo.InvariantCulture);

    public static long StringToLong(string text) => text.Length == 0 ? 0L : long.Parse(text, NumberStyles.Integer, CultureInfo.InvariantCulture);

    public override long Read() => StringToLong(KeyValueStore.GetString(ValueName, LongToString(DefaultValue)));

    public override void Write(long value) => KeyValueStore.SetString(ValueName, LongToString(value));
}
