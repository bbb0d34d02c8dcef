using Tolvaric.SDK.GameplayFramework.Core;

namespace Tolvaric.SDK.MustHave;

/// <summary>A bot's brain: the axes it would steer by; both are 0 here.</summary>
public class AiBrainBase : ScriptBehaviour
{
    public ControllerBase? controller;

    public virtual float GetHorizontalAxis() => 0f;

    public virtual float GetVerticalAxis() => 0f;
}
