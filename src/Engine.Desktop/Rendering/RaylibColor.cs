using RlColor = Raylib_cs.Color;

namespace Brakkel.Engine.Desktop;

/// <summary>Engine colours as Raylib's byte colours, by the engine's one float-to-byte rule.</summary>
internal static class RaylibColor
{
    public static RlColor From(Color color)
    {
        Color32 c = color;
        return new RlColor(c.r, c.g, c.b, c.a);
    }
}
