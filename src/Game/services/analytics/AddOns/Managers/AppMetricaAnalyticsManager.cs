using Tolvaric.SDK.Analytics.Runtime.Core;

namespace Tolvaric.SDK.Analytics.Runtime.AddOns.Managers;

/// <summary>The sink that forwards events to the AppMetrica SDK (its activation is the SDK's own component's).</summary>
public class AppMetricaAnalyticsManager : AnalyticsManager
{
    public override void ReportEvent(string message, OrderedDictionary<string, object> parameters, bool force)
    {
        global::Brakkel.Engine.Analytics.ReportEvent(message, parameters);
        if (force)
        {
            global::Brakkel.Engine.Analytics.SendEventsBuffer();
        }
    }
}
