using Tolvaric.Brakkel.UI;
using TolvaricLab.UIBuilder.Core.Animator;
using TolvaricLab.UIBuilder.Core.UIElements;

namespace Tolvaric.Scripts.UIOstrev;

/// <summary>
/// The screen shown after the finale. For now it stands with its show by reason, so that the finale and the race
/// camera can call it; the finish flow gives it its standings and rewards.
/// </summary>
public class FinishScreen : ScreenView
{
    public BaseAnimator? finishedManShowAnimation;

    public BaseAnimator? allFlagsBrokenShowAnimation;

    public BaseAnimator? flagIsNotBrokenShowAnimation;

    /// <summary>
    /// Shows the screen itself, not through the manager, so the screens under it stay; the reason picks the in
    /// animation (one that is not set keeps the current). A second call while it shows plays the show again.
    /// </summary>
    public void Show(FinishScreenShowType type)
    {
        var animation = type switch
        {
            FinishScreenShowType.AllFlagsBroken => allFlagsBrokenShowAnimation,
            FinishScreenShowType.FlagIsNotBroken => flagIsNotBrokenShowAnimation,
            FinishScreenShowType.FinishedMan => finishedManShowAnimation,
            _ => null,
        };

        if (animation is not null)
        {
            InAnimation = animation;
        }

        Show(true, true);
    }
}
