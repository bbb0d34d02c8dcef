namespace Brakkel.Engine;

/// <summary>
/// Ints, floats and strings kept by key between runs, in "store.json" in the data folder. Changes reach the file
/// by themselves at the end of a frame that loaded a scene and otherwise at most once a second, and at once on
/// <see cref="Save"/> or an orderly exit. A value is read back only as the kind it was written: asking for
/// another kind gives the default.
/// </summary>
public static class KeyValueStore
{
    private static KeyValueStoreState State => EngineContext.Current.GetSystem<KeyValueStoreState>();

    /// <summary>A key was set to a new value or deleted (once per key on <see cref="DeleteAll"/>). Cleared with each run.</summary>
    public static event Action<string>? KeyChanged
    {
        add => State.KeyChanged += value;
        remove => State.KeyChanged -= value;
    }

    public static void SetInt(string key, int value)
    {
        if (IsValid(key))
        {
            State.Set(key, StoredValue.OfInt(value));
        }
    }

    public static int GetInt(string key, int defaultValue = 0)
        => TryGet(key, StoredValueKind.Int, out var value) ? value.Int : defaultValue;

    public static void SetFloat(string key, float value)
    {
        if (IsValid(key))
        {
            State.Set(key, StoredValue.OfFloat(value));
        }
    }

    public static float GetFloat(string key, float defaultValue = 0f)
        => TryGet(key, StoredValueKind.Float, out var value) ? value.Float : defaultValue;

    /// <summary>Stores a string; null is stored as the empty string.</summary>
    public static void SetString(string key, string? value)
    {
        if (IsValid(key))
        {
            State.Set(key, StoredValue.OfString(value ?? string.Empty));
        }
    }

    public static string GetString(string key, string defaultValue = "")
        => TryGet(key, StoredValueKind.String, out var value) ? value.String : defaultValue;

    /// <summary>True when the key holds a value of any kind.</summary>
    public static bool HasKey(string key) => IsValid(key) && State.Has(key);

    public static void DeleteKey(string key)
    {
        if (IsValid(key))
        {
            State.Delete(key);
        }
    }

    public static void DeleteAll() => State.DeleteAll();

    /// <summary>Writes the store file now if anything changed since the last write.</summary>
    public static void Save() => State.Flush();

    private static bool TryGet(string key, StoredValueKind kind, out StoredValue value)
    {
        if (IsValid(key) && State.TryGet(key, out value) && value.Kind == kind)
        {
            return true;
        }

        value = default;
        return false;
    }

    private static bool IsValid(string key)
    {
        if (key is null)
        {
            Debug.LogError("A store key must not be null.");
            return false;
        }

        return true;
    }
}
