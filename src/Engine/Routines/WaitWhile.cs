namespace Brakkel.Engine;

/// <summary>Waits while a condition holds, checked every frame after Update.</summary>
public sealed class WaitWhile(Func<bool> condition) : CustomYieldInstruction
{
    public override bool keepWaiting => condition();
}
