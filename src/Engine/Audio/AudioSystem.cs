namespace Brakkel.Engine;

/// <summary>
/// The run's sounding sources: advances their clocks by real time (sound does not follow the time scale)
/// after the scripts' Update, and tells the backend what changed.
/// </summary>
internal sealed class AudioSystem : IEngineSystem
{
    private readonly List<AudioSource> playing = new();
    private EngineContext context = null!;

    public IAudioBackend? Backend { get; set; }

    public float ListenerVolume { get; set; } = 1f;

    public bool ListenerPaused { get; set; }

    public void Attach(EngineContext engineContext)
    {
        context = engineContext;
        context.Phases.Add(LoopPhase.Update, 300, Advance);
    }

    public void Track(AudioSource source)
    {
        if (!source.tracked)
        {
            source.tracked = true;
            playing.Add(source);
        }
    }

    /// <summary>Tells the backend, keeping a faulty backend from breaking the game.</summary>
    public void Tell(Action<IAudioBackend, AudioSource> message, AudioSource source)
    {
        if (Backend is not { } backend)
        {
            return;
        }

        try
        {
            message(backend, source);
        }
        catch (Exception e)
        {
            Debug.LogException(e, source);
        }
    }

    public void TellAll(Action<IAudioBackend, AudioSource> message)
    {
        foreach (var source in playing)
        {
            Tell(message, source);
        }
    }

    private void Advance()
    {
        if (ListenerPaused)
        {
            return;
        }

        float dt = context.Clock.UnscaledDeltaTime;
        for (int i = playing.Count - 1; i >= 0; i--)
        {
            var source = playing[i];
            if (!source.Advance(dt))
            {
                source.tracked = false;
                playing.RemoveAt(i);
            }
        }
    }
}
