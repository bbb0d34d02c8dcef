namespace Brakkel.Content;

/// <summary>The bright flat colours of the players' bricks, and the colours of the world around them.</summary>
public static class BrickPalette
{
    public static readonly Color Pink = ModelPalette.Hex("#FF4FA0");
    public static readonly Color Blue = ModelPalette.Hex("#2F86FF");
    public static readonly Color Green = ModelPalette.Hex("#3DCC5C");
    public static readonly Color Yellow = ModelPalette.Hex("#FFD029");
    public static readonly Color Orange = ModelPalette.Hex("#FF8324");
    public static readonly Color Purple = ModelPalette.Hex("#9A5BFF");
    public static readonly Color Red = ModelPalette.Hex("#F2403A");
    public static readonly Color Cyan = ModelPalette.Hex("#2FD3E0");

    public static readonly Color Floor = ModelPalette.Hex("#9EDC8E");
    public static readonly Color Road = ModelPalette.Hex("#D3D9E2");
    public static readonly Color Skin = ModelPalette.Hex("#FFD7B0");
    public static readonly Color Sky = ModelPalette.Hex("#BFE3FF");

    /// <summary>The player colours, in the order players get them.</summary>
    public static readonly Color[] Players = [Pink, Blue, Green, Yellow, Orange, Purple, Red, Cyan];
}
