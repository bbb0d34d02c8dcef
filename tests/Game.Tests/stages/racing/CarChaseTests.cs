using Mover;

namespace Brakkel.Game.Tests.stages.racing;

/// <summary>A dynamic car body on the road chasing a target that runs ahead of it, with the game's tuning.</summary>
public sealed class CarChaseTests
{
    /// <summary>Sets a car up the way the car templates do.</summary>
    internal static void Tune(CarTargetFollower car)
    {
        car.gravityForce = -20f;
        car.maxCarSpeed = 28f;
        car.carAccelerationCurve = AnimationCurve.Linear(0f, 1f, 1f, 0.6f);
        car.carAcceleration = 0.04f;
        car.rightStrength = 4f;
        car.maxRightSpeed = 6f;
        car.rotationStrength = 2f;
        car.carRotationSpeed = 8f;
    }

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
