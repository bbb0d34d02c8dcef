namespace Brakkel.Engine;

/// <summary>Waits until a condition holds, checked every frame after Update.</summary>
public sealed class WaitUntil(Func<bool> condition) : CustomYieldInstruction
{
    public override bool keepWaiting => !condition();
}
