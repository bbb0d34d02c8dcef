namespace ProjectSpecific.Utility.ColorSystem.Helpers;

/// <summary>Gathers pieces of meshes into one.</summary>
public static class MeshCombiner
{
    /// <summary>The lists a combined mesh is gathered in, turned into a mesh by <see cref="Build"/>.</summary>
    [Serializable]
    public class MeshData
    {
        public List<Vector3> vs = new();
        public List<int> trs = new();
        public List<Vector2> uvs = new();
        public List<Vector3> normals = new();

        /// <summary>A new mesh of one sub-mesh from the lists as they stand.</summary>
        public Mesh Build()
        {
            var mesh = new Mesh();
            mesh.SetVertices(vs);
            mesh.SetUVs(0, uvs);
            mesh.SetTriangles(trs, 0);
            mesh.SetNormals(normals);
            return mesh;
        }
    }
}
