namespace UI.Screens.Scripts;

/// <summary>The nicknames the standings give the bots.</summary>
[AssetMenu("Tolvaric/LeaderboardPreset", FileName = "LeaderboardPreset")]
public class LeaderboardPreset : DataAsset
{
    public List<string> names = new();

    public List<string> Names => names;
}
