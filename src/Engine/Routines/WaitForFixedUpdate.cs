namespace Brakkel.Engine;

/// <summary>Waits for the next physics step; the routine goes on inside it, after the scripts' FixedUpdate.</summary>
public sealed class WaitForFixedUpdate
{
}
