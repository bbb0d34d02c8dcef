/*
 * Boots the game in a test host and checks the ability upgrades as tables, as buttons on the main
 * screen and in a race. xUnit builds a new instance per test, so the constructor gives each test
 * its own host, seeds the saved coins and levels, and only then loads the start scene. The tests
 * step the host until a wanted screen is up, then read the views or call their click handlers
 * directly.
 */
using Brakkel.Tests.Support;
using ProjectSpecific.AbilitySystem.Core;
using ProjectSpecific.AbilitySystem.UI;
using ProjectSpecific.GameplayFramework.Controllers;
using Tolvaric.Ostrevin.UI.Screens;
using Tolvaric.Scripts.UIOstrev;
using Tolvaric.SDK.GameplayFramework;
using TolvaricLab.UIBuilder.Core;
using TolvaricLab.UIBuilder.Core.UIElements;

namespace Brakkel.Content.Tests;

/// <summary>
/// The upgrades in the game from boot: the main screen's three buttons over a store seeded with 120 coins,
/// speed at level 2, extra parts at 0 and armour at the top, and the levels' effects on the player's race.
/// </summary>
public sealed class UpgradesRunTests : IDisposable
{
    private readonly TestHost host = new(new HostOptions { Seed = 3 });

    public UpgradesRunTests()
    {
        ContentCatalogue.RegisterAll();
        // Saved values go in before the scene loads, so the boot already finds them. The key for
        // ability 1 is left unset, which the button shows as level 0.
        KeyValueStore.SetInt("SavedCoins", 120);
        KeyValueStore.SetInt("Ability_Level_0", 2);
        KeyValueStore.SetInt("Ability_Level_2", UpgradeAbilities.MaxLevel);
        host.LoadScene(ContentCatalogue.StartSceneName);
        host.Step();
    }

    public void Dispose() => host.Dispose();

    private static MainScreen Main => UIManager.I!.GetWindow<MainScreen>()!;

    /// <summary>
    /// Needs the UI manager and the window to exist: a missing one throws here instead of counting
    /// as hidden.
    /// </summary>
    private static bool Up<T>()
        where T : ScreenView => UIManager.I!.GetWindow<T>()!.gameObject.activeSelf;

    /// <summary>
    /// The order is title, level, price, panel sprite, icon sprite; the expected arrays below rely
    /// on it.
    /// </summary>
    private static string[] Shown(AbilityUpgradeView view)
        => [view.titleContainer!.text, view.currentLevelText!.text, view.costContainer!.text, view.bg!.sprite!.name, view.fg!.sprite!.name];

    [Fact]
    public void Every_table_has_a_price_and_a_value_for_each_of_its_five_levels()
    {
        var settings = UpgradeAbilities.Settings;
        Assert.Equal([0, 1, 2], settings.abilities.Select(a => a.id));
        foreach (var entry in settings.abilities)
        {
            var table = entry.ability!.GetSettings()!;
            Assert.Equal(UpgradeAbilities.MaxLevel, table.MaxLevel);
            Assert.Equal(table.MaxLevel, table.costs.Count);
            // Pairs each price with its neighbour, so n prices give n - 1 comparisons; two equal
            // prices fail as well.
            Assert.True(table.costs.Zip(table.costs.Skip(1)).All(p => p.First < p.Second), "each level costs more than the one before");
        }

        var processor = settings.GetAbilityProcessor(UpgradeAbilities.SpeedId)!;
        // At the top level there is nothing left to buy, and the processor answers -1 instead of a
        // price.
        Assert.Equal(-1, processor.GetCostFor(UpgradeAbilities.MaxLevel));
        Assert.Same(settings, UpgradeAbilities.Settings);
    }

    [Fact]
    public void The_level_wires_the_main_screens_buttons_grey_where_the_coins_fall_short()
    {
        host.StepUntil("the main screen after the splash", () => Up<MainScreen>(), 60 * 5);

        var managers = Object.FindObjectsOfType<AbilityManager>(false);
        Assert.Same(UpgradeAbilities.Settings, Assert.Single(managers).settings);
        var buttons = Main.AbilityButtons!.upgradeViews;
        // With 120 coins, 175 is out of reach and gets the grey panel, while 50 is affordable. The
        // maxed ability has no price but keeps the normal panel.
        Assert.Equal(["SPEED", "level 2", "175", "upgrade_panel_off", "bolt"], Shown(buttons[0]));
        Assert.Equal(["PARTS", "level 0", "50", "upgrade_panel", "brick"], Shown(buttons[1]));
        Assert.Equal(["ARMOR", "MAX", "---", "upgrade_panel", "shield"], Shown(buttons[2]));
        Assert.All(buttons, b => Assert.True(b.gameObject.activeInHierarchy));

        buttons[1].OnPointerClick(new PointerEventData());
        Assert.Equal(70, KeyValueStore.GetInt("SavedCoins"));
        // The purchase leaves 120 - 50 = 70 coins, less than the next price of 100, so the same
        // button turns grey. No step runs between click and check: the view must refresh within
        // the click.
        Assert.Equal(["PARTS", "level 1", "100", "upgrade_panel_off", "brick"], Shown(buttons[1]));
    }

    /// <summary>A restart while the boost and the extra parts are still due tears the car down under them.</summary>
    [Fact]
    public void A_restart_a_moment_into_the_race_leaves_no_error_line()
    {
        KeyValueStore.SetInt("Ability_Level_1", 2);
        host.StepUntil("the main screen after the splash", () => Up<MainScreen>(), 60 * 5);
        var finger = new ScriptedFinger(host.Input);
        host.StepUntil("the built car brings the race screen", () => Touch(finger) && Up<RaceScreen>(), LevelWalker.StageFrameLimit);
        finger.Lift();
        // The car is kept from before the restart, because the session's current controller may be
        // another one after the reload.
        var car = Assert.IsAssignableFrom<BrakkelController>(GameManager.I!.dependencyManager!.sessionState!.GetCurrentPlayer()!.CurrentController);

        var acceleration = car.CarFollower!.AccelerationProcessor;
        host.StepSeconds(0.3f);
        Assert.Single(acceleration.modifiers);
        UIManager.I!.GetWindow<RaceScreen>()!.restartBtn!.OnPointerClick(new PointerEventData());

        // The race screen is still up when the click is sent, so waiting for it to go as well
        // shows that the reload has happened.
        host.StepUntil("the main screen after the reload", () => Up<MainScreen>() && !Up<RaceScreen>(), 60 * 5);
        Assert.False(car.IsAlive());
        // Runs on long enough for delayed work left over from the old car to come due and log an
        // error.
        host.StepSeconds(6f);

        // The boost's removal never ran: it died with the car.
        Assert.Single(acceleration.modifiers);
        Assert.Empty(host.Log.Errors);
    }

    /// <summary>
    /// Moves the finger on as part of the polled condition; the constant true lets the &amp;&amp;
    /// go on to the screen check.
    /// </summary>
    private static bool Touch(ScriptedFinger finger)
    {
        finger.Update();
        return true;
    }
}
