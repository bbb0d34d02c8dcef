namespace Tolvaric.SDK.Analytics.Runtime.Core;

public static class AnalyticsHelper
{
    /// <summary>True unless the platform says the network cannot be reached at all.</summary>
    public static bool HasInternetConnection => Network.internetReachability != NetworkReachability.NotReachable;
}
