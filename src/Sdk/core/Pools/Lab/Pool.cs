namespace TolvaricLab.Pool;

/// <summary>
/// The toolkit's pool of the game's own behaviours. It behaves exactly as the component pool, so it is that
/// pool narrowed to behaviours rather than a second copy of the same code.
/// </summary>
public class Pool<T> : TolvaricSDK.PoolSystem.Runtime.Pool<T>
    where T : ScriptBehaviour
{
    public Pool(T prefab, int count, Transform? parent)
        : base(prefab, count, parent)
    {
    }
}
