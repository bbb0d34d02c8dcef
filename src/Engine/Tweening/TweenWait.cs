namespace Brakkel.Engine;

/// <summary>A routine wait on a tween's completion or kill.</summary>
internal sealed class TweenWait(Tween tween, bool untilKilled) : CustomYieldInstruction
{
    public override bool keepWaiting => untilKilled ? tween.IsActive() : !tween.IsFinished;
}
