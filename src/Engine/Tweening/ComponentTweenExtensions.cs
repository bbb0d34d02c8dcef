namespace Brakkel.Engine;

/// <summary>Controls the tweens whose target is a component (every shortcut sets its component as the target).</summary>
public static class ComponentTweenExtensions
{
    /// <summary>Kills the component's tweens; returns how many.</summary>
    public static int DOKill(this Component component, bool complete = false) => Tweens.Kill(component, complete);

    public static int DOComplete(this Component component) => Tweens.Complete(component);

    public static int DOPause(this Component component) => Tweens.Pause(component);

    public static int DOPlay(this Component component) => Tweens.Play(component);

    public static int DORestart(this Component component) => Tweens.Restart(component);
}
