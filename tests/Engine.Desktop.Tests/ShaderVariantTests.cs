/*
 * Renders small scenes and samples single points to see whether fog, a point lamp, textures and
 * shadow receiving show up in the picture. The first test adds one feature at a time and compares
 * each capture with the one before it; the others repeat their checks with instancing off and on.
 * Colours are compared with margins, since lighting and rounding do not give exact values.
 */
using System.Numerics;

namespace Brakkel.Engine.Desktop.Tests;

/// <summary>
/// The lit shader is built in variants by fog mode, point lights and shadow receiving: each must compile,
/// draw the same both ways (one object per draw and instanced) and show what it keeps.
/// </summary>
public class ShaderVariantTests
{
    /// <summary>
    /// A null fog mode stands for no fog; those rows check that the features left out really leave
    /// the picture alone.
    /// </summary>
    [SkippableTheory]
    [InlineData(null, false)]
    [InlineData(FogMode.Linear, false)]
    [InlineData(FogMode.Exponential, false)]
    [InlineData(FogMode.ExponentialSquared, false)]
    [InlineData(null, true)]
    [InlineData(FogMode.Linear, true)]
    public void EveryVariantDrawsItsFeatureTheSameBothWays(FogMode? fog, bool pointLight)
    {
        using var host = TestWindow.Open();
        Skip.IfNot(host.Renderer.InstancingAvailable, "This driver draws without instancing.");
        var camera = TestWindow.Camera(new Vector3(0f, 3f, -5f), Quaternion.Euler(25f, 0f, 0f));
        var floor = PrimitiveMeshes.CreateObject(PrimitiveType.Plane);
        floor.GetComponent<MeshRenderer>()!.sharedMaterial = new Material(Shader.Standard) { color = Color.white };
        var sun = new GameObject("Sun").AddComponent<Light>();
        sun.shadows = LightShadows.Soft;
        sun.shadowStrength = 0.8f;
        sun.transform.rotation = Quaternion.Euler(60f, 20f, 0f);
        // Mid grey leaves room for blue fog and a red lamp to raise their channels; on white they
        // could hardly show.
        var cube = TestWindow.Cube(new Vector3(0f, 0.5f, 0f), new Color(0.6f, 0.6f, 0.6f), lit: true);
        var lamp = new GameObject("Lamp").AddComponent<Light>();
        lamp.type = LightType.Point;
        lamp.color = Color.red;
        lamp.intensity = 2f;
        lamp.range = 4f;
        // About 1.8 units from the cube's centre, well inside the lamp's range of 4.
        lamp.transform.position = new Vector3(0f, 1.5f, -1.5f);
        // Stays off for the first two captures, so that those differ by fog alone.
        lamp.enabled = false;
        RenderSettings.fogColor = Color.blue;
        // Linear fog uses the start and end distances, the exponential modes the density. The cube
        // is roughly 5.6 units from the camera, where each of them tints it clearly.
        RenderSettings.fogStartDistance = 0f;
        RenderSettings.fogEndDistance = 12f;
        RenderSettings.fogDensity = 0.15f;

        // The cube's centre is projected to a pixel, which shows the surface in front of it.
        var plain = TestWindow.At(host.StepAndCapture(), camera, cube.transform.position);
        RenderSettings.fog = fog is not null;
        // The fallback to Linear has no effect, because fog is switched off whenever the mode is
        // null.
        RenderSettings.fogMode = fog ?? FogMode.Linear;
        var fogged = TestWindow.At(host.StepAndCapture(), camera, cube.transform.position);
        lamp.enabled = pointLight;
        host.Renderer.UseInstancing = false;
        var single = host.StepAndCapture();
        host.Renderer.UseInstancing = true;
        var batched = host.StepAndCapture();

        // The same allowance for edge pixels as in the instancing test: 38 of 19200.
        Assert.True(TestWindow.Differing(single, batched) <= TestWindow.Width * TestWindow.Height / 500, "one object per draw and instanced draws differ");
        var shown = TestWindow.At(batched, camera, cube.transform.position);
        if (fog is not null)
        {
            // Fog pulls the grey towards blue, so the blue channel must rise by more than 0.1.
            Assert.True(fogged.b > plain.b + 0.1f, $"fog {fog} left the cube at {fogged}, without fog {plain}");
        }
        else
        {
            Assert.True(MathF.Abs(fogged.b - plain.b) < 0.02f, $"no fog, yet the cube went from {plain} to {fogged}");
        }

        if (pointLight)
        {
            // Compared with the fogged capture and not the plain one, so that the fog's own change
            // of red is not put down to the lamp.
            Assert.True(shown.r > fogged.r + 0.1f, $"the red lamp left the cube at {shown}, without it {fogged}");
        }
        else
        {
            Assert.True(MathF.Abs(shown.r - fogged.r) < 0.02f, $"no lamp, yet the cube went from {fogged} to {shown}");
        }
    }

    [SkippableFact]
    public void ATexturedSurfaceShowsItsTextureAndAPlainOneItsColourBothWays()
    {
        using var host = TestWindow.Open();
        Skip.IfNot(host.Renderer.InstancingAvailable, "This driver draws without instancing.");
        var camera = TestWindow.Camera(new Vector3(0f, 6f, 0f), Quaternion.Euler(90f, 0f, 0f));
        // Two texels with point filtering give a hard edge; smooth filtering would mix red and
        // green in the middle.
        var texture = new Texture2D(2, 1) { filterMode = FilterMode.Point };
        texture.SetPixel(0, 0, Color.red);
        texture.SetPixel(1, 0, Color.green);
        texture.Apply();
        var textured = PrimitiveMeshes.CreateObject(PrimitiveType.Quad);
        // The camera looks straight down, so the quads are turned 90 degrees about x to face it.
        textured.transform.SetPositionAndRotation(new Vector3(-1.2f, 0f, 0f), Quaternion.Euler(90f, 0f, 0f));
        // White multiplies the texture by one and leaves its colours as they are.
        textured.GetComponent<MeshRenderer>()!.sharedMaterial = new Material(Shader.Find("Unlit/Texture")) { mainTexture = texture, color = Color.white };
        var plain = PrimitiveMeshes.CreateObject(PrimitiveType.Quad);
        plain.transform.SetPositionAndRotation(new Vector3(1.2f, 0f, 0f), Quaternion.Euler(90f, 0f, 0f));
        plain.GetComponent<MeshRenderer>()!.sharedMaterial = new Material(Shader.Find("Unlit/Color")) { color = Color.blue };

        foreach (bool instanced in new[] { false, true })
        {
            host.Renderer.UseInstancing = instanced;
            var picture = host.StepAndCapture();
            // Counting over the whole window is enough, because the blue quad and the black
            // background pass neither test.
            int red = TestWindow.Count(picture, c => c.r > 0.8f && c.g < 0.2f, 0, 0, TestWindow.Width, TestWindow.Height);
            int green = TestWindow.Count(picture, c => c.g > 0.8f && c.r < 0.2f, 0, 0, TestWindow.Width, TestWindow.Height);
            var blue = TestWindow.At(picture, camera, plain.transform.position);
            Assert.True(red > 50 && green > 50, $"instanced {instanced}: {red} red and {green} green pixels of the texture");
            Assert.True(blue.b > 0.9f && blue.r < 0.1f && blue.g < 0.1f, $"instanced {instanced}: the plain quad shows {blue}");
        }
    }

    [SkippableFact]
    public void ASurfaceThatDoesNotReceiveShadowsStaysLitInTheShade()
    {
        using var host = TestWindow.Open();
        var (camera, floorRenderer) = TestWindow.ShadowScene(new Color(0.5f, 0.5f, 0.5f));
        // The cube hangs 2 units up and the sun falls at 45 degrees, so its shadow lands 2 units
        // along +z.
        var shadowed = new Vector3(0f, 0f, 2f);
        foreach (bool instanced in new[] { false, true })
        {
            host.Renderer.UseInstancing = instanced;
            // Set again on each pass, since the pass before leaves it false.
            floorRenderer.receiveShadows = true;
            var shaded = TestWindow.At(host.StepAndCapture(), camera, shadowed);
            floorRenderer.receiveShadows = false;
            var open = TestWindow.At(host.StepAndCapture(), camera, shadowed);
            // Both samples are of the same floor point under the same sun, so the gain in
            // brightness can only come from the shadow no longer being received.
            Assert.True(open.grayscale > shaded.grayscale + 0.15f, $"instanced {instanced}: receiving {shaded}, not receiving {open}");
        }
    }
}
