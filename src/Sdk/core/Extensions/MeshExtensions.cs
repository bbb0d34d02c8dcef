namespace Extensions;

/// <summary>The game's sub-mesh and texture-coordinate helpers.</summary>
public static class MeshExtensions
{
    /// <summary>Moves every sub-mesh's triangles into sub-mesh 0, in order, leaving one sub-mesh.</summary>
    public static Mesh CombineSubMeshes(this Mesh mesh)
    {
        var all = new List<int>(mesh.GetTriangles(0));
        for (int i = 1; i < mesh.subMeshCount; i++)
        {
            all.AddRange(mesh.GetTriangles(i));
            mesh.SetTriangles(Array.Empty<int>(), i, false);
        }

        mesh.SetTriangles(all.ToArray(), 0);
        mesh.subMeshCount = 1;
        return mesh;
    }

    /// <summary>
    /// Moves one sub-mesh's triangles (index 1 to count − 1) into sub-mesh 0; when it was the last one the count
    /// drops to its index. Any other index leaves the mesh as it is.
    /// </summary>
    public static Mesh CombineSubMesh(this Mesh mesh, int subMeshIndex)
    {
        int count = mesh.subMeshCount;
        if (subMeshIndex < 1 || subMeshIndex >= count)
        {
            return mesh;
        }

        var all = new List<int>(mesh.GetTriangles(0));
        all.AddRange(mesh.GetTriangles(subMeshIndex));
        mesh.SetTriangles(Array.Empty<int>(), subMeshIndex, false);
        mesh.SetTriangles(all.ToArray(), 0);
        if (subMeshIndex == count - 1)
        {
            mesh.subMeshCount = subMeshIndex;
        }

        return mesh;
    }

    /// <summary>Gives every triangle the three corners of one atlas cell: a at bottom-left, b bottom-right, c top-right.</summary>
    public static Mesh SetSubMeshesUV(this Mesh mesh, Vector2 center, Vector2 borderSize)
        => SetSubMeshesUV(mesh, center, borderSize, null);

    /// <summary>As the plain form, skipping every triangle whose coordinates <paramref name="isCorrectUV"/> accepts.</summary>
    public static Mesh SetSubMeshesUV(this Mesh mesh, Vector2 center, Vector2 borderSize, Func<Vector2, Vector2, Vector2, bool>? isCorrectUV)
    {
        for (int i = 0; i < mesh.subMeshCount; i++)
        {
            SetSubMeshUV(mesh, i, center, borderSize, isCorrectUV);
        }

        return mesh;
    }

    public static Mesh SetSubMeshUV(this Mesh mesh, int subMeshIndex, Vector2 center, Vector2 borderSize)
        => SetSubMeshUV(mesh, subMeshIndex, center, borderSize, null);

    /// <summary>The cell corners for one sub-mesh; an index outside the sub-meshes leaves the mesh as it is.</summary>
    public static Mesh SetSubMeshUV(this Mesh mesh, int subMeshIndex, Vector2 center, Vector2 borderSize, Func<Vector2, Vector2, Vector2, bool>? isCorrectUV)
    {
        if (subMeshIndex < 0 || subMeshIndex >= mesh.subMeshCount)
        {
            return mesh;
        }

        var uv = mesh.uv;
        if (uv.Length != mesh.vertexCount)
        {
            Array.Resize(ref uv, mesh.vertexCount);
        }

        var half = borderSize * 0.5f;
        var triangles = mesh.GetTriangles(subMeshIndex);
        for (int t = 0; t + 2 < triangles.Length; t += 3)
        {
            int a = triangles[t];
            int b = triangles[t + 1];
            int c = triangles[t + 2];
            if (isCorrectUV is not null && isCorrectUV(uv[a], uv[b], uv[c]))
            {
                continue;
            }

            uv[a] = center + new Vector2(-half.X, -half.Y);
            uv[b] = center + new Vector2(half.X, -half.Y);
            uv[c] = center + new Vector2(half.X, half.Y);
        }

        mesh.uv = uv;
        return mesh;
    }
}
