using TolvaricLab.Utility.EnumDictionaries;

namespace TolvaricLab.Utility;

/// <summary>
/// A dictionary kept as a list of entries in insertion order, so that it copies like any other scene data.
/// Lookups are linear; writing a missing key adds nothing and adding a present key keeps the old value.
/// </summary>
[Serializable]
public class ListedDictionary<T1, T2>
{
    public List<KeyValueContainer<T1, T2>> list = new();

    public List<T1> Keys => list.ConvertAll(e => e.Key);

    public List<T2> Values => list.ConvertAll(e => e.Value);

    /// <summary>The first entry's value for <paramref name="key"/>, or the empty value; never adds.</summary>
    public T2 this[T1 key]
    {
        get => TryGetValue(key, out var value) ? value : default!;
        set => SetValue(key, value);
    }

    public void SetValue(T1 key, T2 value)
    {
        var entry = Find(key);
        if (entry is not null)
        {
            entry.Value = value;
        }
    }

    public void Add(T1 key, T2 value)
    {
        if (Find(key) is null)
        {
            list.Add(new KeyValueContainer<T1, T2> { Key = key, Value = value });
        }
    }

    /// <summary>Removes every entry with <paramref name="key"/>.</summary>
    public void Remove(T1 key)
    {
        for (int i = list.Count - 1; i >= 0; i--)
        {
            if (KeyEquals(list[i].Key, key))
            {
                list.RemoveAt(i);
            }
        }
    }

    public bool ContainsKey(T1 key) => Find(key) is not null;

    public bool ContainsValue(T2 value)
    {
        foreach (var entry in list)
        {
            if (EqualityComparer<T2>.Default.Equals(entry.Value, value))
            {
                return true;
            }
        }

        return false;
    }

    public bool TryGetValue(T1 key, out T2 value)
    {
        var entry = Find(key);
        value = entry is null ? default! : entry.Value;
        return entry is not null;
    }

    // The stored key's own equality decides, as the entries were written with it.
    private static bool KeyEquals(T1 stored, T1 key) => stored is null ? key is null : stored.Equals(key);

    protected KeyValueContainer<T1, T2>? Find(T1 key)
    {
        foreach (var entry in list)
        {
            if (KeyEquals(entry.Key, key))
            {
                return entry;
            }
        }

        return null;
    }
}
