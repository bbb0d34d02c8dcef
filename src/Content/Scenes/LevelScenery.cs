using Tolvaric.SDK.LevelsDistribution.Data;

namespace Brakkel.Content;

/// <summary>
/// The look round a level's arena: a floor under a soft sky, studded bricks in the player colours scattered
/// and stacked, one sun with shadows and fog toward the horizon, framed for a portrait window.
/// </summary>
public static class LevelScenery
{
    /// <summary>The width of one stud, in world units.</summary>
    private const float Pitch = 0.4f;

    /// <summary>
    /// Builds the scenery; the brick scatter differs per <paramref name="variation"/>. The ground rectangle
    /// <paramref name="clearing"/> (x across, y along z) is kept free for the level's own pieces, and so is the
    /// race track's road and verges from <paramref name="trackStart"/> (a depth) on. Returns the sun.
    /// </summary>
    public static Light Build(LevelSettingsType setting, int variation, Rect? clearing = null, float trackStart = float.PositiveInfinity)
    {
        SceneLook.Atmosphere(14f, 55f, 40f);
        SceneLook.MainCamera(new Vector3(0f, 7.5f, -9.5f), new Vector3(0f, 0.6f, 3.2f));
        var sun = SceneLook.Sun(new Vector3(52f, -35f, 0f));

        var floor = Solid("Floor", PrimitiveMeshes.Plane(200f, 20), FloorColor(setting));
        // A hair under the ground line, so that floors laid on the ground show over it. Lowest of all, it could
        // only shadow itself: it casts none, and spares the shadow map a plane that covers all of it.
        floor.transform.position = new Vector3(0f, -0.03f, 0f);
        floor.GetComponent<MeshRenderer>()!.shadowCastingMode = ShadowCastingMode.Off;

        var materials = new Material[BrickPalette.Players.Length];
        for (int i = 0; i < materials.Length; i++)
        {
            materials[i] = new Material(Shader.Standard) { name = "Brick " + i, color = BrickPalette.Players[i] };
        }

        var brick2x4 = BrickMeshes.StuddedBrick(2, 4, Pitch);
        var brick2x2 = BrickMeshes.StuddedBrick(2, 2, Pitch);
        var brick1x2 = BrickMeshes.StuddedBrick(1, 2, Pitch);
        float height = Pitch * 1.2f;

        // A neat stack of bricks in every colour beside the road, its top one turning.
        GameObject? top = null;
        for (int level = 0; level < 6; level++)
        {
            var at = new Vector3(-3.4f, (height * 0.5f) + (level * height), 4.5f);
            if (clearing is { } kept && kept.Contains(new Vector2(at.X, at.Z)))
            {
                at = new Vector3(-TrackScenery.Clearance, at.Y, kept.yMax + 3f);
            }

            top = Brick(brick2x4, materials[(level + variation) % materials.Length], at, 90f);
            top.name = "Stack " + level;
        }

        top!.AddComponent<Spinner>().degreesPerSecond = 30f;

        // Bricks scattered over the floor off the road, some far enough off to sink into the fog.
        var random = new System.Random(7 + variation);
        for (int i = 0; i < 46; i++)
        {
            float x = ((float)random.NextDouble() - 0.5f) * 30f;
            float z = -1.5f + ((float)random.NextDouble() * 40f);
            bool onTrack = z > trackStart - 1f && MathF.Abs(x) < TrackScenery.Clearance;
            if (MathF.Abs(x) < 2.6f || onTrack || (clearing is { } kept && kept.Contains(new Vector2(x, z))))
            {
                continue;
            }

            var mesh = (i % 3) switch { 0 => brick2x4, 1 => brick2x2, _ => brick1x2 };
            Brick(mesh, materials[i % materials.Length], new Vector3(x, height * 0.5f, z), (float)random.NextDouble() * 180f);
        }

        return sun;
    }

    /// <summary>The ground's colour in a setting.</summary>
    internal static Color FloorColor(LevelSettingsType setting) => setting switch
    {
        LevelSettingsType.Safari => new Color(0.86f, 0.78f, 0.5f),
        LevelSettingsType.Cosmo => new Color(0.62f, 0.6f, 0.78f),
        LevelSettingsType.Magic => new Color(0.78f, 0.62f, 0.86f),
        _ => BrickPalette.Floor,
    };

    private static GameObject Brick(Mesh mesh, Material material, Vector3 position, float yaw)
    {
        var go = new GameObject("Brick");
        go.AddComponent<MeshFilter>().sharedMesh = mesh;
        go.AddComponent<MeshRenderer>().sharedMaterial = material;
        go.transform.SetPositionAndRotation(position, Quaternion.Euler(0f, yaw, 0f));
        return go;
    }

    private static GameObject Solid(string name, Mesh mesh, Color color)
    {
        var go = new GameObject(name);
        go.AddComponent<MeshFilter>().sharedMesh = mesh;
        go.AddComponent<MeshRenderer>().sharedMaterial = new Material(Shader.Standard) { name = name, color = color };
        return go;
    }
}
