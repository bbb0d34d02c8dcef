namespace Extensions;

/// <summary>One entry of a <see cref="KeyValueList{TKey, TValue}"/>.</summary>
[Serializable]
public class KeyValueContainer<TKey, TValue>
{
    public TKey Key = default!;
    public TValue Value = default!;
}
