namespace Brakkel.Engine;

/// <summary>The run's haptic settings and the pulses asked for, newest last, at most <see cref="Capacity"/>.</summary>
internal sealed class HapticJournal
{
    public const int Capacity = 1024;

    public readonly List<HapticRecord> Records = new();

    public bool Enabled { get; set; } = true;

    public void Add(HapticRecord record)
    {
        if (Records.Count == Capacity)
        {
            Records.RemoveAt(0);
        }

        Records.Add(record);
    }
}
