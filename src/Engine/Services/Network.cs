namespace Brakkel.Engine;

/// <summary>
/// Whether the internet can be reached. Nothing here goes online: it is a setting, not reachable unless a host
/// or a test says otherwise, so code that waits for a connection sees none by default.
/// </summary>
public static class Network
{
    public static NetworkReachability internetReachability
    {
        get => EngineContext.Current.GetSystem<NetworkState>().Reachability;
        set => EngineContext.Current.GetSystem<NetworkState>().Reachability = value;
    }
}
