using System.Numerics;
using Raylib_cs;
using EngineMesh = Brakkel.Engine.Mesh;
using RlMesh = Raylib_cs.Mesh;

namespace Brakkel.Engine.Desktop;

/// <summary>
/// The GPU copies of meshes: each sub-mesh uploaded once as its own vertex array, and again only when the
/// mesh's version moves. Meshes neither drawn nor prepared for a while (or destroyed) are let go.
/// </summary>
internal sealed unsafe class GpuMeshCache : IDisposable
{
    private const int SweepEvery = 300;
    private const int KeepUnused = 600;

    private readonly Dictionary<EngineMesh, Entry> entries = new(ReferenceEqualityComparer.Instance);
    private readonly List<EngineMesh> stale = new();
    private int[] remap = new int[1024];
    private int[] order = new int[1024];
    private int frame;

    /// <summary>How many sub-meshes were uploaded since the cache was made (tests watch it).</summary>
    public int UploadCount { get; private set; }

    /// <summary>Starts a frame: meshes asked for from now on count as used in it.</summary>
    public void NewFrame() => frame++;

    /// <summary>An uploaded sub-mesh, uploading the mesh first if it changed; false when the sub-mesh is missing or empty.</summary>
    public bool TryGetPart(EngineMesh mesh, int subMesh, out RlMesh part)
    {
        var parts = Get(mesh);
        if (subMesh < parts.Length && parts[subMesh].VertexCount > 0)
        {
            part = parts[subMesh];
            return true;
        }

        part = default;
        return false;
    }

    /// <summary>
    /// Uploads a mesh no frame has asked for yet, ahead of its first draw; one already here only counts as
    /// used, so a live renderer's mesh out of view is not let go. True when something went up now.
    /// </summary>
    public bool Prepare(EngineMesh mesh)
    {
        if (entries.TryGetValue(mesh, out var entry))
        {
            entry.LastUsed = frame;
            return false;
        }

        int before = UploadCount;
        Get(mesh);
        return UploadCount != before;
    }

    /// <summary>The uploaded sub-meshes of a mesh, uploading first if it changed; empty parts have no vertices.</summary>
    private RlMesh[] Get(EngineMesh mesh)
    {
        if (!entries.TryGetValue(mesh, out var entry))
        {
            entry = new Entry { Version = int.MinValue, Parts = [] };
            entries[mesh] = entry;
        }

        entry.LastUsed = frame;
        if (entry.Version != mesh.Version)
        {
            Unload(entry);
            entry.Parts = new RlMesh[mesh.subMeshCount];
            for (int s = 0; s < entry.Parts.Length; s++)
            {
                entry.Parts[s] = Upload(mesh, s);
            }

            entry.Version = mesh.Version;
        }

        return entry.Parts;
    }

    /// <summary>Lets go of meshes that died or were neither drawn nor prepared for a while; cheap to call every frame.</summary>
    public void Sweep()
    {
        if (frame % SweepEvery != 0)
        {
            return;
        }

        stale.Clear();
        foreach (var (mesh, entry) in entries)
        {
            if (mesh.IsDestroyed || frame - entry.LastUsed > KeepUnused)
            {
                stale.Add(mesh);
            }
        }

        foreach (var mesh in stale)
        {
            Unload(entries[mesh]);
            entries.Remove(mesh);
        }
    }

    public void Dispose()
    {
        foreach (var entry in entries.Values)
        {
            Unload(entry);
        }

        entries.Clear();
    }

    private static void Unload(Entry entry)
    {
        foreach (var part in entry.Parts)
        {
            if (part.VertexCount > 0)
            {
                Raylib.UnloadMesh(part);
            }
        }

        entry.Parts = [];
    }

    private RlMesh Upload(EngineMesh mesh, int subMesh)
    {
        var tris = mesh.SubMeshSpan(subMesh);
        var positions = mesh.Positions;
        if (tris.Length < 3 || positions.Length == 0)
        {
            return default;
        }

        var normals = mesh.NormalSpan;
        var uvs = mesh.UvSpan;
        var colors = mesh.ColorSpan;
        if (remap.Length < positions.Length)
        {
            remap = new int[positions.Length * 2];
            order = new int[positions.Length * 2];
        }

        // Only the vertices this sub-mesh uses go up, renumbered in order of first use.
        Array.Fill(remap, -1, 0, positions.Length);
        int unique = 0;
        foreach (int index in tris)
        {
            if (remap[index] < 0)
            {
                remap[index] = unique;
                order[unique++] = index;
            }
        }

        // Index buffers are 16-bit: larger parts are drawn without indices.
        bool indexed = unique <= ushort.MaxValue;
        int count = indexed ? unique : tris.Length;
        var rm = new RlMesh
        {
            VertexCount = count,
            TriangleCount = tris.Length / 3,
            Vertices = Raylib.New<float>((uint)(count * 3)),
            Normals = Raylib.New<float>((uint)(count * 3)),
            TexCoords = Raylib.New<float>((uint)(count * 2)),
            Colors = Raylib.New<byte>((uint)(count * 4)),
        };

        for (int v = 0; v < count; v++)
        {
            int source = indexed ? order[v] : tris[v];
            var p = positions[source];
            var n = source < normals.Length ? normals[source] : Vector3.UnitY;
            var uv = source < uvs.Length ? uvs[source] : Vector2.Zero;
            var c = source < colors.Length ? colors[source] : Color.white;
            rm.Vertices[(v * 3) + 0] = p.X;
            rm.Vertices[(v * 3) + 1] = p.Y;
            rm.Vertices[(v * 3) + 2] = p.Z;
            rm.Normals[(v * 3) + 0] = n.X;
            rm.Normals[(v * 3) + 1] = n.Y;
            rm.Normals[(v * 3) + 2] = n.Z;
            rm.TexCoords[(v * 2) + 0] = uv.X;
            rm.TexCoords[(v * 2) + 1] = uv.Y;
            rm.Colors[(v * 4) + 0] = Color32.ToByte(c.r);
            rm.Colors[(v * 4) + 1] = Color32.ToByte(c.g);
            rm.Colors[(v * 4) + 2] = Color32.ToByte(c.b);
            rm.Colors[(v * 4) + 3] = Color32.ToByte(c.a);
        }

        if (indexed)
        {
            rm.Indices = Raylib.New<ushort>((uint)tris.Length);
            for (int i = 0; i < tris.Length; i++)
            {
                rm.Indices[i] = (ushort)remap[tris[i]];
            }
        }

        Raylib.UploadMesh(ref rm, false);
        UploadCount++;
        return rm;
    }

    private sealed class Entry
    {
        public int Version;
        public RlMesh[] Parts = [];
        public int LastUsed;
    }
}
