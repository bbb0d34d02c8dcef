using ProjectSpecific.GameplayFramework.Controllers;

/// <summary>
/// A racing car's trigger for the track pieces it drives through. For now only the finish trampoline is handled:
/// it stops the player's car, the first time; the finale gives it the jumps, speed zones and the flight.
/// </summary>
public class ObstacleTrigger : ScriptBehaviour
{
    public BrakkelController? controller;

    protected override void OnTriggerEnter(Collider other)
    {
        if (!other.IsAlive() || !other.TryGetComponent<FinishTrampline>(out var trampline) || !trampline.IsAlive()
            || trampline.onTriggered || controller is not RacingPlayerController player || !player.IsAlive())
        {
            return;
        }

        trampline.onTriggered = true;
        player.StopController();
    }
}
