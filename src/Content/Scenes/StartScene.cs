using System.Numerics;

namespace Brakkel.Content;

/// <summary>
/// The scene the game opens on until its own start screen exists: a floor under a soft sky, studded bricks
/// in the player colours scattered and stacked, a block figure, the sun with shadows and fog toward the
/// horizon, framed for a portrait window.
/// </summary>
public sealed class StartScene : IScene
{
    public const string SceneName = "Start";

    /// <summary>The width of one stud, in world units.</summary>
    private const float Pitch = 0.4f;

    public string Name => SceneName;

    public void Build(Scene scene)
    {
        RenderSettings.fog = true;
        RenderSettings.fogMode = FogMode.Linear;
        RenderSettings.fogColor = BrickPalette.Sky;
        RenderSettings.fogStartDistance = 14f;
        RenderSettings.fogEndDistance = 55f;
        RenderSettings.ambientMode = AmbientMode.Trilight;
        RenderSettings.ambientSkyColor = new Color(0.52f, 0.57f, 0.66f);
        RenderSettings.ambientEquatorColor = new Color(0.44f, 0.45f, 0.48f);
        RenderSettings.ambientGroundColor = new Color(0.3f, 0.29f, 0.28f);
        QualitySettings.shadowDistance = 40f;

        // Until the game's own screens take over, a small panel shows the canvas at work.
        DemoCanvas.Build();

        var cameraObject = new GameObject("Main Camera") { tag = "MainCamera" };
        var camera = cameraObject.AddComponent<Camera>();
        camera.fieldOfView = 50f;
        camera.nearClipPlane = 0.3f;
        camera.farClipPlane = 200f;
        camera.clearFlags = CameraClearFlags.Skybox;
        cameraObject.transform.position = new Vector3(0f, 7.5f, -9.5f);
        cameraObject.transform.LookAt(new Vector3(0f, 0.6f, 3.2f));

        var sunObject = new GameObject("Sun");
        var sun = sunObject.AddComponent<Light>();
        sun.type = LightType.Directional;
        sun.color = new Color(1f, 0.96f, 0.88f);
        sun.intensity = 0.62f;
        sun.shadows = LightShadows.Soft;
        sun.shadowStrength = 0.55f;
        sunObject.transform.rotation = Quaternion.Euler(52f, -35f, 0f);
        RenderSettings.sun = sun;

        var floor = Solid("Floor", PrimitiveMeshes.Plane(200f, 20), BrickPalette.Floor);
        floor.transform.position = Vector3.Zero;
        var road = Solid("Road", PrimitiveMeshes.Box(new Vector3(4.4f, 0.04f, 130f)), BrickPalette.Road);
        road.transform.position = new Vector3(0f, 0.02f, 50f);

        var materials = new Material[BrickPalette.Players.Length];
        for (int i = 0; i < materials.Length; i++)
        {
            materials[i] = new Material(Shader.Standard) { name = "Brick " + i, color = BrickPalette.Players[i] };
        }

        var brick2x4 = PrimitiveMeshes.StuddedBrick(2, 4, Pitch);
        var brick2x2 = PrimitiveMeshes.StuddedBrick(2, 2, Pitch);
        var brick1x2 = PrimitiveMeshes.StuddedBrick(1, 2, Pitch);
        float height = Pitch * 1.2f;

        // A neat stack of bricks in every colour, its top one turning, and the figure carrying its own on its back.
        GameObject? top = null;
        for (int level = 0; level < 6; level++)
        {
            top = Brick(brick2x4, materials[level % materials.Length], new Vector3(-1.5f, (height * 0.5f) + (level * height), 1.6f), 90f);
            top.name = "Stack " + level;
        }

        top!.AddComponent<Spinner>().degreesPerSecond = 30f;
        var figure = BlockFigure(BrickPalette.Blue, new Vector3(1.2f, 0f, 1.0f), 200f);
        for (int i = 0; i < 3; i++)
        {
            var carried = Brick(brick2x2, materials[(i + 2) % materials.Length], Vector3.Zero, 0f);
            carried.transform.SetParent(figure.transform, false);
            carried.transform.localPosition = new Vector3(0f, 0.8f + (i * height), -0.5f);
        }

        // Bricks scattered over the floor, some far enough off to sink into the fog.
        var random = new System.Random(7);
        for (int i = 0; i < 46; i++)
        {
            float x = ((float)random.NextDouble() - 0.5f) * 14f;
            float z = -1.5f + ((float)random.NextDouble() * 40f);
            if (MathF.Abs(x) < 2.6f && z < 5f)
            {
                continue;
            }

            var mesh = (i % 3) switch { 0 => brick2x4, 1 => brick2x2, _ => brick1x2 };
            Brick(mesh, materials[i % materials.Length], new Vector3(x, height * 0.5f, z), (float)random.NextDouble() * 180f);
        }

    }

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

    /// <summary>A toy figure of boxes: legs, body, arms at its sides, a head; about 1.6 units tall.</summary>
    private static GameObject BlockFigure(Color shirt, Vector3 position, float yaw)
    {
        var root = new GameObject("Figure");
        root.transform.SetPositionAndRotation(position, Quaternion.Euler(0f, yaw, 0f));
        var body = new Material(Shader.Standard) { name = "Shirt", color = shirt };
        var legs = new Material(Shader.Standard) { name = "Trousers", color = new Color(0.2f, 0.24f, 0.36f) };
        var skin = new Material(Shader.Standard) { name = "Skin", color = BrickPalette.Skin };
        Part(root, "Leg L", new Vector3(-0.14f, 0.3f, 0f), new Vector3(0.22f, 0.6f, 0.26f), legs, 0f);
        Part(root, "Leg R", new Vector3(0.14f, 0.3f, 0f), new Vector3(0.22f, 0.6f, 0.26f), legs, 0f);
        Part(root, "Body", new Vector3(0f, 0.88f, 0f), new Vector3(0.56f, 0.6f, 0.32f), body, 0f);
        Part(root, "Arm L", new Vector3(-0.37f, 0.86f, 0f), new Vector3(0.16f, 0.54f, 0.16f), body, 0f);
        Part(root, "Arm R", new Vector3(0.37f, 0.86f, 0f), new Vector3(0.16f, 0.54f, 0.16f), body, 0f);
        Part(root, "Head", new Vector3(0f, 1.36f, 0f), new Vector3(0.34f, 0.34f, 0.34f), skin, 0f);
        return root;
    }

    private static void Part(GameObject parent, string name, Vector3 position, Vector3 size, Material material, float pitch)
    {
        var go = new GameObject(name);
        go.AddComponent<MeshFilter>().sharedMesh = PrimitiveMeshes.Box(size);
        go.AddComponent<MeshRenderer>().sharedMaterial = material;
        go.transform.SetParent(parent.transform, false);
        go.transform.localPosition = position;
        go.transform.localRotation = Quaternion.Euler(pitch, 0f, 0f);
    }
}
