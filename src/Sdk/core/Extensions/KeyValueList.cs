namespace Extensions;

/// <summary>
/// A serialisable list of key-value entries in insertion order. Reading a missing key adds it with a new value;
/// writing a missing key does nothing.
/// </summary>
[Serializable]
public class KeyValueList<TKey, TValue>
    where TValue : new()
{
    public List<KeyValueContainer<TKey, TValue>> list = new();
    public string name = "List";

    public KeyValueList(string name)
    {
        this.name = name;
    }

    public List<TKey> Keys => list.Select(e => e.Key).ToList();

    public List<TValue> Values => list.Select(e => e.Value).ToList();

    public TValue this[TKey key]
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

    public void SetValue(TKey key, TValue value)
    {
        var entry = Find(key);
        if (entry is not null)
        {
            entry.Value = value;
        }
    }

    public void Add(TKey key, TValue value)
    {
        if (Find(key) is null)
        {
            list.Add(new KeyValueContainer<TKey, TValue> { Key = key, Value = value });
        }
    }

    public void Remove(TKey key) => list.RemoveAll(e => EqualityComparer<TKey>.Default.Equals(e.Key, key));

    public bool ContainsKey(TKey key) => Find(key) is not null;

    public bool ContainsValue(TValue value) => list.Exists(e => EqualityComparer<TValue>.Default.Equals(e.Value, value));

    public bool TryGetValue(TKey key, out TValue value)
    {
        var entry = Find(key);
        value = entry is null ? default! : entry.Value;
        return entry is not null;
    }

    public void Clear() => list = new List<KeyValueContainer<TKey, TValue>>();

    private KeyValueContainer<TKey, TValue>? Find(TKey key)
    {
        foreach (var entry in list)
        {
            if (EqualityComparer<TKey>.Default.Equals(entry.Key, key))
            {
                return entry;
            }
        }

        return null;
    }
}
