namespace ProjectSpecific.AbilitySystem.Core;

/// <summary>
/// A delayed call in real seconds that dies with the behaviour it acts on: a level restarted before it falls due
/// destroys the car, and the call must not reach into the torn-down car afterwards.
/// </summary>
internal static class ControllerBoundCall
{
    /// <summary>The tween's target is the owner, and a tween whose target dies is stopped unrun.</summary>
    public static Tween After(ScriptBehaviour owner, float seconds, Action callback)
        => Tweens.DelayedCall(seconds, callback, ignoreTimeScale: true).SetTarget(owner);
}
