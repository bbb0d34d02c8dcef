using ProjectSpecific.AbilitySystem.UI;
using Tolvaric.Ostrevin.UI.Screens;
using static Brakkel.Content.Screens.ScreenKit;

namespace Brakkel.Content.Screens;

/// <summary>
/// The main screen's three upgrade buttons, in a row in the free band at its bottom: each a blue panel (grey
/// while the coins do not cover the price) with the title, the icon, the level, a bar of five segments and the
/// price. Only the buttons themselves take touches, so the rest of the band still reaches the joystick.
/// </summary>
internal static class UpgradeButtonsLayout
{
    public const string PanelSprite = "upgrade_panel";
    public const string InactivePanelSprite = "upgrade_panel_off";

    private const int Buttons = 3;
    private static readonly Vector2 ButtonSize = new(310f, 300f);
    private static readonly Color BarBack = new(0.1f, 0.14f, 0.3f, 0.75f);
    private static readonly Color InactiveBarBack = new(0.3f, 0.31f, 0.34f, 0.75f);

    public static AbilityContainerView Build(MainScreen screen)
    {
        // Centred 175 px above the bottom edge, so that the row and its lips fit in the 340 px band.
        var row = UiRect.Child(screen, "Upgrades", new Vector2(0.5f, 0f), new Vector2(0.5f, 0f), new Vector2(0f, 180f), new Vector2(1040f, ButtonSize.Y));
        var container = row.gameObject.AddComponent<AbilityContainerView>();
        container.Rect = row;
        var delimiter = Delimiter();
        for (int i = 0; i < Buttons; i++)
        {
            float x = (i - ((Buttons - 1) / 2f)) * (ButtonSize.X + 35f);
            container.upgradeViews.Add(Button(row, i, x, delimiter));
        }

        return container;
    }

    private static AbilityUpgradeView Button(RectTransform row, int index, float x, Image delimiter)
    {
        var rect = Inside(row, "Upgrade " + index, new Vector2(x, 0f), ButtonSize);
        var view = Button<AbilityUpgradeView>(rect, PanelSprite, Color.white, out var face);
        view.bg = face.GetComponent<Image>();
        view.bgSprite = SpriteCache.Current.Get(PanelSprite);
        view.inactiveBgSprite = SpriteCache.Current.Get(InactivePanelSprite);
        view.titleContainer = Label(Place(face, "Title", 0.5f, 0f, 40f, new Vector2(290f, 50f)), "UPGRADE", 40);
        view.fg = Picture(Place(face, "Icon", 0.5f, 0f, 112f, new Vector2(92f, 92f)), "white", Color.white);
        view.currentLevelText = Label(Place(face, "Level", 0.5f, 0f, 180f, new Vector2(290f, 44f)), "level 0", 34);
        view.progressBar = Bar(Place(face, "Bar", 0.5f, 0f, 220f, new Vector2(240f, 24f)), delimiter);
        Picture(Place(face, "Coin", 0.5f, -62f, 263f, new Vector2(48f, 48f)), "coin", Color.white);
        view.costContainer = Label(Place(face, "Cost", 0.5f, 28f, 263f, new Vector2(130f, 50f)), "0", 42, TextAnchor.MiddleLeft);
        return view;
    }

    private static ProgressBarWithDelimiters Bar(RectTransform rect, Image delimiter)
    {
        var bar = rect.gameObject.AddComponent<ProgressBarWithDelimiters>();
        bar.delimiterPrefab = delimiter;
        bar.fillBarColor = Green;
        bar.fillBarBackgroundColor = BarBack;
        bar.inactiveFillBarBackgroundColor = InactiveBarBack;
        bar.delimiterColor = Navy;
        bar.inactiveDelimiterColor = Navy;
        bar.fillBarBackground = Picture(rect, "white", BarBack);
        var fill = Picture(UiRect.Fill(rect, "Fill"), "white", Green);
        fill.type = Image.Type.Filled;
        fill.fillMethod = Image.FillMethod.Horizontal;
        fill.fillOrigin = 0;
        fill.fillAmount = 0f;
        bar.fillBar = fill;
        return bar;
    }

    /// <summary>A thin upright line the bar copies between its segments, as tall as the bar.</summary>
    private static Image Delimiter()
    {
        var template = Templates.Create("Delimiter");
        var rect = template.AddComponent<RectTransform>();
        rect.sizeDelta = new Vector2(6f, 0f);
        var image = template.AddComponent<Image>();
        image.raycastTarget = false;
        image.color = Navy;
        return image;
    }
}
