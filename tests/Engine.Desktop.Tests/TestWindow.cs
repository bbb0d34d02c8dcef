using System.Numerics;

namespace Brakkel.Engine.Desktop.Tests;

/// <summary>Opens a small window for a render test, or skips the test with the reason when there is no display.</summary>
internal static class TestWindow
{
    public const int Width = 160;
    public const int Height = 120;

    public static DesktopHost Open()
    {
        Skip.If(
            OperatingSystem.IsLinux() && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")) && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY")),
            "No display: window render tests need one (run them under xvfb-run).");
        try
        {
            return new DesktopHost(new HostOptions { ScreenWidth = Width, ScreenHeight = Height }, targetFrameRate: 0);
        }
        catch (InvalidOperationException e)
        {
            throw new SkipException("No window could be opened: " + e.Message);
        }
    }

    /// <summary>A camera at the origin looking along +z over a black background.</summary>
    public static Camera Camera(Vector3? position = null, Quaternion? rotation = null)
    {
        var go = new GameObject("Camera") { tag = "MainCamera" };
        go.transform.SetPositionAndRotation(position ?? Vector3.Zero, rotation ?? Quaternion.Identity);
        var camera = go.AddComponent<Camera>();
        camera.clearFlags = CameraClearFlags.SolidColor;
        camera.backgroundColor = Color.black;
        return camera;
    }

    /// <summary>A cube in a flat, unlit colour, so its pixels are exactly that colour.</summary>
    public static GameObject Cube(Vector3 position, Color color, bool lit = false)
    {
        var go = PrimitiveMeshes.CreateObject(PrimitiveType.Cube);
        go.transform.position = position;
        go.GetComponent<MeshRenderer>()!.sharedMaterial = new Material(Shader.Find(lit ? "Standard" : "Unlit/Color")) { color = color };
        return go;
    }

    /// <summary>A copy of what a render texture holds, read back while it is the active one.</summary>
    public static Texture2D Read(RenderTexture target)
    {
        RenderTexture.active = target;
        var read = new Texture2D(target.width, target.height);
        read.ReadPixels(new Rect(0, 0, target.width, target.height), 0, 0);
        RenderTexture.active = null;
        return read;
    }

    /// <summary>Pixels whose colour differs by more than 0.02 in a channel between two pictures of the window's size.</summary>
    public static int Differing(Texture2D a, Texture2D b)
    {
        int differing = 0;
        for (int y = 0; y < Height; y++)
        {
            for (int x = 0; x < Width; x++)
            {
                var p = a.GetPixel(x, y);
                var q = b.GetPixel(x, y);
                if (MathF.Abs(p.r - q.r) > 0.02f || MathF.Abs(p.g - q.g) > 0.02f || MathF.Abs(p.b - q.b) > 0.02f)
                {
                    differing++;
                }
            }
        }

        return differing;
    }

    /// <summary>
    /// A camera high above the origin looking straight down on a lit floor, a white cube 2 units over the
    /// middle and a sun going down toward +z at 45 degrees: the cube's shadow falls 2 units along +z of it.
    /// </summary>
    public static (Camera Camera, MeshRenderer Floor) ShadowScene(Color floor)
    {
        var camera = Camera(new Vector3(0f, 10f, 0f), Quaternion.Euler(90f, 0f, 0f));
        camera.fieldOfView = 60f;
        var ground = PrimitiveMeshes.CreateObject(PrimitiveType.Plane).GetComponent<MeshRenderer>()!;
        ground.sharedMaterial = new Material(Shader.Standard) { color = floor };
        Cube(new Vector3(0f, 2f, 0f), Color.white, lit: true);
        var sun = new GameObject("Sun").AddComponent<Light>();
        sun.shadows = LightShadows.Hard;
        sun.shadowStrength = 1f;
        sun.transform.rotation = Quaternion.Euler(45f, 0f, 0f);
        return (camera, ground);
    }

    public static bool IsRed(Color c) => c.r > 0.8f && c.g < 0.2f && c.b < 0.2f;

    /// <summary>Counts pixels that pass a test in a block of the picture.</summary>
    public static int Count(Texture2D picture, Func<Color, bool> test, int x0, int y0, int x1, int y1)
    {
        int n = 0;
        for (int y = y0; y < y1; y++)
        {
            for (int x = x0; x < x1; x++)
            {
                if (test(picture.GetPixel(x, y)))
                {
                    n++;
                }
            }
        }

        return n;
    }

    /// <summary>The colour at a world point as the camera shows it in the picture.</summary>
    public static Color At(Texture2D picture, Camera camera, Vector3 world)
    {
        var p = camera.WorldToScreenPoint(world);
        return picture.GetPixel((int)p.X, (int)p.Y);
    }
}
