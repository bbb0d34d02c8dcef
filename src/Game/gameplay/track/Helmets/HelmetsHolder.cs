using ProjectSpecific.Helmets;

/// <summary>The helmets a level's bots wear, indexed by helmet id.</summary>
[AssetMenu("HelmetsHolder", FileName = "HelmetsHolder")]
public class HelmetsHolder : DataAsset
{
    public List<CharacterHelmet> helmets = new();
}
