namespace TolvaricLab.Utility.EnumDictionaries;

/// <summary>One entry of a <see cref="TolvaricLab.Utility.ListedDictionary{T1, T2}"/> or a keyed list.</summary>
[Serializable]
public class KeyValueContainer<T1, T2>
{
    public T1 Key = default!;
    public T2 Value = default!;
}
