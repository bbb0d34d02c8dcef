using Tolvaric.Brakkel.Data;
using Tolvaric.Ostrevin.UI.FinishTable;
using Tolvaric.Ostrevin.UI.UIElements;
using Tolvaric.Scripts.UIOstrev;
using Tolvaric.UI.AddOns;
using TolvaricLab.UIBuilder.Core.Animator.InOut;
using TolvaricLab.UIBuilder.Core.UIElements;
using UI.Screens.Scripts;
using static Brakkel.Content.Screens.ScreenKit;

namespace Brakkel.Content.Screens;

/// <summary>
/// The finish screen over the slowed race: the wrenches at the top, the header, the level's reward counting up
/// in front of turning rays, four rows of standings and the breathing claim. The flags' show slides it up, the
/// end of the camera's orbit zooms it.
/// </summary>
internal static class FinishScreenLayout
{
    /// <summary>Wrenches paid by level number, the first level first; a level past the table pays none.</summary>
    public static readonly int[] Rewards = [10, 10, 15, 20, 25];

    /// <summary>The bots' nicknames in the standings.</summary>
    public static readonly string[] Nicknames =
    [
        "Bricky", "Turbo Tom", "Stud Muffin", "Axle Rose", "Gearbox", "Nitro Nina", "Lugnut", "Pixel Pete",
        "Zoomer", "Blocky Bo", "Wheelie", "Sparky", "Clutch", "Dash", "Rusty", "Max Speed",
    ];

    private const float RowsTop = 900f;
    private const float RowStep = 128f;
    private static readonly Color Dim = new(0.04f, 0.06f, 0.16f, 0.45f);
    private static readonly Color Gold = new(1f, 0.84f, 0.3f);
    private static readonly Color WrenchBlue = new(0.75f, 0.85f, 1f);

    public static FinishScreen Build(GameObject canvas)
    {
        var screen = Screen<FinishScreen>(canvas, "Finish Screen", blocksTouches: true);
        Backdrop(screen, Dim);

        // The race screen stays up under this one: a deep shade over its top keeps its level, bar and counter from
        // showing through the header and the reward.
        var shadeColor = new Color(0.06f, 0.08f, 0.2f, 0.85f);
        Picture(UiRect.Child(screen, "Top Shade", new Vector2(0f, 1f), Vector2.One, new Vector2(0f, -290f), new Vector2(0f, 580f)), "white", shadeColor);
        var edge = UiRect.Child(screen, "Top Shade Edge", new Vector2(0f, 1f), Vector2.One, new Vector2(0f, -730f), new Vector2(0f, 300f));
        edge.transform.localRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI);
        Picture(edge, "fade", shadeColor);
        screen.normalAnimation = screen.InAnimation;
        screen.allFlagsBrokenShowAnimation = Slide();
        screen.flagIsNotBrokenShowAnimation = Slide();
        screen.finishedManShowAnimation = Zoom();
        screen.results = DataAsset.CreateInstance<LevelRewards>();
        screen.results.rewards = (int[])Rewards.Clone();

        var wrenchIcon = HudScreen.CounterPill(screen, "Wrenches", 0f, 190f, "wrench", WrenchBlue, out var wrenchText);
        screen.wrenchCounter = WrenchCounter(wrenchIcon, wrenchText);

        var defaultHeader = Header(screen, "Results Header", "RESULTS", Color.white);
        var firstHeader = Header(screen, "First Place Header", "1ST PLACE!", Gold);
        firstHeader.SetActive(false);

        var rays = Place(screen, "Rays", 0.5f, 0f, 560f, new Vector2(760f, 760f));
        Picture(rays, "rays", new Color(1f, 0.92f, 0.5f, 0.4f));
        screen.rays = rays.gameObject.AddComponent<RectRotator>();
        screen.rays.rotationRect = rays;
        screen.rays.rotationSpeed = 10f;

        var reward = Place(screen, "Reward", 0.5f, 0f, 560f, new Vector2(520f, 200f));
        var icon = Picture(UiRect.Child(reward, "Icon", new Vector2(0f, 0.5f), new Vector2(0f, 0.5f), new Vector2(90f, 0f), new Vector2(180f, 180f)), "wrench", WrenchBlue);
        var number = UiRect.Child(reward, "Number", Vector2.Zero, Vector2.One, new Vector2(90f, 0f), new Vector2(-180f, 0f));
        Label(number, "+0", 150);

        var table = Table(screen, defaultHeader, firstHeader);
        screen.tableView = table;
        screen.leaderBoard = table;

        screen.claimButton = ClaimButton(screen, "CLAIM", 1620f);

        // Last, so the flying wrenches pass over everything else on the screen.
        var flights = UiRect.Fill(screen, "Flights");
        var result = number.gameObject.AddComponent<ResultAnimator>();
        result.container = flights.transform;
        result.icon = icon;
        result.wrenchCounter = screen.wrenchCounter;
        result.wrenchPrefab = WrenchTemplate();
        result.prefix = "+";
        result.duration = 1f;
        result.flyWrechesCount = 5f;
        screen.result = result;
        return screen;
    }

    /// <summary>The counter sits on the pill's icon, so the wrenches land on the icon and the number beside it pulses.</summary>
    private static Counter WrenchCounter(RectTransform icon, Text text)
    {
        var counter = icon.gameObject.AddComponent<Counter>();
        counter.counter = text;
        counter.maxValue = int.MaxValue;
        counter.standartTextSize = 56f;
        counter.fontSize = 70f;
        return counter;
    }

    private static GameObject Header(Component screen, string name, string text, Color color)
    {
        var header = Place(screen, name, 0.5f, 0f, 300f, new Vector2(1000f, 150f));
        Label(header, text, 110).color = color;
        return header.gameObject;
    }

    private static TableView Table(Component screen, GameObject defaultHeader, GameObject firstHeader)
    {
        var table = Place(screen, "Standings", 0.5f, 0f, RowsTop + (1.5f * RowStep), new Vector2(920f, 4f * RowStep)).gameObject.AddComponent<TableView>();
        table.defaultView = defaultHeader;
        table.firstPlaceView = firstHeader;
        table.delay = 0.15f;
        table.preset = DataAsset.CreateInstance<LeaderboardPreset>();
        table.preset.names.AddRange(Nicknames);
        foreach (var colour in GameSprites.HelmetColours)
        {
            table.helmets.Add(new Helmet { name = colour, sprite = SpriteCache.Current.Get(GameSprites.HelmetName(colour)) });
        }

        table.rows = new RowView[4];
        for (int i = 0; i < table.rows.Length; i++)
        {
            table.rows[i] = Row(table, i);
        }

        return table;
    }

    /// <summary>A 900x112 row: the place, the helmet, the name, and on the first three places the coins at the right.</summary>
    private static RowView Row(Component table, int index)
    {
        var rect = UiRect.Child(table, "Row " + (index + 1), new Vector2(0.5f, 1f), new Vector2(0.5f, 1f), new Vector2(0f, -(index + 0.5f) * RowStep), new Vector2(900f, 112f));
        var row = rect.gameObject.AddComponent<RowView>();
        row.Rect = rect;
        row.CG = rect.gameObject.AddComponent<CanvasGroup>();
        row.CG.blocksRaycasts = false;
        var rowIn = DataAsset.CreateInstance<PanelInAnimator>();
        rowIn.fromClear = true;
        rowIn.fromScale = 0.85f;
        rowIn.duration = 0.3f;
        row.InAnimation = rowIn;
        var fadeOut = DataAsset.CreateInstance<FadeAnimator>();
        fadeOut.opacity = 0f;
        fadeOut.blocksRaycasts = false;
        row.OutAnimation = fadeOut;

        row.defaultColor = SpriteCache.Current.Get("row");
        row.playerColor = SpriteCache.Current.Get("row_player");
        row.bg = Picture(UiRect.Fill(rect, "Background"), "row", Color.white);
        row.bg.type = Image.Type.Sliced;

        row.placeText = Label(Edge(rect, "Place", 60f, 90f), "1", 64);
        row.helmet = Picture(Edge(rect, "Helmet", 160f, 96f), "helmet", Color.white);
        var nick = UiRect.Child(rect, "Name", new Vector2(0f, 0.5f), new Vector2(0f, 0.5f), new Vector2(460f, 4f), new Vector2(480f, 100f));
        row.nick = Label(nick, "Racer", 56, TextAnchor.MiddleLeft);

        var coins = UiRect.Child(rect, "Coins", new Vector2(1f, 0.5f), new Vector2(1f, 0.5f), new Vector2(-120f, 4f), new Vector2(210f, 100f));
        row.coinsContainer = coins.gameObject;
        Picture(UiRect.Child(coins, "Coin", new Vector2(0f, 0.5f), new Vector2(0f, 0.5f), new Vector2(36f, 0f), new Vector2(72f, 72f)), "coin", Color.white);
        row.coins = Label(UiRect.Child(coins, "Count", Vector2.Zero, Vector2.One, new Vector2(40f, 0f), new Vector2(-80f, 0f)), "0", 56, TextAnchor.MiddleLeft);
        rect.gameObject.SetActive(false);
        return row;
    }

    /// <summary>A square of <paramref name="size"/> whose middle is <paramref name="x"/> in from the row's left edge.</summary>
    private static RectTransform Edge(RectTransform row, string name, float x, float size)
        => UiRect.Child(row, name, new Vector2(0f, 0.5f), new Vector2(0f, 0.5f), new Vector2(x, 4f), new Vector2(size, size));

    /// <summary>One flying wrench: 1.2 s from the reward to the counter, hopping out by up to 120 px first.</summary>
    private static Wrench WrenchTemplate()
    {
        var root = Templates.Create("Wrench");
        var rect = root.AddComponent<RectTransform>();
        rect.sizeDelta = new Vector2(110f, 110f);
        var image = root.AddComponent<Image>();
        image.sprite = SpriteCache.Current.Get("wrench");
        image.color = WrenchBlue;
        image.raycastTarget = false;
        root.AddComponent<Outline>().effectColor = Navy;
        var wrench = root.AddComponent<Wrench>();
        wrench.rectTransform = rect;
        wrench.duration = 1.2f;
        wrench.radius = 120f;
        return wrench;
    }

    /// <summary>Up from below the screen's bottom, for the flags' show.</summary>
    private static PanelInAnimator Slide()
    {
        var slide = DataAsset.CreateInstance<PanelInAnimator>();
        slide.fromOffset = new Vector3(0f, -700f, 0f);
        slide.duration = 0.5f;
        slide.ease = Ease.OutCubic;
        return slide;
    }

    /// <summary>A pop from a smaller size, for the end of the camera's orbit.</summary>
    private static PanelInAnimator Zoom()
    {
        var zoom = DataAsset.CreateInstance<PanelInAnimator>();
        zoom.fromScale = 0.6f;
        zoom.duration = 0.45f;
        zoom.ease = Ease.OutBack;
        return zoom;
    }
}
