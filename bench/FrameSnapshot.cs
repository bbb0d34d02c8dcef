/*
 * Take fills a snapshot in one go: it asks the renderer for its last draws, groups them with Group
 * into batches, then reads camera, sun, ambient, fog and screen size from the engine's current
 * state. Group turns each sub-mesh it meets for the first time into a MeshData and collects the
 * model matrices of equal draws in one Batch. Both batch lists point into the shared Meshes list
 * by index. Triangles, Instances and Heaviest only sum over a batch list of the same snapshot.
 */
using System.Numerics;
using Brakkel.Engine.Desktop;

namespace Brakkel.Bench;

/// <summary>
/// One frame of the window as plain data: the meshes it drew with their colours and model matrices, the
/// shadow casters, the camera's and the sun's view, the lighting and the fog. Enough to draw the same frame
/// with nothing of the engine.
/// </summary>
internal sealed class FrameSnapshot
{
    /// <summary>
    /// A Batch's Mesh is a position in this list, so entries may be appended but not removed or
    /// reordered once batches exist.
    /// </summary>
    public List<MeshData> Meshes { get; } = new();

    /// <summary>Runs of one mesh in one colour: what the lit pass draws.</summary>
    public List<Batch> Seen { get; } = new();

    /// <summary>Runs of one mesh: what the shadow pass draws.</summary>
    public List<Batch> Casters { get; } = new();

    public Matrix4x4 WorldToClip { get; private set; }

    public Matrix4x4 ShadowViewProjection { get; private set; }

    public int ShadowMapSize { get; private set; }

    public Vector3 Eye { get; private set; }

    public Vector3 SunDirection { get; private set; }

    public Vector3 SunColor { get; private set; }

    public float ShadowStrength { get; private set; }

    public Vector3 AmbientSky { get; private set; }

    public Vector3 AmbientEquator { get; private set; }

    public Vector3 AmbientGround { get; private set; }

    public Vector3 FogColor { get; private set; }

    public Vector2 FogRange { get; private set; }

    public int Width { get; private set; }

    public int Height { get; private set; }

    public int Triangles(List<Batch> batches)
    {
        int sum = 0;
        foreach (var b in batches)
        {
            // Three indices make a triangle and each model matrix draws them all again: 36 indices
            // with 5 models give 12 * 5 = 60.
            sum += Meshes[b.Mesh].Indices.Length / 3 * b.Models.Count;
        }

        return sum;
    }

    public int Instances(List<Batch> batches)
    {
        int sum = 0;
        foreach (var b in batches)
        {
            sum += b.Models.Count;
        }

        return sum;
    }

    /// <summary>The meshes that send the most triangles in <paramref name="batches"/>, with their share, most first.</summary>
    public string Heaviest(List<Batch> batches, int count)
    {
        var byMesh = new Dictionary<string, int>(StringComparer.Ordinal);
        foreach (var b in batches)
        {
            var name = Meshes[b.Mesh].Name;
            // Shares add up by name, so sub-meshes of one mesh, or different meshes of the same
            // name, appear as one entry.
            byMesh[name] = byMesh.GetValueOrDefault(name) + (Meshes[b.Mesh].Indices.Length / 3 * b.Models.Count);
        }

        var top = byMesh.OrderByDescending(p => p.Value).Take(count).Select(p => string.Create(System.Globalization.CultureInfo.InvariantCulture, $"{p.Key} {p.Value}"));
        return string.Join(", ", top);
    }

    /// <summary>What <paramref name="renderer"/> drew for the last camera of the frame just drawn.</summary>
    public static FrameSnapshot Take(SceneRenderer renderer)
    {
        var shot = new FrameSnapshot();
        var seen = new List<DrawnMesh>();
        var casters = new List<DrawnMesh>();
        renderer.CopyLastDraws(seen, casters);
        // Shared by both Group calls, so that a sub-mesh that is both seen and casting a shadow is
        // copied once and has the same index in both lists.
        var ids = new Dictionary<(Mesh, int), int>();
        shot.Group(seen, ids, shot.Seen, byColour: true);
        shot.Group(casters, ids, shot.Casters, byColour: false);

        // A main camera must exist, as its matrices and position are read without a check.
        var camera = Camera.main!;
        // View comes before projection because System.Numerics matrices transform row vectors;
        // swapping the two gives a wrong clip matrix.
        shot.WorldToClip = camera.worldToCameraMatrix * camera.projectionMatrix;
        shot.Eye = camera.transform.position;
        shot.ShadowViewProjection = renderer.ShadowViewProjection;
        shot.ShadowMapSize = renderer.ShadowMapSize;
        // The first enabled directional light found counts as the sun. Without one the direction
        // is straight down, and the colour and shadow strength are zero.
        Light? sun = null;
        foreach (var light in Object.FindObjectsOfType<Light>())
        {
            if (light.type == LightType.Directional && light.isActiveAndEnabled)
            {
                sun = light;
                break;
            }
        }

        shot.SunDirection = sun?.transform.forward ?? -Vector3.UnitY;
        shot.SunColor = sun is null ? Vector3.Zero : Rgb(sun.color) * sun.intensity;
        shot.ShadowStrength = sun?.shadowStrength ?? 0f;
        float ambient = RenderSettings.ambientIntensity;
        // In flat mode the one ambient light fills sky, equator and ground alike, so whoever draws
        // the snapshot needs no separate flat case.
        bool flat = RenderSettings.ambientMode == AmbientMode.Flat;
        shot.AmbientSky = Rgb(flat ? RenderSettings.ambientLight : RenderSettings.ambientSkyColor) * ambient;
        shot.AmbientEquator = Rgb(flat ? RenderSettings.ambientLight : RenderSettings.ambientEquatorColor) * ambient;
        shot.AmbientGround = Rgb(flat ? RenderSettings.ambientLight : RenderSettings.ambientGroundColor) * ambient;
        shot.FogColor = Rgb(RenderSettings.fogColor);
        // With fog off, the range starts a million units away, so nothing nearer is fogged and no
        // on/off flag is needed.
        shot.FogRange = RenderSettings.fog ? new Vector2(RenderSettings.fogStartDistance, RenderSettings.fogEndDistance) : new Vector2(1e6f, 2e6f);
        shot.Width = Screen.width;
        shot.Height = Screen.height;
        return shot;
    }

    private static Vector3 Rgb(Color c) => new(c.r, c.g, c.b);

    /// <summary>
    /// Adds to into one batch for each distinct combination of sub-mesh, transparency and, with
    /// byColour, colour. New sub-meshes go into Meshes and ids as they turn up.
    /// </summary>
    private void Group(List<DrawnMesh> draws, Dictionary<(Mesh, int), int> ids, List<Batch> into, bool byColour)
    {
        var runs = new Dictionary<(int, Color, bool), Batch>();
        foreach (var d in draws)
        {
            if (!ids.TryGetValue((d.Mesh, d.SubMesh), out int id))
            {
                id = Meshes.Count;
                Meshes.Add(MeshData.From(d.Mesh, d.SubMesh));
                ids[(d.Mesh, d.SubMesh)] = id;
            }

            // Without byColour all colours share the default key: three casters of one mesh in
            // red, blue and red make one batch of three models, not two batches.
            var key = (id, byColour ? d.Color : default, d.Transparent);
            if (!runs.TryGetValue(key, out var run))
            {
                // The batch takes the colour of its first draw, so for shadow casters it says
                // nothing about the later instances.
                run = new Batch(id, d.Color, d.Transparent);
                runs[key] = run;
                into.Add(run);
            }

            run.Models.Add(d.Model);
        }

        // See-through runs go last, as the lit pass blends them over what stands behind.
        into.Sort(static (a, b) => a.Transparent.CompareTo(b.Transparent));
    }

    /// <summary>Instances of one mesh in one colour.</summary>
    internal sealed record Batch(int Mesh, Color Color, bool Transparent)
    {
        public List<Matrix4x4> Models { get; } = new();
    }

    /// <summary>A sub-mesh's triangles with their own copy of the vertices.</summary>
    internal sealed record MeshData(string Name, float[] Vertices, float[] Normals, byte[] Colors, int[] Indices)
    {
        /// <summary>
        /// Copies all the mesh's vertices but only this sub-mesh's indices, since the indices count
        /// into the full vertex list. Vertex i starts at 3 * i in the positions and normals and at
        /// 4 * i in the colours: vertex 2 has floats 6 to 8 and bytes 8 to 11.
        /// </summary>
        public static MeshData From(Mesh mesh, int subMesh)
        {
            var positions = mesh.vertices;
            var normals = mesh.normals;
            var colors = mesh.colors;
            var tris = mesh.GetTriangles(subMesh);
            var v = new float[positions.Length * 3];
            var n = new float[positions.Length * 3];
            var c = new byte[positions.Length * 4];
            for (int i = 0; i < positions.Length; i++)
            {
                // A mesh may have fewer normals or colours than vertices, or none; the rest get an
                // upward normal and opaque white.
                var nn = i < normals.Length ? normals[i] : Vector3.UnitY;
                var cc = i < colors.Length ? (Color32)colors[i] : new Color32(255, 255, 255, 255);
                (v[i * 3], v[(i * 3) + 1], v[(i * 3) + 2]) = (positions[i].X, positions[i].Y, positions[i].Z);
                (n[i * 3], n[(i * 3) + 1], n[(i * 3) + 2]) = (nn.X, nn.Y, nn.Z);
                (c[i * 4], c[(i * 4) + 1], c[(i * 4) + 2], c[(i * 4) + 3]) = (cc.r, cc.g, cc.b, cc.a);
            }

            return new MeshData(mesh.name, v, n, c, tris);
        }
    }
}
