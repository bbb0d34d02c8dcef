namespace Brakkel.Engine;

/// <summary>The kinds of value the store keeps; a value is read back only as the kind it was written.</summary>
internal enum StoredValueKind : byte
{
    Int,
    Float,
    String,
}

/// <summary>One value in the store together with its kind.</summary>
internal readonly struct StoredValue : IEquatable<StoredValue>
{
    private readonly int intValue;
    private readonly float floatValue;
    private readonly string? stringValue;

    private StoredValue(StoredValueKind kind, int i, float f, string? s)
    {
        Kind = kind;
        intValue = i;
        floatValue = f;
        stringValue = s;
    }

    public StoredValueKind Kind { get; }

    public int Int => intValue;

    public float Float => floatValue;

    public string String => stringValue ?? string.Empty;

    public static StoredValue OfInt(int value) => new(StoredValueKind.Int, value, 0f, null);

    public static StoredValue OfFloat(float value) => new(StoredValueKind.Float, 0, value, null);

    public static StoredValue OfString(string value) => new(StoredValueKind.String, 0, 0f, value);

    /// <summary>Same kind and same value; floats compare by their bits so that NaN and -0 count as written.</summary>
    public bool Equals(StoredValue other) => Kind == other.Kind && Kind switch
    {
        StoredValueKind.Int => intValue == other.intValue,
        StoredValueKind.Float => BitConverter.SingleToInt32Bits(floatValue) == BitConverter.SingleToInt32Bits(other.floatValue),
        _ => string.Equals(stringValue, other.stringValue, StringComparison.Ordinal),
    };

    public override bool Equals(object? obj) => obj is StoredValue other && Equals(other);

    public override int GetHashCode() => HashCode.Combine(Kind, intValue, BitConverter.SingleToInt32Bits(floatValue), stringValue);
}
