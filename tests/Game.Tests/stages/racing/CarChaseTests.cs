using Mover;

namespace Brakkel.Game.Tests.stages.racing;

/// <summary>A dynamic car body on the road chasing a target that runs ahead of it, with the game's tuning.</summary>
public sealed class CarChaseTests
{
    /// <summary>Sets a car up the way the car templates do.</summary>
    internal static void Tune(CarTargetFollower car) => Brakkel.Content.RaceCars.Tune(car, Brakkel.Content.RaceCars.PlayerMaxSpeed);

    [Fact]
    public void A_standing_car_reaches_its_limit_in_about_a_second_and_a_half_and_then_runs_at_its_detail_boosted_pace_on_the_ground()
    {
        using var host = new TestHost();
        _ = new RacingFixture(600f);
        var car = RacingFixture.Car(new Vector3(0f, 0f, 20f), details: 10, active: 10, speedPerBlock: 0.6f);
        Tune(car);
        var lead = car.gameObject.AddComponent<TargetLead>();
        lead.car = car;

        int frames = host.StepUntil("the car at its speed limit", () => car.CarSpeed >= 27.99f, 240);
        Assert.InRange(frames / 60f, 1f, 2f);

        float startZ = car.transform.position.Z;
        host.StepSeconds(2f);
        float pace = (car.transform.position.Z - startZ) / 2f;

        Assert.InRange(pace, 28f * 1.6f * 0.95f, 28f * 1.6f * 1.05f);
        Assert.InRange(car.transform.position.Y, -0.1f, 0.3f);
        Assert.InRange(car.transform.position.X, -0.2f, 0.2f);
        Assert.Equal(Vector3.UnitY, car.SurfaceNormal);
    }

    [Fact]
    public void A_pivot_paced_by_the_gap_keeps_the_target_ahead_of_the_car_and_a_drag_takes_the_car_across_the_road()
    {
        using var host = new TestHost();
        var fixture = new RacingFixture(600f);
        var car = RacingFixture.Car(new Vector3(0f, 0f, 20f), details: 10, active: 10, speedPerBlock: 0.6f);
        Tune(car);

        var carrier = new GameObject("Pivot Carrier").AddComponent<SplineFollower>();
        carrier.spline = fixture.Track;
        carrier.startPosition = 32.0 / 600.0;
        carrier.SetDistance(32f);
        var pivot = RacingFixture.Pivot(car, new Vector3(0f, 3f, 0f), carrier.transform);
        var pace = carrier.gameObject.AddComponent<CarTargetDynamicSpeed>();
        pace.splineFollower = carrier;
        pace.mover = pivot;
        pace.targetSpeed = 250f;

        // The finger stays on the screen, so the car never coasts.
        float width = Screen.width;
        host.Input.PointerDown(new Vector2(width * 0.5f, 100f));
        host.StepSeconds(2.5f);
        float startZ = car.transform.position.Z;
        float nearest = float.MaxValue;
        float farthest = 0f;
        for (int i = 0; i < 120; i++)
        {
            host.Step();
            float gap = Vector3.Distance(car.target!.position, car.transform.position);
            nearest = MathF.Min(nearest, gap);
            farthest = MathF.Max(farthest, gap);
        }

        Assert.InRange(nearest, 8f, 15f);
        Assert.InRange(farthest, 8f, 15f);
        Assert.InRange((car.transform.position.Z - startZ) / 2f, 28f * 1.6f * 0.95f, 28f * 1.6f * 1.05f);
        Assert.InRange(car.transform.position.X, -0.2f, 0.2f);

        // A sixth of the screen to the right: half lock, the target 3 tan 22.5 to the right of the line.
        host.Input.PointerMove(new Vector2(width * (0.5f + (1f / 6f)), 100f));
        host.StepSeconds(2f);
        Assert.Equal(3f * MathF.Tan(22.5f * Mathf.Deg2Rad), car.target!.position.X, 2);
        Assert.InRange(car.transform.position.X, 0.9f, 1.5f);
        Assert.InRange(car.transform.position.Y, -0.1f, 0.3f);
    }

    /// <summary>Keeps the target a fixed distance ahead along the track, as the steering pivot does.</summary>
    private sealed class TargetLead : ScriptBehaviour
    {
        public CarTargetFollower? car;

        protected override void FixedUpdate()
        {
            if (car is { target: { } target })
            {
                target.position = new Vector3(0f, 0f, car.transform.position.Z + 12f);
            }
        }
    }
}
