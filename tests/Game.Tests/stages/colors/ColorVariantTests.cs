/*
 * Recolours parts and whole models built by ColorFixture and checks which meshes are in view and
 * how the LOD group switches between them. A model's SetColor looks up the preset for the object's
 * colour and passes each part its own colour; a part's SetColor fills its LOD containers and sets
 * up the switch. The tests also cover reuse of containers and renderers, failures that must leave
 * the old colour standing, and the adapter, dyes and packed transforms around them. A headless
 * host is made first in each test, before any object.
 */
using ProjectSpecific.Utility.ColorSystem.Adapters;
using ProjectSpecific.Utility.ColorSystem.Core;
using static Brakkel.Game.Tests.stages.colors.ColorFixture;

namespace Brakkel.Game.Tests.stages.colors;

/// <summary>
/// Expected lists have one inner list per active container. MeshName(1, 0, 0, 2) gives "p1 c0 l0
/// m2": part 1, colour 0, level 0, third mesh, so a wrong pick can be read from the name.
/// </summary>
public sealed class ColorVariantTests
{
    [Fact]
    public void A_colour_with_fewer_meshes_hides_the_surplus_and_a_richer_one_shows_them_again()
    {
        using var host = new HeadlessHost();
        // The arrays give meshes per level: colour 0 has one level with three meshes, colour 1 has
        // one level with one.
        var part = Part(new GameObject("m"), 1, (0, [3]), (1, [1]));

        part.SetColor(0);
        Assert.Equal([[MeshName(1, 0, 0, 0), MeshName(1, 0, 0, 1), MeshName(1, 0, 0, 2)]], Shown(part));
        part.SetColor(1);
        Assert.Equal([[MeshName(1, 1, 0, 0)]], Shown(part));
        // Two filters are out of view but still in the list, so going back to the richer colour
        // can use them again.
        Assert.Equal(3, part.lodContainers[0].filters.Count);
        part.SetColor(0);

        Assert.Equal([[MeshName(1, 0, 0, 0), MeshName(1, 0, 0, 1), MeshName(1, 0, 0, 2)]], Shown(part));
        // The fixture places mesh number m at x = m, so the third must be at x = 2 after it is
        // shown again.
        Assert.Equal(new Vector3(2, 0, 0), part.lodContainers[0].filters[2].transform.localPosition);
        Assert.Equal("renderer_2", part.lodContainers[0].filters[2].gameObject.name);
    }

    [Fact]
    public void A_colour_with_fewer_levels_hides_the_surplus_containers_and_switches_over_the_rest()
    {
        using var host = new HeadlessHost();
        var part = Part(new GameObject("m"), 1, (0, [1, 1, 1]), (1, [1]));

        part.SetColor(0);
        // The group has one level more than there are containers, because the densest container
        // fills the first two.
        Assert.Equal(4, part.lodGroup!.lodCount);
        part.SetColor(1);

        Assert.Equal([[MeshName(1, 1, 0, 0)]], Shown(part));
        // The two surplus containers stay in the list, inactive, and must be left out of the
        // switch.
        Assert.Equal(3, part.lodContainers.Count);
        var levels = part.lodGroup.GetLODs();
        // One container still makes two levels, at heights 1 and 0, and both draw the same
        // renderer.
        Assert.Equal([1f, 0f], levels.Select(l => l.screenRelativeTransitionHeight));
        Assert.All(levels, l => Assert.Same(part.lodContainers[0].renderers[0], Assert.Single(l.renderers)));
    }

    [Fact]
    public void Three_levels_give_four_thresholds_with_the_densest_serving_the_first_two()
    {
        using var host = new HeadlessHost();
        var part = Part(new GameObject("m"), 1, (0, [1, 1, 1]), (1, [1, 1]));

        // List the sparsest level first, to see that the switch sorts by density.
        part.settings!.coloredVariantsData[0].lodsData.Reverse();
        part.SetColor(0);

        var levels = part.lodGroup!.GetLODs();
        // The heights follow 1/(i+1)² for i = 0, 1 and 2, giving 1, 1/4 and 1/9, with 0 closing
        // the list so that the sparsest level has no lower limit.
        Assert.Equal([1f, 1f / 4f, 1f / 9f, 0f], levels.Select(l => l.screenRelativeTransitionHeight));
        // This local function captures the variable levels and not its value, so after the
        // reassignment below it reads the new switch.
        string Drawn(int level) => ((MeshRenderer)levels[level].renderers[0]!).GetComponent<MeshFilter>()!.sharedMesh!.name;
        // The fixture's spheres halve their segment counts per level, 24 by 16, then 12 by 8, then
        // 6 by 4, so sorting by density brings back the order 0, 1, 2 from the reversed list.
        Assert.Equal([MeshName(1, 0, 0, 0), MeshName(1, 0, 0, 0), MeshName(1, 0, 1, 0), MeshName(1, 0, 2, 0)], Enumerable.Range(0, 4).Select(Drawn));
        Assert.All(part.lodContainers, c => Assert.Equal("LOD", c.gameObject.name));
        Assert.All(part.lodContainers, c => Assert.Same(part.transform, c.transform.parent));

        // A colour with fewer levels builds the switch over those alone, nothing of the last colour's kept.
        part.SetColor(1);
        levels = part.lodGroup.GetLODs();
        Assert.Equal([1f, 1f / 4f, 0f], levels.Select(l => l.screenRelativeTransitionHeight));
        Assert.Equal([MeshName(1, 1, 0, 0), MeshName(1, 1, 0, 0), MeshName(1, 1, 1, 0)], Enumerable.Range(0, 3).Select(Drawn));
    }

    /// <summary>
    /// A second colour over the same renderers may keep the switch as it is, but must end where a first build in
    /// that colour ends whatever changed in between: the settings' heights, the switch set by someone else, its size,
    /// or the part being a copy whose switch came set from its original.
    /// </summary>
    [Theory]
    [InlineData("nothing")]
    [InlineData("copied")]
    [InlineData("heights")]
    [InlineData("switch set elsewhere")]
    [InlineData("size")]
    public void A_recolouring_over_the_same_renderers_leaves_the_switch_as_a_first_build_would(string between)
    {
        using var host = new HeadlessHost();
        // Both colours have two meshes and then one, so the second needs the very renderers of the
        // first and the switch could be left untouched.
        var part = Part(new GameObject("m"), 1, (0, [2, 1]), (1, [2, 1]));
        if (between == "heights")
        {
            // Added before the first build, so that the change further down alters heights already
            // in use. The other rows leave this list empty and get the computed heights.
            part.settings!.lodTransitionHeights.AddRange([0.5f, 0.1f]);
        }

        part.SetColor(0);
        // Made in every row, so the closing check on it holds throughout. It matters in the row
        // where the switch is set elsewhere, since there the stray renderer has been put into the
        // group and must be released from it.
        var stray = new GameObject("stray").AddComponent<MeshRenderer>();
        switch (between)
        {
            case "heights":
                part.settings!.lodTransitionHeights[0] = 0.6f;
                break;
            case "switch set elsewhere":
                part.lodGroup!.SetLODs([new LOD(0.3f, [stray]), new LOD(0.2f, [stray]), new LOD(0f, [stray])]);
                break;
            case "size":
                part.lodGroup!.size = 99f;
                break;
            case "copied":
                // From here on part is the copy, so the checks below apply to its own group and
                // renderers and not to those of the part it was copied from.
                part = Object.Instantiate(part);
                break;
        }

        part.SetColor(1);

        // The yardstick takes over the heights as they are now, including a changed 0.6, and is
        // given colour 1 without ever having had colour 0. It keeps part id 1 so that the mesh
        // names can match.
        var fresh = Part(new GameObject("n"), 1, (0, [2, 1]), (1, [2, 1]));
        fresh.settings!.lodTransitionHeights.AddRange(part.settings!.lodTransitionHeights);
        fresh.SetColor(1);
        // The two parts own different renderers, so levels are compared as pairs of height and
        // mesh name.
        static List<(float, string)> Levels(ColoredPart p) => p.lodGroup!.GetLODs()
            .SelectMany(l => l.renderers.Select(r => (l.screenRelativeTransitionHeight, ((MeshRenderer)r!).GetComponent<MeshFilter>()!.sharedMesh!.name)))
            .ToList();
        Assert.Equal(Levels(fresh), Levels(part));
        Assert.Equal(fresh.lodGroup!.size, part.lodGroup!.size);
        // Each renderer must point back to this part's group, which for a copy rules out a link to
        // the group of its source.
        Assert.All(part.lodGroup.GetLODs().SelectMany(l => l.renderers), r => Assert.Same(part.lodGroup, r!.LodGroup));
        Assert.Null(stray.LodGroup);
    }

    [Fact]
    public void Objects_take_each_parts_colour_from_the_preset_of_their_colour()
    {
        using var host = new HeadlessHost();
        // The callback below assigns both, and Model runs it before returning, so they are set by
        // the time of the first SetColor.
        ColoredPart body = null!, wheels = null!;
        var car = Model(
            (go, parts) =>
            {
                body = Part(go, 1, (0, [1]), (1, [1]), (7, [1]));
                wheels = Part(go, 2, (7, [1]), (9, [1]));
                parts.AddRange([body, wheels]);
            },
            (0, [(1, 0), (2, 9)]),
            (1, [(1, 1), (2, 9)]),
            (7, [(1, 7), (2, 7)]));

        // Object colour 1 is not handed on as it is: preset 1 gives the body colour 1 but the
        // wheels colour 9.
        car.SetColor(1);
        Assert.Equal([[MeshName(1, 1, 0, 0)]], Shown(body));
        Assert.Equal([[MeshName(2, 9, 0, 0)]], Shown(wheels));

        // No preset for 5, and a name is not a colour id: nothing changes.
        car.SetColor(5);
        car.SetColor("Gray");
        Assert.Equal([[MeshName(1, 1, 0, 0)]], Shown(body));

        car.SetColor(7);
        Assert.Equal([[MeshName(1, 7, 0, 0)]], Shown(body));
        Assert.Equal([[MeshName(2, 7, 0, 0)]], Shown(wheels));

        // The body has colour 0, the wheels lack it in preset 0's mapping (9 they have): only the body changes.
        wheels.settings!.coloredVariantsData.RemoveAll(d => d.colorId == 9);
        car.SetColor(0);
        Assert.Equal([[MeshName(1, 0, 0, 0)]], Shown(body));
        Assert.Equal([[MeshName(2, 7, 0, 0)]], Shown(wheels));
    }

    /// <summary>
    /// Colour 1 exists in the settings but has an empty list of levels. This has to be noticed
    /// before the old meshes are hidden, or the part would vanish.
    /// </summary>
    [Fact]
    public void A_colour_without_levels_is_an_error_and_changes_nothing()
    {
        using var host = new HeadlessHost();
        var part = Part(new GameObject("m"), 1, (0, [2]), (1, []));
        part.SetColor(0);
        var before = part.lodGroup!.GetLODs();

        part.SetColor(1);

        Assert.Equal([[MeshName(1, 0, 0, 0), MeshName(1, 0, 0, 1)]], Shown(part));
        Assert.Equal(before, part.lodGroup.GetLODs());
        Assert.Contains(host.Log.Entries, e => e.Type == LogType.Error && e.Message.Contains("no level of detail", StringComparison.Ordinal));
    }

    /// <summary>
    /// The body comes before the broken part in the list and still keeps colour 0, so a part
    /// without settings must stop the recolouring before the first part changes. A part that merely
    /// lacks the wanted colour does not hold back the others.
    /// </summary>
    [Fact]
    public void A_part_without_settings_is_an_error_and_no_part_is_recoloured()
    {
        using var host = new HeadlessHost();
        ColoredPart body = null!, broken = null!;
        var car = Model(
            (go, parts) =>
            {
                body = Part(go, 1, (0, [1]), (1, [1]));
                broken = Part(go, 2, (0, [1]), (1, [1]));
                parts.AddRange([body, broken]);
            },
            (0, [(1, 0), (2, 0)]),
            (1, [(1, 1), (2, 1)]));
        car.SetColor(0);
        // Removed after a good first colouring, so there is a known earlier state to compare with.
        broken.settings = null;

        car.SetColor(1);

        Assert.Equal([[MeshName(1, 0, 0, 0)]], Shown(body));
        Assert.Contains(host.Log.Entries, e => e.Type == LogType.Error && e.Message.Contains("part 2 has no settings", StringComparison.Ordinal));
    }

    [Fact]
    public void More_levels_than_containers_without_a_template_is_an_error_and_changes_nothing()
    {
        using var host = new HeadlessHost();
        var part = Part(new GameObject("m"), 1, (0, [1]), (1, [1, 1]));
        part.SetColor(0);
        // The first build needed the template to make its one container. Colour 1 needs a second,
        // which can no longer be made.
        part.lodContainerPrefab = null;

        part.SetColor(1);

        // The first level could have been filled from the existing container, but a half-finished
        // change is not accepted.
        Assert.Equal([[MeshName(1, 0, 0, 0)]], Shown(part));
        Assert.Equal(1, Debug.ErrorCount);
    }

    [Fact]
    public void Destroyed_containers_are_dropped_and_made_anew()
    {
        using var host = new HeadlessHost();
        var part = Part(new GameObject("m"), 1, (0, [1, 1]));
        part.SetColor(0);
        var survivor = part.lodContainers[1];
        // The part is not told of this, so its list still holds the destroyed container when the
        // next SetColor begins.
        Object.DestroyImmediate(part.lodContainers[0].gameObject);

        part.SetColor(0);

        // The survivor moves up to the first level; a new container takes the second.
        Assert.Equal(2, part.lodContainers.Count);
        Assert.Same(survivor, part.lodContainers[0]);
        // The survivor showed level 1 before and now shows level 0, so meshes go by a container's
        // place in the list and not by what it held earlier.
        Assert.Equal([[MeshName(1, 0, 0, 0)], [MeshName(1, 0, 1, 0)]], Shown(part));
    }

    [Fact]
    public void Mesh_filters_without_a_partner_go_and_new_ones_are_made_as_children()
    {
        using var host = new HeadlessHost();
        var container = new GameObject("lod").AddComponent<LODContainer>();
        // Asking for an index that does not exist yet makes the filter and its renderer, so these
        // three calls fill slots 0 to 2.
        var first = container.GetMeshFilter(0);
        container.GetMeshFilter(1);
        container.GetMeshFilter(2);
        // Destroys the renderer component alone; its game object and filter live on as half a
        // pair.
        Object.DestroyImmediate(container.renderers[1]);

        var again = container.GetMeshFilter(0);
        var made = container.GetMeshFilter(1);

        Assert.Same(first, again);
        Assert.Equal(2, container.filters.Count);
        Assert.Equal(2, container.renderers.Count);
        Assert.Equal("renderer_1", made.gameObject.name);
        Assert.Same(container.transform, made.transform.parent);
        // Of three children two remain, so the object that had lost its renderer was removed as
        // well. Filters and renderers must keep equal counts, since an index stands for the same
        // pair in both lists.
        Assert.Equal(2, container.transform.childCount);
    }

    [Fact]
    public void Vertex_counts_and_materials_cover_the_meshes_in_view()
    {
        using var host = new HeadlessHost();
        var part = Part(new GameObject("m"), 1, (0, [2]), (1, [1]));
        var material = new Material(Shader.Standard) { name = "paint" };
        part.settings!.material = material;

        part.SetColor(0);
        // Both meshes are level 0 spheres with the same vertex count, so this is twice the count
        // of one.
        int two = part.lodContainers[0].GetVertexCount();
        part.SetColor(1);

        // The second filter is hidden and not destroyed, so the half shows that hidden meshes are
        // left out of the sum.
        Assert.Equal(two / 2, part.lodContainers[0].GetVertexCount());
        Assert.All(part.lodContainers[0].Renderers, r => Assert.Same(material, r.sharedMaterial));
    }

    [Fact]
    public void The_car_adapter_recolours_its_object()
    {
        using var host = new HeadlessHost();
        ColoredPart body = null!;
        var car = Model((go, parts) => parts.Add(body = Part(go, 1, (0, [1]), (3, [1]))), (0, [(1, 0)]), (3, [(1, 3)]));
        var adapter = car.gameObject.AddComponent<CarColorSystemAdapter>();
        adapter.coloredObject = car;

        // No colour was set beforehand, so the mesh in view can only come from the adapter passing
        // the call to its object.
        adapter.SetColor(3);

        Assert.Equal([[MeshName(1, 3, 0, 0)]], Shown(body));
    }

    [Fact]
    public void Greying_a_dyed_object_and_restoring_it_gives_its_editor_colour()
    {
        using var host = new HeadlessHost();
        ColoredPart body = null!;
        var heap = Model(
            (go, parts) => parts.Add(body = Part(go, 1, (0, [1]), (2, [1]), (7, [1]))),
            (0, [(1, 0)]),
            (2, [(1, 2)]),
            (7, [(1, 7)]));
        // The editor colour 0, the colour 2 set in play and the grey 7 all differ, so the result
        // tells which one was restored: the editor's, not the one shown just before greying.
        heap.e_ColorDropdown.Value = 0;
        heap.SetColor(2);
        var dye = new ColorSystemDye { obj = heap };

        dye.PaintToGray(7);
        Assert.Equal([[MeshName(1, 7, 0, 0)]], Shown(body));
        dye.PaintToDefault();

        Assert.Equal([[MeshName(1, 0, 0, 0)]], Shown(body));
        Assert.Equal(0, dye.defaulColor);
    }

    [Fact]
    public void A_material_dye_swaps_and_gives_back()
    {
        using var host = new HeadlessHost();
        var renderer = new GameObject("pile").AddComponent<MeshRenderer>();
        // Both materials use the same shader, so the checks compare references. The dye must keep
        // the renderer's own material before swapping in the grey one, or there would be nothing
        // to give back.
        var own = new Material(Shader.Standard);
        var grey = new Material(Shader.Standard);
        renderer.sharedMaterial = own;
        var dye = new DefaultDye { mesh = renderer };

        dye.PaintToGray(grey);
        Assert.Same(grey, renderer.sharedMaterial);
        dye.PaintToDefault();

        Assert.Same(own, renderer.sharedMaterial);
    }

    [Fact]
    public void Packed_poses_unpack_locally_or_in_the_world()
    {
        using var host = new HeadlessHost();
        var parent = new GameObject("p").transform;
        // The shifted parent makes local and world poses differ: position (1, 2, 3) ends at x = 11
        // when applied locally and at x = 1 when applied in the world.
        parent.position = new Vector3(10, 0, 0);
        var child = new GameObject("c").transform;
        child.SetParent(parent, false);
        var pose = new ProjectSpecific.Utility.ColorSystem.Helpers.PackedTransform(new Vector3(1, 2, 3), new Vector3(0, 90, 0), new Vector3(2, 2, 2));

        pose.UnpackAsLocalTo(child);
        Assert.Equal(new Vector3(11, 2, 3), child.position);
        pose.UnpackAsWorldTo(child);
        // The world position is worked out through the parent, so a small rounding error is
        // allowed.
        Assert.True(Vector3.Distance(new Vector3(1, 2, 3), child.position) < 1e-4f);
        Assert.Equal(new Vector3(2, 2, 2), child.localScale);

        // Without a target the pose is put on a new transform, which gets a fixed name.
        var made = pose.UnpackAsLocal();
        Assert.Equal("some_tr", made.name);
        // The child now sits at local x = -9 under a parent at 10, so reading back x = 1 shows
        // that packing a transform takes its world position.
        var packed = new ProjectSpecific.Utility.ColorSystem.Helpers.PackedTransform(child);
        Assert.True(Vector3.Distance(new Vector3(1, 2, 3), packed.Position) < 1e-4f);
    }
}
