using ProjectSpecific.Utility.ColorSystem.Helpers;

namespace ProjectSpecific.Utility.ColorSystem.Data;

/// <summary>One mesh of a part's level of detail in one colour, with its pose under the level's container.</summary>
[Serializable]
public class LodMeshData
{
    public string MeshName = string.Empty;
    public Mesh? Mesh;
    public PackedTransform PackedTransform = new();
}
