using System.Numerics;

namespace Brakkel.Engine;

/// <summary>
/// Triangles to draw: vertex positions with normals, UVs and colours, and one or more sub-meshes of
/// triangle indices (each drawn with its own material). A triangle's front is the side from which
/// <c>Cross(b - a, c - a)</c> points. Every change bumps <see cref="Version"/> so the renderer uploads again.
/// </summary>
public sealed class Mesh : Object, IPhysicsMesh
{
    [SerializeField]
    private Vector3[] positions = [];

    [SerializeField]
    private Vector3[] normalValues = [];

    [SerializeField]
    private Vector2[] uvValues = [];

    [SerializeField]
    private Color[] colorValues = [];

    [SerializeField]
    private int[][] subMeshes = [[]];

    [SerializeField]
    private Bounds boundsValue;

    public Mesh()
    {
        name = "Mesh";
    }

    /// <summary>
    /// A plainer mesh the sun's shadow map draws in this one's place (a box for a studded brick), so the
    /// shadow pass sends fewer triangles; null casts the mesh itself.
    /// </summary>
    public Mesh? shadowCaster { get; set; }

    /// <summary>
    /// True when the mesh's surface is closed toward the sun (boxes, bricks, cylinders): the shadow map then
    /// draws only its faces turned to the sun, which are the ones nearest it anyway, instead of both sides.
    /// </summary>
    public bool closed { get; set; }

    /// <summary>Counts changes; the renderer re-uploads a mesh whose version moved.</summary>
    public int Version { get; private set; }

    public int vertexCount => positions.Length;

    public bool isReadable => true;

    /// <summary>A copy of the positions; setting copies too.</summary>
    public Vector3[] vertices
    {
        get => (Vector3[])positions.Clone();
        set
        {
            positions = value is null ? [] : (Vector3[])value.Clone();
            Changed();
            RecalculateBounds();
        }
    }

    public Vector3[] normals
    {
        get => (Vector3[])normalValues.Clone();
        set => SetAttribute(ref normalValues, value, nameof(normals));
    }

    public Vector2[] uv
    {
        get => (Vector2[])uvValues.Clone();
        set => SetAttribute(ref uvValues, value, nameof(uv));
    }

    public Color[] colors
    {
        get => (Color[])colorValues.Clone();
        set => SetAttribute(ref colorValues, value, nameof(colors));
    }

    /// <summary>Every sub-mesh's triangles one after another; setting makes one sub-mesh.</summary>
    public int[] triangles
    {
        get
        {
            int total = 0;
            foreach (var s in subMeshes)
            {
                total += s.Length;
            }

            var all = new int[total];
            int at = 0;
            foreach (var s in subMeshes)
            {
                s.CopyTo(all, at);
                at += s.Length;
            }

            return all;
        }

        set
        {
            subMeshes = [[]];
            SetTriangles(value, 0);
        }
    }

    public int subMeshCount
    {
        get => subMeshes.Length;
        set
        {
            int count = Math.Max(1, value);
            var resized = new int[count][];
            for (int i = 0; i < count; i++)
            {
                resized[i] = i < subMeshes.Length ? subMeshes[i] : [];
            }

            subMeshes = resized;
            Changed();
        }
    }

    /// <summary>The box around the vertices in the mesh's own space.</summary>
    public Bounds bounds
    {
        get => boundsValue;
        set => boundsValue = value;
    }

    /// <summary>The arrays themselves, for the renderer (no copies).</summary>
    internal ReadOnlySpan<Vector3> Positions => positions;

    internal ReadOnlySpan<Vector3> NormalSpan => normalValues;

    internal ReadOnlySpan<Vector2> UvSpan => uvValues;

    internal ReadOnlySpan<Color> ColorSpan => colorValues;

    internal ReadOnlySpan<int> SubMeshSpan(int index) => subMeshes[index];

    public int[] GetTriangles(int submesh)
    {
        if ((uint)submesh >= (uint)subMeshes.Length)
        {
            Debug.LogError($"Mesh {name} has {subMeshes.Length} sub-meshes, not {submesh + 1}.", this);
            return [];
        }

        return (int[])subMeshes[submesh].Clone();
    }

    /// <summary>The triangles of one sub-mesh; indices must name vertices that exist and come in threes.</summary>
    [System.Runtime.CompilerServices.OverloadResolutionPriority(1)]
    public void SetTriangles(int[] indices, int submesh, bool calculateBounds = true)
    {
        ArgumentNullException.ThrowIfNull(indices);
        if (submesh < 0)
        {
            Debug.LogError($"Mesh {name}: sub-mesh {submesh} does not exist.", this);
            return;
        }

        if (indices.Length % 3 != 0)
        {
            Debug.LogError($"Mesh {name}: {indices.Length} triangle indices are not a whole number of triangles.", this);
            return;
        }

        foreach (int i in indices)
        {
            if ((uint)i >= (uint)positions.Length)
            {
                Debug.LogError($"Mesh {name}: triangle index {i} is out of range for {positions.Length} vertices.", this);
                return;
            }
        }

        if (submesh >= subMeshes.Length)
        {
            subMeshCount = submesh + 1;
        }

        subMeshes[submesh] = (int[])indices.Clone();
        Changed();
        if (calculateBounds)
        {
            RecalculateBounds();
        }
    }

    public void SetTriangles(List<int> indices, int submesh, bool calculateBounds = true) => SetTriangles(indices.ToArray(), submesh, calculateBounds);

    public void SetVertices(List<Vector3> values) => vertices = values.ToArray();

    public void SetNormals(List<Vector3> values) => normals = values.ToArray();

    public void SetColors(List<Color> values) => colors = values.ToArray();

    /// <summary>UV channel 0 only; other channels are not drawn.</summary>
    public void SetUVs(int channel, List<Vector2> values)
    {
        if (channel == 0)
        {
            uv = values.ToArray();
        }
    }

    /// <summary>Empties the mesh.</summary>
    public void Clear()
    {
        positions = [];
        normalValues = [];
        uvValues = [];
        colorValues = [];
        subMeshes = [[]];
        boundsValue = default;
        Changed();
    }

    public void RecalculateBounds()
    {
        if (positions.Length == 0)
        {
            boundsValue = default;
            return;
        }

        var lo = positions[0];
        var hi = positions[0];
        foreach (var p in positions)
        {
            lo = Vector3.Min(lo, p);
            hi = Vector3.Max(hi, p);
        }

        var b = default(Bounds);
        b.SetMinMax(lo, hi);
        boundsValue = b;
    }

    /// <summary>Smooth normals from the triangles: each vertex gets the area-weighted mean of its faces.</summary>
    public void RecalculateNormals()
    {
        var result = new Vector3[positions.Length];
        foreach (var sub in subMeshes)
        {
            for (int t = 0; t + 2 < sub.Length; t += 3)
            {
                int a = sub[t];
                int b = sub[t + 1];
                int c = sub[t + 2];
                var n = Vector3.Cross(positions[b] - positions[a], positions[c] - positions[a]);
                result[a] += n;
                result[b] += n;
                result[c] += n;
            }
        }

        for (int i = 0; i < result.Length; i++)
        {
            result[i] = result[i].LengthSquared() > 1e-20f ? Vector3.Normalize(result[i]) : Vector3.UnitY;
        }

        normalValues = result;
        Changed();
    }

    /// <summary>Kept for scripts that mark meshes they change often; uploads follow the version either way.</summary>
    public void MarkDynamic()
    {
    }

    /// <summary>Kept for scripts; the mesh stays readable.</summary>
    public void UploadMeshData(bool markNoLongerReadable)
    {
    }

    /// <summary>A copy of this mesh under a new name.</summary>
    public Mesh Copy()
    {
        var copy = new Mesh { name = name };
        copy.positions = (Vector3[])positions.Clone();
        copy.normalValues = (Vector3[])normalValues.Clone();
        copy.uvValues = (Vector2[])uvValues.Clone();
        copy.colorValues = (Color[])colorValues.Clone();
        copy.subMeshes = new int[subMeshes.Length][];
        for (int i = 0; i < subMeshes.Length; i++)
        {
            copy.subMeshes[i] = (int[])subMeshes[i].Clone();
        }

        copy.boundsValue = boundsValue;
        copy.shadowCaster = shadowCaster;
        copy.closed = closed;
        return copy;
    }

    /// <summary>Sets every array at once without copying; for builders that made fresh arrays.</summary>
    internal void Assign(Vector3[] newPositions, Vector3[] newNormals, Vector2[] newUvs, Color[] newColors, int[][] newSubMeshes)
    {
        positions = newPositions;
        normalValues = newNormals;
        uvValues = newUvs;
        colorValues = newColors;
        subMeshes = newSubMeshes;
        Changed();
        RecalculateBounds();
    }

    private void SetAttribute<T>(ref T[] field, T[]? value, string what)
    {
        value ??= [];
        if (value.Length != 0 && value.Length != positions.Length)
        {
            Debug.LogError($"Mesh {name}: {value.Length} {what} for {positions.Length} vertices; set the vertices first.", this);
            return;
        }

        field = (T[])value.Clone();
        Changed();
    }

    private void Changed() => Version++;
}
