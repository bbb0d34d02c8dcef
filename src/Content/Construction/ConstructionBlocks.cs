using ProjectSpecific.Utility.ColorSystem.Core;
using ProjectSpecific.Utility.ColorSystem.Data;
using ProjectSpecific.Utility.ColorSystem.Data.Variant;
using ProjectSpecific.Utility.ColorSystem.Helpers;
using Tolvaric.SDK.ItemSpawner;
using Tolvaric.SDK.StackFeature;

namespace Brakkel.Content;

/// <summary>
/// The collectable blocks: the models' 2x2 studded block per colour, standing on its underside, that is a pile
/// item and a spawned item, coloured through the colour system (each colour's mesh is the block tinted) so that
/// a withdrawn block can flash and turn grey.
/// </summary>
public static class ConstructionBlocks
{
    /// <summary>Builds one block template per colour into the template library.</summary>
    public static Dictionary<StackColorType, SpawningItem> Build()
    {
        var white = new Material(Shader.Standard) { name = "Block" };
        var flash = new Material(Shader.Standard) { name = "Withdrawn flash", color = new Color(0.86f, 0.88f, 0.92f) };
        var lodTemplate = Templates.Create("Block LOD").AddComponent<LODContainer>();
        var cache = ModelCache.Current;
        // Round studs near, three-sided ones far off: the field's far rows are hundreds of blocks whose studs span
        // a few pixels each, where their roundness does not show and their triangles still cost.
        var size = BrickModels.BlockSize;
        var (variants, part) = BlockVariants.Bake(
            "Block",
            [cache.Brick(BrickModels.BlockStuds, BrickModels.BlockStuds), cache.FarBrick(BrickModels.BlockStuds, BrickModels.BlockStuds)],
            white,
            lodTemplate,
            [StudDetail.TransitionHeight(MathF.Max(size.X, size.Y)), 0f]);
        var blocks = new Dictionary<StackColorType, SpawningItem>();
        foreach (var colour in ConstructionColours.All)
        {
            if (colour != StackColorType.Gray)
            {
                blocks[colour] = Block(colour, part, variants, lodTemplate, flash);
            }
        }

        BlockSequence.Run(blocks.Values.Select(b => b.gameObject));
        return blocks;
    }

    /// <summary>A copy of a mesh with every vertex in one colour.</summary>
    public static Mesh Tinted(Mesh model, Color colour, string name)
    {
        ArgumentNullException.ThrowIfNull(model);
        var mesh = model.Copy();
        mesh.name = name;
        var colours = new Color[mesh.vertexCount];
        Array.Fill(colours, colour);
        mesh.colors = colours;
        return mesh;
    }

    /// <summary>A block template of one colour: a pile item, a spawned item and a coloured brick that greys when withdrawn.</summary>
    internal static SpawningItem Block(StackColorType colour, ColoredPartSettings part, ColoredVariantSettings variants, LODContainer lodTemplate, Material flash)
    {
        var block = Templates.Create("Block " + colour);
        var trigger = block.AddComponent<BoxCollider>();
        trigger.isTrigger = true;
        trigger.center = BrickModels.BlockCenter;
        trigger.size = BrickModels.BlockSize;
        var stackItem = block.AddComponent<StackItem>();
        stackItem.ColorType = colour;
        var spawning = block.AddComponent<SpawningItem>();
        spawning.ColorType = (ItemSpawnerColorType)colour;

        var brick = Templates.Create("Brick");
        brick.transform.SetParent(block.transform, false);
        var coloured = brick.AddComponent<ColoredObject>();
        coloured.settings = variants;
        coloured.lodContainerPrefab = lodTemplate;
        coloured.e_ColorDropdown = new ColorDropdown((int)colour);
        var coloredPart = brick.AddComponent<ColoredPart>();
        coloredPart.settings = part;
        coloredPart.lodContainerPrefab = lodTemplate;
        coloredPart.lodGroup = brick.AddComponent<LODGroup>();
        coloured.parts.Add(coloredPart);
        coloured.SetColor((int)colour);

        var disabler = block.AddComponent<ItemsDisabler>();
        disabler.spawnItem = spawning;
        disabler.stackItem = stackItem;
        disabler.colorSystem = coloured;
        disabler.disableColor = new ColorDropdown((int)StackColorType.Gray);
        disabler.sourceMaterial = flash;
        disabler.endColor = Color.white;
        foreach (var container in coloredPart.lodContainers)
        {
            disabler.renderers.AddRange(container.renderers);
        }

        Templates.Register(block.name, block);
        return spawning;
    }
}
