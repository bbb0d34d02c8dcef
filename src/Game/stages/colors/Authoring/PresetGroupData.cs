/*
 * Collects the parts found under tags of one name; the bake looks the group up by that name, makes
 * it with an empty list and appends each part as it meets it.
 */
using ProjectSpecific.Utility.ColorSystem.Base;

namespace ProjectSpecific.Utility.ColorSystem.Data.Variant;

/// <summary>A named group of parts that a preset colours together.</summary>
[Serializable]
public class PresetGroupData : INameContainer
{
    public string name = string.Empty;
    public List<PresetElementData> elementsData = new();

    public PresetGroupData()
    {
    }

    public PresetGroupData(string groupName, List<PresetElementData> elements)
    {
        name = groupName;
        elementsData = elements;
    }

    public List<PresetElementData> ElementsData => elementsData;

    public string GetName() => name;
}
