namespace Tolvaric.SDK.Analytics.Runtime.Core.Config;

/// <summary>Whether reports reach the analytics sink, and whether each one that does is also written to the log.</summary>
[AssetMenu("Tolvaric/SDK/Analytics/New AnalyticsConfig", FileName = "New AnalyticsConfig")]
public class AnalyticsConfig : DataAsset
{
    public bool isEnabled;

    public bool isLogging;

    public bool IsEnabled => isEnabled;

    public bool IsLogging => isLogging;
}
