namespace Brakkel.Engine;

/// <summary>
/// The analytics SDK stand-in. Events are reported only after activation (by <see cref="AnalyticsActivator"/>
/// with an API key from the settings); each goes to a buffer, a log line and a bounded journal that tests read,
/// and the buffer is sent on a timer, on <see cref="SendEventsBuffer"/> and when the run quits. Sending marks
/// events sent and, when the settings ask, writes them as JSON lines to a file in the data folder.
/// </summary>
public static class Analytics
{
    private static AnalyticsSystem System => EngineContext.Current.GetSystem<AnalyticsSystem>();

    public static bool IsActivated => System.IsActivated;

    /// <summary>The newest events of the run, oldest first, buffered or sent.</summary>
    public static IReadOnlyList<AnalyticsEventRecord> Journal => System.Journal;

    /// <summary>Events waiting for the next send.</summary>
    public static int BufferedCount => System.BufferedCount;

    /// <summary>Events dropped because they came before activation.</summary>
    public static int DroppedBeforeActivation => System.DroppedBeforeActivation;

    /// <summary>Activates with settings that carry the API key; a missing key leaves analytics off, with a warning.</summary>
    public static void Activate(AnalyticsSettings settings) => System.Activate(settings);

    /// <summary>Reports an event with parameters in the order they are enumerated (a dictionary's insertion order).</summary>
    public static void ReportEvent<TValue>(string name, IEnumerable<KeyValuePair<string, TValue>>? parameters)
    {
        if (parameters is null)
        {
            System.Report(name, null);
            return;
        }

        var pairs = new List<KeyValuePair<string, object?>>();
        foreach (var (key, value) in parameters)
        {
            pairs.Add(new KeyValuePair<string, object?>(key, value));
        }

        System.Report(name, pairs);
    }

    /// <summary>Reports an event with parameters in the order given.</summary>
    public static void ReportEvent(string name, params (string Key, object? Value)[] parameters)
    {
        var pairs = new KeyValuePair<string, object?>[parameters.Length];
        for (int i = 0; i < parameters.Length; i++)
        {
            pairs[i] = new KeyValuePair<string, object?>(parameters[i].Key, parameters[i].Value);
        }

        System.Report(name, pairs);
    }

    /// <summary>Sends the buffered events now.</summary>
    public static void SendEventsBuffer() => System.Send();
}
