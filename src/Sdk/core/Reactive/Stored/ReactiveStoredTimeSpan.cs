namespace TolvaricLab.Reactive.ReactiveStored;

/// <summary>A time span stored as its tick count in decimal text; empty text reads a zero span.</summary>
public class ReactiveStoredTimeSpan(TimeSpan defaultValue, string valueName) : ReactiveStoredValue<TimeSpan>(defaultValue, valueName)
{
    public static string TimeSpanToString(TimeSpan value) => ReactiveStoredLong.LongToString(value.Ticks);

    public static TimeSpan StringToTimeSpan(string text) => TimeSpan.FromTicks(ReactiveStoredLong.StringToLong(text));

    public override TimeSpan Read() => StringToTimeSpan(KeyValueStore.GetString(ValueName, TimeSpanToString(DefaultValue)));

    public override void Write(TimeSpan value) => KeyValueStore.SetString(ValueName, TimeSpanToString(value));
}
