using Brakkel.Game.Tests.gameplay.track.Obstacles;
using ProjectSpecific.GameplayFramework.Controllers;

namespace Brakkel.Game.Tests.gameplay.track.Finale;

/// <summary>What a car's obstacle trigger does with the pieces on the straight: speed zones, small trampolines and the finish trampoline.</summary>
public sealed class ObstacleTriggerTests
{
    private const float PadZ = 50f;

    /// <summary>A finish trampoline at z = 50 whose flight rises over (0, 3, 60) and (0, 3, 70), the animator adding the landing 1.5 over the road at z = 75 and 80.</summary>
    private static FinishTrampline Pad() => TrackFixture.Piece<FinishTrampline>(PadZ, pad =>
    {
        foreach (var at in (Vector3[])[new(0f, 3f, 60f), new(0f, 3f, 70f)])
        {
            var point = new GameObject("Flight Point").transform;
            point.position = at;
            pad.moveAnimationPoints.Add(point);
        }
    });

    [Theory]
    [InlineData(2f, 15f)]
    [InlineData(1f, 30f)]
    [InlineData(0f, 30f)]
    [InlineData(0.5f, 30f)]
    public void A_speed_zone_gives_the_full_limit_inside_and_the_limit_over_its_multiplier_on_the_way_out(float speedMultipli, float leaving)
    {
        using var host = new TestHost();
        _ = new FinaleFixture();
        var car = FinaleFixture.Bot(new Vector3(1f, 0f, 0f));
        TrackFixture.Piece<SpeedChanger>(20f, zone => zone.speedMultipli = speedMultipli);
        host.Step();
        car.CarFollower!.CarSpeed = 5f;

        car.transform.position = new Vector3(1f, 0f, 20f);
        host.Step(2);
        Assert.Equal(30f, car.CarFollower.CarSpeed, 3);
        car.CarFollower.CarSpeed = 5f;

        // The car's two colliders leave one after the other; the zone acts on the last.
        car.transform.position = new Vector3(1f, 0f, 0f);
        host.Step(2);
        Assert.Equal(leaving, car.CarFollower.CarSpeed, 3);
    }

    [Fact]
    public void A_small_trampoline_gives_a_car_with_two_colliders_one_short_push_up()
    {
        using var host = new TestHost();
        _ = new FinaleFixture();
        var car = FinaleFixture.Bot(new Vector3(1f, 0f, 0f));
        var body = car.CarFollower!.rb!;
        body.isKinematic = false;
        TrackFixture.Piece<Trampline>(20f);
        host.Step();

        body.position = new Vector3(1f, 0f, 20f);
        host.StepSeconds(0.5f);

        // 0.8 a second for 0.2 s: a lift of about 0.16; twice that if each collider pushed.
        Assert.InRange(body.velocity.Y, 0.13f, 0.2f);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_first_car_to_reach_the_finish_trampoline_is_thrown_and_the_next_rolls_over_it(bool playerFirst)
    {
        using var host = new TestHost();
        _ = new FinaleFixture();
        var player = FinaleFixture.Player(new Vector3(-1f, 0f, 0f));
        var bot = FinaleFixture.Bot(new Vector3(1f, 0f, 0f));
        var pad = Pad();
        var (first, second) = playerFirst ? ((BrakkelController)player, (BrakkelController)bot) : (bot, player);
        foreach (var car in (BrakkelController[])[player, bot])
        {
            car.CarFollower!.rb!.isKinematic = false;
        }

        host.Step();
        first.transform.position = first.transform.position with { Z = PadZ };
        host.Step(2);
        Assert.True(pad.onTriggered);
        Assert.False(first.CarFollower!.followerEnabled);
        Assert.True(first.CarFollower.rb!.isKinematic, "the flying body is left to physics");

        second.transform.position = second.transform.position with { Z = PadZ };
        host.StepSeconds(0.2f);
        Assert.True(second.CarFollower!.followerEnabled);
        Assert.False(second.CarFollower.rb!.isKinematic);

        // Nose up at take-off, down for the landing.
        Assert.True(first.transform.forward.Y > 0.3f, $"the nose is not up at take-off: {first.transform.forward}");
        host.StepSeconds(0.6f);
        Assert.True(first.transform.forward.Y < -0.1f, $"the nose is not down for the landing: {first.transform.forward}");

        // The flight ends on the landing's last point, just over the road, the body back to physics at rest.
        host.StepUntil("the flight ends", () => !pad.animation!.IsActive(), 60);
        var landed = first.transform.position;
        Assert.True(Vector3.Distance(new Vector3(0f, 1.5f, 80f), landed) < 0.05f, $"the car landed at {landed}");
        Assert.False(first.CarFollower.rb.isKinematic);
        Assert.True(first.CarFollower.rb.velocity.Length() < 0.05f, $"the landed car moves at {first.CarFollower.rb.velocity}");

        // Physics takes the body up where the flight left it.
        host.Step(5);
        Assert.True(Vector3.Distance(landed, first.transform.position) < 0.05f, $"the landed car went to {first.transform.position}");
    }

    [Fact]
    public void A_flight_cut_short_by_the_flags_leaves_the_body_to_physics_at_rest_where_it_was()
    {
        using var host = new TestHost();
        var level = new FinaleFixture();
        var player = FinaleFixture.Player(new Vector3(-1f, 0f, 0f), 30, 5);
        var body = player.CarFollower!.rb!;
        body.isKinematic = false;
        var pad = Pad();
        FinaleFixture.Flags([53f], pad);
        host.Step();

        player.transform.position = new Vector3(0f, 0f, PadZ);
        host.StepUntil("the car reaches the flag", () => level.Shows.Count > 0, 120);
        var stopped = player.transform.position;

        Assert.False(pad.animation!.IsActive());
        Assert.False(body.isKinematic);
        Assert.True(body.velocity.Length() < 0.5f, $"the stopped car moves at {body.velocity}");
        Assert.True(stopped.Z > 50.5f && stopped.Z < 53.5f, $"the car stopped at {stopped}");
    }
}
