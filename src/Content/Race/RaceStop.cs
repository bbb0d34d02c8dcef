using ProjectSpecific.GameplayFramework.Controllers;

namespace Brakkel.Content;

/// <summary>
/// The bots' stop near the end of the road, past the finale's pad: a bot's car that reaches it is stopped and held
/// there. The player's car is thrown by the pad before it and never stops here.
/// </summary>
public sealed class RaceStop : ScriptBehaviour
{
    /// <summary>How long a car takes to come to a halt.</summary>
    public float StopSeconds { get; set; } = 0.5f;

    protected override void OnTriggerEnter(Collider other)
    {
        if (!other.IsAlive() || !other.TryGetComponent<BrakkelController>(out var car) || !car.IsAlive() || car is RacingPlayerController)
        {
            return;
        }

        // A stopped mover still gathers speed up to its limit, so the limit itself runs down to nothing; and a
        // parked body would roll on with the speed its last moves gave it, or that a car behind gives it, off the
        // end of the road, so it is held where it stands.
        car.StopController();
        if (car.carFollower.IsAlive())
        {
            car.carFollower.StopRun(StopSeconds);
            if (car.carFollower.rb.IsAlive())
            {
                car.carFollower.rb.velocity = Vector3.Zero;
                car.carFollower.rb.isKinematic = true;
            }
        }

        // Parked, it no longer blocks the cars coming after it to the same line.
        other.enabled = false;
    }
}
