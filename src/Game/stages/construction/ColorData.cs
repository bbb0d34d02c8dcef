using Tolvaric.SDK.ItemSpawner;
using Tolvaric.SDK.StackFeature;

namespace ConstructionMode;

/// <summary>
/// What a colour is made of in the construction stage: the figure's materials and the block template of the
/// colour. (Only what the colour system reads for now; the construction stage completes it.)
/// </summary>
[Serializable]
public class ColorData
{
    public StackColorType colorType;
    public Material? generalMaterial;
    public Material? tshirtMaterial;
    public SpawningItem? spawningItem;
}
