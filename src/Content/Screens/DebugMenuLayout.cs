using TolvaricLab.UIBuilder.AddOns.Button;
using TolvaricLab.UIBuilder.Core;
using TolvaricLab.UIBuilder.Core.UIElements;
using UI.DebugButtons;
using UI.DebugButtons.Buttons;
using UI.Screens;
using static Brakkel.Content.Screens.ScreenKit;

namespace Brakkel.Content.Screens;

/// <summary>
/// The testers' menu, built only when the game is started with the debug option: a small round button at the left
/// edge a third of the way down, drawn above everything, that opens a panel of debug buttons. Its hide-UI switch
/// hides the content of every other screen; the round button and the switch then keep only their touch.
/// </summary>
public static class DebugMenuLayout
{
    public const string PlayerCarTag = ChangePlayerCarDetailsCount.PlayerCarTag;

    private const float ButtonSize = 120f;
    private const float RowHeight = 100f;
    private const float RowStep = 116f;
    private const float PanelWidth = 520f;

    private static readonly Color Face = Blue;

    /// <summary>Adds the menu to <paramref name="manager"/>'s screens when the run asked for it, and disablers to the other screens' content.</summary>
    public static void AddIfAsked(GameObject canvas, UIManager manager)
    {
        if (!LaunchOptions.Current.DebugMenu)
        {
            return;
        }

        foreach (var screen in manager.screens)
        {
            for (int i = 0; i < screen.transform.childCount; i++)
            {
                screen.transform.GetChild(i).gameObject.AddComponent<UIDisabler>();
            }
        }

        manager.screens = [.. manager.screens, Build(canvas)];
    }

    public static DebugMenu Build(GameObject canvas)
    {
        // Only its button and panel are drawn, so only they take touches; the rest of the screen lets them through.
        var menu = Screen<DebugMenu>(canvas, "Debug Menu", blocksTouches: true);
        menu.ShowOnInit = true;
        menu.Ignore = true;

        var toggle = UiRect.Child(menu, "Debug Button", new Vector2(0f, 2f / 3f), new Vector2(0f, 2f / 3f), new Vector2(20f + (ButtonSize * 0.5f), 0f), new Vector2(ButtonSize));
        menu.debugMenuButton = RoundButton(toggle, "DBG");

        int rows = 8;
        var holder = UiRect.Child(menu, "Debug Panel", new Vector2(0f, 2f / 3f), new Vector2(0f, 2f / 3f), new Vector2(40f + ButtonSize + (PanelWidth * 0.5f), 0f), new Vector2(PanelWidth, (rows * RowStep) + 24f));
        var back = UiRect.Fill(holder, "Backdrop");
        Picture(back, "panel", new Color(0.04f, 0.06f, 0.16f, 0.8f));
        back.gameObject.AddComponent<UIDisabler>();
        menu.debugMenuHolder = holder.gameObject;

        int row = 0;
        Row<AddCoins>(holder, row++, "+1000 COINS").addValue = 1000;
        Row<AddKeys>(holder, row++, "+100 WRENCHES").addValue = 100;
        Row<NextLevel>(holder, row++, "NEXT LEVEL");
        Row<PrevLevel>(holder, row++, "PREV LEVEL");
        Row<ClearStoredValues>(holder, row++, "CLEAR STORE");
        Row<ChangePlayerCarDetailsCount>(holder, row++, "+5 PARTS").offsetCount = 5;
        Row<ChangePlayerCarDetailsCount>(holder, row++, "-5 PARTS").offsetCount = -5;
        var hide = RowRect(holder, row, "HIDE UI");
        hide.gameObject.AddComponent<SwitchUI>().buttonView = RoundButton(hide, "HIDE UI");

        holder.gameObject.SetActive(false);
        return menu;
    }

    private static RectTransform RowRect(RectTransform holder, int row, string name)
        => UiRect.Child(holder, name, new Vector2(0.5f, 1f), new Vector2(0.5f, 1f), new Vector2(0f, -12f - (RowHeight * 0.5f) - (row * RowStep)), new Vector2(PanelWidth - 40f, RowHeight));

    /// <summary>A row of the panel: a button that hides with the rest of the UI.</summary>
    private static T Row<T>(RectTransform holder, int row, string label)
        where T : DebugButton
    {
        var rect = RowRect(holder, row, label);
        var button = rect.gameObject.AddComponent<T>();
        button.button = Plain(rect, label);
        rect.gameObject.AddComponent<UIDisabler>();
        return button;
    }

    private static ButtonView Plain(RectTransform rect, string label)
    {
        var view = Button<ButtonView>(rect, "pill", Face, out var face);
        Label(UiRect.Fill(face, "Label"), label, 44);
        return view;
    }

    /// <summary>
    /// A white button whose face alone hides with the UI, so it can still be pressed where it was; its lip and its
    /// label go and come back with the rest.
    /// </summary>
    private static ButtonView RoundButton(RectTransform rect, string label)
    {
        var view = Button<ButtonView>(rect, label == "DBG" ? "circle" : "pill", Color.white, out var face);
        var disabler = face.gameObject.AddComponent<UIDisabler>();
        disabler.buttonImage = face.GetComponent<Image>();
        disabler.hideOnlyImage = true;
        face.transform.parent!.Find("Lip")?.gameObject.AddComponent<UIDisabler>();
        var text = UiRect.Fill(face, "Label");
        Label(text, label, label == "DBG" ? 40 : 44).color = Navy;
        text.gameObject.AddComponent<UIDisabler>();
        return view;
    }
}
