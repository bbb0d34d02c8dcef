using ProjectSpecific.GameplayFramework.Controllers;
using TolvaricSDK.EntityBuilderFeature;

namespace LevelBuilder;

/// <summary>
/// A track obstacle: it reacts to the detail set of a car that drives into it, and tells the player's car
/// apart from the bots' so that only the player feels the hit.
/// </summary>
public class Obstacle : TriggerDetector<EntityBuilderFeature>
{
    /// <summary>The level's session, found when the obstacle starts.</summary>
    public SessionState? sessionState;

    protected override void Start()
    {
        sessionState = TrackPieces.Session;
        if (!sessionState.IsAlive())
        {
            Debug.LogError("SessionState not found", this);
        }
    }

    protected override void Detect(EntityBuilderFeature component)
    {
        var player = sessionState.IsAlive() ? sessionState.GetCurrentPlayer() : null;
        var builder = player.IsAlive() && player.CurrentController is BrakkelController car && car.IsAlive() ? car.CarBuilder : null;
        if (builder.IsAlive() && builder.builderFeature == component)
        {
            OnPlayerDetect(component);
        }
    }

    /// <summary>The obstacle's effect for the player's car alone, after any car's.</summary>
    protected virtual void OnPlayerDetect(EntityBuilderFeature feature)
    {
    }
}
