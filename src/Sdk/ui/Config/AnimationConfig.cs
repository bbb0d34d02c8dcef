using TolvaricLab.UIBuilder.Core.Animator;

namespace TolvaricLab.UIBuilder.Config;

/// <summary>The animators new views start with (authoring only).</summary>
[Serializable]
public class AnimationConfig
{
    public BaseAnimator? DefaultInAnimator;

    public BaseAnimator? DefaultOutAnimator;
}
