namespace Brakkel.Engine;

/// <summary>The run's network setting.</summary>
internal sealed class NetworkState
{
    public NetworkReachability Reachability { get; set; } = NetworkReachability.NotReachable;
}
