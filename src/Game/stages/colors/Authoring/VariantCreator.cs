/*
 * Turns each variant's level-of-detail templates into baked settings: tinted mesh copies per part,
 * colour and level, and a preset per palette colour. The public Bake walks the variants in order,
 * hands those due for a rebuild to the private one, runs Check on each that has settings, and ends
 * with CheckIds over all pairs. The private Bake gathers parts from the marks, then fills meshes,
 * then presets, and makes the coloured template last because that template is coloured through
 * them. Problems found by the checks go into the reports and do not stop the run.
 */
using ProjectSpecific.Utility.ColorSystem.Data;
using ProjectSpecific.Utility.ColorSystem.Data.Variant;
using ProjectSpecific.Utility.ColorSystem.Extensions;
using ProjectSpecific.Utility.ColorSystem.Helpers;
using Utility.PrefabProcessor;

namespace ProjectSpecific.Utility.ColorSystem.Core;

/// <summary>
/// Bakes colour variants: each model's parts tinted per vertex in every palette colour at every level, and a
/// preset per colour. Authoring work, run while content builds its templates.
/// </summary>
[AssetMenu("Tolvaric/Creators/Variant", FileName = "new_variant_creator")]
public class VariantCreator : DataAsset
{
    /// <summary>Runs over the level templates first; its renamer names the baked meshes.</summary>
    public PrefabProcessorSequence? prefabProcessorSequence;

    /// <summary>Bakes every variant that asks for it; each variant's report, in order.</summary>
    public List<VariantBakeReport> Bake(VariantSettings settings, ColorSettings palette)
    {
        var reports = new List<VariantBakeReport>();
        foreach (var variant in settings.variantsData)
        {
            var report = new VariantBakeReport(variant.id, variant.name);
            reports.Add(report);
            if (!variant.CanRebuild)
            {
                report.Skipped = true;
            }
            else
            {
                Bake(settings, variant, palette, report);
            }

            // Skipped variants are checked too, so settings from an earlier bake are compared with
            // the current palette; a colour added since then shows up as a missing preset.
            if (variant.settings is { } baked)
            {
                Check(variant.id, baked, palette, report);
            }
        }

        // Needs the finished list: it finds a variant's report by index, which works because the
        // loop adds exactly one report per variant, skipped or not.
        CheckIds(settings, palette, reports);
        return reports;
    }

    /// <summary>A new coloured template of the variant, made from the base one, in the colour given.</summary>
    public static ColoredObject CreateColoredObject(VariantSettings settings, VariantData variant, string name, int colorId)
    {
        var root = Templates.Create(name);
        var coloured = root.AddComponent<ColoredObject>();
        var template = settings.coloredObjectPrefab;
        coloured.lodContainerPrefab = template?.lodContainerPrefab;
        coloured.settings = variant.settings;
        coloured.e_ColorDropdown = new ColorDropdown(colorId);
        foreach (var part in variant.settings?.partsSettings ?? [])
        {
            // A variant with a single part carries it on the root itself; with two or more, each
            // part gets a child named after it. The next test keeps the root from being parented
            // to itself.
            var go = variant.settings!.partsSettings.Count == 1 ? root : new GameObject(part.partName);
            if (go != root)
            {
                go.transform.SetParent(root.transform, false);
            }

            var coloredPart = go.AddComponent<ColoredPart>();
            coloredPart.settings = part;
            coloredPart.lodContainerPrefab = coloured.lodContainerPrefab;
            coloredPart.lodGroup = go.AddComponent<LODGroup>();
            coloured.parts.Add(coloredPart);
        }

        // Has to follow the loop, since the preset is unpacked onto the parts collected there; an
        // id without a preset leaves the new template uncoloured.
        coloured.SetColor(colorId);
        return coloured;
    }

    private void Bake(VariantSettings settings, VariantData variant, ColorSettings palette, VariantBakeReport report)
    {
        var levels = new List<GameObject>();
        foreach (var level in variant.lodPrefabs)
        {
            // Only live templates count towards the limit of 4: live, missing, live, live, live
            // gives four levels and no error, while any entry after the fourth live one logs the
            // error and ends the loop.
            if (levels.Count == ColorSystemStaticData.LODS_COUNT)
            {
                Debug.LogError($"Variant {variant.name}: more than {ColorSystemStaticData.LODS_COUNT} levels of detail; the rest are left out.");
                break;
            }

            if (level.IsAlive())
            {
                levels.Add(level);
            }
        }

        // The sequence object serves all variants, so its prefab list is replaced for each. It
        // runs before marks and level names are read, because part ids and mesh names are taken
        // from the templates afterwards.
        if (prefabProcessorSequence is { } sequence)
        {
            sequence.forced = true;
            sequence.prefabs = levels.ToArray();
            PrefabSequenceRunner.Run(sequence);
        }

        // Made only when the variant has none and stored on it at once; later bakes refill the
        // same object, so holders of a reference see the new data.
        var baked = variant.settings ??= CreateInstance<ColoredVariantSettings>();
        baked.id = variant.id;
        baked.name = variant.name;
        var parts = Parts(levels, out var groupsData, out var elementsData);
        baked.presetGroupsData = groupsData;
        baked.presetElementsData = elementsData;

        foreach (var (id, partName) in parts)
        {
            // Matching by id keeps a known part's settings object, along with its material and
            // transition heights; only an unknown id gets a new one.
            var part = baked.partsSettings.Find(p => p.id == id);
            if (part is null)
            {
                part = CreateInstance<ColoredPartSettings>();
                part.id = id;
                part.partName = partName;
                baked.partsSettings.Add(part);
            }

            foreach (var colour in palette.colorsData)
            {
                var entry = part.GetOrCreateColoredVariantData(colour.id);
                // The loop below appends one entry per level, so without clearing, a second bake
                // of four levels would leave eight entries.
                entry.lodsData.Clear();
                foreach (var level in levels)
                {
                    var lod = new VariantLodData();
                    foreach (var mark in level.GetComponentsInChildren<ColoredPartMark>(true))
                    {
                        if (mark.PartId == id)
                        {
                            AddMeshes(mark, level.name + "_" + colour.name.ToSnakeCase(), colour.legoColor, lod);
                        }
                    }

                    report.Meshes += lod.MeshesData.Count;
                    // Added even when no mesh was found, so that index k means level k for each
                    // part and colour; Check reports the empty ones.
                    entry.lodsData.Add(lod);
                }
            }
        }

        foreach (var colour in palette.colorsData)
        {
            // A preset that already exists receives the new groups and elements, but no colour ids
            // are written to it here; only presets made below are filled with their own colour
            // throughout.
            if (baked.GetPreset(colour.id) is { } existing)
            {
                existing.Setup(groupsData, elementsData);
                continue;
            }

            var preset = new ColoredVariantPreset(groupsData, elementsData) { connectedColorDropdown = new ColorDropdown(colour.id), variantId = variant.id };
            foreach (var group in preset.partGroups)
            {
                group.SetColorId(colour.id);
                group.elementContainers.ForEach(e => e.SetColorId(colour.id));
            }

            preset.partElements.ForEach(e => e.SetColorId(colour.id));
            baked.presets.Add(preset);
        }

        report.Parts = parts.Count;
        report.Groups = groupsData.Count;
        report.Colours = palette.colorsData.Count;
        report.Levels = levels.Count;
        report.Presets = baked.presets.Count;
        // The template starts in the first palette colour; an empty palette falls back to id 0.
        int first = palette.colorsData.Count > 0 ? palette.colorsData[0].id : 0;
        if (settings.coloredObjectPrefab.IsAlive())
        {
            variant.coloredPrefab = CreateColoredObject(settings, variant, variant.name, first);
        }
        else
        {
            Debug.LogError($"Variant settings {settings.name}: no base coloured template, so variant {variant.name} has no coloured template.");
        }

        // Cleared last, so a requested rebuild that ends in an exception stays requested for the
        // next run.
        variant.rebuild = false;
    }

    /// <summary>The parts the levels mark, first met first, and how the presets group them.</summary>
    private static List<(int Id, string Name)> Parts(List<GameObject> levels, out List<PresetGroupData> groups, out List<PresetElementData> loose)
    {
        var parts = new List<(int, string)>();
        var seen = new HashSet<int>();
        groups = new List<PresetGroupData>();
        loose = new List<PresetElementData>();
        foreach (var level in levels)
        {
            foreach (var mark in level.GetComponentsInChildren<ColoredPartMark>(true))
            {
                // The set spans all levels: a part with id 5 in levels 0 and 1 is listed once,
                // with the name and group of its first mark.
                if (!seen.Add(mark.PartId))
                {
                    continue;
                }

                parts.Add((mark.PartId, mark.PartName));
                var element = new PresetElementData(mark.PartId, mark.PartName);
                if (mark.GetComponentInParent<PartGroupTag>(true) is { } tag)
                {
                    // Groups are keyed by the tag object's name, so equally named tags, such as
                    // one repeated in each level's template, fill a single group.
                    var group = groups.Find(g => g.name == tag.name);
                    if (group is null)
                    {
                        group = new PresetGroupData(tag.name, new List<PresetElementData>());
                        groups.Add(group);
                    }

                    group.elementsData.Add(element);
                }
                else
                {
                    loose.Add(element);
                }
            }
        }

        return parts;
    }

    private static void AddMeshes(ColoredPartMark mark, string meshName, Color colour, VariantLodData lod)
    {
        foreach (var filter in mark.GetComponentsInChildren<MeshFilter>(true))
        {
            if (filter.sharedMesh is not { } model)
            {
                continue;
            }

            // Numbering counts meshes already added to this level of the part, not filters: three
            // meshes under the name car_red become car_red, car_red_1 and car_red_2.
            string name = lod.MeshesData.Count == 0 ? meshName : meshName + "_" + lod.MeshesData.Count.ToString(System.Globalization.CultureInfo.InvariantCulture);
            // The tint goes on a copy because the same model is read again for each palette
            // colour; writing to it directly would change the template's mesh.
            var mesh = model.Copy();
            mesh.name = name;
            var colours = new Color[mesh.vertexCount];
            Array.Fill(colours, colour);
            mesh.colors = colours;
            // A mesh on the marked object itself gets the default pose; one on a child keeps that
            // child's own local position, rotation and scale.
            var pose = filter.gameObject == mark.gameObject
                ? new PackedTransform()
                : new PackedTransform(filter.transform.localPosition, filter.transform.localEulerAngles, filter.transform.localScale);
            lod.MeshesData.Add(new LodMeshData { MeshName = name, Mesh = mesh, PackedTransform = pose });
        }
    }

    /// <summary>Notes every preset without a part or a colour, and every level without a part's meshes.</summary>
    public static void Check(int variantId, ColoredVariantSettings baked, ColorSettings palette, VariantBakeReport report)
    {
        var partIds = new List<int>();
        baked.presetGroupsData.ForEach(g => g.elementsData.ForEach(e => partIds.Add(e.id)));
        baked.presetElementsData.ForEach(e => partIds.Add(e.id));
        foreach (var colour in palette.colorsData)
        {
            if (baked.GetPreset(colour.id) is not { } preset)
            {
                report.Problems.Add($"variant {variantId}: no preset for colour {colour.name} ({colour.id})");
                continue;
            }

            foreach (int part in partIds)
            {
                if (!preset.TryFindContainer(part, out _))
                {
                    report.Problems.Add($"variant {variantId}: the preset for {colour.name} lacks part {part}");
                }
            }
        }

        foreach (var part in baked.partsSettings)
        {
            // Stays at -1 until a colour with levels is met, so the first such colour has nothing
            // to differ from.
            int levels = -1;
            foreach (var colour in palette.colorsData)
            {
                if (part.coloredVariantsData.FindById(colour.id) is not { } entry || entry.lodsData.Count == 0)
                {
                    report.Problems.Add($"variant {variantId}: part {part.partName} has no meshes in {colour.name}");
                    continue;
                }

                // Compares with the previous colour that had levels, not with the first: counts of
                // 4, 3, 3 note one problem, while 4, 3, 4 note two.
                if (levels >= 0 && entry.lodsData.Count != levels)
                {
                    report.Problems.Add($"variant {variantId}: part {part.partName} has {entry.lodsData.Count} levels in {colour.name}, not {levels}");
                }

                levels = entry.lodsData.Count;
                for (int level = 0; level < entry.lodsData.Count; level++)
                {
                    if (entry.lodsData[level].MeshesData.Count == 0)
                    {
                        report.Problems.Add($"variant {variantId}: part {part.partName} has no mesh at level {level} in {colour.name}");
                    }
                }
            }
        }
    }

    /// <summary>Two (variant, colour) pairs must never pack to one id.</summary>
    private static void CheckIds(VariantSettings settings, ColorSettings palette, List<VariantBakeReport> reports)
    {
        var seen = new Dictionary<int, (int Variant, int Colour)>();
        for (int v = 0; v < settings.variantsData.Count; v++)
        {
            int variant = settings.variantsData[v].id;
            foreach (var colour in palette.colorsData)
            {
                int packed = ColoredVariantId.GenerateId(variant, colour.id);
                // Only different pairs count as a clash; meeting the same variant and colour ids
                // again passes without a note.
                if (seen.TryGetValue(packed, out var other) && other != (variant, colour.id))
                {
                    reports[v].Problems.Add($"variant {variant} in colour {colour.id} has the id of variant {other.Variant} in colour {other.Colour}");
                }

                // Keeps the first owner of an id, so if three pairs share one, the second and
                // third are both reported against the first.
                seen.TryAdd(packed, (variant, colour.id));
            }
        }
    }
}
