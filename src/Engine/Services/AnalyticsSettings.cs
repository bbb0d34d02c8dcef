namespace Brakkel.Engine;

/// <summary>
/// How the analytics stand-in runs. No API key is built in: the game fills <see cref="apiKey"/> from its own
/// settings, and without one nothing is reported.
/// </summary>
public sealed class AnalyticsSettings : DataAsset
{
    /// <summary>The SDK's API key; never logged or written anywhere.</summary>
    public string apiKey = string.Empty;

    /// <summary>Real seconds between automatic sends of the buffer.</summary>
    public float sendInterval = 20f;

    /// <summary>How many events the in-memory journal keeps (the newest).</summary>
    public int journalCapacity = 1000;

    /// <summary>A log line for each reported event.</summary>
    public bool logEvents = true;

    /// <summary>Also write sent events as JSON lines to <see cref="jsonLinesFileName"/> in the data folder.</summary>
    public bool writeJsonLines;

    public string jsonLinesFileName = "analytics.jsonl";
}
