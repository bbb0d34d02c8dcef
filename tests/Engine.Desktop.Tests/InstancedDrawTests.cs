/*
 * Checks instanced drawing in two ways. One test captures the same still scene with instancing off
 * and on and compares the pictures and the draw calls. The other places cubes of two colours in a
 * grid and samples the picture at each cube's centre, which finds an instance drawn in the wrong
 * place or with the wrong material.
 */
using System.Numerics;

namespace Brakkel.Engine.Desktop.Tests;

/// <summary>Objects sharing a mesh and a material are drawn together; the picture must be the one drawn object by object.</summary>
public class InstancedDrawTests
{
    [SkippableFact]
    public void InstancedPictureMatchesOneDrawPerObject()
    {
        using var host = TestWindow.Open();
        // Without instancing both captures would take the same path and the comparison would prove
        // nothing.
        Skip.IfNot(host.Renderer.InstancingAvailable, "This driver draws without instancing.");
        var camera = TestWindow.Camera(new Vector3(0f, 6f, -6f), Quaternion.Euler(40f, 0f, 0f));
        camera.fieldOfView = 60f;
        var floor = PrimitiveMeshes.CreateObject(PrimitiveType.Plane);
        floor.GetComponent<MeshRenderer>()!.sharedMaterial = new Material(Shader.Standard) { color = Color.white };
        var sun = new GameObject("Sun").AddComponent<Light>();
        sun.shadows = LightShadows.Hard;
        sun.shadowStrength = 0.8f;
        sun.transform.rotation = Quaternion.Euler(50f, -30f, 0f);
        RenderSettings.fog = true;
        RenderSettings.fogMode = FogMode.Linear;
        RenderSettings.fogStartDistance = 4f;
        RenderSettings.fogEndDistance = 25f;

        // Turned and stretched unevenly, so a wrong model or normal matrix shows in the light and the shadows.
        var materials = new[] { new Material(Shader.Standard) { color = Color.red }, new Material(Shader.Standard) { color = Color.green } };
        var shared = PrimitiveMeshes.Get(PrimitiveType.Cube);
        for (int i = 0; i < 12; i++)
        {
            var cube = PrimitiveMeshes.CreateObject(PrimitiveType.Cube);
            cube.GetComponent<MeshFilter>()!.sharedMesh = shared;
            // Integer division and remainder lay out 4 columns and 3 rows: x runs from -2.4 to 2.4
            // and z is 0, 1.8 or 3.6.
            cube.transform.position = new Vector3(((i % 4) - 1.5f) * 1.6f, 0.5f + (i % 3 * 0.3f), (i / 4) * 1.8f);
            cube.transform.rotation = Quaternion.Euler(i * 11f, i * 29f, 0f);
            cube.transform.localScale = new Vector3(0.6f + (i % 2 * 0.5f), 1f, 0.5f);
            cube.GetComponent<MeshRenderer>()!.sharedMaterial = materials[i % 2];
            // Cube 5 shares its mesh and material with the other green cubes but takes no shadows,
            // so batching must not give it their setting.
            cube.GetComponent<MeshRenderer>()!.receiveShadows = i != 5;
        }

        var glass = PrimitiveMeshes.CreateObject(PrimitiveType.Cube);
        glass.transform.position = new Vector3(0f, 1f, -1.5f);
        glass.GetComponent<MeshRenderer>()!.sharedMaterial = new Material(Shader.Find("Unlit/Transparent")) { color = new Color(0f, 0f, 1f, 0.5f) };

        host.Renderer.UseInstancing = false;
        var single = host.StepAndCapture();
        // Read before the next capture, which replaces the count.
        int singleCalls = host.Renderer.DrawCalls;
        host.Renderer.UseInstancing = true;
        var batched = host.StepAndCapture();
        int batchedCalls = host.Renderer.DrawCalls;

        int differing = TestWindow.Differing(single, batched);

        // Rounding may tip a few edge pixels; anything wrong in a matrix moves whole faces.
        Assert.True(differing <= TestWindow.Width * TestWindow.Height / 500, $"{differing} pixels differ");
        // Matching pictures alone would also pass if the switch did nothing; the fall in draw
        // calls shows that batching took place.
        Assert.True(batchedCalls < singleCalls / 2, $"instanced {batchedCalls} draws, one by one {singleCalls}");
    }

    [SkippableFact]
    public void EveryInstanceOfEveryRunLandsInItsOwnPlace()
    {
        using var host = TestWindow.Open();
        var camera = TestWindow.Camera();
        var red = new Material(Shader.Find("Unlit/Color")) { color = Color.red };
        var blue = new Material(Shader.Find("Unlit/Color")) { color = Color.blue };
        var shared = PrimitiveMeshes.Get(PrimitiveType.Cube);
        var places = new List<(Vector3 Position, bool Red)>();
        for (int i = 0; i < 10; i++)
        {
            // Alternating colours make two runs, so the second one starts part-way into the instance data.
            var position = new Vector3(((i % 5) - 2f) * 1.5f, (i / 5) * 1.6f - 0.8f, 10f);
            var cube = TestWindow.Cube(position, Color.white);
            // At 0.8 wide and 1.5 apart the cubes leave black gaps, so a misplaced one shows.
            cube.transform.localScale = new Vector3(0.8f);
            cube.GetComponent<MeshFilter>()!.sharedMesh = shared;
            cube.GetComponent<MeshRenderer>()!.sharedMaterial = i % 2 == 0 ? red : blue;
            places.Add((position, i % 2 == 0));
        }

        var picture = host.StepAndCapture();

        // Five red and five blue cubes should need one call per colour. The count is only checked
        // where instancing exists; the positions are checked either way.
        Assert.True(!host.Renderer.InstancingAvailable || host.Renderer.DrawCalls == 2, $"{host.Renderer.DrawCalls} draws for two runs");
        foreach (var (position, isRed) in places)
        {
            var c = TestWindow.At(picture, camera, position);
            Assert.True(isRed ? TestWindow.IsRed(c) : c.b > 0.8f && c.r < 0.2f, $"{c} at {position}");
        }

        // This point lies midway between the columns at -1.5 and 0 and between the rows at -0.8
        // and 0.8, so it must stay black.
        Assert.Equal(0f, TestWindow.At(picture, camera, new Vector3(-0.75f, 0f, 10f)).grayscale, 2);
    }
}
