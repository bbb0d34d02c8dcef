using ProjectSpecific.GameplayFramework.Controllers;
using ProjectSpecific.LevelSystem.Cleaner.Core;
using Tolvaric.Brakkel.UI;
using Tolvaric.Scripts.UIOstrev;
using Tolvaric.SDK.GameplayFramework;
using TolvaricLab.UIBuilder.Core;

namespace Mover;

/// <summary>
/// The race camera rig: one chain of frame-bound steps that takes over from the level camera where it stands,
/// swings to the start of the track, follows the player's car every physics step in the frame of the track, and
/// at the player's finish flies a short approach, slows the game almost to a stop, orbits the car and shows the
/// finish screen while time runs back. Destroying the rig ends the chain and puts time back to normal.
/// </summary>
public class DebugCameraMover : ScriptBehaviour
{
    /// <summary>The time scale the finish slows to; the physics step shrinks with it.</summary>
    public const float SlowTimeScale = 0.01f;

    public const float NormalFixedDeltaTime = 0.02f;

    /// <summary>The field of view the level camera widens to at the finish.</summary>
    public const float FinishFieldOfView = 65f;

    /// <summary>Its spline is the track the rig follows.</summary>
    public SplineFollower? splineFollower;

    /// <summary>The player's racing controller.</summary>
    public Transform? carTransform;

    public Camera? cameraComponent;

    /// <summary>The camera holder the rig moves.</summary>
    public Transform? pivotPoint;

    /// <summary>Seconds of the swing to the start for a car whose acceleration is 1; a harder one swings sooner.</summary>
    public float relativeSwitchDuration = 1f;

    public float switchDelay;

    public Ease switchEase = Ease.InOutSine;

    /// <summary>The field of view the swing ends at.</summary>
    public float fieldOfView = 60f;

    public Ease fieldOfViewEase = Ease.InOutSine;

    /// <summary>Camera offset from the car in the track frame while following.</summary>
    public Vector3 followOffset;

    /// <summary>Camera offset from the track start in the track frame at the end of the swing.</summary>
    public Vector3 switchOffset;

    /// <summary>Viewing direction in the track frame.</summary>
    public Vector3 followDirection = Vector3.UnitZ;

    public float startPositionLerpStrength = 1f;

    public float endPositionLerpStrength = 1f;

    public float positionLerpGrowthDuration = 1f;

    public float lookLerpStrength = 1f;

    /// <summary>The share of the car's sideways offset from the track line the camera copies (0 stays on the line).</summary>
    public float rightScale = 1f;

    public Vector3 finishBeginOffset;

    public Vector3 finishBeginDirection = Vector3.UnitZ;

    public float finishBeginLerpStrength = 1f;

    public float finishProcessLerpStrength = 1f;

    /// <summary>Seconds of game time the approach takes.</summary>
    public float finishBeginDuration = 1f;

    /// <summary>Camera offset from the car in the track frame at the end of the orbit.</summary>
    public Vector3 finishEndOffset;

    /// <summary>Real seconds of the orbit.</summary>
    public float finishEndDuration = 1f;

    /// <summary>Real seconds of each change of the time scale.</summary>
    public float finishSlowDuration = 1f;

    public Ease finishEndEase = Ease.InOutSine;

    [NonSerialized]
    public CancellationTokenSource destroyCancellation = new();

    [NonSerialized]
    public SplineComputer? spline;

    [NonSerialized]
    public float positionLerpStrength;

    [NonSerialized]
    public bool playerFinished;

    private readonly List<Tween> tweens = new();
    private GameManager? subscribed;

    protected override void Start()
    {
        spline = splineFollower.IsAlive() ? splineFollower.spline : null;
        if (!spline.IsAlive() || !carTransform.IsAlive() || !pivotPoint.IsAlive() || !cameraComponent.IsAlive())
        {
            Debug.LogError("Camera rig needs a track, the player's car, a pivot and a camera", this);
            return;
        }

        var stageCamera = LevelDependencies.Current?.camera;
        if (stageCamera.IsAlive())
        {
            pivotPoint.SetPositionAndRotation(stageCamera.transform.position, stageCamera.transform.rotation);
            cameraComponent.fieldOfView = stageCamera.fieldOfView;
        }
        else
        {
            Debug.LogError("Camera rig: the level has no camera to start from", this);
        }

        subscribed = GameManager.I;
        if (subscribed.IsAlive())
        {
            subscribed.onPlayerFinished += OnPlayerFinished;
        }

        GameChain(destroyCancellation.Token).Forget();
    }

    /// <summary>
    /// Ends the chain and whatever it left running. An unscaled time-scale tween outliving the rig would drag the
    /// next level into slow motion, so time is put back here whatever the chain was doing.
    /// </summary>
    protected override void OnDestroy()
    {
        destroyCancellation.Cancel();
        foreach (var tween in tweens)
        {
            tween.Kill();
        }

        tweens.Clear();
        Time.timeScale = 1f;
        Time.fixedDeltaTime = NormalFixedDeltaTime;
        if (subscribed is not null)
        {
            subscribed.onPlayerFinished -= OnPlayerFinished;
            subscribed = null;
        }
    }

    private static Quaternion TrackFrame(in SplineSample sample) => Quaternion.LookRotation(sample.forward, sample.up);

    private void OnPlayerFinished(PlayerEntity player)
    {
        if (player.IsAlive() && player.CurrentController.IsAlive() && carTransform.IsAlive() && player.CurrentController.transform == carTransform)
        {
            playerFinished = true;
        }
    }

    private async FrameTask GameChain(CancellationToken token)
    {
        await FrameTasks.Delay(switchDelay, token);
        var swing = Swing();
        Keep(swing);
        await swing.ToFrameTask(token);
        await Follow(token);
        ReleaseCleaner();
        await Finish(token);
    }

    /// <summary>Keeps a tween of the rig's to kill with it.</summary>
    private void Keep(Tween tween)
    {
        tweens.RemoveAll(static t => !t.IsActive());
        tweens.Add(tween);
    }

    /// <summary>The move from the level camera's place to the start of the track, on the physics clock.</summary>
    private Sequence Swing()
    {
        var start = spline!.Evaluate(0.0);
        var frame = TrackFrame(start);
        var position = start.position + (frame * switchOffset);
        var rotation = Quaternion.LookRotation(frame * followDirection, Vector3.UnitY);
        float duration = SwitchDuration();
        return Tweens.Sequence()
            .Join(pivotPoint!.DOMove(position, duration).SetEase(switchEase))
            .Join(pivotPoint!.DORotate(rotation.eulerAngles, duration).SetEase(switchEase))
            .Join(cameraComponent!.DOFieldOfView(fieldOfView, duration).SetEase(fieldOfViewEase))
            .SetUpdate(TweenClock.Physics);
    }

    /// <summary>The swing's length: shorter by the square root of the player's acceleration once the player races.</summary>
    private float SwitchDuration()
    {
        var session = LevelDependencies.Current?.sessionState;
        var current = session.IsAlive() ? session.GetCurrentPlayer() : null;
        if (current is null || current.CurrentController is not RacingPlayerController racing)
        {
            return relativeSwitchDuration;
        }

        float acceleration = racing.CarFollower.IsAlive() ? racing.CarFollower.Acceleration : 0f;
        if (acceleration <= 0f)
        {
            // A car that never speeds up would otherwise make the swing endless.
            Debug.LogError($"Camera rig: the player's car accelerates by {acceleration}, the swing takes its plain length", this);
            return relativeSwitchDuration;
        }

        return relativeSwitchDuration / MathF.Sqrt(acceleration);
    }

    private async FrameTask Follow(CancellationToken token)
    {
        positionLerpStrength = startPositionLerpStrength;
        Keep(Tweens.To(() => positionLerpStrength, v => positionLerpStrength = v, endPositionLerpStrength, positionLerpGrowthDuration));
        while (!playerFinished)
        {
            FollowStep();
            await FrameTasks.NextPhysicsStep(token);
        }
    }

    /// <summary>One physics step of following: behind the car in the track frame, copying <see cref="rightScale"/> of its sideways offset.</summary>
    internal void FollowStep()
    {
        var car = carTransform!.position;
        var sample = spline!.Project(car);
        var right = Vector3.Cross(sample.up, sample.forward);
        float sideways = Vector3.Dot(car - sample.position, right);
        var desired = car - (sideways * (1f - rightScale) * right) + (TrackFrame(sample) * followOffset);
        float dt = Time.fixedDeltaTime;
        MovePivot(desired, dt * positionLerpStrength, TrackFrame(sample) * followDirection, dt * lookLerpStrength);
    }

    private void MovePivot(Vector3 desired, float positionFactor, Vector3 direction, float lookFactor)
    {
        var pivot = pivotPoint!;
        pivot.position += (desired - pivot.position) * Mathf.Clamp01(positionFactor);
        var look = Vector3.Lerp(pivot.forward, direction, Mathf.Clamp01(lookFactor));
        if (look.LengthSquared() > 1e-8f)
        {
            pivot.rotation = Quaternion.LookRotation(look, Vector3.UnitY);
        }
    }

    private void ReleaseCleaner()
    {
        var cleaner = LevelCleaner.I;
        if (!cleaner.IsAlive())
        {
            Debug.LogError("Camera rig: the level has no cleaner to release at the finish", this);
            return;
        }

        cleaner.EnableAfter(0.5);
        cleaner.enabled = false;
    }

    private async FrameTask Finish(CancellationToken token)
    {
        var levelCamera = LevelDependencies.Current?.camera;
        if (levelCamera.IsAlive())
        {
            Keep(levelCamera.DOFieldOfView(FinishFieldOfView, 1f));
        }
        else
        {
            Debug.LogError("Camera rig: the level has no camera to widen at the finish", this);
        }

        await Approach(token);
        Keep(TimeScaleTo(SlowTimeScale));
        await Orbit(token);
        await FrameTasks.Delay(0.01f, token);
        ShowFinishScreen();
        Keep(TimeScaleTo(1f));
    }

    private async FrameTask Approach(CancellationToken token)
    {
        float start = Time.time;
        while (Time.time - start < finishBeginDuration)
        {
            var sample = spline!.Project(carTransform!.position);
            var frame = TrackFrame(sample);
            float dt = Time.fixedDeltaTime;
            MovePivot(sample.position + (frame * finishBeginOffset), dt * finishBeginLerpStrength, frame * finishBeginDirection, dt * lookLerpStrength);
            await FrameTasks.NextPhysicsStep(token);
        }
    }

    /// <summary>Turns from where the approach left the camera round to the end offset, in real time, whatever the time scale.</summary>
    private async FrameTask Orbit(CancellationToken token)
    {
        var pivot = pivotPoint!;
        var car = carTransform!.position;
        var startOffset = pivot.position - car;
        var endOffset = spline!.Project(car).rotation * finishEndOffset;
        var startFlat = startOffset with { Y = 0f };
        float angle = Vector3.Angle(startFlat, endOffset with { Y = 0f });
        var startDirection = startFlat.LengthSquared() > 1e-8f ? Vector3.Normalize(startFlat) : -carTransform.forward;
        float started = Time.unscaledTime;
        while (true)
        {
            float t = finishEndDuration > 0f ? Mathf.Clamp01((Time.unscaledTime - started) / finishEndDuration) : 1f;
            float p = EaseFunctions.Evaluate(finishEndEase, t);
            OrbitStep(startDirection, angle * p, Mathf.Lerp(startOffset.Length(), endOffset.Length(), p), Mathf.Lerp(startOffset.Y, endOffset.Y, p));
            if (t >= 1f)
            {
                return;
            }

            await FrameTasks.NextPhysicsStep(token);
        }
    }

    private void OrbitStep(Vector3 startDirection, float degrees, float length, float height)
    {
        var pivot = pivotPoint!;
        var car = carTransform!.position;
        var direction = Quaternion.AngleAxis(degrees, Vector3.UnitY) * startDirection;
        var desired = car + new Vector3(direction.X * length, height, direction.Z * length);
        float dt = Time.unscaledDeltaTime;
        pivot.position += (desired - pivot.position) * Mathf.Clamp01(finishProcessLerpStrength * dt);
        var toCar = car - pivot.position;
        if (toCar.LengthSquared() > 1e-8f)
        {
            var look = Quaternion.LookRotation(toCar, Vector3.UnitY);
            pivot.rotation = Quaternion.Normalize(Quaternion.Lerp(pivot.rotation, look, Mathf.Clamp01(2f * lookLerpStrength * dt)));
        }
    }

    /// <summary>Tweens the time scale in real time, the physics step shrinking with it so that the slow motion stays smooth.</summary>
    private Tween TimeScaleTo(float end)
    {
        foreach (var tween in tweens)
        {
            if (ReferenceEquals(tween.Id, this))
            {
                tween.Kill();
            }
        }

        return Tweens.To(static () => Time.timeScale, static v => SetTimeScale(v), end, finishSlowDuration).SetUpdate(TweenClock.Unscaled).SetId(this);
    }

    private static void SetTimeScale(float scale)
    {
        Time.timeScale = scale;
        Time.fixedDeltaTime = NormalFixedDeltaTime * scale;
    }

    private void ShowFinishScreen()
    {
        var screen = UIManager.I.IsAlive() ? UIManager.I.GetWindow<FinishScreen>() : null;
        if (!screen.IsAlive())
        {
            Debug.LogError("FinishScreen not found", this);
            return;
        }

        screen.Show(FinishScreenShowType.FinishedMan);
    }
}
