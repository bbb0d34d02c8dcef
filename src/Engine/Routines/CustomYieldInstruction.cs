namespace Brakkel.Engine;

/// <summary>A wait a routine may yield: the routine goes on once <see cref="keepWaiting"/> turns false (checked every frame).</summary>
public abstract class CustomYieldInstruction
{
    public abstract bool keepWaiting { get; }
}
