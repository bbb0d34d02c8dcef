namespace TolvaricSDK.EntityBuilderFeature.Obstacles;

/// <summary>A trigger that comes back grows to its full size.</summary>
public class AddTriggerAnimator : AnimatorBase<EntityBuilderTrigger>
{
    private Tween? tween;

    public override Tween? Animate(EntityBuilderTrigger obj)
    {
        tween?.Kill();
        tween = obj.IsAlive() ? obj.transform.DOScale(Vector3.One, 0.25f).SetEase(Ease.OutQuad) : null;
        return tween;
    }

    protected override void OnDestroy() => tween?.Kill();
}
