namespace Tolvaric.SDK.StackFeature;

/// <summary>An item leaving the pile puffs up and then squashes, on a kept rig.</summary>
public class RemoveAnimator : StackAnimatorBase
{
    public Vector3 inflateScale = new(1.3f, 1f, 1.1f);
    public float inflateDuration = 0.1f;
    public Vector3 swellScale = new(0.5f, 0.9f, 0.8f);
    public float swellDuration = 0.1f;

    /// <summary>Squashes made ahead as the pile starts: a pile is unloaded an item at a time, a few squashing at once.</summary>
    public int preparedSquashes = 3;

    private SequenceRigPool? squashes;

    public override Tween? Animate(StackItem item) => Squash(item, hide: false);

    /// <summary>The squash, the item hidden once it completes, through the rig's own end rather than a callback of its own.</summary>
    public override Tween? AnimateAndHide(StackItem item) => Squash(item, hide: true);

    protected override void Start() => Squashes().Prepare(transform, preparedSquashes, rig => Build(rig));

    private Tween? Squash(StackItem item, bool hide)
    {
        if (!item.IsAlive())
        {
            return null;
        }

        var t = item.transform;
        var rig = Squashes().Take(t);
        rig.Holder = hide ? item : null;
        return Build(rig).SetTarget(t);
    }

    private SequenceRigPool Squashes() => squashes ??= new SequenceRigPool(2, Ended);

    private Sequence Build(SequenceRig rig)
        => rig.Sequence
            .Append(rig.Scale(0, inflateScale, inflateDuration))
            .Append(rig.Scale(1, swellScale, swellDuration));

    private static void Ended(SequenceRig rig)
    {
        if (rig.Holder is StackItem item && rig.Sequence.IsComplete() && item.IsAlive())
        {
            item.gameObject.SetActive(false);
        }
    }
}
