namespace Brakkel.Engine;

/// <summary>The run's sound output: the device backend (none means state only) and the listener's master volume and pause.</summary>
public static class AudioOutput
{
    private static AudioSystem System => EngineContext.Current.GetSystem<AudioSystem>();

    /// <summary>Set by the desktop host when a sound device exists; null leaves every source state only.</summary>
    public static IAudioBackend? Backend
    {
        get => System.Backend;
        set => System.Backend = value;
    }

    /// <summary>The master volume, 0 to 1.</summary>
    public static float volume
    {
        get => System.ListenerVolume;
        set
        {
            System.ListenerVolume = Math.Clamp(value, 0f, 1f);
            System.TellAll(static (b, s) => b.SettingsChanged(s));
        }
    }

    /// <summary>Pauses every source's clock and sound.</summary>
    public static bool pause
    {
        get => System.ListenerPaused;
        set
        {
            System.ListenerPaused = value;
            System.TellAll(static (b, s) => b.SettingsChanged(s));
        }
    }
}
