/*
 * Checks the data side of the colour system by building palettes, variants and presets in code and
 * reading them back. The early tests take one piece at a time: packed ids, new palette entries, a
 * preset's colours after a rebuild, and the text for a selection. The last two run
 * VariantCreator.Bake on level templates made by Level, first with a complete set-up and then on
 * settings damaged on purpose, and read the reports it returns. Level fixes the part ids, names
 * and mesh counts those two tests assert, so a change there changes their expected numbers.
 */
using ProjectSpecific.Utility.ColorSystem.Core;
using ProjectSpecific.Utility.ColorSystem.Data;
using ProjectSpecific.Utility.ColorSystem.Data.Variant;
using ProjectSpecific.Utility.ColorSystem.Helpers;
using Utility.PrefabProcessor;
using Utility.PrefabProcessor.Renamer;

namespace Brakkel.Game.Tests.stages.colors;

public sealed class ColourAuthoringTests
{
    /// <summary>
    /// A signed 15-bit number runs from -16384 to 16383, so the pair 16383 and -16384 sits at both
    /// ends of that range. The cases with -1 on either side would show a sign bit spilling into the
    /// neighbouring id.
    /// </summary>
    [Theory]
    [InlineData(3, 5)]
    [InlineData(3, -1)]
    [InlineData(5, -1)]
    [InlineData(-1, 5)]
    [InlineData(16383, -16384)]
    [InlineData(0, 0)]
    public void A_variant_id_reads_back_both_ids(int variant, int colour)
    {
        var id = new ColoredVariantId(variant, colour);
        Assert.Equal((variant, colour), (id.GetVariantId(), id.GetColorId()));

        var copy = new ColoredVariantId(id);
        copy.SetColorId(7);
        Assert.Equal((variant, 7), (copy.GetVariantId(), copy.GetColorId()));
        copy.SetVariantId(2);
        Assert.Equal((2, 7), (copy.GetVariantId(), copy.GetColorId()));
        Assert.Equal(id.Get(), new ColoredVariantId(id.Get()).Get());
    }

    [Fact]
    public void Combined_ids_pack_only_a_matching_count_and_a_count_of_0_is_an_error_line()
    {
        using var host = new TestHost();
        var three = new CombinedId(3);
        three.SetId([1, -2, 3]);
        Assert.Equal([1, -2, 3], new[] { three.GetId(0), three.GetId(1), three.GetId(2) });
        int before = three.Get();
        // Two ids do not fit a CombinedId made for three, so the call is ignored and the old
        // packed value stays.
        three.SetId([1, 2]);
        Assert.Equal(before, three.Get());
        Assert.Equal(0, CombinedId.GenerateId([]));
        Assert.Equal(-9, CombinedId.GenerateId([-9]));

        // Named ahead of the calls that log it. With a count of 0 there is no field, so reading
        // gives 0 and an empty SetId leaves 0.
        host.ExpectErrors("has no field");
        Assert.Equal(0, CombinedId.GetId(12345, 0, 0));
        var none = new CombinedId(0);
        none.SetId([]);
        Assert.Equal(0, none.Get());
    }

    [Fact]
    public void A_new_palette_colour_takes_the_next_id_and_default_name()
    {
        using var host = new TestHost();
        var palette = DataAsset.CreateInstance<ColorSettings>();
        palette.AddNewColorData();
        palette.AddNewColorData();
        var third = palette.AddNewColorData();

        Assert.Equal(2, third.id);
        // Swaps the last character of the first name for 2, which works because the two names
        // differ only in that one digit.
        Assert.Equal(palette.colorsData[0].name[..^1] + "2", third.name);
        Assert.StartsWith(ColorSystemStaticData.DEFAULT_COLOR_NAME, third.name, StringComparison.Ordinal);
        Assert.Equal(Color.white, third.legoColor);
        var variants = DataAsset.CreateInstance<VariantSettings>();
        Assert.Equal((0, 1), (variants.AddNewVariantData().id, variants.AddNewVariantData().id));
    }

    [Fact]
    public void Rebuilding_a_preset_keeps_each_part_colour_and_gives_a_new_part_colour_0()
    {
        List<PresetElementData> Wheels(params int[] ids) => ids.Select(i => new PresetElementData(i, "Wheel " + i)).ToList();
        var preset = new ColoredVariantPreset([new PresetGroupData("Wheels", Wheels(1, 2, 3, 4))], [new PresetElementData(9, "Body")]);
        preset.SetColors(new Dictionary<int, int> { [1] = 5, [2] = 6, [3] = 6, [4] = 5, [9] = 2 });
        // No part of the group has colour 4, so the value can only survive by being kept, not by
        // being worked out again from the parts.
        preset.partGroups[0].SetColorId(4);

        // The new elements are given no colours here, so 5, 6, 6, 5 and 2 must come from the old
        // preset by part id. Lights lists parts 2, 3, 1, 4, 11 with colours 6, 6, 5, 5, 0: 6 and 5
        // tie at two each, and 6 is met first.
        preset.Setup(
            [new PresetGroupData("Wheels", Wheels(1, 2, 3, 4)), new PresetGroupData("Lights", Wheels(2, 3, 1, 4, 11))],
            [new PresetElementData(9, "Body"), new PresetElementData(10, "Spoiler")]);

        var colours = preset.GetColorIds();
        Assert.Equal((5, 6, 6, 5, 2, 0, 0), (colours[1], colours[2], colours[3], colours[4], colours[9], colours[10], colours[11]));
        // The group kept its colour; the new one takes its parts' most used colour, the first met on a tie.
        Assert.Equal((4, 6), (preset.partGroups[0].GetColorId(), preset.partGroups[1].GetColorId()));

        // Part 9 is in both presets and takes colour 7; part 42 is only in the source and must not
        // be added.
        var other = new ColoredVariantPreset([], [new PresetElementData(9, "Body"), new PresetElementData(42, "Roof")]);
        other.SetColors(new Dictionary<int, int> { [9] = 7, [42] = 3 });
        preset.CopyFrom(other);
        Assert.Equal(7, preset.GetColorIds()[9]);
        Assert.False(preset.GetColorIds().ContainsKey(42));
    }

    [Theory]
    [InlineData(new int[0], "Selected;")]
    [InlineData(new[] { 9 }, "Selected: Body;")]
    [InlineData(new[] { 9, 1 }, "Selected: Body, Wheel;")]
    public void The_selection_reads_as_a_list_of_names(int[] ids, string expected)
    {
        var preset = new ColoredVariantPreset([new PresetGroupData("Wheels", [new PresetElementData(1, "Wheel")])], [new PresetElementData(9, "Body")])
        {
            // With showed true in each case, the answers of CanShowSelectedColor can differ only
            // through the selected ids.
            selectedElementIds = ids,
            showed = true,
        };

        Assert.Equal(expected, preset.GetSelectedInfo());
        Assert.Equal(ids.Length > 0, preset.CanShowSelectedColor());
    }

    [Fact]
    public void The_bake_tints_every_part_at_every_level_keeps_hand_set_presets_and_paints_new_ones()
    {
        using var host = new TestHost();
        var palette = DataAsset.CreateInstance<ColorSettings>();
        palette.colorsData.Add(new ColorData(0, "Pink") { legoColor = new Color(1f, 0.5f, 0.7f) });
        // The palette ids are 0 and 3, not 0 and 1, so code that used a list position as an id
        // would fail here.
        palette.colorsData.Add(new ColorData(3, "Deep Blue") { legoColor = new Color(0f, 0f, 0.8f) });
        var settings = DataAsset.CreateInstance<VariantSettings>();
        settings.coloredObjectPrefab = Templates.Create("Base").AddComponent<ColoredObject>();
        settings.coloredObjectPrefab.lodContainerPrefab = Templates.Create("LOD").AddComponent<LODContainer>();
        var creator = DataAsset.CreateInstance<VariantCreator>();
        var renamer = DataAsset.CreateInstance<PrefabRenamer>();
        creator.prefabProcessorSequence = DataAsset.CreateInstance<PrefabProcessorSequence>();
        creator.prefabProcessorSequence.sequence = [renamer];
        var variant = settings.AddNewVariantData();
        variant.name = "Car";
        variant.lodPrefabs.Add(Level("Car Lod0", 2));
        variant.lodPrefabs.Add(Level("Car Lod1", 1));

        var report = creator.Bake(settings, palette)[0];

        Assert.Empty(report.Problems);
        Assert.Equal((2, 1, 2, 2, 2), (report.Parts, report.Groups, report.Colours, report.Levels, report.Presets));
        var wheel = variant.settings!.partsSettings.Single(p => p.id == 2);
        var blue = wheel.coloredVariantsData.Single(d => d.colorId == 3);
        Assert.Equal(2, blue.lodsData.Count);
        Assert.Equal(["car_lod0_deep_blue", "car_lod0_deep_blue_1"], blue.lodsData[0].MeshesData.Select(m => m.MeshName));
        Assert.All(blue.lodsData[0].MeshesData[0].Mesh!.colors, c => Assert.Equal(new Color(0f, 0f, 0.8f), c));
        // The second mesh is the hub, whose offset from the wheel is 0.5 on x; it must come
        // through the bake in the packed transform.
        Assert.Equal(new Vector3(0.5f, 0f, 0f), blue.lodsData[0].MeshesData[1].PackedTransform.Position);
        var bluePreset = variant.settings.GetPreset(3)!;
        Assert.All(bluePreset.GetColorIds().Values, c => Assert.Equal(3, c));
        Assert.Equal(3, bluePreset.partGroups.Single().GetColorId());
        Assert.True(variant.coloredPrefab.IsAlive());
        Assert.False(variant.CanRebuild);

        // A colour set by hand survives a re-bake, and the template copies show the baked meshes.
        bluePreset.SetColors(new Dictionary<int, int> { [1] = 0 });
        variant.rebuild = true;
        var again = creator.Bake(settings, palette)[0];
        Assert.Empty(again.Problems);
        // The first bake painted part 1 with colour 3 in this preset, so 0 shows that the hand-set
        // value was kept.
        Assert.Equal(0, variant.settings.GetPreset(3)!.GetColorIds()[1]);
        Assert.Equal(2, variant.settings.presets.Count);
    }

    [Fact]
    public void The_check_names_missing_presets_parts_and_levels_and_colliding_ids()
    {
        using var host = new TestHost();
        var palette = DataAsset.CreateInstance<ColorSettings>();
        palette.colorsData.Add(new ColorData(0, "Pink"));
        palette.colorsData.Add(new ColorData(1, "Red"));
        var settings = DataAsset.CreateInstance<VariantSettings>();
        var creator = DataAsset.CreateInstance<VariantCreator>();
        var variant = settings.AddNewVariantData();
        variant.lodPrefabs.Add(Level("Car Lod0", 1));
        // Without a base template the bake logs the error and makes no prefab, yet it still fills
        // variant.settings, which the steps below then damage.
        host.ExpectErrors("no base coloured template");
        creator.Bake(settings, palette);
        Assert.Null(variant.coloredPrefab);

        // One fault for each expected message: Red's preset goes, Pink's preset loses its loose
        // part 1, and Body loses its level 0 meshes in Pink.
        variant.settings!.presets.RemoveAt(1);
        variant.settings.presets[0].partElements.Clear();
        variant.settings.partsSettings[0].coloredVariantsData[0].lodsData[0].MeshesData.Clear();
        // Variant 32768 packs to variant 0's id: its field is 15 bits wide.
        settings.variantsData.Add(new VariantData { id = 1 << 15, settings = variant.settings });

        // This bake reports the damage and does not mend it. The reports are joined into one text
        // because the problems are spread over the variants.
        var reports = creator.Bake(settings, palette);

        var problems = string.Join("\n", reports.SelectMany(r => r.Problems));
        Assert.Contains("no preset for colour Red", problems, StringComparison.Ordinal);
        Assert.Contains("the preset for Pink lacks part 1", problems, StringComparison.Ordinal);
        Assert.Contains("part Body has no mesh at level 0 in Pink", problems, StringComparison.Ordinal);
        Assert.Contains("has the id of variant 0", problems, StringComparison.Ordinal);
    }

    /// <summary>A level template: part 1 loose, part 2 under a group tag with a mesh of its own and one more beside it.</summary>
    private static GameObject Level(string name, int wheelMeshes)
    {
        var root = Templates.Create(name);
        var body = new GameObject("Body");
        body.transform.SetParent(root.transform, false);
        var mark = body.AddComponent<ColoredPartMark>();
        mark.PartId = 1;
        mark.PartName = "Body";
        body.AddComponent<MeshFilter>().sharedMesh = PrimitiveMeshes.Cube();

        var group = new GameObject("Wheels");
        group.transform.SetParent(root.transform, false);
        // The tag makes Wheels the one group the bake counts; Body hangs directly under the root
        // and stays loose.
        group.AddComponent<PartGroupTag>();
        var wheel = new GameObject("Wheel");
        wheel.transform.SetParent(group.transform, false);
        var wheelMark = wheel.AddComponent<ColoredPartMark>();
        wheelMark.PartId = 2;
        wheelMark.PartName = "Wheel";
        wheel.AddComponent<MeshFilter>().sharedMesh = PrimitiveMeshes.Cube();
        // Starts at 1 because the wheel's own mesh is the first: with wheelMeshes 2 one hub is
        // added at x 0.5, with 1 none. A hub has no ColoredPartMark, so its mesh counts towards
        // the wheel's part above it.
        for (int i = 1; i < wheelMeshes; i++)
        {
            var extra = new GameObject("Hub");
            extra.transform.SetParent(wheel.transform, false);
            extra.transform.localPosition = new Vector3(0.5f * i, 0f, 0f);
            extra.AddComponent<MeshFilter>().sharedMesh = PrimitiveMeshes.Cube();
        }

        return root;
    }
}
