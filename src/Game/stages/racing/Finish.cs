/*
 * Registers itself with the race container at start, then turns each trigger entry by a live
 * controller into an event carrying it.
 */
using ProjectSpecific.GameplayFramework.Controllers;
using Tolvaric.Brakkel.GameplayFramework;
using Tolvaric.Scripts.UIOstrev;
using Tolvaric.SDK.GameplayFramework.Core;
using TolvaricLab.UIBuilder.Core;

namespace Tolvaric.Brakkel;

/// <summary>The finish line: it reports every car whose controller crosses it, as often as it crosses.</summary>
public class Finish : ScriptBehaviour
{
    public event Action<ControllerBase>? OnPlayerFinished;

    protected override void Start()
    {
        var container = RacingGameContainer.I;
        if (!container.IsAlive())
        {
            Debug.LogError("Container is null", this);
            return;
        }

        container.RegisterFinish(this);
    }

    protected override void OnTriggerEnter(Collider other)
    {
        // The controller must sit on the collider's own object, since TryGetComponent does not
        // search parents.
        if (!other.IsAlive() || !other.TryGetComponent<ControllerBase>(out var controller) || !controller.IsAlive())
        {
            return;
        }

        OnPlayerFinished?.Invoke(controller);
        // Subscribers have already run, so this tests the character type they left; a player on
        // foot keeps the race screen.
        if (controller is RacingPlayerController { CharacterType: CharacterType.Car } && UIManager.I.IsAlive())
        {
            UIManager.I.Hide<RaceScreen>(true, true);
        }
    }
}
