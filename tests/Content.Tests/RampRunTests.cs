/*
 * Races one stored level from boot to the finish and measures how high the player's car gets just
 * past the ramp. The level name is stored before boot, and the construction stage has to end
 * before the track and the player's racing car are read. The race itself is sampled through the
 * callback handed to the walker.
 */
using Brakkel.Tests.Support;
using ProjectSpecific.GameplayFramework.Controllers;
using Tolvaric.Brakkel.GameplayFramework;

namespace Brakkel.Content.Tests;

/// <summary>A regular level raced from boot over its boost strips and its ramp.</summary>
public sealed class RampRunTests : IDisposable
{
    private readonly TestHost host = new(new HostOptions { Seed = 2 });

    public void Dispose() => host.Dispose();

    [Fact]
    public void Every_car_gets_over_the_ramp_and_the_boost_strips_to_the_finish_and_the_player_hops_off_the_ramp()
    {
        KeyValueStore.SetString("CurrentLevel", "Level 1");
        var walker = new LevelWalker(host.Host);
        walker.Boot();
        Assert.True(walker.PlayStage(), "the construction stage was not over in time");
        var track = RacingGameContainer.I!.splineComputer!;
        var car = PlayerContainer.I!.CarController!;
        float ramp = track.DistanceAlong(Object.FindObjectOfType<Trampline>()!.transform.parent!.position);
        Assert.NotEmpty(Object.FindObjectsOfType<SpeedChanger>(includeInactive: true));

        float highest = 0f;
        Assert.True(walker.PlayRace(() =>
        {
            // Heights count only when the car is more than 4 and less than 20 units past the ramp
            // along the track; with the ramp at 100, a car at 104 is left out and one at 110 is
            // taken.
            float along = track.DistanceAlong(car.transform.position);
            if (along > ramp + 4f && along < ramp + 20f)
            {
                highest = MathF.Max(highest, car.transform.position.Y);
            }
        }), $"only {walker.LastFinished} of 4 cars crossed the finish");

        Assert.True(highest > 0.8f, $"the car rose only {highest} off the ramp");
        Assert.Equal(0, host.Log.ErrorCount);
    }
}
