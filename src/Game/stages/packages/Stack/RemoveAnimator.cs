namespace Tolvaric.SDK.StackFeature;

/// <summary>An item leaving the pile puffs up and then squashes.</summary>
public class RemoveAnimator : StackAnimatorBase
{
    public Vector3 inflateScale = new(1.3f, 1f, 1.1f);
    public float inflateDuration = 0.1f;
    public Vector3 swellScale = new(0.5f, 0.9f, 0.8f);
    public float swellDuration = 0.1f;

    public override Tween? Animate(StackItem item)
    {
        if (!item.IsAlive())
        {
            return null;
        }

        var t = item.transform;
        return Tweens.Sequence()
            .Append(t.DOScale(inflateScale, inflateDuration))
            .Append(t.DOScale(swellScale, swellDuration))
            .SetTarget(t);
    }
}
