/*
 * Checks material ownership between renderers, material properties, world bounds, and the trail
 * and line ribbons. The material tests turn on one rule: reading material gives a renderer its own
 * instance, while sharedMaterial returns whatever it currently uses. The bounds and ribbon tests
 * place objects or points at known positions and compare the results with hand-worked boxes and
 * counts.
 */
using System.Numerics;
using Brakkel.Engine.Tests.Maths;

namespace Brakkel.Engine.Tests.Rendering;

public class MaterialAndRendererTests
{
    [Fact]
    public void RendererMaterialIsItsOwnCopyAndSharedMaterialStaysShared()
    {
        using var host = new HeadlessHost();
        var shared = new Material(Shader.Standard) { color = Color.red };
        var a = PrimitiveMeshes.CreateObject(PrimitiveType.Cube).GetComponent<MeshRenderer>()!;
        var b = PrimitiveMeshes.CreateObject(PrimitiveType.Cube).GetComponent<MeshRenderer>()!;
        a.sharedMaterial = shared;
        b.sharedMaterial = shared;

        // The first read makes the copy and puts it in the renderer's slot, so later reads of
        // material and sharedMaterial both return that same instance. The other renderer keeps the
        // shared one, still red.
        var own = a.material!;
        own.color = Color.blue;

        Assert.NotSame(shared, own);
        Assert.Same(own, a.material);
        Assert.Same(own, a.sharedMaterial);
        Assert.Equal(Color.red, shared.color);
        Assert.Same(shared, b.sharedMaterial);
    }

    [Fact]
    public void CopiedObjectsMakeTheirOwnMaterialInstances()
    {
        using var host = new HeadlessHost();
        var original = PrimitiveMeshes.CreateObject(PrimitiveType.Cube);
        var renderer = original.GetComponent<MeshRenderer>()!;
        var own = renderer.material!;
        var copy = Object.Instantiate(original).GetComponent<MeshRenderer>()!;

        // A fresh copy still points at the original's instance; only its first read of material
        // splits them. Without that split, turning the copy green would recolour the original too.
        Assert.Same(own, copy.sharedMaterial);
        copy.material!.color = Color.green;
        Assert.Equal(Color.white, own.color);
    }

    [Fact]
    public void PropertiesByNameAndIdAreTheSameAndCopiesAreIndependent()
    {
        int id = Shader.PropertyToID("_Glow");
        Assert.Equal(id, Shader.PropertyToID("_Glow"));
        var m = new Material(Shader.Find("Unlit/Color")) { renderQueue = 3100 };
        // A float and a vector are stored under the same property without overwriting each other,
        // as the reads below show. Name and id can be mixed freely because both lead to the same
        // property.
        m.SetFloat("_Glow", 2f);
        m.SetVector(id, new Vector4(1f, 2f, 3f, 4f));
        m.SetInt("_Count", 3);

        var copy = Object.Instantiate(m);
        copy.SetFloat(id, 5f);

        Assert.Equal(2f, m.GetFloat(id));
        Assert.Equal(5f, copy.GetFloat("_Glow"));
        Assert.Equal(new Vector4(1f, 2f, 3f, 4f), copy.GetVector("_Glow"));
        Assert.Equal(3, new Material(m).GetInt("_Count"));
        // _Color was not set here, yet it counts as present, while a name that neither the shader
        // nor the caller supplied does not.
        Assert.True(m.HasProperty("_Color") && m.HasProperty("_Count") && !m.HasProperty("_Missing"));
        Assert.True(m.isTransparent && m.shader.isUnlit);
        Assert.Equal(3100, copy.renderQueue);
        Assert.True(new Material(Shader.Find("Particles/Standard Unlit")).isTransparent);
    }

    [Fact]
    public void WorldBoundsFollowTheTransform()
    {
        using var host = new HeadlessHost();
        var go = PrimitiveMeshes.CreateObject(PrimitiveType.Cube);
        go.transform.position = new Vector3(3f, 0f, 0f);
        go.transform.localScale = new Vector3(2f, 1f, 1f);
        go.transform.rotation = Quaternion.Euler(0f, 90f, 0f);

        // The box is scaled to 2 along its own x, then turned 90 degrees about y, so the long side
        // ends up along z: size (1, 1, 2) around (3, 0, 0).
        var bounds = go.GetComponent<MeshRenderer>()!.bounds;

        Assert.True(Vector3.Distance(new Vector3(3f, 0f, 0f), bounds.center) < 1e-4f);
        Assert.True(Vector3.Distance(new Vector3(1f, 1f, 2f), bounds.size) < 1e-4f, bounds.size.ToString());
    }

    [Fact]
    public void TrailLaysPointsFadesThemAndKeepsThemWhenDetached()
    {
        using var host = new HeadlessHost();
        var parent = new GameObject("Car");
        var go = new GameObject("Trail");
        go.transform.SetParent(parent.transform, false);
        var trail = go.AddComponent<TrailRenderer>();
        trail.time = 0.5f;
        trail.minVertexDistance = 0.1f;
        // Each frame moves the trail by 1, well over the 0.1 minimum, so each lays one point: ten
        // in all, the first at x = 0 and the last at x = 9. The ten frames must fit within the
        // trail's 0.5 seconds, or the oldest would already be gone.
        for (int i = 0; i < 10; i++)
        {
            parent.transform.position = new Vector3(i, 0f, 0f);
            host.Step();
        }

        Assert.Equal(10, trail.positionCount);
        // Keeping the world position means the trail does not move on detaching, so no point is
        // added and none is lost.
        go.transform.SetParent(null, true);
        host.Step();
        Assert.Equal(10, trail.positionCount);
        Assert.Equal(new Vector3(9f, 0f, 0f), trail.GetPosition(9));

        // With no new points coming, 0.6 seconds outlasts the 0.5 second lifetime of even the
        // newest one.
        trail.emitting = false;
        host.StepSeconds(0.6f);
        Assert.Equal(0, trail.positionCount);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_ribbon_keeps_its_own_defaults_bounds_its_points_by_its_widest_width_and_copies_its_look(bool trail)
    {
        using var host = new HeadlessHost();
        var go = new GameObject("Ribbon");
        RibbonRenderer ribbon;
        if (trail)
        {
            var t = go.AddComponent<TrailRenderer>();
            // A trail tapers from 1 to 0 and fades out, whereas a line stays 0.1 wide and opaque,
            // so the defaults cannot live in the shared base alone.
            Assert.Equal((1f, 0f, 0f), (t.startWidth, t.endWidth, t.endColor.a));
            t.AddPosition(new Vector3(0f, 0f, 0f));
            t.AddPosition(new Vector3(4f, 2f, 0f));
            ribbon = t;
        }
        else
        {
            var line = go.AddComponent<LineRenderer>();
            Assert.Equal((0.1f, 0.1f, 1f), (line.startWidth, line.endWidth, line.endColor.a));
            line.SetPositions([new Vector3(0f, 0f, 0f), new Vector3(4f, 2f, 0f)]);
            ribbon = line;
        }

        ribbon.startWidth = 0.5f;
        ribbon.endWidth = 1.5f;
        ribbon.widthMultiplier = 2f;
        ribbon.startColor = Color.red;

        // The widest width is 1.5 × 2 = 3, so the box around (0, 0, 0) and (4, 2, 0) grows by 1.5
        // on every side, z included.
        var bounds = ribbon.bounds;
        MathAssert.Near(new Vector3(-1.5f, -1.5f, -1.5f), bounds.min);
        MathAssert.Near(new Vector3(5.5f, 3.5f, 1.5f), bounds.max);

        var copy = Object.Instantiate(go).GetComponent<RibbonRenderer>()!;
        Assert.Equal((0.5f, 1.5f, 2f, Color.red), (copy.startWidth, copy.endWidth, copy.widthMultiplier, copy.startColor));
    }
}
