using ProjectSpecific.Utility.ColorSystem.Core;
using ProjectSpecific.Utility.ColorSystem.Data;
using ProjectSpecific.Utility.ColorSystem.Data.Variant;
using ProjectSpecific.Utility.ColorSystem.Helpers;

namespace Brakkel.Game.Tests.stages.colors;

/// <summary>
/// Colour-variant models built in code: parts whose colours are given as mesh counts per level of detail, each
/// mesh a cube with that many vertices' worth of copies so levels can be told apart by density.
/// </summary>
internal static class ColorFixture
{
    /// <summary>A part with the given colours; each colour lists, per level, how many meshes that level has.</summary>
    public static ColoredPart Part(GameObject model, int partId, params (int ColorId, int[] MeshesPerLevel)[] colours)
    {
        var go = new GameObject("part " + partId);
        go.transform.SetParent(model.transform, false);
        var part = go.AddComponent<ColoredPart>();
        part.lodGroup = go.AddComponent<LODGroup>();
        part.lodContainerPrefab = Templates.Create("LOD").AddComponent<LODContainer>();
        part.settings = DataAsset.CreateInstance<ColoredPartSettings>();
        part.settings.id = partId;
        foreach (var (colorId, levels) in colours)
        {
            var entry = part.settings.GetOrCreateColoredVariantData(colorId);
            for (int level = 0; level < levels.Length; level++)
            {
                var lod = new VariantLodData();
                for (int m = 0; m < levels[level]; m++)
                {
                    lod.MeshesData.Add(new LodMeshData
                    {
                        MeshName = MeshName(partId, colorId, level, m),
                        Mesh = Mesh(MeshName(partId, colorId, level, m), level),
                        PackedTransform = new PackedTransform(new Vector3(m, 0, 0), Vector3.Zero, Vector3.One),
                    });
                }

                entry.lodsData.Add(lod);
            }
        }

        return part;
    }

    /// <summary>A model whose presets map each object colour to a colour for every part, by part id.</summary>
    public static ColoredObject Model(Action<GameObject, List<ColoredPart>> addParts, params (int ObjectColour, (int PartId, int ColorId)[] Parts)[] presets)
    {
        var go = new GameObject("model");
        var model = go.AddComponent<ColoredObject>();
        addParts(go, model.parts);
        model.settings = DataAsset.CreateInstance<ColoredVariantSettings>();
        foreach (var (objectColour, parts) in presets)
        {
            var preset = new ColoredVariantPreset { connectedColorDropdown = new ColorDropdown(objectColour) };
            foreach (var (partId, colorId) in parts)
            {
                preset.partElements.Add(new PresetElementContainer(partId, "part " + partId, colorId));
            }

            model.settings.presets.Add(preset);
        }

        return model;
    }

    public static string MeshName(int part, int colour, int level, int index) => $"p{part} c{colour} l{level} m{index}";

    /// <summary>The names of the meshes in view, level container by level container.</summary>
    public static List<List<string>> Shown(ColoredPart part)
        => part.lodContainers
            .Where(c => c.gameObject.activeSelf)
            .Select(c => c.filters.Where(f => f.gameObject.activeSelf).Select(f => f.sharedMesh!.name).ToList())
            .ToList();

    /// <summary>Denser for lower levels: level 0 has the most vertices.</summary>
    private static Mesh Mesh(string name, int level)
    {
        var mesh = PrimitiveMeshes.Sphere(0.5f, 24 >> level, 16 >> level);
        mesh.name = name;
        return mesh;
    }
}
