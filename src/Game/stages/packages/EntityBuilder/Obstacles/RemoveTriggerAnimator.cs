namespace TolvaricSDK.EntityBuilderFeature.Obstacles;

/// <summary>A used trigger shrinks away.</summary>
public class RemoveTriggerAnimator : TriggerScaleAnimator
{
    public RemoveTriggerAnimator()
        : base(Vector3.Zero, 0.46f, Ease.OutExpo)
    {
    }
}
