/*
 * Follows the screens through whole flows: boot, play, race, restart, next level, gift, shop and
 * lose. Each test creates a FlowFixture, brings it to a starting point, usually with Boot and
 * StartPlay, then clicks a button or raises a game event and steps the host until the expected
 * screen is alone. The transition cover stays over the old screen while a level loads, and the
 * next screen follows after a delay. Reloads are recognised by a new level manager object, since
 * the scene name stays the same. Level starts are counted from the analytics journal, which is why
 * analytics are activated before each test.
 */
using Brakkel.Game.Tests.gameplay;
using Tolvaric.Ostrevin.UI.Buttons;
using Tolvaric.Ostrevin.UI.Screens;
using Tolvaric.Scripts.UIOstrev;
using Tolvaric.SDK.GameplayFramework;
using Tolvaric.SDK.Systems;
using UI.Screens.Scripts;
using DataSystem = Tolvaric.Brakkel.Data.DataSystem;

namespace Brakkel.Game.Tests.ui;

/// <summary>Which screen follows which: boot, play, race, restart, the next level, the gift and the shop.</summary>
public sealed class ScreenFlowTests : IDisposable
{
    private readonly TestHost host = new();

    /// <summary>
    /// Field initialisers run before this body, so the host already exists when analytics are
    /// activated.
    /// </summary>
    public ScreenFlowTests()
    {
        FlowFixture.ActivateAnalytics();
    }

    public void Dispose() => host.Dispose();

    /// <summary>
    /// Counts the journal afresh at each read, so a test can compare the number before and after a
    /// step.
    /// </summary>
    private static int LevelStarts => Brakkel.Engine.Analytics.Journal.Count(e => e.Name == "level_start");

    [Fact]
    public void Boot_play_and_the_race_bring_main_craft_and_race_screens_with_one_level_start()
    {
        var flow = new FlowFixture();
        // Set before the boot, so the main screen has to pick up a value that was already there
        // when it started.
        DataSystem.Wrenches.Value = 7;
        flow.Boot(host);
        Assert.Equal(["Transition"], flow.Splash);
        Assert.Equal("Level 1", flow.MainLevel.text);
        Assert.Equal("7", flow.MainWrenches.text);
        Assert.Equal("Level 1", flow.CraftLevel.text);
        // Booting alone reports no level start; the report comes when play begins and the craft
        // screen shows.
        Assert.Equal(0, LevelStarts);

        flow.StartPlay(host);
        var start = Assert.Single(Brakkel.Engine.Analytics.Journal, e => e.Name == "level_start");
        Assert.Equal(1, start["level_number"]);
        Assert.Equal("t1", start["level_name"]);

        var level = flow.Levels["T1"];
        var construction = new GameObject("Construction").AddComponent<ConstructionGameContainer>();
        // The event is raised directly, with player 0 and a construction container, the one
        // pairing that leads to the race screen.
        flow.Game.onPlayerLeaveContainer(level.Player(0), construction);
        host.StepUntil("the race screen alone", () => flow.Alone("Race"), 60);
        Assert.Equal(1, LevelStarts);

        // One switch per craft show: the handler went with its use.
        flow.Ui.Show<MainScreen>(true, true, true);
        host.StepSeconds(0.5f);
        // The same event again, now with the main screen up. A handler still attached from the
        // craft screen would bring the race screen here.
        flow.Game.onPlayerLeaveContainer(level.Player(0), construction);
        host.StepSeconds(0.5f);
        Assert.Equal(["Main"], flow.Shown);
    }

    /// <summary>
    /// Each row holds the message for a failure, whether the player (index 0) or a bot (index 1)
    /// leaves, and whether the stage left is construction.
    /// </summary>
    public static TheoryData<string, bool, bool> Leaves => new()
    {
        { "a bot leaves construction", false, true },
        { "the player leaves another stage", true, false },
        { "the player leaves construction", true, true },
    };

    [Theory]
    [MemberData(nameof(Leaves))]
    public void Only_the_players_own_leave_of_construction_brings_the_race_screen_and_only_once(string why, bool player, bool fromConstruction)
    {
        var flow = new FlowFixture();
        flow.Boot(host);
        flow.StartPlay(host);
        var level = flow.Levels["T1"];
        GameContainer left = fromConstruction ? new GameObject("Construction").AddComponent<ConstructionGameContainer>() : level.Stage("A");

        flow.Game.onPlayerLeaveContainer(level.Player(player ? 0 : 1), left);
        host.StepSeconds(0.5f);
        // Only the row with both flags true expects Race; the other two must stay on Craft. The
        // sequences are compared inside Assert.True so that the row's description can serve as the
        // failure message.
        Assert.True(flow.Shown.SequenceEqual(player && fromConstruction ? ["Race"] : ["Craft"]), why);
    }

    [Fact]
    public void Restart_during_construction_covers_the_craft_screen_reloads_the_level_and_brings_the_main_screen_after_the_delay()
    {
        var flow = new FlowFixture();
        flow.Boot(host);
        flow.StartPlay(host);
        var before = flow.Levels["T1"].Manager;
        DependencyManager? reloaded = null;
        // Subscribed after the first load, so the variable stays null until the restart's own load
        // is announced.
        flow.Game.onLevelLoaded += m => reloaded = m;

        FlowFixture.Click(flow.Craft.restartBtn);
        host.Step();
        // One frame after the click the cover is already up, with the craft screen still beneath
        // it.
        Assert.Equal(["Craft", "Transition"], flow.Shown);

        host.StepUntil("the level loaded again", () => reloaded is not null, 120);
        // A reload keeps the scene name T1, so only the changed manager object proves that the
        // level was loaded again.
        Assert.NotSame(before, reloaded);
        Assert.Equal("T1", SceneManager.ActiveSceneName);
        Assert.Equal(["Craft", "Transition"], flow.Shown);

        // Stops 0.05 s short of the delay to show that the cover holds until then; the main screen
        // must come shortly afterwards.
        host.StepSeconds(FlowFixture.Delay - 0.05f);
        Assert.Equal(["Craft", "Transition"], flow.Shown);
        host.StepUntil("the main screen alone", () => flow.Alone("Main"), 60);

        // The craft screen shows again on the next start and reports that level start too.
        flow.StartPlay(host);
        Assert.Equal(2, LevelStarts);
    }

    [Fact]
    public void The_next_level_button_loads_the_next_level_on_its_press_and_changes_no_screen()
    {
        var flow = new FlowFixture();
        flow.Boot(host);
        flow.StartPlay(host);
        var button = new GameObject("Next").AddComponent<StartNewLevelButton>();
        button.button = FlowFixture.Button(null, "Next Button");
        // The button field is filled after AddComponent, so a frame passes before the press.
        host.Step();

        // Only the press is sent, with no release or click, so the load must start on pointer
        // down.
        button.button.OnPointerDown(new PointerEventData());
        host.StepUntil("the next level", () => SceneManager.ActiveSceneName == "R1", 10);

        Assert.Equal("R1", DataSystem.CurrentLevel.Value);
        // Craft is still the only screen, as this route to the next level does not raise the
        // cover.
        Assert.Equal(["Craft"], flow.Shown);
    }

    [Fact]
    public void After_a_claim_without_a_gift_the_next_level_is_stored_and_the_main_screen_follows_its_load()
    {
        var flow = new FlowFixture();
        flow.Boot(host);
        flow.StartPlay(host);

        // Called directly in place of a claim button, with no gift set up. Storing the level,
        // loading R1 and updating both level labels all have to follow from this one call, even
        // for the craft screen, which is hidden.
        ScreenFlow.NextLevel();
        host.StepUntil("the main screen alone", () => flow.Alone("Main"), 240);
        Assert.Equal("R1", SceneManager.ActiveSceneName);
        Assert.Equal("R1", DataSystem.CurrentLevel.Value);
        Assert.Equal("Level 2", flow.MainLevel.text);
        Assert.Equal("Level 2", flow.CraftLevel.text);
    }

    [Fact]
    public void The_gift_screen_turns_its_rays_and_the_level_camera_off_and_its_claim_opens_the_shop_on_the_presented_car_after_the_next_level()
    {
        var flow = new FlowFixture();
        flow.Boot(host);

        // The camera is registered after the level's announcement, as the level's camera setter does it.
        var levelCamera = new GameObject("Level Camera").AddComponent<Camera>();
        flow.Game.dependencyManager!.camera = levelCamera;
        // Car 2 is the presented car; the shop must still be on it after the next level has
        // loaded.
        flow.Shop.showCarID = 2;
        flow.Ui.Show<GiftScreen>(true, true, true);
        flow.Shop.GiftShow();
        host.StepSeconds(0.5f);
        Assert.True(flow.Alone("Gift"));
        Assert.Same(levelCamera, flow.Gift.mainCamera);
        // The level camera goes off while the gift camera is on, so the two do not render
        // together.
        Assert.False(levelCamera.enabled);
        Assert.True(flow.Shop.giftCamera!.enabled);
        var rays = flow.Gift.rays!.rotationRect!.transform;
        float before = rays.localEulerAngles.Z;
        host.StepSeconds(0.25f);
        // The last argument is a tolerance in degrees: a quarter of a second must turn the rays by
        // more than 1 degree.
        Assert.NotEqual(before, rays.localEulerAngles.Z, 1f);

        FlowFixture.Click(flow.Gift.claimBtn);
        host.StepUntil("the shop screen alone", () => flow.Alone("Shop"), 240);
        Assert.Equal("R1", SceneManager.ActiveSceneName);
        Assert.Equal(2, flow.Shop.ShowCarID);
        Assert.True(flow.Shop.shopCamera!.enabled);
        Assert.False(flow.Shop.giftCamera.enabled);
        // Leaving the gift screen also drops the rays' tween, so nothing keeps turning behind the
        // shop.
        Assert.Null(flow.Gift.rays.animation);

        var sun = new GameObject("Sun").AddComponent<LightObjectController>();
        // Starts switched off, so finding it active after the exit proves that leaving the shop
        // turned the light on.
        sun.gameObject.SetActive(false);
        FlowFixture.Click(flow.ShopPage.exitButton);
        host.StepUntil("the main screen alone", () => flow.Alone("Main"), 60);
        Assert.True(sun.gameObject.activeSelf);
    }

    [Fact]
    public void The_gift_screen_follows_the_camera_of_each_new_level_and_without_one_turns_nothing_off()
    {
        var flow = new FlowFixture();
        flow.Boot(host);
        // No camera has been registered yet, and showing the gift screen must cope with that and
        // leave the field null.
        Assert.Null(flow.Gift.mainCamera);
        flow.Ui.Show<GiftScreen>(true, true, true);
        host.StepSeconds(0.5f);
        Assert.Null(flow.Gift.mainCamera);

        ScreenFlow.NextLevel();
        host.StepUntil("the main screen alone", () => flow.Alone("Main"), 240);
        var second = new GameObject("Second Camera").AddComponent<Camera>();
        // Registered after the new level has been announced, so a screen that read the camera only
        // at the announcement would still hold null.
        flow.Game.dependencyManager!.camera = second;
        flow.Ui.Show<GiftScreen>(true, true, true);
        host.StepSeconds(0.5f);
        Assert.Same(second, flow.Gift.mainCamera);
        Assert.False(second.enabled);
    }

    [Fact]
    public void The_shop_button_turns_the_light_off_and_opens_the_shop_and_without_a_light_the_shop_still_opens()
    {
        var flow = new FlowFixture();
        flow.Boot(host);
        var sun = new GameObject("Sun").AddComponent<LightObjectController>();

        FlowFixture.Click(flow.Main.ShopButton);
        host.StepUntil("the shop screen alone", () => flow.Alone("Shop"), 60);
        Assert.False(sun.gameObject.activeSelf);
        Assert.True(flow.Shop.shopCamera!.enabled);

        // With the light destroyed, both the way out of the shop and the way back in have to work
        // without it.
        Object.DestroyImmediate(sun.gameObject);
        FlowFixture.Click(flow.ShopPage.exitButton);
        host.StepUntil("the main screen alone", () => flow.Alone("Main"), 60);
        FlowFixture.Click(flow.Main.ShopButton);
        host.StepUntil("the shop screen again", () => flow.Alone("Shop"), 60);
    }

    [Fact]
    public void A_second_level_load_while_the_cover_stays_up_brings_its_next_screen_again()
    {
        var flow = new FlowFixture();
        flow.Boot(host);
        // Replaces the cover's next screen with the lose screen, so the load that follows must end
        // there and not on the main screen.
        flow.Cover.SetScreenAfterBoot<LoseScreen>().Show(true, true);
        host.StepSeconds(0.5f);
        LevelManager.I!.LoadCurrent(false);
        host.StepUntil("the lose screen, the cover down", () => flow.Alone("Lose"), 120);

        // Shown again by hand, it keeps its next screen; its action ran once and is gone.
        int runs = 0;
        // The action runs on this showing and is then dropped: the second showing below leaves the
        // counter at 1. The next screen is not dropped, which is why the last load ends on Lose
        // again without being told to.
        flow.Cover.SetActionAfterBoot(() => runs++).Show(true, true);
        host.StepSeconds(0.5f);
        flow.Cover.Show(true, true);
        host.StepSeconds(0.5f);
        Assert.Equal(1, runs);
        LevelManager.I.LoadCurrent(false);
        host.StepUntil("the lose screen again", () => flow.Alone("Lose"), 120);
    }

    [Fact]
    public void The_lose_claim_breathes_from_every_showing_and_restarts_the_level_through_the_cover()
    {
        var flow = new FlowFixture();
        flow.Boot(host);
        var claim = (BounceButtonView)flow.Lose.ClaimButton!;
        // A peak of 1.2 makes the breathing large enough to clear the 1.01 threshold after half a
        // second.
        claim.bounceScale = 1.2f;
        flow.Ui.Show<LoseScreen>(true, true, true);
        host.StepSeconds(0.5f);
        Assert.True(claim.transform.localScale.X > 1.01f);

        // Breathing goes on in unscaled time, as the rest of the screens' animation does.
        Time.timeScale = 0f;
        float paused = claim.transform.localScale.X;
        host.StepSeconds(0.2f);
        Assert.NotEqual(paused, claim.transform.localScale.X, 3);
        // Normal time is restored before the screens change again, and so that the pause does not
        // outlive the test.
        Time.timeScale = 1f;

        flow.Ui.Show<MainScreen>(true, true, true);
        host.StepSeconds(0.5f);
        flow.Ui.Show<LoseScreen>(true, true, true);
        host.Step();
        // One frame into the second showing the scale rounds to 1.0, so the breathing has begun
        // anew and not resumed from where it was when the screen was hidden.
        Assert.Equal(1f, claim.transform.localScale.X, 1);
        var before = flow.Levels["T1"].Manager;

        FlowFixture.Click(flow.Lose.ClaimButton);
        host.StepUntil("the main screen alone", () => flow.Alone("Main"), 240);
        Assert.NotSame(before, flow.Levels["T1"].Manager);
    }

    /// <summary>
    /// The names must match the switches in the test below, where any other name falls through to
    /// the lose screen.
    /// </summary>
    public static TheoryData<string> RestartScreens => new() { "Craft", "Race", "Lose" };

    /// <summary>Every restart takes the same way: the cover over the screen, the reload, the main screen after the delay.</summary>
    [Theory]
    [MemberData(nameof(RestartScreens))]
    public void Every_restart_covers_its_screen_reloads_the_level_and_brings_the_main_screen(string screen)
    {
        var flow = new FlowFixture();
        flow.Boot(host);
        var button = screen switch
        {
            "Craft" => flow.Craft.restartBtn,
            "Race" => flow.Race.restartBtn,
            _ => flow.Lose.ClaimButton,
        };
        // The arms return different screen types, so the first is cast to their common base to
        // give the switch one type. The result is discarded; only the showing matters.
        _ = screen switch
        {
            "Craft" => (TolvaricLab.UIBuilder.Core.UIElements.ScreenView?)flow.Ui.Show<CraftScreen>(true, true, true),
            "Race" => flow.Ui.Show<RaceScreen>(true, true, true),
            _ => flow.Ui.Show<LoseScreen>(true, true, true),
        };
        host.StepUntil("the screen alone", () => flow.Alone(screen), 60);
        var before = flow.Levels["T1"].Manager;

        FlowFixture.Click(button);
        // A single frame is enough for the cover to appear, while the old screen is still up and
        // the scene is still T1.
        host.Step();
        Assert.Equal([screen, "Transition"], flow.Shown);
        Assert.Equal("T1", SceneManager.ActiveSceneName);
        host.StepUntil("the main screen alone", () => flow.Alone("Main"), 240);
        Assert.NotSame(before, flow.Levels["T1"].Manager);
    }

    [Fact]
    public void The_wrench_text_follows_every_change_while_the_main_screen_is_hidden()
    {
        var flow = new FlowFixture();
        flow.Boot(host);
        flow.StartPlay(host);

        // No frame is stepped between the write and the check, so the text has to change within
        // the assignment itself, although the main screen is hidden behind the craft screen.
        DataSystem.Wrenches.Value = 40;
        Assert.Equal("40", flow.MainWrenches.text);
        DataSystem.Wrenches.Value = 0;
        Assert.Equal("0", flow.MainWrenches.text);
    }

    [Fact]
    public void A_level_without_a_name_costs_one_error_line_and_the_craft_screen_still_shows()
    {
        var flow = new FlowFixture();
        flow.Boot(host);
        // Swapped in after the boot, so the first thing to report this nameless level is the craft
        // screen at the start of play.
        LevelManager.I!.current = new Tolvaric.SDK.LevelsDistribution.Data.LevelData(4, string.Empty);
        // Announced before StartPlay because the error is logged during it.
        host.ExpectErrors("level_start");

        flow.StartPlay(host);

        Assert.Equal(0, LevelStarts);
        Assert.Single(host.Log.Errors);
    }

    [Fact]
    public void Without_a_level_manager_the_craft_screen_shows_a_bare_label_and_reports_nothing_and_restart_loads_nothing()
    {
        // Without the level manager the start scene is loaded by hand, in place of the fixture's
        // Boot, and time is stepped until the main screen is up.
        var flow = new FlowFixture(withLevelManager: false);
        host.LoadScene(LevelKit.StartScene);
        host.StepSeconds(1.5f);
        Assert.Equal(["Main"], flow.Shown);

        flow.StartPlay(host);
        // The label keeps its trailing space and has no number, since there is no level to take
        // one from.
        Assert.Equal("Level ", flow.CraftLevel.text);
        Assert.Equal(0, LevelStarts);

        FlowFixture.Click(flow.Craft.restartBtn);
        host.StepSeconds(2f);
        // No load is ever announced, so the cover has nothing to react to and stays over the craft
        // screen.
        Assert.Equal(["Craft", "Transition"], flow.Shown);
    }

    [Fact]
    public void Destroyed_screens_leave_no_handler_on_the_game_manager()
    {
        var flow = new FlowFixture();
        flow.Boot(host);
        flow.StartPlay(host);
        var game = flow.Game;
        int leaveHandlers = game.onPlayerLeaveContainer.GetInvocationList().Length;
        // More than one handler is needed here: if the screen's were the only one, the delegate
        // would be null after its removal and the count below would throw.
        Assert.True(leaveHandlers > 1);

        Object.DestroyImmediate(flow.Ui.gameObject);

        Assert.Equal(leaveHandlers - 1, game.onPlayerLeaveContainer.GetInvocationList().Length);
        // The delegate may be null when no handlers remain, hence the empty fallback. Handlers of
        // other objects may stay; only those whose target is a screen must be gone.
        Assert.DoesNotContain(game.onLevelLoaded?.GetInvocationList() ?? [], d => d.Target is TolvaricLab.UIBuilder.Core.UIElements.ScreenView);
        // Runs whatever handlers the value still has after the UI is destroyed; an exception from
        // one of them would fail the test.
        DataSystem.Wrenches.Value = 3;
    }
}
