using TolvaricLab.Utility;
using TolvaricLab.Utility.EnumDictionaries;

namespace Extensions;

/// <summary>
/// A serialisable list of key-value entries in insertion order. Unlike the listed dictionary it stands on,
/// reading a missing key adds it with a new value; writing a missing key still does nothing.
/// </summary>
[Serializable]
public class KeyValueList<TKey, TValue> : ListedDictionary<TKey, TValue>
    where TValue : new()
{
    public string name = "List";

    public KeyValueList(string name)
    {
        this.name = name;
    }

    public new TValue this[TKey key]
    {
        get
        {
            var entry = Find(key);
            if (entry is not null)
            {
                return entry.Value;
            }

            var made = new TValue();
            list.Add(new KeyValueContainer<TKey, TValue> { Key = key, Value = made });
            return made;
        }

        set => SetValue(key, value);
    }

    public void Clear() => list = new List<KeyValueContainer<TKey, TValue>>();
}
