namespace Brakkel.Engine;

/// <summary>An event in the analytics journal: its number in the run, when it came (real seconds), its name and parameters, and whether it was sent.</summary>
public sealed class AnalyticsEventRecord
{
    internal AnalyticsEventRecord(long sequence, float time, string name, AnalyticsParameter[] parameters)
    {
        Sequence = sequence;
        Time = time;
        Name = name;
        Parameters = parameters;
    }

    /// <summary>1 for the first event of the run, then counting up.</summary>
    public long Sequence { get; }

    public float Time { get; }

    public string Name { get; }

    public IReadOnlyList<AnalyticsParameter> Parameters { get; }

    public AnalyticsEventState State { get; internal set; }

    /// <summary>Real seconds when it was sent; null while buffered.</summary>
    public float? SentTime { get; internal set; }

    /// <summary>A parameter's value by key, or null.</summary>
    public object? this[string key]
    {
        get
        {
            foreach (var p in Parameters)
            {
                if (p.Key == key)
                {
                    return p.Value;
                }
            }

            return null;
        }
    }
}
