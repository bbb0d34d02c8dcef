using Tolvaric.ProjectSpecific.Obstacles;

namespace Tolvaric.ProjectSpecific.Utility;

/// <summary>Makes a brick whose joint gives way fly off faster than the hit alone would throw it.</summary>
public class JointBreakSpeedMultiplier : ScriptBehaviour
{
    public Rigidbody? rb;

    public float speedMultiplier = 1.5f;

    public BrickDestroyer? brickDestroyer;

    protected override void OnJointBreak(float breakForce)
    {
        if (rb.IsAlive())
        {
            rb.velocity *= speedMultiplier;
            rb.angularVelocity *= speedMultiplier;
        }

        if (brickDestroyer.IsAlive())
        {
            brickDestroyer.Launch();
        }
    }
}
