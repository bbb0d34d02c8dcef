using TolvaricLab.UIBuilder.Core.UIElements;

namespace TolvaricLab.UIBuilder.Core.Animator.Custom.SequenceAnimator;

/// <summary>
/// Plays its rows' animators as one unscaled sequence, each row appended, prepended or inserted at the start.
/// The rows' tweens follow the sequence's clock, and inside it a row's speed reads as seconds (a sequence
/// cannot hold speed-based tweens); a row that plays nothing adds nothing.
/// </summary>
[AssetMenu("UIBuilder/SequenceAnimator", FileName = "SequenceAnimator", Order = -1)]
public class SequenceAnimator : BaseAnimator
{
    public Ease ease = Ease.Linear;

    /// <summary>Puts the view at <see cref="startPosition"/> first (the immediate form does not).</summary>
    public bool useStartPosition;

    public Vector3 startPosition;

    public List<SequenceAnimatorRow> animators = new();

    public override Tween? Animate(View view)
    {
        if (useStartPosition)
        {
            view.transform.localPosition = startPosition;
        }

        var sequence = Tweens.Sequence();
        foreach (var row in animators)
        {
            if (row.order is not (AnimationOrderType.Append or AnimationOrderType.Prepend or AnimationOrderType.Insert))
            {
                continue;
            }

            if (row.Animator is null)
            {
                Debug.LogError($"{name} has a row without an animator", view);
                continue;
            }

            if (row.Animator.Animate(view) is not { } tween)
            {
                continue;
            }

            // The sequence would take the speed as seconds anyway; saying so here keeps the log quiet.
            tween.SetSpeedBased(false);
            switch (row.order)
            {
                case AnimationOrderType.Append:
                    sequence.Append(tween);
                    break;
                case AnimationOrderType.Prepend:
                    sequence.Prepend(tween);
                    break;
                default:
                    sequence.Insert(0f, tween);
                    break;
            }
        }

        // Speed-based means nothing for a sequence, so only the clock and the ease are set.
        return sequence.SetUpdate(true).SetEase(ease);
    }

    public override void AnimateImmediately(View view)
    {
        foreach (var row in animators)
        {
            row.Animator?.AnimateImmediately(view);
        }
    }
}
