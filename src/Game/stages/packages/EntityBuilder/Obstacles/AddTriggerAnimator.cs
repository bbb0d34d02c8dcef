namespace TolvaricSDK.EntityBuilderFeature.Obstacles;

/// <summary>A trigger that comes back grows to its full size.</summary>
public class AddTriggerAnimator : TriggerScaleAnimator
{
    public AddTriggerAnimator()
        : base(Vector3.One, 0.25f, Ease.OutQuad)
    {
    }
}
