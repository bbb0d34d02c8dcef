namespace ProjectSpecific.Utility.ColorSystem.Data;

/// <summary>The meshes of one level of detail of a part in one colour.</summary>
[Serializable]
public class VariantLodData
{
    public List<LodMeshData> MeshesData = new();
}
