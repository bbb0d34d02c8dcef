namespace Brakkel.Content;

/// <summary>
/// Caps a pace point's follow speed before it moves. The pace comes from the gap between the car and its
/// target, so a car that caught up with a pace point held still (a bot's start pause) would send it to the end
/// of the track in one frame, and the car after it off the road.
/// </summary>
public sealed class PaceLimit : ScriptBehaviour
{
    public SplineFollower? pace;

    /// <summary>Well above what the fastest car with all its details drives.</summary>
    public float maxFollowSpeed = 60f;

    // The pace point moves after the late frame step, so this cap holds for the move of this frame.
    protected override void LateUpdate()
    {
        if (pace.IsAlive() && pace.followSpeed > maxFollowSpeed)
        {
            pace.followSpeed = maxFollowSpeed;
        }
    }
}
