using System.Numerics;
using static Brakkel.Engine.SpritePainter;

namespace Brakkel.Engine.Tests.UI;

/// <summary>Sprites the UI tests define in the run's cache, drawn with the engine's painter.</summary>
internal static class TestSprites
{
    public const string PanelName = "panel";

    /// <summary>The width of the panel's unstretched border on every side.</summary>
    public const float PanelBorder = 40f;

    /// <summary>A 96-pixel rounded panel, sliced <see cref="PanelBorder"/> pixels in from each side.</summary>
    public static Sprite Panel()
    {
        var cache = SpriteCache.Current;
        if (!cache.Contains(PanelName))
        {
            cache.Define(PanelName, MakePanel);
        }

        return cache.Get(PanelName);
    }

    private static Sprite MakePanel()
    {
        var painter = new SpritePainter(96, 96, Color.white);
        painter.Fill(p => Box(p, new Vector2(48f), new Vector2(47f), 30f), Color.white);
        return painter.ToSprite(PanelName, PanelBorder);
    }
}
