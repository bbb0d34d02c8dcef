namespace Brakkel.Engine;

/// <summary>When a spline follower moves: after the scripts' Update, in each physics step, or after LateUpdate.</summary>
public enum FollowerUpdateMode
{
    Update,
    FixedUpdate,
    LateUpdate,
}
