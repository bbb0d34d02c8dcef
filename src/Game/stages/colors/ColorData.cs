using ProjectSpecific.Utility.ColorSystem.Base;

namespace ProjectSpecific.Utility.ColorSystem.Data;

/// <summary>A participant's colour: its id picks the variant preset of coloured objects, its name the figure materials.</summary>
[Serializable]
public class ColorData : IIdContainer, INameContainer
{
    public int id;
    public string name = string.Empty;

    /// <summary>How the entry shows in lists and swatches.</summary>
    public Color legoColor = Color.white;

    public ColorData()
    {
    }

    public ColorData(int id, string name)
    {
        this.id = id;
        this.name = name;
    }

    public int GetId() => id;

    public string GetName() => name;
}
