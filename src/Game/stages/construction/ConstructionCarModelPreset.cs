/// <summary>How many blocks a construction car needs and how much of its body the last block shows.</summary>
[AssetMenu("ScriptableObjects/ConstructionMode/CarModelPreset", FileName = "CarModelPreset")]
public class ConstructionCarModelPreset : DataAsset
{
    /// <summary>Kept with the preset's data; the car does not read it.</summary>
    public int partsPerBlock = 5;

    /// <summary>Kept with the preset's data; the car does not read it.</summary>
    public int partsToBuildComplete = 30;

    /// <summary>Blocks the car needs to be built; must be above 0.</summary>
    public int blocksCount;

    /// <summary>The share of the body's details shown once the last block has arrived (1 shows them all).</summary>
    public float buildCompleteCount;
}
