namespace Tolvaric.SDK.StackFeature;

/// <summary>An arriving item hops onto its place in the pile and straightens up.</summary>
public class VerticalAddAnimator : StackAnimatorBase
{
    public float secondsToMoveInStack = 0.3f;
    public float secondsToRotateForward = 0.1f;
    public float jumpPower = 0.2f;

    public override Tween? Animate(StackItem item)
    {
        if (!item.IsAlive())
        {
            return null;
        }

        var t = item.transform;
        return Tweens.Sequence()
            .Insert(0f, t.DOLocalJump(item.stackPosition, jumpPower, 1, secondsToMoveInStack))
            .Insert(0f, t.DOLocalRotate(Vector3.Zero, secondsToRotateForward))
            .SetTarget(t);
    }
}
