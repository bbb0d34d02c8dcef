/*
 * Builds a scene of six cubes in two materials, a floor and a see-through cube, steps one frame
 * and reads back the renderer's lists of drawn meshes and shadow casters. The expected order is
 * cubes at 0 to 5, floor at 6 and glass at 7.
 */
using System.Numerics;

namespace Brakkel.Engine.Desktop.Tests;

/// <summary>The renderer's draw list of a frame, as it hands it out: what it drew and in what order.</summary>
public class DrawListTests
{
    [SkippableFact]
    public void SmallMeshesDrawBeforeTheFloorInRunsOfOneMeshAndMaterial()
    {
        using var host = TestWindow.Open();
        var camera = TestWindow.Camera(new Vector3(0f, 6f, -6f), Quaternion.Euler(40f, 0f, 0f));
        var floor = PrimitiveMeshes.CreateObject(PrimitiveType.Plane);
        floor.GetComponent<MeshRenderer>()!.sharedMaterial = new Material(Shader.Standard) { color = Color.white };
        var sun = new GameObject("Sun").AddComponent<Light>();
        sun.shadows = LightShadows.Soft;
        sun.transform.rotation = Quaternion.Euler(50f, -30f, 0f);
        var red = new Material(Shader.Standard) { color = Color.red };
        var green = new Material(Shader.Standard) { color = Color.green };
        var shared = PrimitiveMeshes.Get(PrimitiveType.Cube);
        for (int i = 0; i < 6; i++)
        {
            var cube = TestWindow.Cube(new Vector3(i - 2.5f, 0.5f, i % 2), Color.white, lit: true);
            // Puts the same mesh instance on all six cubes, so that only the material can split
            // them into runs.
            cube.GetComponent<MeshFilter>()!.sharedMesh = shared;
            // Cubes 0 and 3 are green, the others red. Drawn in creation order (G R R G R R) the
            // colour would change three times, so the single change asserted below proves they
            // were grouped.
            cube.GetComponent<MeshRenderer>()!.sharedMaterial = i % 3 == 0 ? green : red;
        }

        var glass = TestWindow.Cube(new Vector3(0f, 1f, -2f), Color.white);
        glass.GetComponent<MeshRenderer>()!.sharedMaterial = new Material(Shader.Find("Unlit/Transparent")) { color = new Color(0f, 0f, 1f, 0.5f) };
        host.Step();
        var seen = new List<DrawnMesh>();
        var casters = new List<DrawnMesh>();
        // Fills both lists from the latest frame, so it has to follow the step.
        host.Renderer.CopyLastDraws(seen, casters);

        Assert.Equal(8, seen.Count);
        Assert.Equal(Color.white, seen[6].Color);
        Assert.True(seen[7].Transparent, "see-through meshes come after the opaque ones");
        // The plane's mesh is wider than 5 units, which tells it from a cube even if the colours
        // were alike.
        Assert.True(seen[6].Mesh.bounds.size.X > 5f, "the floor comes after every cube");

        // Two runs, one per material, each unbroken.
        int changes = 0;
        // Compares neighbours among the cubes only; going on to index 6 would count the step to
        // the white floor too.
        for (int i = 1; i < 6; i++)
        {
            changes += seen[i].Color == seen[i - 1].Color ? 0 : 1;
        }

        Assert.Equal(1, changes);
        // Every opaque mesh casts; the see-through one does not.
        Assert.Equal(7, casters.Count);
        // Six cubes and the floor make the seven casters.
        Assert.DoesNotContain(casters, c => c.Transparent);
    }
}
