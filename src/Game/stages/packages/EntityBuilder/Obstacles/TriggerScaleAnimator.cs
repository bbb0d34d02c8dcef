namespace TolvaricSDK.EntityBuilderFeature.Obstacles;

/// <summary>
/// Scales a trigger to one size with one ease; a new animation replaces the one still running, and the
/// running one is stopped when the animator goes.
/// </summary>
public abstract class TriggerScaleAnimator : AnimatorBase<EntityBuilderTrigger>
{
    private readonly Vector3 scale;
    private readonly float duration;
    private readonly Ease ease;
    private Tween? tween;

    protected TriggerScaleAnimator(Vector3 scale, float duration, Ease ease)
    {
        this.scale = scale;
        this.duration = duration;
        this.ease = ease;
    }

    public override Tween? Animate(EntityBuilderTrigger obj)
    {
        tween?.Kill();
        tween = obj.IsAlive() ? obj.transform.DOScale(scale, duration).SetEase(ease) : null;
        return tween;
    }

    protected override void OnDestroy() => tween?.Kill();
}
