using System.Globalization;

namespace Tolvaric.SDK.Systems;

/// <summary>
/// Stores values in the key-value store under "{type full name}{salt}" as binary-value text, flushing the store
/// after every write and delete. A first read of a missing key stores the type's default under it.
/// </summary>
public static class PrefsSaver
{
    public static string GetPrefsName<T>(string salt) => string.Format(CultureInfo.InvariantCulture, "{0}{1}", typeof(T).FullName, salt);

    public static void Serialize<T>(T data, string salt)
    {
        KeyValueStore.SetString(GetPrefsName<T>(salt), DataSerializer.Serialize(data));
        KeyValueStore.Save();
    }

    public static T Deserialize<T>(string salt)
    {
        string key = GetPrefsName<T>(salt);
        if (KeyValueStore.HasKey(key))
        {
            return DataSerializer.Deserialize<T>(KeyValueStore.GetString(key));
        }

        var made = typeof(T).IsValueType ? default! : Activator.CreateInstance<T>();
        Serialize(made, salt);
        return made;
    }

    public static bool HasData<T>(string salt) => KeyValueStore.HasKey(GetPrefsName<T>(salt));

    public static void ClearData<T>(string salt)
    {
        KeyValueStore.DeleteKey(GetPrefsName<T>(salt));
        KeyValueStore.Save();
    }
}
