using ProjectSpecific.Utility.ColorSystem.Base;
using ProjectSpecific.Utility.ColorSystem.Core;
using ProjectSpecific.Utility.ColorSystem.Data.Variant;

namespace ProjectSpecific.Utility.ColorSystem.Data;

/// <summary>One model to bake: its level-of-detail templates, densest first, and the settings baked from them.</summary>
[Serializable]
public class VariantData : IIdContainer, INameContainer
{
    public int id;
    public bool rebuild;
    public string name = string.Empty;
    public List<GameObject> lodPrefabs = new();
    public ColoredVariantSettings? settings;

    /// <summary>The coloured template the last bake made.</summary>
    public ColoredObject? coloredPrefab;

    public List<GameObject> LodPrefabs => lodPrefabs;

    /// <summary>Baked when it has no settings yet or is asked to be.</summary>
    public bool CanRebuild => settings is null || rebuild;

    public bool CanShowRebuild => settings is not null;

    public int GetId() => id;

    public string GetName() => name;
}
