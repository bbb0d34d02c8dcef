/*
 * Boots the game with or without the testers' debug menu and presses its buttons. Boot makes the
 * host on a folder of the test's own and sets the option before the game starts; BootOpen also
 * opens the panel, which the button tests need. Tap goes through the input and the event system,
 * so it shows that a button can be reached, while Click calls the handler directly. Effects are
 * read from the stored totals, the HUD, the store file and the log.
 */
using Brakkel.Content.Screens;
using Brakkel.Tests.Support;
using Tolvaric.Brakkel.Data;
using Tolvaric.Ostrevin.UI.Screens;
using Tolvaric.SDK.Systems;
using TolvaricLab.UIBuilder.AddOns.Button;
using TolvaricLab.UIBuilder.Core;
using TolvaricLab.UIBuilder.Core.UIElements;
using UI.DebugButtons;
using UI.DebugButtons.Buttons;
using UI.Screens;

namespace Brakkel.Content.Tests;

/// <summary>The testers' debug menu in a booted game: there only when asked for, and what its buttons do.</summary>
public sealed class DebugMenuTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("brakkel-debug-").FullName;
    /// <summary>
    /// Made in Boot and not here, so a test can choose the option first; null until then, which
    /// Dispose allows for.
    /// </summary>
    private HeadlessHost? host;

    /// <summary>
    /// The host goes first because its store lives in the folder that is deleted next.
    /// </summary>
    public void Dispose()
    {
        host?.Dispose();
        Directory.Delete(folder, recursive: true);
    }

    private void Boot(bool debug)
    {
        host = new HeadlessHost(new HostOptions { Seed = 2, DataDirectory = folder });
        // Must come before the boot, which decides whether the menu is there.
        LaunchOptions.Current.DebugMenu = debug;
        new LevelWalker(host).Boot();
        host.Step();
    }

    /// <summary>Boots with the menu and opens its panel, whose buttons bind themselves as they first wake.</summary>
    private void BootOpen()
    {
        Boot(debug: true);
        Click(Menu.debugMenuButton);
        host!.Step();
    }

    private static DebugMenu Menu => UIManager.I!.GetWindow<DebugMenu>()!;

    /// <summary>
    /// Finds the first component of its type, or the first that passes the filter, hidden ones
    /// included; First throws when there is none.
    /// </summary>
    private static T Button<T>(Func<T, bool>? which = null)
        where T : Component
        => Object.FindObjectsOfType<T>(true).First(b => which?.Invoke(b) ?? true);

    /// <summary>
    /// Skips the pointer's hit test, so it works wherever the button stands and whatever covers it.
    /// </summary>
    private static void Click(ButtonView? button) => button!.OnPointerClick(new PointerEventData());

    /// <summary>A tap where a button stands, through the event system as a finger would.</summary>
    private void Tap(Component at)
    {
        var point = at.transform.position;
        host!.Input.PointerDown(new Vector2(point.X, point.Y));
        host.Step();
        host.Input.PointerUp();
        host.Step();
    }

    [Fact]
    public void Without_the_option_there_is_no_menu_and_no_disabler()
    {
        Boot(debug: false);
        Assert.Null(UIManager.I!.GetWindow<DebugMenu>());
        Assert.Empty(Object.FindObjectsOfType<UIDisabler>(true));
        Assert.Empty(Object.FindObjectsOfType<SwitchUI>(true));
    }

    [Fact]
    public void The_menu_is_drawn_over_everything_its_round_button_opens_the_panel_and_hiding_the_ui_keeps_the_hidden_buttons_working()
    {
        Boot(debug: true);
        var menu = Menu;
        Assert.True(menu.ShowOnInit && menu.Ignore && menu.gameObject.activeInHierarchy);
        var screens = UIManager.I!.screens;
        Assert.Same(menu, screens[^1]);
        // A later sibling is drawn over an earlier one, so the menu also lies above the loading
        // screen.
        Assert.True(menu.transform.GetSiblingIndex() > UIManager.I.GetWindow<LoadingScreen>()!.transform.GetSiblingIndex());
        // Disablers stand on the screens' content, never on a screen.
        Assert.All(Object.FindObjectsOfType<UIDisabler>(true), d => Assert.Null(d.GetComponent<ScreenView>()));
        Assert.Contains(Object.FindObjectsOfType<UIDisabler>(true), d => d.transform.parent == UIManager.I.GetWindow<HUD>()!.transform);

        var holder = menu.debugMenuHolder!;
        Assert.False(holder.activeSelf);
        Tap(menu.debugMenuButton!);
        Assert.True(holder.activeInHierarchy);

        // The HUD's first child is its content; that is what gets hidden, while the screen object
        // itself stays.
        var hud = UIManager.I.GetWindow<HUD>()!.transform.GetChild(0).gameObject;
        var hide = Button<SwitchUI>();
        Tap(hide.buttonView!);
        Assert.False(hide.UIEnabled);
        Assert.False(hud.activeSelf);
        // This disabler hides only the image: alpha goes to 0 but the object stays active, and so
        // can still be tapped. AddCoins, below, is switched off altogether.
        var face = menu.debugMenuButton!.GetComponentsInChildren<UIDisabler>(true).Single(d => d.hideOnlyImage).buttonImage!;
        Assert.Equal(0f, face.color.a);
        Assert.True(face.gameObject.activeInHierarchy);
        Assert.False(Button<AddCoins>().gameObject.activeSelf);

        // Both stay where they were and take the tap while unseen.
        Tap(hide.buttonView!);
        Assert.True(hud.activeSelf);
        Assert.Equal(Color.white, face.color);
        Tap(menu.debugMenuButton);
        Assert.False(holder.activeSelf);
        // Joining the messages puts their text into the failure, where a bare count would not say
        // what went wrong.
        Assert.Equal("", string.Join(" | ", host!.Log.Errors.Select(e => e.Message)));
    }

    [Fact]
    public void Coins_and_wrenches_are_added_to_the_stored_totals_and_the_hud_follows_the_coins()
    {
        BootOpen();
        // Start values other than zero show that the buttons add to the totals: 30 + 1000 = 1030
        // coins and 4 + 100 = 104 wrenches.
        DataSystem.SavedCoins.Value = 30;
        DataSystem.Wrenches.Value = 4;
        Click(Button<AddCoins>().button);
        Click(Button<AddKeys>().button);
        // A second of frames lets the HUD's counter reach the new total.
        host!.Step(60);

        Assert.Equal((1030, 104), (DataSystem.SavedCoins.Value, DataSystem.Wrenches.Value));
        Assert.Equal("1030", UIManager.I!.GetWindow<HUD>()!.coinCounterText!.text);
    }

    [Fact]
    public void Clearing_the_store_empties_the_file_at_once_and_the_next_level_then_finds_the_defaults()
    {
        BootOpen();
        DataSystem.SavedCoins.Value = 250;
        DataSystem.Wrenches.Value = 9;
        host!.Step(60);
        // Noted before the clear, to compare with the HUD after the level change.
        string shown = UIManager.I!.GetWindow<HUD>()!.coinCounterText!.text;
        string level = LevelManager.I!.current!.name;

        Click(Button<ClearStoredValues>().button);
        // Read with no step in between, so the file must have been written during the click
        // itself.
        string stored = File.ReadAllText(Path.Combine(folder, "store.json"));
        Assert.DoesNotContain("SavedCoins", stored, StringComparison.Ordinal);
        Assert.DoesNotContain("Wrenches", stored, StringComparison.Ordinal);

        Click(Button<NextLevel>().button);
        host.Step(3);
        Assert.NotEqual(level, LevelManager.I.current!.name);
        Assert.Equal(LevelManager.I.current.name, SceneManager.ActiveSceneName);
        // The values come back as their default 0 and not as the 250 and 9 set above, so nothing
        // kept in memory has outlived the clear.
        Assert.Equal((0, 0), (DataSystem.SavedCoins.Value, DataSystem.Wrenches.Value));
        // The HUD is not told of the clear: it keeps the number it showed.
        Assert.Equal(shown, UIManager.I.GetWindow<HUD>()!.coinCounterText!.text);

        Click(Button<PrevLevel>().button);
        host.Step(3);
        Assert.Equal(level, SceneManager.ActiveSceneName);
        Assert.Equal("", string.Join(" | ", host.Log.Errors.Select(e => e.Message)));
    }

    [Fact]
    public void Parts_are_added_and_taken_on_the_players_active_tagged_car_only()
    {
        BootOpen();
        // Both buttons are of one type; the sign of the offset tells them apart.
        var more = Button<ChangePlayerCarDetailsCount>(b => b.offsetCount > 0);
        var fewer = Button<ChangePlayerCarDetailsCount>(b => b.offsetCount < 0);
        var cars = GameObject.FindGameObjectsWithTag(DebugMenuLayout.PlayerCarTag);
        // Several objects may carry the tag, but exactly one may be active: that is the car the
        // buttons must change.
        var car = Assert.Single(cars, c => c.activeInHierarchy);
        var builder = car.GetComponentInChildren<TolvaricSDK.EntityBuilderFeature.Adapters.EntityBuilderAdapter>(true)!;
        // A known start in the middle leaves room both ways: 8 + 5 = 13, then 13 - 5 = 8.
        builder.SetNumberOfDetailsImmediately(8);

        Click(more.button);
        // The count is read after two seconds, so that parts added over time are all in place.
        host!.StepSeconds(2f);
        Assert.Equal(13, builder.GetActiveDetailsCount());
        Click(fewer.button);
        host.StepSeconds(2f);
        Assert.Equal(8, builder.GetActiveDetailsCount());
        Assert.True(host.Log.Contains(LogType.Log, "Construction builder cached"));
        // One builder in the message confirms that the cars which are not active were left out.
        Assert.True(host.Log.Contains(LogType.Log, "Caching done with 1 builders"));
    }
}
