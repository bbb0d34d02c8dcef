using Tolvaric.SDK.Analytics.Runtime.AddOns.Managers;
using Tolvaric.SDK.Analytics.Runtime.Core.Config;

namespace Brakkel.Content;

/// <summary>The start scene's analytics: the manager that sends the level reports, and the SDK's activator beside it.</summary>
internal static class StartSceneAnalytics
{
    /// <summary>The environment variable holding the analytics key; without it analytics stays off with a warning.</summary>
    public const string KeyVariable = "BRAKKEL_ANALYTICS_KEY";

    public static void Build(GameObject root)
    {
        var go = new GameObject("[Analytics]");
        go.transform.SetParent(root.transform, false);

        var config = DataAsset.CreateInstance<AnalyticsConfig>();
        config.isEnabled = true;
        config.isLogging = false;
        var manager = go.AddComponent<AppMetricaAnalyticsManager>();
        manager.isPersistent = true;
        manager.config = config;

        var settings = DataAsset.CreateInstance<AnalyticsSettings>();
        settings.writeJsonLines = true;
        var activator = go.AddComponent<AnalyticsActivator>();
        activator.settings = settings;
        activator.apiKeyVariable = KeyVariable;
    }
}
