namespace ProjectSpecific.Utility.ColorSystem.Core;

/// <summary>Marks an object of a model as a coloured part; its meshes are the part's.</summary>
public class ColoredPartMark : ScriptBehaviour
{
    public int id;
    public string partName = string.Empty;

    public int PartId
    {
        get => id;
        set => id = value;
    }

    public string PartName
    {
        get => partName;
        set => partName = value;
    }
}
