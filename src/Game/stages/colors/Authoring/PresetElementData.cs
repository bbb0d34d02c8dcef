/*
 * Ties a part's id to its name; the bake makes one per distinct part, and the check looks parts up
 * in each preset by this id, not by name.
 */
using ProjectSpecific.Utility.ColorSystem.Base;

namespace ProjectSpecific.Utility.ColorSystem.Data.Variant;

/// <summary>A part a preset colours: its id and name.</summary>
[Serializable]
public class PresetElementData : IIdContainer, INameContainer
{
    public int id;
    public string name = string.Empty;

    public PresetElementData()
    {
    }

    public PresetElementData(int partId, string partName)
    {
        id = partId;
        name = partName;
    }

    public int GetId() => id;

    public string GetName() => name;
}
