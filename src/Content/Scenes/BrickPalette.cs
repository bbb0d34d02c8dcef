using static Brakkel.Content.ModelPalette;

namespace Brakkel.Content;

/// <summary>The bright flat colours of the players' bricks, and the colours of the world around them.</summary>
public static class BrickPalette
{
    public static readonly Color Pink = Hex("#FF4FA0");
    public static readonly Color Blue = Hex("#2F86FF");
    public static readonly Color Green = Hex("#3DCC5C");
    public static readonly Color Yellow = Hex("#FFD029");
    public static readonly Color Orange = Hex("#FF8324");
    public static readonly Color Purple = Hex("#9A5BFF");
    public static readonly Color Red = Hex("#F2403A");
    public static readonly Color Cyan = Hex("#2FD3E0");

    public static readonly Color Floor = Hex("#9EDC8E");
    public static readonly Color Road = Hex("#D3D9E2");
    public static readonly Color Skin = Hex("#FFD7B0");
    public static readonly Color Sky = Hex("#BFE3FF");

    /// <summary>The player colours, in the order players get them.</summary>
    public static readonly Color[] Players = [Pink, Blue, Green, Yellow, Orange, Purple, Red, Cyan];
}
