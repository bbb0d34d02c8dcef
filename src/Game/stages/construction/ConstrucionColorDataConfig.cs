namespace ConstructionMode;

/// <summary>The construction records of every playable colour.</summary>
[AssetMenu("ScriptableObjects/ConstrucionColorDataConfig", FileName = "ConstrucionColorDataConfig")]
public class ConstrucionColorDataConfig : DataAsset
{
    public List<ColorData> colorDataPreset = new();
}
