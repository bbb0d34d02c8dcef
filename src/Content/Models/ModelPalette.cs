namespace Brakkel.Content;

/// <summary>The neutral colours of the built models: what stays the same whoever owns the model.</summary>
public static class ModelPalette
{
    public static readonly Color Tyre = Hex("#2A2C33");
    public static readonly Color Hub = Hex("#C3CAD4");
    public static readonly Color Chassis = Hex("#4B515C");
    public static readonly Color Trim = Hex("#F3F5F8");
    public static readonly Color Seat = Hex("#33363F");
    public static readonly Color HeadLamp = Hex("#FFF3B0");
    public static readonly Color TailLamp = Hex("#FF3B30");

    /// <summary>Window glass: light blue, half see-through.</summary>
    public static readonly Color Glass = Hex("#A8DDFF").WithAlpha(0.55f);

    public static readonly Color Trousers = Hex("#2E3A59");
    public static readonly Color Eye = Hex("#1E1F24");
    public static readonly Color Visor = Hex("#1F2A3A").WithAlpha(0.8f);

    public static readonly Color ArenaTile = Hex("#F1F3F7");
    public static readonly Color ArenaTileAlt = Hex("#E4E9F1");
    public static readonly Color ArenaGrout = Hex("#C9D1DD");
    public static readonly Color ArenaBorder = Hex("#7F93B5");

    public static readonly Color Asphalt = Hex("#5A606E");
    public static readonly Color RoadLine = Hex("#F7F7F2");
    public static readonly Color Kerb = Hex("#F2403A");
    public static readonly Color Pole = Hex("#E8EBF0");

    /// <summary>A colour from its "#RRGGBB" form; white for a malformed one, so a typo shows instead of failing the build.</summary>
    internal static Color Hex(string html) => Color.TryParseHtmlString(html, out var c) ? c : Color.white;
}
