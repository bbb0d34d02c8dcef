using System.Globalization;

namespace ProjectSpecific.AbilitySystem.Core;

/// <summary>Keeps each ability's bought level in the key-value store, under the prefix and the ability's id.</summary>
public class AbilitySaver
{
    public string prefsPrefix = "Ability_Level";

    public string GetPrefsName(int id) => prefsPrefix + "_" + id.ToString(CultureInfo.InvariantCulture);

    /// <summary>The stored level; a first read stores 0 and flushes, so the key exists from then on.</summary>
    public int GetCurrentLevel(int abilityId)
    {
        string key = GetPrefsName(abilityId);
        if (!KeyValueStore.HasKey(key))
        {
            KeyValueStore.SetInt(key, 0);
            KeyValueStore.Save();
        }

        return KeyValueStore.GetInt(key);
    }

    public void SetLevel(int abilityId, int level)
    {
        KeyValueStore.SetInt(GetPrefsName(abilityId), level);
        KeyValueStore.Save();
    }
}
