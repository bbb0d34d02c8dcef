/*
 * Drives the start scene's screens in a headless run and checks which of them are up after each
 * touch, click and wait. Each test loads the scene itself and steps once before it looks up a
 * window. The lookups go through the current UIManager on each use, so they still find the right
 * window after a restart has reloaded the scene. The host comes from the journalled run, and
 * disposing the run is the clean-up.
 */
using Brakkel.Content.Screens;
using Brakkel.Tests.Support;
using Tolvaric.Ostrevin.UI.Screens;
using Tolvaric.Scripts.UIOstrev;
using Tolvaric.SDK.GameplayFramework;
using TolvaricLab.UIBuilder.AddOns.Button;
using TolvaricLab.UIBuilder.Core;
using TolvaricLab.UIBuilder.Core.UIElements;

namespace Brakkel.Content.Tests;

/// <summary>The start scene's screens as the player meets them, from the boot splash through a level and back.</summary>
public sealed class ScreenFlowRunTests : IDisposable
{
    private readonly JournalledRun run = new(5);

    private readonly TestHost host;

    public ScreenFlowRunTests() => host = run.Host;

    public void Dispose() => run.Dispose();

    private static T Window<T>()
        where T : ScreenView => UIManager.I!.GetWindow<T>()!;

    /// <summary>
    /// Reads the window's own active flag and not its alpha, so a screen that is still fading
    /// counts as up.
    /// </summary>
    private static bool Up<T>()
        where T : ScreenView => Window<T>().gameObject.activeSelf;

    [Fact]
    public void The_manager_lists_the_hud_first_and_the_canvas_draws_the_screens_in_their_order()
    {
        host.LoadScene(ContentCatalogue.StartSceneName);
        host.Step();

        var screens = UIManager.I!.screens;
        Assert.IsType<HUD>(screens[0]);
        Assert.True(screens[0].Ignore && screens[0].ShowOnInit);
        var drawn = UIManager.I.transform.Cast<Transform>().Select(t => t.name).ToList();
        // The flying coins' pool comes after the screens, so a coin crosses them all on its way to the counter.
        string[] screenOrder = ["Main Screen", "Craft Screen", "Race Screen", "Finish Screen", "Lose Screen", "Gift Screen", "Shop Screen", "HUD", "Transition Screen"];
        Assert.Equal([.. screenOrder, .. Enumerable.Repeat("Flying Coin(Clone)", CoinImages.PoolSize)], drawn);
        Assert.Equal(0.5f, Window<LoadingScreen>().delay);
        Assert.Equal(int.MaxValue, Window<HUD>().coinCounter!.maxValue);
    }

    /// <summary>Only buttons take touches on the screens over play, so the joystick gets the rest.</summary>
    [Fact]
    public void On_the_screens_over_play_only_buttons_take_touches()
    {
        host.LoadScene(ContentCatalogue.StartSceneName);
        host.Step();

        ScreenView[] overPlay = [Window<HUD>(), Window<MainScreen>(), Window<CraftScreen>(), Window<RaceScreen>()];
        foreach (var screen in overPlay)
        {
            // The search takes in inactive children, so hidden parts are checked too. The button
            // must sit on the graphic's own object: a label inside a button that took touches
            // itself would fail here.
            var targets = screen.GetComponentsInChildren<Graphic>(true).Where(g => g.raycastTarget).ToList();
            Assert.All(targets, g => Assert.NotNull(g.GetComponent<ButtonView>()));
        }

        Assert.Null(Window<MainScreen>().startButton);
    }

    [Fact]
    public void The_splash_gives_way_to_the_main_screen_the_first_touch_builds_and_races_and_a_restart_comes_back()
    {
        host.LoadScene(ContentCatalogue.StartSceneName);
        host.Step();
        Assert.True(Up<LoadingScreen>());
        Assert.False(Up<MainScreen>());

        host.StepSeconds(0.8f);
        Assert.True(Up<LoadingScreen>());
        Assert.False(Up<MainScreen>());

        // The two waits put the checks about 0.8 and 1.6 seconds after the first step: the splash
        // still stands at the first and has given way by the second.
        host.StepSeconds(0.8f);
        Assert.True(Up<MainScreen>());
        Assert.False(Up<LoadingScreen>());
        Assert.Empty(Analytics.Journal);

        var finger = new ScriptedFinger(host.Input);
        // The finger moves first and the screen is tested after it, on each poll; the touch has
        // 300 frames to bring the craft screen up.
        host.StepUntil("the first touch shows the craft screen", () => Touch(finger) && Up<CraftScreen>(), 60 * 5);
        Assert.Equal("level_start", Assert.Single(Analytics.Journal).Name);

        host.StepUntil("the built car brings the race screen", () => Touch(finger) && Up<RaceScreen>(), LevelWalker.StageFrameLimit);
        finger.Lift();
        // The wait above ends as soon as the race screen is active, so this half second leaves the
        // craft screen time to go down before it is checked.
        host.StepSeconds(0.5f);
        Assert.False(Up<CraftScreen>());
        Assert.False(Up<MainScreen>());

        Window<RaceScreen>().restartBtn!.OnPointerClick(new PointerEventData());
        host.StepSeconds(1f);
        Assert.True(Up<MainScreen>());
        Assert.False(Up<RaceScreen>());
        // Still the one entry from the first touch: going back to the main screen must not report
        // another level start.
        Assert.Single(Analytics.Journal);
        Assert.Empty(host.Log.Errors);
    }

    [Fact]
    public void A_restart_during_construction_covers_the_screens_and_brings_the_main_screen_after_the_reload()
    {
        host.LoadScene(ContentCatalogue.StartSceneName);
        host.Step();
        host.StepSeconds(1.6f);
        var finger = new ScriptedFinger(host.Input);
        host.StepUntil("the first touch shows the craft screen", () => Touch(finger) && Up<CraftScreen>(), 60 * 5);
        finger.Lift();
        host.Step();

        Window<CraftScreen>().restartBtn!.OnPointerClick(new PointerEventData());
        host.StepSeconds(0.3f);
        Assert.True(Up<LoadingScreen>());

        // Both conditions have to hold in the same frame, because the main screen alone could
        // already be active under the loading screen.
        host.StepUntil("the main screen after the reload", () => Up<MainScreen>() && !Up<LoadingScreen>(), 60 * 5);
        Assert.False(Up<CraftScreen>());
        Assert.Empty(host.Log.Errors);
    }

    /// <summary>
    /// Moves the finger one update on and returns true whatever happens, so that it can stand
    /// before &amp;&amp; in a wait's condition without deciding it.
    /// </summary>
    private static bool Touch(ScriptedFinger finger)
    {
        finger.Update();
        return true;
    }
}
