using System.Diagnostics;
using ProjectSpecific.Utility.ColorSystem.Core;
using ProjectSpecific.Utility.ColorSystem.Data;
using ProjectSpecific.Utility.ColorSystem.Data.Variant;
using Utility.PrefabProcessor;
using Utility.PrefabProcessor.Renamer;

namespace Brakkel.Content;

/// <summary>
/// Bakes a block's colour variants over the block palette: a level template per model, marked as the one part
/// "Block", tinted in every colour, with a preset per colour that paints the block in it.
/// </summary>
public static class BlockVariants
{
    public const int BlockPartId = 1;
    public const string BlockPartName = "Block";

    /// <summary>The block's baked variant: its colour settings and its one part.</summary>
    public static (ColoredVariantSettings Variants, ColoredPartSettings Part) Bake(string name, Mesh[] levels, Material material, LODContainer lodTemplate, IEnumerable<float> transitionHeights)
    {
        var clock = Stopwatch.StartNew();
        var settings = DataAsset.CreateInstance<VariantSettings>();
        settings.name = name.ToLowerInvariant() + "_variants";
        var baseObject = Templates.Create("Colored Object").AddComponent<ColoredObject>();
        baseObject.lodContainerPrefab = lodTemplate;
        settings.coloredObjectPrefab = baseObject;
        settings.variantCreator = Creator();
        var variant = settings.AddNewVariantData();
        variant.name = name;
        for (int level = 0; level < levels.Length; level++)
        {
            var template = Templates.Create($"{name} Lod{level}");
            var mark = template.AddComponent<ColoredPartMark>();
            mark.PartId = BlockPartId;
            mark.PartName = BlockPartName;
            template.AddComponent<MeshFilter>().sharedMesh = levels[level];
            variant.lodPrefabs.Add(template);
        }

        var palette = RunState.Get<BakeRecord>().Palette ??= BlockColourPalette.Create();
        var reports = settings.variantCreator.Bake(settings, palette);
        var part = variant.settings!.partsSettings[0];
        part.material = material;
        part.lodTransitionHeights.AddRange(transitionHeights);
        var record = RunState.Get<BakeRecord>();
        record.Bakes.Add((settings, reports));
        record.Time += clock.Elapsed;
        return (variant.settings, part);
    }

    private static VariantCreator Creator()
    {
        var renamer = DataAsset.CreateInstance<PrefabRenamer>();
        renamer.name = "variant_renamer";
        var sequence = DataAsset.CreateInstance<PrefabProcessorSequence>();
        sequence.name = "variant_meshes";
        sequence.sequence = [renamer];
        var creator = DataAsset.CreateInstance<VariantCreator>();
        creator.name = "variant_creator";
        creator.prefabProcessorSequence = sequence;
        return creator;
    }

    /// <summary>What the run's bakes made, and how long they took, for the authoring tools to print.</summary>
    public sealed class BakeRecord
    {
        public ColorSettings? Palette { get; set; }

        public List<(VariantSettings Settings, List<VariantBakeReport> Reports)> Bakes { get; } = new();

        public TimeSpan Time { get; set; }
    }
}
