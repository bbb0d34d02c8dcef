using ProjectSpecific.Utility.ColorSystem.Core;
using ProjectSpecific.Utility.ColorSystem.Extensions;
using Utility.PrefabProcessor;
using Utility.PrefabProcessor.Atlaser;

namespace ProjectSpecific.Utility.ColorSystem.Data.Variant;

/// <summary>The models whose colour variants are baked, and what the bake starts from.</summary>
[AssetMenu("Tolvaric/Settings/Variant", FileName = "new_variant_settings")]
public class VariantSettings : DataAsset
{
    public List<VariantData> variantsData = new();
    public string prefabsPath = string.Empty;

    /// <summary>The template every coloured template is made from.</summary>
    public ColoredObject? coloredObjectPrefab;
    public VariantCreator? variantCreator;
    public PrefabProcessorSequence? prefabProcessorSequence;
    public MeshAtlaser? meshAtlaser;

    public VariantData AddNewVariantData()
    {
        var data = new VariantData { id = variantsData.FindNewId(), name = variantsData.FindDefaultName(ColorSystemStaticData.DEFAULT_VARIANT_NAME) };
        variantsData.Add(data);
        return data;
    }
}
