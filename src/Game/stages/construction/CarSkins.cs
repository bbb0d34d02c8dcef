using Tolvaric.Quendor;

/// <summary>The car body templates, one per <see cref="CarSkinType"/> below <see cref="CarSkinType.None"/>, in that order.</summary>
[AssetMenu("ScriptableObjects/CarSkins", FileName = "CarSkins")]
public class CarSkins : DataAsset
{
    public List<CarCharacter> skins = new();
}
