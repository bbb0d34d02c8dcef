using TolvaricLab.UIBuilder.Core.UIElements;

namespace TolvaricLab.UIBuilder.Core.Animator;

/// <summary>
/// One show, hide, attention or press animation, shared by any number of views: it turns a view into one
/// tween, or puts the view into the animation's end state at once.
/// </summary>
public abstract class BaseAnimator : DataAsset
{
    /// <summary>Builds and starts the animation on the view; none when the animator plays nothing.</summary>
    public abstract Tween? Animate(View view);

    /// <summary>Puts the view into the state the animator stands for, at once.</summary>
    public abstract void AnimateImmediately(View view);

    /// <summary>
    /// Finishes a tween the way the toolkit's speed-based animators all play: its length is a speed, not a
    /// duration, and it runs on the unscaled clock so that screens still move while the game is paused.
    /// </summary>
    protected static Tween AtSpeed(Tween tween, Ease ease, float delay = 0f)
        => tween.SetDelay(delay).SetSpeedBased().SetEase(ease).SetUpdate(true);

    /// <summary>Whether the view catches touches, written at once when an animation is asked for.</summary>
    protected void SetRaycasts(View view, bool blocksRaycasts)
    {
        if (GroupOf(view) is { } group)
        {
            group.blocksRaycasts = blocksRaycasts;
        }
    }

    /// <summary>The view's canvas group, or an error line and none when the view has no group to animate.</summary>
    protected CanvasGroup? GroupOf(View view)
    {
        if (view.CG.IsAlive())
        {
            return view.CG;
        }

        Debug.LogError($"{name} needs a canvas group on view {view.name}", view);
        return null;
    }
}
