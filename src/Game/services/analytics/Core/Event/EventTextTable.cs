namespace Tolvaric.SDK.Analytics.Runtime.Core.Event;

/// <summary>The texts an event sends for the values of one enumeration; a value without a text cannot be sent.</summary>
public sealed class EventTextTable<TEnum>
    where TEnum : struct, Enum
{
    private readonly Dictionary<TEnum, string> texts;

    public EventTextTable(Dictionary<TEnum, string> texts)
    {
        this.texts = texts;
    }

    /// <summary>The value's text; throws for a value the table does not hold.</summary>
    public string this[TEnum value] =>
        texts.TryGetValue(value, out string? text)
            ? text
            : throw new InvalidOperationException($"no text for {typeof(TEnum).Name}.{value}");
}
