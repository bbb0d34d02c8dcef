using Brakkel.Tests.Support;
using ProjectSpecific.GameplayFramework.Controllers;
using ProjectSpecific.Helmets;
using Tolvaric.Brakkel.GameplayFramework;
using Tolvaric.SDK.GameplayFramework;

namespace Brakkel.Content.Tests;

/// <summary>The first level played from boot through its construction stage and its race, with the scripted fingers.</summary>
public sealed class RaceTests : IDisposable
{
    private HeadlessHost? host;

    public void Dispose() => host?.Dispose();

    [Theory]
    [InlineData(1)]
    [InlineData(7)]
    public void Every_car_leaves_the_arena_for_its_start_line_and_crosses_the_finish_in_time_without_an_error(int seed)
    {
        host = new HeadlessHost(new HostOptions { Seed = seed });
        var walker = new LevelWalker(host);
        walker.Boot();
        var stage = RacingGameContainer.I!;
        Assert.True(walker.PlayStage(), "the construction stage was not over in time");

        // Every participant now drives a racing car of its own, its pace point on the track by itself.
        var players = stage.gameState!.players!;
        Assert.Equal(4, players.Count);
        var cars = players.Select(p => (BrakkelController)p.CurrentController!).ToList();
        Assert.IsType<RacingPlayerController>(cars[0]);
        Assert.Same(PlayerContainer.I!.CarController, cars[0]);
        Assert.All(cars.Skip(1), c => Assert.IsType<AiBrainController>(c));
        Assert.All(cars, c => Assert.NotNull(c.CarCharacter));
        Assert.All(cars, c => Assert.Null(c.splineFollower!.transform.parent));
        Assert.All(cars, c => Assert.False(c.racingLegoMen!.gameObject.activeSelf));

        // The bots' drivers wear their helmets in the race as in the arena; the player's wears none.
        host.Step();
        Helmet(cars[0], null);
        Assert.All(players.Skip(1), (p, i) => Helmet(cars[i + 1], p.state.helmetId));
        // The camera rides behind the player's car, above it, looking down the road, up to the player's finish.
        var car = cars[0].transform;
        (Vector3 Camera, Vector3 Forward, Vector3 Car)? atFinish = null;
        Action<PlayerEntity> onFinished = p =>
        {
            if (p.state.isCurrentPlayer && atFinish is null)
            {
                atFinish = (Camera.main!.transform.position, Camera.main.transform.forward, car.position);
            }
        };
        GameManager.I!.onPlayerFinished += onFinished;
        var gauge = new RaceGauge();
        Assert.True(walker.PlayRace(gauge.Measure), $"only {walker.LastFinished} of 4 cars crossed the finish in {walker.LastRaceFrames} frames");

        // The bots hold back when they get too far ahead, and the pace point leads the player's car by a few lengths.
        Assert.True(gauge.Frames > 600, $"the player's car drove only {gauge.Frames} frames");
        Assert.InRange(gauge.MaxBotLead, -100f, 61f);
        Assert.InRange(gauge.MeanPaceGap, 8f, 15f);
        Assert.InRange(walker.LastRaceFrames, 600, 60 * 60);
        var track = stage.splineComputer!;
        float length = track.CalculateLength();
        Assert.All(cars, c => Assert.True(
            track.DistanceAlong(c.transform.position) > length - RaceTrack.FinishBeforeEnd - 5f,
            $"{c.name} stands before the finish"));

        GameManager.I.onPlayerFinished -= onFinished;
        var (camera, forward, carAtFinish) = atFinish!.Value;
        Assert.InRange(Vector3.Distance(camera, carAtFinish), 8f, 16f);
        Assert.InRange(camera.Y - carAtFinish.Y, 4f, 8f);
        Assert.True(Vector3.Dot(forward, carAtFinish - camera) > 0f, "the camera looks away from the car");
        Assert.Equal(0, host.Log.ErrorCount);
    }

    private static void Helmet(BrakkelController car, int? id)
    {
        var worn = car.CarCharacter!.GetComponent<HelmetDresser>()!.currentHelmetObject;
        Assert.Equal(id is null, worn is null);
        if (id is { } helmet)
        {
            Assert.StartsWith(HelmetManager.I!.Helmets![helmet].name, worn!.name, StringComparison.Ordinal);
        }
    }
}
