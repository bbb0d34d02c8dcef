using ProjectSpecific.GameplayFramework.Controllers;
using Tolvaric.SDK.GameplayFramework;
using TolvaricSDK.EntityBuilderFeature;

namespace LevelBuilder;

/// <summary>The level services the track pieces reach through the game manager, and the car behind a detail set.</summary>
internal static class TrackPieces
{
    public const string NoCarError = "Cant find car controller or follower";

    /// <summary>The race camera of the loaded level, if it has one.</summary>
    public static RacingCamera? Camera
    {
        get
        {
            var manager = GameManager.I.IsAlive() ? GameManager.I.dependencyManager : null;
            var camera = manager.IsAlive() ? manager.racingCamera : null;
            return camera.IsAlive() ? camera : null;
        }
    }

    /// <summary>The session of the loaded level, if it has one.</summary>
    public static SessionState? Session
    {
        get
        {
            var manager = GameManager.I.IsAlive() ? GameManager.I.dependencyManager : null;
            var session = manager.IsAlive() ? manager.sessionState : null;
            return session.IsAlive() ? session : null;
        }
    }

    /// <summary>Whether a collider belongs to a car's detail set.</summary>
    public static bool IsDetailSet(Collider other) => other.IsAlive() && other.TryGetComponent<EntityBuilderFeature>(out _);

    /// <summary>The racing controller that carries a detail set and has a mover; none is an error line on <paramref name="context"/>.</summary>
    public static BrakkelController? CarOf(EntityBuilderFeature feature, Object context)
    {
        var controller = feature.IsAlive() ? feature.GetComponentInParent<BrakkelController>() : null;
        if (!controller.IsAlive() || !controller.CarFollower.IsAlive())
        {
            Debug.LogError(NoCarError, context);
            return null;
        }

        return controller;
    }
}
