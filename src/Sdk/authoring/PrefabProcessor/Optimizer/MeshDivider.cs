/*
 * Cuts a mesh that reaches the vertex limit into smaller meshes by handing each sub-mesh that has
 * a triangle to MeshData. The short overload forwards to the long one with a throwaway index list.
 * The long one appends to the caller's lists, one sub-mesh index per piece, so the lists match by
 * index only if they start at equal length.
 */
namespace Utility.PrefabProcessor.Optimizer;

/// <summary>Splits a mesh over the vertex limit into pieces, sub-mesh by sub-mesh, bottom to top.</summary>
public static class MeshDivider
{
    public static bool TryDivide(Mesh mesh, DivideSettings settings, out List<Mesh> dividedMeshes)
    {
        dividedMeshes = new List<Mesh>();
        return TryDivide(mesh, settings, dividedMeshes, new List<int>());
    }

    /// <summary>As <see cref="TryDivide(Mesh, DivideSettings, out List{Mesh})"/>, also telling each piece's sub-mesh.</summary>
    public static bool TryDivide(Mesh mesh, DivideSettings settings, List<Mesh> dividedMeshes, List<int> subMeshOfPiece)
    {
        if (mesh.vertexCount < settings.MaxVerticesNumber)
        {
            return false;
        }

        for (int s = 0; s < mesh.subMeshCount; s++)
        {
            if (mesh.GetTriangles(s).Length < 3)
            {
                continue;
            }

            var data = new MeshData(mesh, s);
            if (data.TryDivideBy(Vector3.UnitY, settings.MaxVerticesNumber, out var pieces))
            {
                dividedMeshes.AddRange(pieces);
                for (int i = 0; i < pieces.Count; i++)
                {
                    subMeshOfPiece.Add(s);
                }
            }
            else
            {
                // A sub-mesh below the limit still becomes one piece, because the pieces together
                // stand in for the whole mesh.
                dividedMeshes.Add(data.Create());
                subMeshOfPiece.Add(s);
            }
        }

        return true;
    }
}
