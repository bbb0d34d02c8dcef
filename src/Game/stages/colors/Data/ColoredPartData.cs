using ProjectSpecific.Utility.ColorSystem.Base;

namespace ProjectSpecific.Utility.ColorSystem.Data;

/// <summary>A part's meshes in one colour, one entry per level of detail, densest first.</summary>
[Serializable]
public class ColoredPartData : IIdContainer
{
    public int colorId;
    public List<VariantLodData> lodsData = new();

    public int GetId() => colorId;
}
