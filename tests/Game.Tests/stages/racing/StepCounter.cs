namespace Brakkel.Game.Tests.stages.racing;

/// <summary>Counts physics steps, so that distances per step can be checked exactly.</summary>
internal sealed class StepCounter : ScriptBehaviour
{
    public int Steps { get; private set; }

    protected override void FixedUpdate() => Steps++;
}
