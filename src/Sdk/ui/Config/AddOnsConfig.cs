using TolvaricLab.UIBuilder.Core.Animator;

namespace TolvaricLab.UIBuilder.Config;

/// <summary>The press and release animators new buttons start with (authoring only).</summary>
[Serializable]
public class AddOnsConfig
{
    public BaseAnimator? ButtonDefaultDownAnimator;

    public BaseAnimator? ButtonDefaultUpAnimator;
}
