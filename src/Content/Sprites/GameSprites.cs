using static Brakkel.Engine.SpritePainter;

namespace Brakkel.Content;

/// <summary>
/// The UI sprites of the game's look, defined in each run's sprite cache and drawn the first time they are
/// asked for: white, rounded panels (sliced), outlines, soft shadows, circles, rings, a fade, and icons
/// (coin, wrench, lock, car, helmet, hand, star, check, cross, arrow, play, gear, restart, rays, brick, and the
/// upgrades' bolt and shield), the coloured badges of details won and lost, the upgrade buttons' panels, blue and
/// grey, the standings' rows (plain and the player's), and a helmet in each racer colour. Shapes are white unless
/// their colour is part of them (the coin, the badges, the upgrade panels, the rows), so an image's colour tints them.
/// </summary>
public static class GameSprites
{
    private static readonly Color ScreenNavy = new(0.12f, 0.16f, 0.32f, 1f);

    private static readonly (string Name, Func<Sprite> Make)[] Makers =
    [
        ("panel", () => Panel("panel", 96, 30f, 40)),
        ("panel_small", () => Panel("panel_small", 48, 14f, 20)),
        ("pill", () => Panel("pill", 64, 31.5f, 32)),
        ("panel_outline", PanelOutline),
        ("shadow", PanelShadow),
        ("circle", () => Icon("circle", p => Circle(p, new Vector2(64f), 62f))),
        ("ring", () => Icon("ring", p => MathF.Abs(Circle(p, new Vector2(64f), 56f)) - 6f)),
        ("circle_shadow", CircleShadow),
        ("fade", Fade),
        ("coin", Coin),
        ("wrench", () => Icon("wrench", GameIcons.Wrench)),
        ("lock", () => Icon("lock", GameIcons.Lock)),
        ("car", () => Icon("car", GameIcons.Car)),
        ("helmet", () => Icon("helmet", GameIcons.Helmet)),
        ("hand", () => Icon("hand", GameIcons.Hand)),
        ("star", () => Icon("star", p => Star(p, new Vector2(64f, 62f), 58f, 0.45f))),
        ("check", () => Icon("check", GameIcons.Check)),
        ("cross", () => Icon("cross", GameIcons.Cross)),
        ("arrow", () => Icon("arrow", GameIcons.Arrow)),
        ("play", () => Icon("play", GameIcons.Play)),
        ("gear", () => Icon("gear", GameIcons.Gear)),
        ("restart", () => Icon("restart", GameIcons.Restart)),
        ("rays", () => Icon("rays", GameIcons.Rays)),
        ("bolt", () => Icon("bolt", UpgradeIcons.Bolt)),
        ("shield", () => Icon("shield", UpgradeIcons.Shield)),
        ("upgrade_panel", () => Panel("upgrade_panel", 96, 30f, 40, new Color(0.22f, 0.56f, 0.98f))),
        ("upgrade_panel_off", () => Panel("upgrade_panel_off", 96, 30f, 40, new Color(0.58f, 0.6f, 0.64f))),
        ("badge_green", () => Badge("badge_green", new Color(0.3f, 0.82f, 0.3f), new Color(0.14f, 0.55f, 0.16f))),
        ("badge_red", () => Badge("badge_red", new Color(0.95f, 0.3f, 0.27f), new Color(0.66f, 0.13f, 0.12f))),
        ("brick", () => Icon("brick", GameIcons.Brick)),
        ("row", () => LippedPanel("row", new Color(1f, 0.97f, 0.9f), new Color(0.78f, 0.72f, 0.62f))),
        ("row_player", () => LippedPanel("row_player", new Color(1f, 0.84f, 0.3f), new Color(0.85f, 0.55f, 0.1f))),
        (HelmetName("Pink"), () => RacerHelmet("Pink", BrickPalette.Pink)),
        (HelmetName("Blue"), () => RacerHelmet("Blue", BrickPalette.Blue)),
        (HelmetName("Green"), () => RacerHelmet("Green", BrickPalette.Green)),
        (HelmetName("Yellow"), () => RacerHelmet("Yellow", BrickPalette.Yellow)),
        (HelmetName("Orange"), () => RacerHelmet("Orange", BrickPalette.Orange)),
        (HelmetName("Purple"), () => RacerHelmet("Purple", BrickPalette.Purple)),
        (HelmetName("Red"), () => RacerHelmet("Red", BrickPalette.Red)),
        (HelmetName("Cyan"), () => RacerHelmet("Cyan", BrickPalette.Cyan)),
    ];

    /// <summary>The racer colour names that have a helmet of their own, as the players' colours are named.</summary>
    public static readonly string[] HelmetColours = ["Pink", "Blue", "Green", "Yellow", "Orange", "Purple", "Red", "Cyan"];

    /// <summary>The names the game defines (the engine's "white" besides).</summary>
    public static IEnumerable<string> Names
    {
        get
        {
            foreach (var (name, _) in Makers)
            {
                yield return name;
            }
        }
    }

    /// <summary>Defines every game sprite in a run's cache; nothing is drawn until a sprite is asked for.</summary>
    public static void Define(SpriteCache cache)
    {
        ArgumentNullException.ThrowIfNull(cache);
        foreach (var (name, make) in Makers)
        {
            cache.Define(name, make);
        }
    }

    /// <summary>The sprite of the helmet worn in the colour named <paramref name="colour"/>.</summary>
    public static string HelmetName(string colour) => "helmet_" + colour.ToLowerInvariant();

    private static Sprite Panel(string name, int size, float radius, int border) => Panel(name, size, radius, border, Color.white);

    /// <summary>A panel in its own colour, for an image that swaps it for another colour's while its tint stays white.</summary>
    private static Sprite Panel(string name, int size, float radius, int border, Color color)
    {
        var painter = new SpritePainter(size, size, color);
        float half = size / 2f;
        painter.Fill(p => Box(p, new Vector2(half), new Vector2(half - 1f), radius), color);
        return painter.ToSprite(name, border);
    }

    /// <summary>A sliced panel in its own colour over a darker lip, for backgrounds that switch sprite rather than tint.</summary>
    private static Sprite LippedPanel(string name, Color face, Color lip)
    {
        var painter = new SpritePainter(96, 96, lip);
        painter.Fill(p => Box(p, new Vector2(48f, 44f), new Vector2(47f, 43f), 26f), lip);
        painter.Fill(p => Box(p, new Vector2(48f, 52f), new Vector2(47f, 43f), 26f), face);
        return painter.ToSprite(name, 40f);
    }

    private static Sprite PanelOutline()
    {
        var painter = new SpritePainter(96, 96, Color.white);
        painter.Fill(p => MathF.Abs(Box(p, new Vector2(48f), new Vector2(44f), 28f)) - 3f, Color.white);
        return painter.ToSprite("panel_outline", 40f);
    }

    private static Sprite PanelShadow()
    {
        const float blur = 20f;
        var painter = new SpritePainter(128, 128, Color.black);
        painter.Shade(p => 0.55f * (1f - SmoothStep(-blur, blur, Box(p, new Vector2(64f), new Vector2(36f), 24f))), Color.black);
        return painter.ToSprite("shadow", 60f);
    }

    private static Sprite CircleShadow()
    {
        var painter = new SpritePainter(128, 128, Color.black);
        painter.Shade(p => 0.55f * (1f - SmoothStep(-20f, 20f, Circle(p, new Vector2(64f), 40f))), Color.black);
        return painter.ToSprite("circle_shadow");
    }

    private static Sprite Fade()
    {
        var painter = new SpritePainter(4, 64, Color.white);
        painter.Shade(p => 1f - (p.Y / 64f), Color.white);
        return painter.ToSprite("fade");
    }

    /// <summary>A white 128-pixel shape.</summary>
    private static Sprite Icon(string name, Func<Vector2, float> shape)
    {
        var painter = new SpritePainter(128, 128, Color.white);
        painter.Fill(shape, Color.white);
        return painter.ToSprite(name);
    }

    /// <summary>A 150x90 rounded badge in its own colour over a darker lip, so that a white number reads on it.</summary>
    private static Sprite Badge(string name, Color face, Color lip)
    {
        var painter = new SpritePainter(150, 90, lip);
        painter.Fill(p => Box(p, new Vector2(75f, 42f), new Vector2(72f, 40f), 26f), lip);
        painter.Fill(p => Box(p, new Vector2(75f, 48f), new Vector2(72f, 40f), 26f), face);
        return painter.ToSprite(name);
    }

    /// <summary>A racer's helmet in its own colour, with a navy visor and a darker brim, for the standings.</summary>
    private static Sprite RacerHelmet(string colour, Color color)
    {
        var dark = new Color(color.r * 0.7f, color.g * 0.7f, color.b * 0.7f);
        var painter = new SpritePainter(128, 128, color);
        painter.Fill(p => Union(GameIcons.HelmetDome(p), GameIcons.HelmetBrim(p)) - 5f, ScreenNavy);
        painter.Fill(GameIcons.HelmetDome, color);
        painter.Fill(GameIcons.HelmetVisor, ScreenNavy);
        painter.Fill(p => Circle(p, new Vector2(78f, 68f), 5f), new Color(1f, 1f, 1f, 0.8f));
        painter.Fill(GameIcons.HelmetBrim, dark);
        return painter.ToSprite(HelmetName(colour));
    }

    private static Sprite Coin()
    {
        var gold = new Color(1f, 0.78f, 0.16f);
        var rim = new Color(0.88f, 0.55f, 0.06f);
        var shine = new Color(1f, 0.88f, 0.38f);
        var c = new Vector2(64f);
        var painter = new SpritePainter(128, 128, rim);
        painter.Fill(p => Circle(p, c, 62f), rim);
        painter.Fill(p => Circle(p, c, 52f), gold);
        painter.Fill(p => Circle(p, c + new Vector2(-6f, 6f), 38f), shine);
        painter.Fill(p => Circle(p, c, 36f), gold);
        painter.Fill(p => Star(p, c, 26f, 0.45f), rim);
        return painter.ToSprite("coin");
    }

    /// <summary>0 below <paramref name="edge0"/>, 1 above <paramref name="edge1"/>, a smooth ramp between: a soft edge.</summary>
    private static float SmoothStep(float edge0, float edge1, float x)
    {
        float t = Mathf.Clamp01((x - edge0) / (edge1 - edge0));
        return t * t * (3f - (2f * t));
    }
}
