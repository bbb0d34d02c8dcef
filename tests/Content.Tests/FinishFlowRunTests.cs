/*
 * Plays a level from boot to the next one on a seeded run and checks what the player is paid on
 * the way. The race callback fills the car and sets its coins just before the line, while a
 * handler on the finish screen's show event records each show; the later waits count those
 * records. The order matters: the scene name, the handler and the wrench count are taken before
 * the race, the flags or the claim can change them, because the closing asserts compare against
 * them.
 */
using Brakkel.Tests.Support;
using LevelBuilder.Gateway;
using ProjectSpecific.GameplayFramework.Controllers;
using Tolvaric.Brakkel.Data;
using Tolvaric.Brakkel.GameplayFramework;
using Tolvaric.Ostrevin.UI.Screens;
using Tolvaric.Scripts.UIOstrev;
using TolvaricLab.UIBuilder.Core;
using TolvaricLab.UIBuilder.Core.UIElements;

namespace Brakkel.Content.Tests;

/// <summary>A level from boot to the next one: the race, the flags, the finish screen, its claim and the load that follows.</summary>
public sealed class FinishFlowRunTests : IDisposable
{
    /// <summary>How far before the finish line the test fills the player's car and gives it its coins.</summary>
    private const float FillBeforeLine = 15f;

    private readonly JournalledRun run = new(5);

    /// <summary>
    /// Owned by the run, so disposal goes through the run, which disposes the host and then puts
    /// the process's analytics key back.
    /// </summary>
    private readonly TestHost host;

    public FinishFlowRunTests() => host = run.Host;

    public void Dispose() => run.Dispose();

    [Fact]
    public void A_full_car_breaks_all_three_flags_the_finish_screen_pays_the_level_and_the_next_level_follows()
    {
        var walker = new LevelWalker(host.Host);
        walker.Boot();
        string first = SceneManager.ActiveSceneName;
        Assert.True(walker.PlayStage(), "the construction stage was not over in time");

        var finish = UIManager.I!.GetWindow<FinishScreen>()!;
        var shows = new List<string>();
        int coinsBefore = 0;
        (int Current, int Collected) atFlagShow = (-1, -1);
        finish.OnShowStartEvent += () =>
        {
            // The animation is compared by reference while the event fires, since the same screen
            // is shown twice with a different one each time.
            shows.Add(finish.InAnimation == finish.finishedManShowAnimation ? "orbit" : finish.InAnimation == finish.allFlagsBrokenShowAnimation ? "all flags" : "other");
            // The coins are kept from the first show alone; the second would overwrite the values
            // the flags left.
            if (shows.Count == 1)
            {
                atFlagShow = (DataSystem.CurrentCoins.Value, DataSystem.CollectedCoins.Value);
            }
        };

        var track = RacingGameContainer.I!.splineComputer!;
        float fillAt = track.CalculateLength() - RaceTrack.FinishBeforeEnd - FillBeforeLine;
        bool filled = false;
        Assert.True(walker.PlayRace(() =>
        {
            var car = PlayerContainer.I.IsAlive() ? PlayerContainer.I.CarController : null;
            // The callback can run while there is no live player car, and once filled it must not
            // set the coins back to 10 after the flags have multiplied them.
            if (filled || !car.IsAlive() || track.DistanceAlong(car.transform.position) < fillAt)
            {
                return;
            }

            var builder = car.CarBuilder!;
            builder.SetNumberOfDetailsImmediately(builder.GetDetailsCount());
            DataSystem.CollectedCoins.Value = 10;
            coinsBefore = DataSystem.CurrentCoins.Value;
            filled = true;
        }), "not every car finished");
        Assert.True(filled);

        host.StepUntil("the orbit's show and time at its pace again", () => shows.Count >= 2 && Time.timeScale == 1f && finish.CG!.alpha >= 1f, 60 * 40);
        Assert.Equal(["all flags", "orbit"], shows);
        // Ten collected coins at a multiplier of 4 make 40, of which 30 are new to the player's
        // balance.
        Assert.Equal((coinsBefore + 30, 40), atFlagShow);
        Assert.Equal(DataSystem.CurrentCoins.Value, DataSystem.SavedCoins.Value);
        host.StepUntil("the standings in", () => DataSystem.CollectedCoins.Value == 0, 60 * 5);

        int wrenches = DataSystem.Wrenches.Value;
        finish.claimButton!.OnPointerClick(new PointerEventData());
        // The claim pays about two seconds after the click: nothing at 1.9 s, the first level's 10
        // wrenches by 2.1 s.
        host.StepSeconds(1.9f);
        Assert.Equal(wrenches, DataSystem.Wrenches.Value);
        // The level is already reported before the wrenches arrive; the same count after the load
        // shows that loading adds no second report.
        Assert.Equal(1, Analytics.Journal.Count(e => e.Name == "level_finish"));
        host.StepSeconds(0.2f);
        Assert.Equal(wrenches + 10, DataSystem.Wrenches.Value);

        host.StepUntil("the main screen of the next level", () => SceneManager.ActiveSceneName != first && UIManager.I.GetWindow<MainScreen>()!.gameObject.activeSelf && !UIManager.I.GetWindow<LoadingScreen>()!.gameObject.activeSelf, 60 * 10);
        Assert.Equal(SceneManager.ActiveSceneName, DataSystem.CurrentLevel.Value);
        Assert.Equal(1f, Time.timeScale);
        Assert.Equal(0.02f, Time.fixedDeltaTime, 6);
        Assert.False(finish.gameObject.activeSelf);
        Assert.Equal(1, Analytics.Journal.Count(e => e.Name == "level_finish"));
        Assert.Empty(host.Log.Errors);
    }
}
