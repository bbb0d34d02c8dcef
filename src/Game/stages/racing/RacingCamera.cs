using Mover;
/// <summary>
/// The race camera's effects, registered in the level's dependency manager where the track pieces find them:
/// wind streaks at speed, field-of-view kicks, the shake, the finish rise and the world-to-screen mapping.
/// </summary>
public class RacingCamera : ScriptBehaviour
{
    /// <summary>How much a speed boost widens the view and a slowing gate narrows it, in degrees.</summary>
    private const float BoostKick = 20f;
    private const float SlowKick = -5f;

    /// <summary>The camera whose field of view the effects change.</summary>
    public Camera? racingCamera;

    public CameraShaker? cameraShaker;

    /// <summary>The player's car mover, whose speed drives the wind.</summary>
    public CarTargetFollower? follower;

    public ParticleSystem? windParticles;

    /// <summary>Car speed above which the wind plays.</summary>
    public float startWindCarSpeed = 20f;

    /// <summary>Widens the view for a moment: a speed boost.</summary>
    public void IncreseFovEffect() => Kick(BoostKick);

    /// <summary>Narrows the view for a moment: a slowing gate.</summary>
    public void ReduseFovEffect() => Kick(SlowKick);

    /// <summary>Shakes the view: a hit.</summary>
    public void ShakeCamera()
    {
        if (!cameraShaker.IsAlive())
        {
            Debug.LogError("Racing camera has no shaker", this);
            return;
        }

        cameraShaker.Shake();
    }

    /// <summary>Lets the camera go of the rig where it stands and lifts it slowly: the finale's look up.</summary>
    public void StartFinishAnimation()
    {
        if (!HasCamera())
        {
            return;
        }

        var view = racingCamera.transform;
        view.SetParent(null, true);
        view.DOMove(view.position + Vector3.UnitY * 2f, 2f).SetEase(Ease.InQuad);
    }

    /// <summary>Where a world point appears on the screen, in pixels from the bottom-left.</summary>
    public Vector3 GetScreenPoint(Vector3 point)
    {
        if (!HasCamera())
        {
            return Vector3.Zero;
        }

        return racingCamera.WorldToScreenPoint(point);
    }

    protected override void Start()
    {
        var dependencies = LevelDependencies.Current;
        // A level opened without a game manager stays idle: nothing calls the effects there.
        if (dependencies is null)
        {
            return;
        }

        dependencies.racingCamera = this;
    }

    protected override void Update()
    {
        // A particle system has an IsAlive of its own (particles still alive): this asks about the component.
        if (!ObjectExtensions.IsAlive(windParticles))
        {
            return;
        }

        if (follower.IsAlive() && follower.carSpeed > startWindCarSpeed)
        {
            if (!windParticles.isPlaying)
            {
                windParticles.Play();
            }
        }
        else if (windParticles.isPlaying)
        {
            windParticles.Stop();
        }
    }

    /// <summary>
    /// Moves the field of view by <paramref name="delta"/> shortly and back after three seconds, both in real
    /// time. The way back returns to the value of this call, so a second kick inside the first one's three
    /// seconds returns to the kicked value and leaves it there: a boost taken on a boost keeps the wide view.
    /// </summary>
    private void Kick(float delta)
    {
        if (!HasCamera())
        {
            return;
        }

        var view = racingCamera;
        float start = view.fieldOfView;

        // Targeted at the camera, the waits and the moves die with it.
        Tweens.DelayedCall(0.1f, () => view.DOFieldOfView(start + delta, 0.4f).SetEase(Ease.OutQuad)).SetTarget(view);
        Tweens.DelayedCall(3f, () => view.DOFieldOfView(start, 0.5f)).SetTarget(view);
    }

    [System.Diagnostics.CodeAnalysis.MemberNotNullWhen(true, nameof(racingCamera))]
    private bool HasCamera()
    {
        if (racingCamera.IsAlive())
        {
            return true;
        }

        Debug.LogError("Racing camera has no camera", this);
        return false;
    }
}
