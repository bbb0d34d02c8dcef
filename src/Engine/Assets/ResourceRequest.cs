namespace Brakkel.Engine;

/// <summary>An asset load; routines may yield it.</summary>
public sealed class ResourceRequest(Object? asset) : CustomYieldInstruction
{
    public Object? asset { get; } = asset;

    public bool isDone => true;

    public override bool keepWaiting => false;
}
