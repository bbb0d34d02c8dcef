namespace Tolvaric.SDK.StackFeature;

/// <summary>An arriving item hops onto its place in the pile and straightens up, on a kept rig.</summary>
public class VerticalAddAnimator : StackAnimatorBase
{
    public float secondsToMoveInStack = 0.3f;
    public float secondsToRotateForward = 0.1f;
    public float jumpPower = 0.2f;

    /// <summary>Hops made ahead as the pile starts: items picked up in a run land a few at a time.</summary>
    public int preparedHops = 6;

    private SequenceRigPool? hops;

    public override Tween? Animate(StackItem item)
    {
        if (!item.IsAlive())
        {
            return null;
        }

        var t = item.transform;
        return Build(Hops().Take(t), item.stackPosition).SetTarget(t);
    }

    protected override void Start() => Hops().Prepare(transform, preparedHops, rig => Build(rig, Vector3.Zero));

    private SequenceRigPool Hops() => hops ??= new SequenceRigPool(2);

    private Sequence Build(SequenceRig rig, Vector3 place)
        => rig.Sequence
            .Insert(0f, rig.LocalJump(0, place, jumpPower, 1, secondsToMoveInStack))
            .Insert(0f, rig.LocalRotate(1, Vector3.Zero, secondsToRotateForward));
}
