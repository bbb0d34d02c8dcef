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

    public List<PresetElementContainer> ElementContainers => elementContainers;

    public string GetName() => name;

    public int GetColorId() => colorDropdown.Value;

    public void SetColorId(int id) => colorDropdown.Value = id;
}
