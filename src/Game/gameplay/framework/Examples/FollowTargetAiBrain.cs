using Tolvaric.SDK.MustHave;

namespace Tolvaric.SDK.GameplayFramework.GameContainersExample;

/// <summary>Always walks on, turning toward its target: right when the target lies ahead or to the right, left otherwise.</summary>
public class FollowTargetAiBrain : AiBrainBase
{
    public Transform? target;

    public override float GetHorizontalAxis()
    {
        if (!target.IsAlive())
        {
            return 1f;
        }

        var t = transform;
        float angle = Vector3Extensions.SignedAngle(t.forward, target.position - t.position, t.up);
        return angle >= 0f ? 1f : -1f;
    }

    public override float GetVerticalAxis() => 1f;
}
