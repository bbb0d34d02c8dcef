namespace Tolvaric.SDK.StackFeature;

/// <summary>An exchangeable animation of one item of a pile.</summary>
public abstract class StackAnimatorBase : ScriptBehaviour
{
    /// <summary>Starts the animation and returns its tween (none when there is nothing to animate).</summary>
    public abstract Tween? Animate(StackItem item);

    /// <summary>Starts the animation and hides the item once it completes; none (and nothing hidden) when there is nothing to animate.</summary>
    public virtual Tween? AnimateAndHide(StackItem item)
    {
        var tween = Animate(item);
        tween?.OnComplete(() =>
        {
            if (item.IsAlive())
            {
                item.gameObject.SetActive(false);
            }
        });
        return tween;
    }
}
