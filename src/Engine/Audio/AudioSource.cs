namespace Brakkel.Engine;

/// <summary>
/// Plays a clip: the source keeps the state (playing, paused, time, volume...) and its clock runs on real time
/// scaled by the pitch; a clip with a length stops (or loops) at its end, one of unknown length plays until
/// stopped. Sound comes out through <see cref="AudioOutput.Backend"/> when there is one. With
/// <see cref="playOnAwake"/> it plays whenever it is enabled; disabling or destroying it stops it.
/// </summary>
public sealed class AudioSource : Behaviour
{
    internal bool tracked;

    [SerializeField]
    private AudioClip? clipValue;

    [SerializeField]
    private float volumeValue = 1f;

    [SerializeField]
    private float pitchValue = 1f;

    [SerializeField]
    private bool muteValue;

    [SerializeField]
    private bool loopValue;

    [SerializeField]
    private bool playOnAwakeValue = true;

    [SerializeField]
    private float spatialBlendValue;

    private bool playingClip;
    private bool paused;
    private float clipTime;
    private float oneShotRemaining;

    public AudioClip? clip
    {
        get => clipValue;
        set => clipValue = value;
    }

    /// <summary>0 to 1.</summary>
    public float volume
    {
        get => volumeValue;
        set => Change(ref volumeValue, Math.Clamp(value, 0f, 1f));
    }

    /// <summary>Playback speed, -3 to 3; the clip's time runs at this rate.</summary>
    public float pitch
    {
        get => pitchValue;
        set => Change(ref pitchValue, Math.Clamp(value, -3f, 3f));
    }

    public bool mute
    {
        get => muteValue;
        set => Change(ref muteValue, value);
    }

    public bool loop
    {
        get => loopValue;
        set => Change(ref loopValue, value);
    }

    public bool playOnAwake
    {
        get => playOnAwakeValue;
        set => playOnAwakeValue = value;
    }

    /// <summary>0 is flat 2D sound, 1 fully placed in 3D.</summary>
    public float spatialBlend
    {
        get => spatialBlendValue;
        set => Change(ref spatialBlendValue, Math.Clamp(value, 0f, 1f));
    }

    /// <summary>Playing the clip or a one-shot, and not paused.</summary>
    public bool isPlaying => !paused && (playingClip || oneShotRemaining > 0f);

    /// <summary>Seconds into the clip; setting it seeks (clamped to the clip).</summary>
    public float time
    {
        get => clipTime;
        set
        {
            float length = clipValue?.length ?? 0f;
            clipTime = length > 0f ? Math.Clamp(value, 0f, length) : MathF.Max(value, 0f);
        }
    }

    /// <summary>Plays the clip from the start (or from where <see cref="time"/> was set); nothing without a clip.</summary>
    public void Play()
    {
        if (!CanSound() || clipValue is null)
        {
            return;
        }

        playingClip = true;
        paused = false;
        Audio.Track(this);
        Audio.Tell(static (b, s) => b.Play(s), this);
    }

    /// <summary>Stops the clip and every one-shot, and rewinds.</summary>
    public void Stop()
    {
        bool wasSounding = playingClip || oneShotRemaining > 0f;
        playingClip = false;
        paused = false;
        clipTime = 0f;
        oneShotRemaining = 0f;
        if (wasSounding)
        {
            Audio.Tell(static (b, s) => b.Stop(s), this);
        }
    }

    public void Pause()
    {
        if (!paused && (playingClip || oneShotRemaining > 0f))
        {
            paused = true;
            Audio.Tell(static (b, s) => b.Pause(s), this);
        }
    }

    public void UnPause()
    {
        if (paused)
        {
            paused = false;
            Audio.Tell(static (b, s) => b.UnPause(s), this);
        }
    }

    /// <summary>Fires a clip over whatever plays; the source counts as playing until the longest one-shot ends.</summary>
    public void PlayOneShot(AudioClip? oneShot, float volumeScale = 1f)
    {
        if (oneShot is null)
        {
            Debug.LogWarning("PlayOneShot was called without a clip.", this);
            return;
        }

        if (!CanSound())
        {
            return;
        }

        float pitchRate = MathF.Max(MathF.Abs(pitchValue), 0.01f);
        oneShotRemaining = MathF.Max(oneShotRemaining, oneShot.length / pitchRate);
        Audio.Track(this);
        if (Audio.Backend is { } backend)
        {
            try
            {
                backend.PlayOneShot(this, oneShot, volumeScale);
            }
            catch (Exception e)
            {
                Debug.LogException(e, this);
            }
        }
    }

    internal override void OnEngineEnable()
    {
        if (playOnAwakeValue)
        {
            Play();
        }
    }

    internal override void OnEngineDisable() => Stop();

    internal override void OnEngineDestroy() => Stop();

    /// <summary>One frame of real time; false once the source has nothing left to play.</summary>
    internal bool Advance(float dt)
    {
        if (IsDestroyed)
        {
            return false;
        }

        if (paused)
        {
            return true;
        }

        if (oneShotRemaining > 0f)
        {
            oneShotRemaining = MathF.Max(0f, oneShotRemaining - dt);
        }

        if (playingClip)
        {
            float length = clipValue?.length ?? 0f;
            clipTime += dt * MathF.Abs(pitchValue);
            if (length > 0f && clipTime >= length)
            {
                if (loopValue)
                {
                    clipTime %= length;
                }
                else
                {
                    playingClip = false;
                    clipTime = 0f;
                    if (oneShotRemaining <= 0f)
                    {
                        Audio.Tell(static (b, s) => b.Stop(s), this);
                    }
                }
            }
        }

        return playingClip || oneShotRemaining > 0f;
    }

    private static AudioSystem Audio => EngineContext.Current.GetSystem<AudioSystem>();

    private bool CanSound()
    {
        if (!isActiveAndEnabled)
        {
            Debug.LogWarning("Can not play a disabled audio source.", this);
            return false;
        }

        return true;
    }

    private void Change<T>(ref T field, T value)
    {
        if (EqualityComparer<T>.Default.Equals(field, value))
        {
            return;
        }

        field = value;
        if (tracked)
        {
            Audio.Tell(static (b, s) => b.SettingsChanged(s), this);
        }
    }
}
