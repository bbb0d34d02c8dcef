namespace TolvaricLab.Pool;

/// <summary>The toolkit's pool base for the game's own behaviours; it works as the component pool's base does.</summary>
public abstract class PoolBase<T> : TolvaricSDK.PoolSystem.Runtime.PoolBase<T>
    where T : ScriptBehaviour
{
}
