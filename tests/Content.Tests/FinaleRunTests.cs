using Brakkel.Tests.Support;
using Mover;
using ProjectSpecific.GameplayFramework.Controllers;
using Tolvaric.Brakkel.Data;
using Tolvaric.Brakkel.GameplayFramework;
using Tolvaric.Scripts.UIOstrev;
using Tolvaric.SDK.GameplayFramework;
using TolvaricLab.UIBuilder.Core;
using Xunit.Abstractions;

namespace Brakkel.Content.Tests;

/// <summary>The first level raced from boot into its finale: the player's car, filled before the line, is thrown over the three flags.</summary>
public sealed class FinaleRunTests(ITestOutputHelper output) : IDisposable
{
    private readonly TestHost host = new(new HostOptions { Seed = 3 });

    public void Dispose() => host.Dispose();

    [Fact]
    public void The_full_car_breaks_every_flag_in_slow_motion_before_the_camera_finishes_and_time_comes_back_after()
    {
        var walker = new LevelWalker(host.Host);
        walker.Boot();
        Assert.True(walker.PlayStage(), "the construction stage was not over in time");
        var stage = RacingGameContainer.I!;
        var track = stage.splineComputer!;
        float length = track.CalculateLength();
        var player = PlayerContainer.I!.CarController!;
        var flags = Object.FindObjectOfType<BreakingFlagRegistrarsHandler>()!;
        var pad = Object.FindObjectOfType<FinishTrampline>()!;
        var screen = UIManager.I!.GetWindow<FinishScreen>()!;
        var rig = Object.FindObjectOfType<DebugCameraMover>(includeInactive: true)!;

        // Before the line the car is filled and the race has collected 10 coins.
        bool filled = false;
        int shownBefore = 0;
        float? lineTime = null;
        var shows = new List<(float Time, float Scale, int Multiplier, int Shown, int Collected)>();
        screen.OnShowStartEvent += () => shows.Add((Time.time, Time.timeScale, flags.Multiplier, DataSystem.CurrentCoins.Value, DataSystem.CollectedCoins.Value));
        GameManager.I!.onPlayerFinished += p =>
        {
            if (p.state.isCurrentPlayer)
            {
                lineTime ??= Time.time;
            }
        };
        Assert.True(walker.PlayRace(() =>
        {

            if (!filled && track.DistanceAlong(player.transform.position) > length - RaceTrack.FinishBeforeEnd - 30f)
            {
                filled = true;
                var builder = player.CarBuilder!;
                builder.SetNumberOfDetailsImmediately(builder.GetDetailsCount());
                shownBefore = DataSystem.CurrentCoins.Value;
                DataSystem.CollectedCoins.Value = 10;
            }
        }), "not every car finished");

        host.StepUntil("the camera shows the finish screen after the flags", () => shows.Count >= 2, 60 * 30);

        // All three flags broke, the row settled with 4 and showed the screen first, in the pad's slow motion.
        Assert.Equal(4, flags.Multiplier);
        Assert.All(flags.registrars, r => Assert.True(r.onTriggered));
        var (atFlags, scale, multiplier, shown, collected) = shows[0];
        Assert.Equal((4, shownBefore + 30, 40), (multiplier, shown, collected));
        Assert.Equal(RaceFinale.SlowPower, scale, 3);
        Assert.True(atFlags - lineTime!.Value < rig.finishBeginDuration, $"the flags showed {atFlags - lineTime.Value} s after the line, behind the camera's approach");
        Assert.InRange(shows[1].Scale, 0.0099f, 0.02f);
        output.WriteLine(FormattableString.Invariant($"game seconds from the line: flags' show {atFlags - lineTime.Value:F2}, camera's show {shows[1].Time - lineTime.Value:F2}; approach {rig.finishBeginDuration}"));
        Assert.True(pad.onTriggered);

        // The car flew past the end of the road onto the deck and is back to physics there; the bots rolled over the pad
        // and stay on the road.
        var end = track.Evaluate(1.0);
        Assert.True(Vector3.Dot(player.transform.position - end.position, end.forward) > RaceFinale.FlightLength - RaceFinale.PadBeforeEnd, $"the car came down at {player.transform.position}");
        Assert.False(player.CarFollower!.rb!.isKinematic);
        var bots = Object.FindObjectsOfType<AiBrainController>();
        Assert.Equal(3, bots.Length);
        Assert.All(bots, b => Assert.True(Vector3.Dot(b.transform.position - end.position, end.forward) < 0f, $"{b.name} went past the end of the road"));

        // The slow motion outlasts the camera's finish; then the default step comes back and the camera rises.
        host.StepUntil("the slow motion is over", () => Time.fixedDeltaTime == 0.02f && Time.timeScale == 1f && rig.cameraComponent!.transform.parent is null, 60 * 20);
        Assert.Equal(2, shows.Count);
        Assert.Equal(0, host.Log.ErrorCount);
    }
}
