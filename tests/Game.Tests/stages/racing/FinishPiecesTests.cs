/*
 * Moves a kinematic car onto a trigger box at the origin and checks what the trigger's behaviour
 * did to the car's steering pivot or to a particle system. Trigger builds the line, Car builds the
 * body before it with a pivot linked as the controller's targetMover, and Cross makes the entry
 * happen between host steps. Steering input and the particle system have to be set up before
 * Cross, because the result depends on the state at the moment of entry. xUnit creates a new
 * instance of the class per case, so no case shares the host with another.
 */
using Mover;
using ProjectSpecific.GameplayFramework.Controllers;

namespace Brakkel.Game.Tests.stages.racing;

/// <summary>The finish line's steering lock for every car and the confetti past it for the player's car.</summary>
public sealed class FinishPiecesTests : IDisposable
{
    private readonly TestHost host = new();

    public void Dispose() => host.Dispose();

    private static GameObject Trigger<T>(float z)
        where T : ScriptBehaviour
    {
        var line = new GameObject(typeof(T).Name);
        line.transform.position = new Vector3(0f, 0f, z);
        var box = line.AddComponent<BoxCollider>();
        box.isTrigger = true;
        box.size = new Vector3(20f, 4f, 1f);
        line.AddComponent<T>();
        return line;
    }

    /// <summary>A car body before the line whose controller is off (only its kind and pivot matter here).</summary>
    private static (GameObject Car, T Pivot) Car<TController, T>()
        where TController : BrakkelController
        where T : CarTargetHorizontalMover
    {
        var car = new GameObject("Car");
        // The unit cube spans z = -5.5 to -4.5 and the line starts at -0.5, so nothing touches
        // until Cross moves the car.
        car.transform.position = new Vector3(0f, 0f, -5f);
        var body = car.AddComponent<Rigidbody>();
        body.isKinematic = true;
        car.AddComponent<BoxCollider>().size = Vector3.One;
        var controller = car.AddComponent<TController>();
        // A disabled controller gets no frame updates that could change the pivot, yet can still
        // be found as a component on the car.
        controller.enabled = false;
        var pivot = new GameObject("Pivot").AddComponent<T>();
        pivot.maxAngle = 30f;
        controller.targetMover = pivot;
        return (car, pivot);
    }

    private void Cross(GameObject car, float z)
    {
        // The first step settles the start position outside the line; the two after the jump let
        // the entry be reported and acted on.
        host.Step();
        car.transform.position = new Vector3(0f, 0f, z);
        host.Step(2);
    }

    private static float Roll(Component pivot)
    {
        // Euler angles read from 0 to 360, so a roll of -30 comes back as 330 and is mapped to 330
        // - 360 = -30.
        float z = pivot.transform.localEulerAngles.Z;
        return z > 180f ? z - 360f : z;
    }

    [Fact]
    public void The_players_car_is_set_straight_and_keeps_no_steering()
    {
        Trigger<FinishInputSetter>(0f);
        var (car, pivot) = Car<RacingPlayerController, PlayerTargetMover>();
        // Without a steering input to cancel, a roll of zero would prove nothing.
        pivot.SetPlayerInput(1f);

        Cross(car, 0f);

        Assert.Equal(0f, Roll(pivot), 2);
        Assert.False(pivot.enabledInput);
    }

    /// <summary>
    /// A turn of exactly 0 counts as positive, so it also ends at the full maxAngle of 30.
    /// </summary>
    [Theory]
    [InlineData(0.4f, 30f)]
    [InlineData(0f, 30f)]
    [InlineData(-0.2f, -30f)]
    public void A_bot_turns_hard_the_way_it_was_turning_and_its_brain_lets_go(float turning, float roll)
    {
        Trigger<FinishInputSetter>(0f);
        var (car, pivot) = Car<RacingFixture.BodyOnlyController, BotTargetMover>();
        pivot.inputValue = turning;

        Cross(car, 0f);

        Assert.Equal(roll, Roll(pivot), 2);
        Assert.False(pivot.enabledInput);
    }

    [Theory]
    [InlineData(true, true)]
    [InlineData(false, false)]
    public void The_confetti_bursts_for_the_players_car_only(bool player, bool bursts)
    {
        var confetti = Trigger<FinishConfetti>(0f).GetComponent<FinishConfetti>()!;
        var system = new GameObject("Confetti").AddComponent<ParticleSystem>();
        var main = system.main;
        // Looping keeps a started system playing until the assertion, and the stop below makes
        // sure it is not already playing before the crossing.
        main.loop = true;
        system.Stop(true, ParticleSystemStopBehavior.StopEmittingAndClear);
        confetti.finishConfetti.Add(system);
        var car = player ? Car<RacingPlayerController, PlayerTargetMover>().Car : Car<RacingFixture.BodyOnlyController, BotTargetMover>().Car;

        Cross(car, 0f);


        Assert.Equal(bursts, system.isPlaying);
    }
}
