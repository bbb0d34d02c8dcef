using ProjectSpecific.GameplayFramework.Controllers;
using Tolvaric.Brakkel;
using Tolvaric.SDK.GameplayFramework.Core;

/// <summary>
/// The confetti just past the finish line: it bursts when the player's car drives through. The slow-motion trigger
/// keeps a reference to it.
/// </summary>
public class FinishConfetti : ScriptBehaviour
{
    /// <summary>The finish line it stands by; nothing reads it.</summary>
    public Finish? finish;

    public List<ParticleSystem> finishConfetti = new();

    public void PlayConfetti()
    {
        foreach (var system in finishConfetti)
        {
            // A particle system's own IsAlive tells whether particles live; this asks whether the system does.
            if (ObjectExtensions.IsAlive(system))
            {
                system.Play();
            }
        }
    }

    /// <summary>Kept for the finish line's report; the confetti answers the player's car itself.</summary>
    public void OnPlayerFinish(ControllerBase controller)
    {
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.IsAlive() && other.TryGetComponent<RacingPlayerController>(out _))
        {
            PlayConfetti();
        }
    }
}
