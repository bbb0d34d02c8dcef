using ProjectSpecific.Utility.ColorSystem.Base;
using ProjectSpecific.Utility.ColorSystem.Helpers;

namespace ProjectSpecific.Utility.ColorSystem.Data.Variant;

/// <summary>A named group of parts in a preset, with the group's colour.</summary>
[Serializable]
public class PresetGroupContainer : INameContainer
{
    public string name = string.Empty;
    public ColorDropdown colorDropdown = new();
    public List<PresetElementContainer> elementContainers = new();

    public PresetGroupContainer()
    {
    }

    /// <summary>A group in colour 0 with a new container, in colour 0, per element.</summary>
    public PresetGroupContainer(PresetGroupData data)
    {
        name = data.name;
        foreach (var element in data.elementsData)
        {
            elementContainers.Add(new PresetElementContainer(element.id, element.name));
        }
    }

    public List<PresetElementContainer> ElementContainers => elementContainers;

    public string GetName() => name;

    public int GetColorId() => colorDropdown.Value;

    public void SetColorId(int id) => colorDropdown.Value = id;
}
