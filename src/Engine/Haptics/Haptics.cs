namespace Brakkel.Engine;

/// <summary>
/// One-shot haptic pulses. There is nothing to feel on a desktop: each pulse is recorded in the run's journal
/// (the newest 1024), which tests read. Turning haptics off (a player setting) records nothing.
/// </summary>
public static class Haptics
{
    private static HapticJournal Journal => EngineContext.Current.GetSystem<HapticJournal>();

    /// <summary>False on desktop: no device plays the pulses.</summary>
    public static bool isSupported => false;

    /// <summary>Whether pulses are played (and recorded) at all.</summary>
    public static bool enabled
    {
        get => Journal.Enabled;
        set => Journal.Enabled = value;
    }

    /// <summary>The pulses of this run, oldest first.</summary>
    public static IReadOnlyList<HapticRecord> Played => Journal.Records;

    public static void Play(HapticPulse pulse)
    {
        var journal = Journal;
        if (journal.Enabled)
        {
            journal.Add(new HapticRecord(pulse, Time.frameCount, Time.realtimeSinceStartup));
        }
    }

    public static void ClearJournal() => Journal.Records.Clear();
}
