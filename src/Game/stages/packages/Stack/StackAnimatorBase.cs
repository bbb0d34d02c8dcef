namespace Tolvaric.SDK.StackFeature;

/// <summary>An exchangeable animation of one item of a pile.</summary>
public abstract class StackAnimatorBase : ScriptBehaviour
{
    /// <summary>Starts the animation and returns its tween (none when there is nothing to animate).</summary>
    public abstract Tween? Animate(StackItem item);
}
