using System.Globalization;
using System.Text;
using Tolvaric.SDK.ADS.Runtime.AddOns.Analytics;
using Tolvaric.SDK.Analytics.Runtime.AddOns.Events.LevelFinish;
using Tolvaric.SDK.Analytics.Runtime.AddOns.Events.LevelStart;
using Tolvaric.SDK.Analytics.Runtime.Core.Config;
using Tolvaric.SDK.Core.Singletons;

namespace Tolvaric.SDK.Analytics.Runtime.Core;

/// <summary>
/// The analytics service's gate on the persistent root: the event objects every sender uses, and the one
/// report path that checks a manager and its config exist and are on before anything reaches the sink.
/// </summary>
public abstract class AnalyticsManager : SingletonPlugIn<AnalyticsManager>
{
    // Declared in the order the event objects are made.
    private static readonly LevelFinishEvent LevelFinish = new(Report);
    private static readonly LevelStartEvent LevelStart = new(Report);
    private static readonly VideoAdsAvailableEvent VideoAdsAvailable = new(Report);
    private static readonly VideoAdsStartedEvent VideoAdsStarted = new(Report);
    private static readonly VideoAdsWatchEvent VideoAdsWatch = new(Report);

    public AnalyticsConfig? config;

    public static LevelFinishEvent LevelFinishEvent => LevelFinish;

    public static LevelStartEvent LevelStartEvent => LevelStart;

    public static VideoAdsAvailableEvent VideoAdsAvailableEvent => VideoAdsAvailable;

    public static VideoAdsStartedEvent VideoAdsStartedEvent => VideoAdsStarted;

    public static VideoAdsWatchEvent VideoAdsWatchEvent => VideoAdsWatch;

    /// <summary>
    /// Hands an event to the registered manager's sink when its config is on, and logs it when the config
    /// asks. The manager is looked up on every call, so reports made before the start scene exists are lost.
    /// </summary>
    public static void Report(string message, OrderedDictionary<string, object> parameters, bool force)
    {
        var manager = I;
        if (!manager.IsAlive())
        {
            Debug.LogWarning("AnalyticsManager not found!");
            return;
        }

        if (manager.config is null)
        {
            Debug.LogError($"AnalyticsManager has no config: '{message}' is not sent", manager);
            return;
        }

        if (!manager.config.IsEnabled)
        {
            return;
        }

        manager.ReportEvent(message, parameters, force);
        if (manager.config.IsLogging)
        {
            Debug.Log(Describe(message, parameters));
        }
    }

    /// <summary>The sink: hands one event to the analytics service.</summary>
    public abstract void ReportEvent(string message, OrderedDictionary<string, object> parameters, bool force);

    private static string Describe(string message, OrderedDictionary<string, object> parameters)
    {
        var line = new StringBuilder("<color=green>").Append(message).Append("</color>: ");
        bool first = true;
        foreach (var (key, value) in parameters)
        {
            if (!first)
            {
                line.Append("; ");
            }

            first = false;
            line.Append(CultureInfo.InvariantCulture, $"<color=grey><b>{key}</b></color>={Convert.ToString(value, CultureInfo.InvariantCulture)}");
        }

        return line.ToString();
    }
}
