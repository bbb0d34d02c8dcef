namespace ProjectSpecific.LevelSystem.Cleaner.Core.Base;

/// <summary>How far around the player's car containers are live.</summary>
[Serializable]
public class SettingsBase
{
    /// <summary>Metres ahead of the player within which containers are switched on.</summary>
    public float afterOffset;

    /// <summary>Metres behind the player beyond which containers are switched off.</summary>
    public float beforeOffset;
}
