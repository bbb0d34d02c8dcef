using System.Numerics;

namespace Brakkel.Engine.Desktop.Tests;

/// <summary>
/// What the sun's shadow map draws for a mesh: its stand-in caster when it has one (in the shadow map only),
/// and for a closed mesh only the side turned to the sun.
/// </summary>
public class ShadowCasterTests
{
    // The scene's sun goes down toward +z at 45 degrees: a caster 2 units up throws its shadow 2 units along +z.
    private static readonly Vector3 UnderShadow = new(0f, 0f, 2f);

    [SkippableTheory]
    [InlineData(false)]
    [InlineData(true)]
    public void AStandInCasterThrowsTheShadowAndIsNeverSeen(bool instanced)
    {
        using var host = TestWindow.Open();
        host.Renderer.UseInstancing = instanced;
        var (camera, _) = TestWindow.ShadowScene(new Color(0.5f, 0.5f, 0.5f));
        var cube = Object.FindObjectsOfType<MeshRenderer>()[1].gameObject;
        Assert.NotEqual("Plane", cube.name);
        var filter = cube.GetComponent<MeshFilter>()!;
        var builder = new MeshBuilder();
        builder.Box(new Vector3(-2.5f, -0.1f, -0.5f), new Vector3(2.5f, 0.1f, 0.5f));
        filter.sharedMesh = PrimitiveMeshes.Get(PrimitiveType.Cube).Copy();
        filter.sharedMesh.shadowCaster = builder.Build("Wide caster");

        // Beside the cube's own shadow, under the wide stand-in's.
        var aside = UnderShadow + new Vector3(1.8f, 0f, 0f);
        var withStandIn = host.StepAndCapture();
        filter.sharedMesh.shadowCaster = null;
        var plain = host.StepAndCapture();

        Assert.True(TestWindow.At(plain, camera, aside).grayscale > TestWindow.At(withStandIn, camera, aside).grayscale + 0.15f, "the stand-in threw no shadow of its own");
        Assert.True(TestWindow.At(withStandIn, camera, UnderShadow).grayscale < TestWindow.At(plain, camera, aside).grayscale - 0.15f, "under the mesh the shadow is gone");

        // The lit pass still draws the cube itself, not the wide box.
        Assert.True(TestWindow.Differing(withStandIn, plain) < TestWindow.Width * TestWindow.Height / 4, "the lit picture changed beyond the shadow");
        var onCube = TestWindow.At(withStandIn, camera, new Vector3(0f, 2.5f, 0f));
        var whereTheBoxWouldBe = TestWindow.At(withStandIn, camera, new Vector3(2.2f, 2f, 0f));
        Assert.True(onCube.grayscale > whereTheBoxWouldBe.grayscale + 0.15f, $"cube top {onCube}, beside it {whereTheBoxWouldBe}");
    }

    [SkippableTheory]
    [InlineData(true, false, true)]
    [InlineData(true, true, true)]
    [InlineData(false, false, true)]
    [InlineData(false, true, false)]
    public void AClosedMeshCastsFromItsSunlitSideOnly(bool facingSun, bool closed, bool shadowFalls)
    {
        using var host = TestWindow.Open();
        var (camera, _) = TestWindow.ShadowScene(new Color(0.5f, 0.5f, 0.5f));
        var cube = Object.FindObjectsOfType<MeshRenderer>()[1].gameObject;
        var builder = new MeshBuilder();
        float y = facingSun ? 1f : -1f;
        builder.Quad(new Vector3(-1f, 0f, -1f), new Vector3(1f, 0f, -1f), new Vector3(1f, 0f, 1f), new Vector3(-1f, 0f, 1f), new Vector3(0f, y, 0f));
        var quad = builder.Build("Quad");
        quad.closed = closed;
        cube.GetComponent<MeshFilter>()!.sharedMesh = quad;

        var picture = host.StepAndCapture();
        float under = TestWindow.At(picture, camera, UnderShadow).grayscale;
        float open = TestWindow.At(picture, camera, new Vector3(0f, 0f, -3f)).grayscale;
        Assert.Equal(shadowFalls, open > under + 0.15f);
    }
}
