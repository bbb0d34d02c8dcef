using ConstructionMode;
using Tolvaric.SDK.StackFeature;

namespace Brakkel.Content;

/// <summary>The construction stage's colours: the display colour of each block colour and the figure materials of each.</summary>
public static class ConstructionColours
{
    /// <summary>Every block colour, in value order.</summary>
    public static readonly StackColorType[] All = Array.ConvertAll(BlockColourPalette.Entries, e => e.Colour);

    /// <summary>The grey of withdrawn blocks.</summary>
    public static readonly Color Withdrawn = BlockColourPalette.Entries[^1].Display;

    /// <summary>The colour's display colour in the block palette; grey for one the palette lacks.</summary>
    public static Color Of(StackColorType colour)
    {
        foreach (var (entry, display) in BlockColourPalette.Entries)
        {
            if (entry == colour)
            {
                return display;
            }
        }

        return Withdrawn;
    }

    /// <summary>The colour of a participant colour id, which is the value of its block colour.</summary>
    public static Color OfId(int id) => id >= 0 && id < All.Length ? Of(All[id]) : Withdrawn;

    /// <summary>
    /// One record per colour: the figure in the colour with a shirt in a lighter shade (bots wear the colour
    /// all over), and the colour's block.
    /// </summary>
    public static ConstrucionColorDataConfig Config(IReadOnlyDictionary<StackColorType, Tolvaric.SDK.ItemSpawner.SpawningItem> blocks)
    {
        ArgumentNullException.ThrowIfNull(blocks);
        var config = DataAsset.CreateInstance<ConstrucionColorDataConfig>();
        config.name = "ConstrucionColorDataConfig";
        foreach (var colour in All)
        {
            var shirt = Of(colour);
            config.colorDataPreset.Add(new ConstructionMode.ColorData
            {
                colorType = colour,
                tshirtMaterial = new Material(Shader.Standard) { name = colour + " shirt", color = Color.Lerp(shirt, Color.white, 0.45f) },
                generalMaterial = new Material(Shader.Standard) { name = colour + " body", color = shirt },
                spawningItem = blocks.TryGetValue(colour, out var block) ? block : null,
            });
        }

        return config;
    }
}
