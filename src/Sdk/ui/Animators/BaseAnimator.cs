namespace TolvaricLab.Helpers.Animator;

/// <summary>A data asset that animates a target, or puts it into the animation's end state at once.</summary>
public abstract class BaseAnimator<T> : DataAsset
{
    public abstract Tween Animate(T target);

    public abstract void AnimateImmediately(T target);
}
