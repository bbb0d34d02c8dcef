namespace Utility.PrefabProcessor.Optimizer;

/// <summary>
/// The working copy of one sub-mesh. Normals, coordinates and colours are carried only when the mesh has
/// them, so a mesh without them never has its missing entries looked up.
/// </summary>
public class MeshData
{
    public Mesh Mesh;
    public List<Vector3> Vertices;
    public List<Vector3> Normals;
    public List<Vector2> Uv;

    /// <summary>Vertex colours, which every generated mesh here is painted with.</summary>
    public List<Color> Colors;
    public List<int> Triangles;

    public MeshData(Mesh mesh, int subMeshIndex)
    {
        Mesh = mesh;
        Vertices = new List<Vector3>(mesh.vertices);
        Normals = new List<Vector3>(mesh.normals);
        Uv = new List<Vector2>(mesh.uv);
        Colors = new List<Color>(mesh.colors);
        Triangles = new List<int>(mesh.GetTriangles(subMeshIndex));
        if (mesh.subMeshCount != 1 || subMeshIndex != 0)
        {
            Compact();
        }
    }

    public bool HasNormals => Normals.Count == Vertices.Count && Normals.Count > 0;

    public bool HasUv => Uv.Count == Vertices.Count && Uv.Count > 0;

    public bool HasColors => Colors.Count == Vertices.Count && Colors.Count > 0;

    /// <summary>
    /// Splits the sub-mesh into pieces of fewer than <paramref name="maxVerticesCount"/> vertices, bottom to top
    /// along the axis. False, and no pieces, when it is small enough already.
    /// </summary>
    public bool TryDivideBy(Vector3 axis, int maxVerticesCount, out List<Mesh> outputMeshes)
    {
        outputMeshes = new List<Mesh>();
        if (Vertices.Count < maxVerticesCount)
        {
            return false;
        }

        int count = Triangles.Count / 3;
        var order = new int[count];
        var keys = new float[count];
        for (int t = 0; t < count; t++)
        {
            order[t] = t;
            float a = Vector3.Dot(Vertices[Triangles[3 * t]], axis);
            float b = Vector3.Dot(Vertices[Triangles[(3 * t) + 1]], axis);
            float c = Vector3.Dot(Vertices[Triangles[(3 * t) + 2]], axis);
            keys[t] = MathF.Max(a, MathF.Max(b, c));
        }

        // A stable sort: triangles on one height keep their order.
        var sorted = order.OrderBy(t => keys[t]).ToArray();
        var piece = new Piece();
        foreach (int t in sorted)
        {
            for (int k = 0; k < 3; k++)
            {
                piece.Add(Triangles[(3 * t) + k]);
            }

            if (piece.Map.Count > maxVerticesCount - 3)
            {
                outputMeshes.Add(CreateFrom(piece));
                piece = new Piece();
            }
        }

        if (piece.Triangles.Count > 0)
        {
            outputMeshes.Add(CreateFrom(piece));
        }

        return true;
    }

    /// <summary>The whole sub-mesh as a mesh of its own.</summary>
    public Mesh Create()
    {
        var all = new Piece();
        foreach (int index in Triangles)
        {
            all.Add(index);
        }

        return CreateFrom(all);
    }

    private Mesh CreateFrom(Piece piece)
    {
        int n = piece.Order.Count;
        var vertices = new Vector3[n];
        var normals = HasNormals ? new Vector3[n] : [];
        var uv = HasUv ? new Vector2[n] : [];
        var colors = HasColors ? new Color[n] : [];
        for (int i = 0; i < n; i++)
        {
            int source = piece.Order[i];
            vertices[i] = Vertices[source];
            if (HasNormals)
            {
                normals[i] = Normals[source];
            }

            if (HasUv)
            {
                uv[i] = Uv[source];
            }

            if (HasColors)
            {
                colors[i] = Colors[source];
            }
        }

        var mesh = new Mesh { name = Mesh.name, closed = Mesh.closed };
        mesh.vertices = vertices;
        mesh.normals = normals;
        mesh.uv = uv;
        mesh.colors = colors;
        mesh.triangles = piece.Triangles.ToArray();
        return mesh;
    }

    private void Compact()
    {
        var piece = new Piece();
        foreach (int index in Triangles)
        {
            piece.Add(index);
        }

        Vertices = Pick(Vertices, piece.Order);
        Normals = PickIfWhole(Normals, piece.Order);
        Uv = PickIfWhole(Uv, piece.Order);
        Colors = PickIfWhole(Colors, piece.Order);
        Triangles = piece.Triangles;
    }

    /// <summary>The values at the indexes, or none when the mesh has fewer of them than it has vertices.</summary>
    private static List<T> PickIfWhole<T>(List<T> values, List<int> order)
    {
        foreach (int index in order)
        {
            if (index >= values.Count)
            {
                return new List<T>();
            }
        }

        return Pick(values, order);
    }

    private static List<T> Pick<T>(List<T> values, List<int> order)
    {
        var picked = new List<T>(order.Count);
        foreach (int index in order)
        {
            picked.Add(values[index]);
        }

        return picked;
    }

    /// <summary>Triangles renumbered in order of first use, with the source index of each new vertex.</summary>
    private sealed class Piece
    {
        public readonly Dictionary<int, int> Map = new();
        public readonly List<int> Order = new();
        public readonly List<int> Triangles = new();

        public void Add(int source)
        {
            if (!Map.TryGetValue(source, out int index))
            {
                index = Order.Count;
                Map[source] = index;
                Order.Add(source);
            }

            Triangles.Add(index);
        }
    }
}
