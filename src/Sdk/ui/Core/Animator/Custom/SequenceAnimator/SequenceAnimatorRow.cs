namespace TolvaricLab.UIBuilder.Core.Animator.Custom.SequenceAnimator;

/// <summary>One animator of a sequence animator and where its tween goes.</summary>
[Serializable]
public class SequenceAnimatorRow
{
    public BaseAnimator? Animator;

    public AnimationOrderType order = AnimationOrderType.Append;
}
