using Brakkel.Game.Tests.gameplay.track.Obstacles;
using Brakkel.Game.Tests.stages.racing;
using ProjectSpecific.GameplayFramework.Controllers;
using Tolvaric.Brakkel.UI;
using Tolvaric.ProjectSpecific.Obstacles;
using Tolvaric.Scripts.UIOstrev;
using Tolvaric.SDK.GameplayFramework;
using TolvaricLab.UIBuilder.Core;
using TolvaricLab.UIBuilder.Core.Animator;
using TolvaricLab.UIBuilder.Core.Animator.InOut;

namespace Brakkel.Game.Tests.gameplay.track.Finale;

/// <summary>
/// The finale on the straight track: a game manager with a level, a UI with a finish screen that records the
/// show type of every show, a race camera, and cars from the track pieces' fixture with an obstacle trigger and
/// a flight animator on their root.
/// </summary>
internal sealed class FinaleFixture
{
    public FinaleFixture(bool withScreen = true)
    {
        Racing = new RacingFixture();
        var ui = new GameObject("UI").AddComponent<UIManager>();
        if (withScreen)
        {
            Screen = new GameObject("Finish Screen").AddComponent<FinishScreen>();
            Screen.CG = Screen.gameObject.AddComponent<CanvasGroup>();
            Screen.InAnimation = DataAsset.CreateInstance<FadeAnimator>();
            Screen.OutAnimation = DataAsset.CreateInstance<FadeAnimator>();
            var kinds = new Dictionary<BaseAnimator, FinishScreenShowType>();
            foreach (var type in Enum.GetValues<FinishScreenShowType>())
            {
                var animation = DataAsset.CreateInstance<FadeAnimator>();
                kinds[animation] = type;
                switch (type)
                {
                    case FinishScreenShowType.AllFlagsBroken:
                        Screen.allFlagsBrokenShowAnimation = animation;
                        break;
                    case FinishScreenShowType.FlagIsNotBroken:
                        Screen.flagIsNotBrokenShowAnimation = animation;
                        break;
                    default:
                        Screen.finishedManShowAnimation = animation;
                        break;
                }
            }

            Screen.OnShowStartEvent += () => Shows.Add(kinds[Screen.InAnimation!]);
            ui.screens = [Screen];
        }

        Manager = new GameObject("Game").AddComponent<GameManager>();
        // Left asleep: the level is not started, only its dependencies are looked up.
        var dependencies = new GameObject("Dependencies");
        dependencies.SetActive(false);
        Dependencies = dependencies.AddComponent<DependencyManager>();
        Dependencies.sessionState = new GameObject("Session").AddComponent<SessionState>();
        Manager.dependencyManager = Dependencies;

        var view = new GameObject("Race Camera Holder");
        var lens = new GameObject("Race Camera");
        lens.transform.SetParent(view.transform, false);
        LevelCamera = lens.AddComponent<Camera>();
        LevelCamera.fieldOfView = 65f;
        Dependencies.camera = LevelCamera;
        var effects = lens.AddComponent<RacingCamera>();
        effects.racingCamera = LevelCamera;
    }

    public RacingFixture Racing { get; }

    public FinishScreen? Screen { get; }

    /// <summary>The show type of every show of the finish screen, in order.</summary>
    public List<FinishScreenShowType> Shows { get; } = new();

    public GameManager Manager { get; }

    public DependencyManager Dependencies { get; }

    public Camera LevelCamera { get; }

    /// <summary>The player's still car at a place, with <paramref name="details"/> details of which <paramref name="active"/> show.</summary>
    public static StillPlayer Player(Vector3 at, int details = 10, int active = 10) => Car<StillPlayer>("Player", at, details, active);

    public static StillBot Bot(Vector3 at, int details = 10) => Car<StillBot>("Bot", at, details, details);

    /// <summary>A flag row across the track at the given places, its flights cut by <paramref name="trampline"/>.</summary>
    public static BreakingFlagRegistrarsHandler Flags(float[] at, FinishTrampline? trampline = null)
    {
        var go = new GameObject("Flags");
        go.SetActive(false);
        var row = go.AddComponent<BreakingFlagRegistrarsHandler>();
        row.trampline = trampline;
        foreach (float z in at)
        {
            row.registrars.Add(TrackFixture.Piece<BreakingFlagRegistrar>(z));
        }

        go.SetActive(true);
        return row;
    }

    private static T Car<T>(string name, Vector3 at, int details, int active)
        where T : BrakkelController
    {
        var car = TrackFixture.Car<T>(name, at);
        if (details != 10)
        {
            Object.DestroyImmediate(car.carCharacter!.gameObject);
            car.carCharacter = Object.Instantiate(stages.construction.ConstructionFixture.Body("Body " + details, details), car.transform);
        }

        car.CarBuilder!.SetNumberOfDetailsImmediately(active);
        var trigger = car.gameObject.AddComponent<ObstacleTrigger>();
        trigger.controller = car;
        var animator = car.gameObject.AddComponent<FinishTramplineAnimator>();
        animator.pathDuration = 1f;
        animator.pathType = PathType.Linear;
        animator.pathPreLastOffset = new Vector3(0f, 1.5f, 5f);
        animator.pathLastOffset = new Vector3(0f, 1.5f, 10f);
        animator.beginLookDirection = new Vector3(0f, 1f, 1f);
        animator.beginLookDuration = 0.3f;
        animator.endLookDirection = new Vector3(0f, -0.4f, 1f);
        animator.endLookDuration = 0.7f;
        trigger.tramplineAnimator = animator;
        return car;
    }
}
