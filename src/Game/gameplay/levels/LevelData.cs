namespace Tolvaric.SDK.LevelsDistribution.Data;

/// <summary>The setting a level is dressed in; carried with its record.</summary>
public enum LevelSettingsType
{
    None = 0,
    Default = 1,
    Safari = 2,
    Cosmo = 3,
    Magic = 4,
}

/// <summary>One entry of the level list: the number shown to the player and the scene to load.</summary>
[Serializable]
public class LevelData
{
    /// <summary>The level number shown to the player.</summary>
    public int number;

    /// <summary>The level's scene name, which is also the stored progress marker.</summary>
    public string name = string.Empty;

    public LevelSettingsType setting;

    public LevelData()
    {
    }

    public LevelData(int number, string name, LevelSettingsType setting = LevelSettingsType.None)
    {
        this.number = number;
        this.name = name;
        this.setting = setting;
    }

    public override string ToString() => name;
}
