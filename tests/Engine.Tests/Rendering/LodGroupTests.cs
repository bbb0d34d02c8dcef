/*
 * Checks how an LODGroup picks a detail level from an object's height on screen, and how it ties
 * itself to its renderers. Tests share MakeGroup, whose three levels end at heights 0.5, 0.1 and
 * 0.02, and ask ChooseLevel for an index, with -1 meaning that nothing is drawn. Expected levels
 * therefore depend on those thresholds and on the group's size of 1.
 */
using System.Numerics;

namespace Brakkel.Engine.Tests.Rendering;

public class LodGroupTests
{
    // A 1 unit object seen by a 60 degree camera fills 1 / (2 d tan 30) of the view height at distance d.
    [Theory]
    [InlineData(1f, 0)]
    [InlineData(1.5f, 0)]
    [InlineData(2f, 1)]
    [InlineData(10f, 2)]
    [InlineData(50f, -1)]
    public void LevelFollowsScreenHeight(float distance, int expected)
    {
        // The height is about 0.866 / distance: 0.577 at 1.5 gives level 0, 0.433 at 2 gives level
        // 1, 0.087 at 10 gives level 2, and 0.017 at 50 is below the last threshold, so -1.
        using var host = new HeadlessHost();
        var (group, _) = MakeGroup();
        var camera = new GameObject("Camera").AddComponent<Camera>();
        camera.fieldOfView = 60f;
        camera.transform.position = new Vector3(0f, 0f, -distance);

        Assert.Equal(expected, group.ChooseLevel(camera));
    }

    [Fact]
    public void BiasForcingAndOrthographicViewsChangeTheChoice()
    {
        using var host = new HeadlessHost();
        var (group, _) = MakeGroup();
        var camera = new GameObject("Camera").AddComponent<Camera>();
        camera.transform.position = new Vector3(0f, 0f, -10f);
        Assert.Equal(2, group.ChooseLevel(camera));

        // A larger bias favours finer levels, moving the same view from 2 to 1. It is a static
        // setting, so it goes back to 1 before the next check.
        QualitySettings.lodBias = 4f;
        Assert.Equal(1, group.ChooseLevel(camera));
        QualitySettings.lodBias = 1f;

        group.ForceLOD(0);
        Assert.Equal(0, group.ChooseLevel(camera));
        // Passing -1 hands the choice back to the view; without it the orthographic check would
        // still get level 0.
        group.ForceLOD(-1);

        camera.orthographic = true;
        // An orthographic size of 2 is half the view height, so the 1 unit object fills 1 / 4 =
        // 0.25 of it at any distance, between 0.1 and 0.5.
        camera.orthographicSize = 2f;
        Assert.Equal(1, group.ChooseLevel(camera));
    }

    [Fact]
    public void RenderersKnowTheirGroupOnlyWhileItIsEnabled()
    {
        using var host = new HeadlessHost();
        var (group, renderers) = MakeGroup();
        Assert.All(renderers, r => Assert.Same(group, r.LodGroup));

        group.enabled = false;
        Assert.All(renderers, r => Assert.Null(r.LodGroup));
        group.enabled = true;
        Assert.Same(group, renderers[1].LodGroup);
    }

    [Fact]
    public void LevelsReadWhatTheGroupHoldsNotTheArrayItWasGiven()
    {
        using var host = new HeadlessHost();
        var (group, renderers) = MakeGroup();
        var given = new[] { new LOD(0.4f, [renderers[2]]), new LOD(0.05f, [renderers[0]]) };
        group.SetLODs(given);
        // Replacing an element of the caller's array after the call must not reach the group.
        given[0] = new LOD(0.9f, [renderers[1]]);

        var levels = group.Levels;
        Assert.Equal(2, levels.Length);
        Assert.Equal(0.4f, levels[0].screenRelativeTransitionHeight);
        Assert.Same(renderers[2], Assert.Single(levels[0].renderers));
        Assert.Equal(0.05f, group.Levels[1].screenRelativeTransitionHeight);

        // Setting fewer levels than before must drop the surplus, so no second level is left over.
        group.SetLODs([new LOD(0.3f, [renderers[1]])]);
        Assert.Same(renderers[1], Assert.Single(group.Levels.ToArray()).renderers[0]);
    }

    private static (LODGroup Group, MeshRenderer[] Renderers) MakeGroup()
    {
        var root = new GameObject("Thing");
        var renderers = new MeshRenderer[3];
        // The array index is also the level number, as the renderers are handed over in this order
        // with falling thresholds.
        for (int i = 0; i < renderers.Length; i++)
        {
            var part = PrimitiveMeshes.CreateObject(PrimitiveType.Cube, "LOD" + i);
            part.transform.SetParent(root.transform, false);
            renderers[i] = part.GetComponent<MeshRenderer>()!;
        }

        var group = root.AddComponent<LODGroup>();
        group.size = 1f;
        group.SetLODs([new LOD(0.5f, [renderers[0]]), new LOD(0.1f, [renderers[1]]), new LOD(0.02f, [renderers[2]])]);
        return (group, renderers);
    }
}
