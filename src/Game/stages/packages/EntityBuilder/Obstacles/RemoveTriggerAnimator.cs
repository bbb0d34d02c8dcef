namespace TolvaricSDK.EntityBuilderFeature.Obstacles;

/// <summary>A used trigger shrinks away.</summary>
public class RemoveTriggerAnimator : AnimatorBase<EntityBuilderTrigger>
{
    private Tween? tween;

    public override Tween? Animate(EntityBuilderTrigger obj)
    {
        tween?.Kill();
        tween = obj.IsAlive() ? obj.transform.DOScale(Vector3.Zero, 0.46f).SetEase(Ease.OutExpo) : null;
        return tween;
    }

    protected override void OnDestroy() => tween?.Kill();
}
