using Mover;
using ProjectSpecific.GameplayFramework.Controllers;
using Tolvaric.SDK.GameplayFramework;

namespace Brakkel.Content;

/// <summary>
/// The level's cameras: the arena camera registers as the level camera while the player builds, and the race
/// rig (pivot, shake point, the race camera with its effects and wind) takes over from wherever it stands when
/// the player's car enters the race. It follows about 10 back and 6 up in the track's frame, looking down the
/// road with the car in the lower third, copying half of the car's sideways offset from the track line.
/// </summary>
public static class RaceCameraRig
{
    public const string RigName = "Race Camera Rig";
    public const string CameraName = "Race Camera";

    /// <summary>The narrowest window the cameras are framed for: anything taller keeps this width in view.</summary>
    public const float FramedAspect = 9f / 16f;

    /// <summary>Wind plays just below the player's limit: only a car at full pace streaks.</summary>
    public const float WindSpeed = RaceCars.PlayerMaxSpeed - 1f;

    /// <summary>
    /// Seconds of game time the finish approach takes: longer than the way from the line over the finale's pad to
    /// its last flag, so the flags settle the coins and show the finish screen before the camera's own show.
    /// </summary>
    public const float FinishBeginDuration = 4f;

    /// <summary>Real seconds of the finish orbit and of each change of the time scale.</summary>
    public const float FinishEndDuration = 2.5f;
    public const float FinishSlowDuration = 0.6f;

    /// <summary>Makes the arena camera the level camera while the player is in the stage that holds it.</summary>
    public static void Arena(Camera camera, BasicGameContainer stage)
    {
        ArgumentNullException.ThrowIfNull(camera);
        ArgumentNullException.ThrowIfNull(stage);
        camera.referenceAspect = FramedAspect;
        camera.gameObject.AddComponent<CameraSetter>().camera = camera;
        stage.playerObjects.gameObjects.Add(camera.gameObject);
    }

    /// <summary>The rig aimed at the player's car on <paramref name="track"/>; it waits switched off until the player races.</summary>
    public static DebugCameraMover Build(SplineComputer track, RacingPlayerController player)
    {
        ArgumentNullException.ThrowIfNull(track);
        ArgumentNullException.ThrowIfNull(player);
        var root = new GameObject(RigName);
        root.SetActive(false);
        var reader = new GameObject("Track Reader");
        reader.transform.SetParent(root.transform, false);
        var follower = reader.AddComponent<SplineFollower>();
        follower.follow = false;
        follower.applyPosition = false;
        follower.applyRotation = false;
        follower.spline = track;

        var pivot = Child(root.transform, "Pivot");
        var shakePoint = Child(pivot, "Shake Point");
        var view = Child(shakePoint, CameraName);
        view.gameObject.tag = "MainCamera";
        var camera = view.gameObject.AddComponent<Camera>();
        camera.nearClipPlane = 0.3f;
        camera.farClipPlane = 200f;
        camera.clearFlags = CameraClearFlags.Skybox;
        camera.referenceAspect = FramedAspect;

        var shaker = view.gameObject.AddComponent<CameraShaker>();
        shaker.shakePoint = shakePoint;
        shaker.strength = new Vector3(0.35f, 0.25f, 0.1f);
        shaker.duration = 0.35f;
        shaker.vibrato = 14;
        shaker.ease = Ease.OutQuad;

        var effects = view.gameObject.AddComponent<RacingCamera>();
        effects.racingCamera = camera;
        effects.cameraShaker = shaker;
        effects.follower = player.carFollower;
        effects.windParticles = Wind(view);
        effects.startWindCarSpeed = WindSpeed;

        // After the rig has read the arena camera: the rig sits higher in the hierarchy, so its start runs first.
        view.gameObject.AddComponent<CameraSetter>().camera = camera;

        var rig = root.AddComponent<DebugCameraMover>();
        rig.splineFollower = follower;
        rig.carTransform = player.transform;
        rig.cameraComponent = camera;
        rig.pivotPoint = pivot;
        Tune(rig);
        return rig;
    }

    /// <summary>The rig's framing, swing and finish.</summary>
    public static void Tune(DebugCameraMover rig)
    {
        ArgumentNullException.ThrowIfNull(rig);
        rig.switchDelay = 0.2f;

        // The player's acceleration (0.04) shortens this by its square root: a swing of about 1.2 s.
        rig.relativeSwitchDuration = 0.24f;
        rig.switchEase = Ease.InOutSine;
        rig.fieldOfView = 46f;
        rig.fieldOfViewEase = Ease.InOutSine;
        rig.followOffset = new Vector3(0f, 6f, -10f);
        rig.switchOffset = rig.followOffset;
        rig.followDirection = Vector3.Normalize(new Vector3(0f, -5f, 22f));
        rig.startPositionLerpStrength = 3f;
        rig.endPositionLerpStrength = 12f;
        rig.positionLerpGrowthDuration = 2f;
        rig.lookLerpStrength = 6f;
        rig.rightScale = 0.5f;

        // High enough to pass over the finale's flag arches, looking down on the car's flight.
        rig.finishBeginOffset = new Vector3(0f, 9f, -9f);
        rig.finishBeginDirection = Vector3.Normalize(new Vector3(0f, -6f, 14f));
        rig.finishBeginLerpStrength = 4f;
        rig.finishBeginDuration = FinishBeginDuration;
        rig.finishProcessLerpStrength = 3f;
        rig.finishEndOffset = new Vector3(0f, 3f, 7f);
        rig.finishEndDuration = FinishEndDuration;
        rig.finishSlowDuration = FinishSlowDuration;
        rig.finishEndEase = Ease.InOutSine;
    }

    private static Transform Child(Transform parent, string name)
    {
        var child = new GameObject(name).transform;
        child.SetParent(parent, false);
        return child;
    }

    /// <summary>Thin white streaks ahead of the lens that rush past it.</summary>
    private static ParticleSystem Wind(Transform view)
    {
        var go = new GameObject("Wind");
        go.transform.SetParent(view, false);
        go.transform.localPosition = new Vector3(0f, 0f, 14f);
        var wind = go.AddComponent<ParticleSystem>();
        var main = wind.main;
        main.loop = true;
        main.playOnAwake = false;
        main.startLifetime = 0.5f;
        main.startSpeed = -24f;
        main.startSize = 0.06f;
        main.startColor = new Color(1f, 1f, 1f, 0.55f);
        var emission = wind.emission;
        emission.rateOverTime = 40f;
        var shape = wind.shape;
        shape.shapeType = ParticleSystemShapeType.Box;
        shape.scale = new Vector3(9f, 7f, 1f);
        go.AddComponent<ParticleSystemRenderer>().sharedMaterial = new Material(Shader.Find("Transparent/Diffuse")) { name = "Wind", color = Color.white };
        return wind;
    }
}
