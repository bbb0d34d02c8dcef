using ProjectSpecific.Utility.ColorSystem.Data;
using Tolvaric.SDK.StackFeature;

namespace Brakkel.Content;

/// <summary>The one palette the blocks' colour variants are baked in: the eight block colours, grey last.</summary>
public static class BlockColourPalette
{
    /// <summary>Each block colour and how it shows, in value order.</summary>
    public static readonly (StackColorType Colour, Color Display)[] Entries =
    [
        (StackColorType.Pink, BrickPalette.Pink),
        (StackColorType.Red, BrickPalette.Red),
        (StackColorType.Orange, BrickPalette.Orange),
        (StackColorType.Yellow, BrickPalette.Yellow),
        (StackColorType.Green, BrickPalette.Green),
        (StackColorType.Blue, BrickPalette.Blue),
        (StackColorType.Purple, BrickPalette.Purple),
        (StackColorType.Gray, new Color(0.62f, 0.64f, 0.68f)),
    ];

    /// <summary>The palette as the colour system's asset: a colour per block colour, its id the colour's value.</summary>
    public static ColorSettings Create()
    {
        var palette = DataAsset.CreateInstance<ColorSettings>();
        palette.name = "block_colours";
        foreach (var (colour, display) in Entries)
        {
            palette.colorsData.Add(new ColorData((int)colour, colour.ToString()) { legoColor = display });
        }

        return palette;
    }
}
