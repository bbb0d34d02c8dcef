namespace Brakkel.Engine;

/// <summary>
/// Where sound goes when a device exists (the desktop side implements it and sets
/// <see cref="AudioOutput.Backend"/>). The engine keeps every source's state and clock itself; a backend only
/// mirrors what it is told, reading the source's clip, time, volume, pitch, mute, loop and spatial blend.
/// Without a backend, sources are state only.
/// </summary>
public interface IAudioBackend
{
    /// <summary>The source began playing its clip from <see cref="AudioSource.time"/>.</summary>
    void Play(AudioSource source);

    /// <summary>The source stopped (by call, by reaching the end, or by being disabled or destroyed).</summary>
    void Stop(AudioSource source);

    void Pause(AudioSource source);

    void UnPause(AudioSource source);

    /// <summary>Volume, pitch, mute, loop or spatial blend changed, or the listener's volume or pause.</summary>
    void SettingsChanged(AudioSource source);

    /// <summary>A clip fired over whatever the source plays, at the source's volume times <paramref name="volumeScale"/>.</summary>
    void PlayOneShot(AudioSource source, AudioClip clip, float volumeScale);
}
