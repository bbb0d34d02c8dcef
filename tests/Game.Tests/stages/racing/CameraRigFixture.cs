using Mover;
using ProjectSpecific.GameplayFramework.Controllers;
using ProjectSpecific.LevelSystem.Cleaner.Core;
using Tolvaric.Scripts.UIOstrev;
using Tolvaric.SDK.GameplayFramework;
using TolvaricLab.UIBuilder.Core;
using TolvaricLab.UIBuilder.Core.Animator.InOut;

namespace Brakkel.Game.Tests.stages.racing;

/// <summary>
/// A level on the straight track for the race camera: a game manager with a level (session, dependencies), a
/// finish screen, a level cleaner, the player's parked car at <see cref="CarStart"/>, an arena camera that
/// registers itself, and the rig switched off. Its smoothing is so strong that each step lands where it aims.
/// </summary>
internal sealed class CameraRigFixture
{
    public static readonly Vector3 CarStart = new(0f, 0f, 0f);

    public static readonly Vector3 ArenaPosition = new(0f, 18f, -14f);

    public CameraRigFixture(bool withScreen = true, bool withCleaner = true)
    {
        Racing = new RacingFixture(300f);
        Session = new GameObject("Session").AddComponent<SessionState>();
        var ui = new GameObject("UI").AddComponent<UIManager>();
        if (withScreen)
        {
            Screen = new GameObject("Finish Screen").AddComponent<FinishScreen>();
            Screen.CG = Screen.gameObject.AddComponent<CanvasGroup>();
            Screen.InAnimation = DataAsset.CreateInstance<FadeAnimator>();
            var fadeOut = DataAsset.CreateInstance<FadeAnimator>();
            fadeOut.opacity = 0f;
            Screen.OutAnimation = fadeOut;
            Screen.finishedManShowAnimation = DataAsset.CreateInstance<FadeAnimator>();
            ui.screens = [Screen];
        }

        if (withCleaner)
        {
            Cleaner = new GameObject("Cleaner").AddComponent<LevelCleaner>();
        }

        Manager = new GameObject("Game").AddComponent<GameManager>();
        var dependencies = new GameObject("Dependencies");
        dependencies.SetActive(false);
        Dependencies = dependencies.AddComponent<DependencyManager>();
        Dependencies.sessionState = Session;
        Manager.dependencyManager = Dependencies;

        Mover = RacingFixture.Car(CarStart, kinematic: true);
        Mover.enabled = false;
        Player = new GameObject("Player").AddComponent<PlayerEntity>();
        Player.state.isCurrentPlayer = true;
        Player.currentController = Mover.carController;
        Session.AddPlayer(Player);

        Arena = new GameObject("Arena Camera").AddComponent<Camera>();
        Arena.fieldOfView = 44f;
        Arena.transform.SetPositionAndRotation(ArenaPosition, Quaternion.Euler(49f, 0f, 0f));
        Arena.gameObject.AddComponent<CameraSetter>().camera = Arena;

        var root = new GameObject("Rig");
        root.SetActive(false);
        var reader = new GameObject("Track Reader").AddComponent<SplineFollower>();
        reader.transform.SetParent(root.transform, false);
        reader.follow = false;
        reader.applyPosition = false;
        reader.applyRotation = false;
        reader.spline = Racing.Track;
        var pivot = new GameObject("Pivot").transform;
        pivot.SetParent(root.transform, false);
        var view = new GameObject("Race Camera");
        view.transform.SetParent(pivot, false);
        var camera = view.AddComponent<Camera>();
        view.AddComponent<CameraSetter>().camera = camera;

        Rig = root.AddComponent<DebugCameraMover>();
        Rig.splineFollower = reader;
        Rig.carTransform = Mover.transform;
        Rig.cameraComponent = camera;
        Rig.pivotPoint = pivot;
        Rig.switchDelay = 0f;
        Rig.relativeSwitchDuration = 1f;
        Rig.switchEase = Ease.Linear;
        Rig.fieldOfView = 50f;
        Rig.followOffset = new Vector3(0f, 6f, -10f);
        Rig.switchOffset = Rig.followOffset;
        Rig.followDirection = Vector3.UnitZ;
        Rig.startPositionLerpStrength = Rig.endPositionLerpStrength = 1e4f;
        Rig.lookLerpStrength = 1e4f;
        Rig.finishBeginOffset = new Vector3(0f, 4f, -8f);
        Rig.finishBeginLerpStrength = 1e4f;
        Rig.finishBeginDuration = 0.2f;
        Rig.finishProcessLerpStrength = 1e4f;
        Rig.finishEndOffset = new Vector3(0f, 3f, 7f);
        Rig.finishEndDuration = 1f;
        Rig.finishSlowDuration = 0.5f;
        Rig.finishEndEase = Ease.Linear;
    }

    public RacingFixture Racing { get; }

    public SessionState Session { get; }

    public GameManager Manager { get; }

    public DependencyManager Dependencies { get; }

    public FinishScreen? Screen { get; }

    public LevelCleaner? Cleaner { get; }

    public CarTargetFollower Mover { get; }

    public PlayerEntity Player { get; }

    public Camera Arena { get; }

    public DebugCameraMover Rig { get; }

    public Transform Pivot => Rig.pivotPoint!;

    /// <summary>Lets the arena camera register, then switches the rig on as the player enters the race, and runs its start.</summary>
    public void StartRig(TestHost host)
    {
        host.Step();
        Rig.gameObject.SetActive(true);
        host.Step();
    }

    /// <summary>Puts the parked car at a place; the rig follows it from the next step.</summary>
    public void PlaceCar(Vector3 at) => Mover.transform.position = at;

    /// <summary>The player's car makes it a racing controller whose mover accelerates by <paramref name="acceleration"/>.</summary>
    public void DriveRacingController(float acceleration)
    {
        var holder = new GameObject("Racing Player");
        holder.SetActive(false);
        var controller = holder.AddComponent<RacingPlayerController>();
        controller.carFollower = holder.AddComponent<CarTargetFollower>();
        controller.carFollower.carAcceleration = acceleration;
        Player.currentController = controller;
    }

    public void Finish() => Manager.OnPlayerFinished(Player);
}
