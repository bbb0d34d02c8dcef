using ProjectSpecific.GameplayFramework.Controllers;

namespace Tolvaric.ProjectSpecific.Utility;

/// <summary>
/// Slows the game as the player's car takes off for the finale, holds it for <see cref="duration"/> real seconds,
/// brings it back over <see cref="durationExit"/>, and then starts the race camera's finish rise. It acts once per
/// level; destroyed while its slow motion runs, it ends it and puts time back to normal.
/// </summary>
public class StartSlowMotion : ScriptBehaviour
{
    /// <summary>The game's physics step at normal speed.</summary>
    public const float DefaultFixedDeltaTime = 0.02f;

    public FinishConfetti? confetti;

    /// <summary>Real seconds the slowed time holds.</summary>
    public float duration = 1f;

    /// <summary>Real seconds of the return to normal speed.</summary>
    public float durationExit = 0.5f;

    /// <summary>The slowed time scale.</summary>
    public float power = 0.5f;

    private bool entered;
    private Sequence? slowMotion;

    protected override void OnTriggerEnter(Collider other)
    {
        // A second entry (a car has several colliders, a level may be replayed over it) would stack another
        // sequence and another camera rise on the first.
        if (entered || !other.IsAlive() || !other.TryGetComponent<RacingPlayerController>(out _))
        {
            return;
        }

        entered = true;
        Time.timeScale = power;
        Time.fixedDeltaTime = DefaultFixedDeltaTime * power;
        slowMotion = Tweens.Sequence()
            .AppendInterval(duration)
            .Append(Tweens.To(static () => Time.timeScale, static v => Time.timeScale = v, 1f, durationExit))
            .AppendCallback(static () => Time.fixedDeltaTime = DefaultFixedDeltaTime)
            .SetUpdate(TweenClock.Unscaled)
            .OnComplete(StartFinishAnimation);
    }

    protected override void OnDestroy()
    {
        if (slowMotion is { } running && running.IsActive() && !running.IsComplete())
        {
            running.Kill();
            Time.timeScale = 1f;
            Time.fixedDeltaTime = DefaultFixedDeltaTime;
        }

        slowMotion = null;
    }

    private void StartFinishAnimation()
    {
        slowMotion = null;
        var camera = LevelDependencies.Current?.racingCamera;
        if (!camera.IsAlive())
        {
            Debug.LogError("Slow motion finds no race camera for the finish", this);
            return;
        }

        camera.StartFinishAnimation();
    }
}
