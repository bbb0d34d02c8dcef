namespace Tolvaric.Brakkel.GameplayFramework;

/// <summary>The participants of a level: entry 0 is the player, every further entry one bot.</summary>
[AssetMenu("ScriptableObjects/Brakkel/PlayersConfig", FileName = "PlayersConfig")]
public class PlayersConfig : DataAsset
{
    /// <summary>Not read: the number of participants is the length of <see cref="playersData"/>.</summary>
    public int botsCount;

    public List<PlayerConfig>? playersData = new();

    public int BotsCount => botsCount;

    public List<PlayerConfig>? PlayersData => playersData;
}
