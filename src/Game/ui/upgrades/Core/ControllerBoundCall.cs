namespace ProjectSpecific.AbilitySystem.Core;

/// <summary>
/// A delayed call in real seconds that dies with the behaviour it acts on: a level restarted before it falls due
/// destroys the car, and the call must not reach into the torn-down car afterwards.
/// </summary>
internal static class ControllerBoundCall
{
    public static Tween After(ScriptBehaviour owner, float seconds, Action callback)
    {
        var tween = Tweens.DelayedCall(seconds, callback, ignoreTimeScale: true).SetTarget(owner);

        // An owner that is already gone cancels at once, which kills the call before it is ever due.
        var registration = owner.destroyCancellationToken.Register(static t => ((Tween)t!).Kill(), tween);
        tween.OnKill(registration.Dispose);
        return tween;
    }
}
