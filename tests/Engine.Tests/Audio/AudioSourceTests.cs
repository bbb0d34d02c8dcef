/*
 * Checks the playing state, clock and backend calls of AudioSource by stepping a HeadlessHost,
 * where 60 frames make one second of clip time at pitch 1. Source builds a ready speaker for each
 * test, and RecordingBackend turns the calls it gets into text so their order can be compared. No
 * sound is needed: most tests read only isPlaying and time, which advance with the steps.
 */
namespace Brakkel.Engine.Tests.Audio;

public class AudioSourceTests
{
    /// <summary>
    /// Each call becomes one line in the order it arrives. Numbers are written with at most two
    /// decimals, so small float errors in time or volume do not break the comparison.
    /// </summary>
    private sealed class RecordingBackend : IAudioBackend
    {
        public readonly List<string> Calls = new();

        public void Play(AudioSource source) => Calls.Add($"play {source.clip?.name} at {source.time:0.##}");

        public void Stop(AudioSource source) => Calls.Add("stop");

        public void Pause(AudioSource source) => Calls.Add("pause");

        public void UnPause(AudioSource source) => Calls.Add("unpause");

        public void SettingsChanged(AudioSource source) => Calls.Add($"settings {source.volume:0.##}");

        public void PlayOneShot(AudioSource source, AudioClip clip, float volumeScale) => Calls.Add($"one-shot {clip.name} {volumeScale:0.##}");
    }

    private static AudioSource Source(AudioClip? clip, bool playOnAwake = false)
    {
        var go = new GameObject("speaker");
        // The object is inactive while the clip and playOnAwake are set, because a component added
        // to an active object would wake before it had them. Activating it afterwards wakes the
        // source with its final settings.
        go.SetActive(false);
        var source = go.AddComponent<AudioSource>();
        source.clip = clip;
        source.playOnAwake = playOnAwake;
        go.SetActive(true);
        return source;
    }

    /// <summary>
    /// Clip time is frames / 60 * pitch, against a clip of one second. So 31 frames at pitch 2 give
    /// 1.03 and end it, 90 looping frames give 1.5 and wrap to 0.5, and 150 at pitch 0.5 give 1.25
    /// and wrap to 0.25.
    /// </summary>
    [Theory]
    [InlineData(1f, false, 30, true, 0.5f)]
    [InlineData(1f, false, 61, false, 0f)]
    [InlineData(2f, false, 31, false, 0f)]
    [InlineData(1f, true, 90, true, 0.5f)]
    [InlineData(0.5f, true, 150, true, 0.25f)]
    public void The_clip_clock_runs_at_the_pitch_and_ends_or_loops(float pitch, bool loop, int frames, bool playing, float time)
    {
        using var host = new HeadlessHost();
        var source = Source(AudioClip.Create("engine", 1f));
        source.pitch = pitch;
        source.loop = loop;
        source.Play();
        host.Step(frames);
        Assert.Equal(playing, source.isPlaying);
        Assert.Equal(time, source.time, 2);
    }

    [Fact]
    public void Pause_stop_and_the_time_scale_act_on_the_clock_as_sound_does()
    {
        using var host = new HeadlessHost();
        var source = Source(AudioClip.Create("music", 10f));
        // With the time scale at 0 game time stands still, yet 30 frames must still move the clip
        // by 0.5 seconds: the clock follows unscaled time.
        Time.timeScale = 0f;
        source.Play();
        host.Step(30);
        Assert.Equal(0.5f, source.time, 2);

        source.Pause();
        host.Step(30);
        Assert.False(source.isPlaying);
        Assert.Equal(0.5f, source.time, 2);

        // Playing resumes from the held 0.5, so 30 more frames reach 1. Stop, in contrast to
        // Pause, goes back to 0.
        source.UnPause();
        host.Step(30);
        Assert.Equal(1f, source.time, 2);

        source.Stop();
        Assert.False(source.isPlaying);
        Assert.Equal(0f, source.time);
    }

    [Fact]
    public void Without_a_clip_nothing_plays_and_a_clip_of_unknown_length_plays_until_stopped()
    {
        using var host = new HeadlessHost();
        var silent = Source(null);
        silent.Play();
        Assert.False(silent.isPlaying);

        // A clip made with length 0 gives the clock no end to reach, so after 600 frames it has
        // simply counted 10 seconds.
        var endless = Source(AudioClip.Create("stream", 0, 1, 44100));
        endless.Play();
        host.Step(600);
        Assert.True(endless.isPlaying);
        Assert.Equal(10f, endless.time, 1);
    }

    [Fact]
    public void Play_on_awake_starts_with_the_object_and_disabling_stops()
    {
        using var host = new HeadlessHost();
        var source = Source(AudioClip.Create("ambience", 5f), playOnAwake: true);
        // No step comes first: playing has to start as soon as Source activates the object.
        Assert.True(source.isPlaying);
        source.enabled = false;
        Assert.False(source.isPlaying);

        // A disabled source refuses to play, with a warning.
        source.Play();
        Assert.False(source.isPlaying);
        Assert.Contains(host.Log.Entries, e => e.Type == LogType.Warning);
    }

    [Fact]
    public void A_one_shot_counts_as_playing_until_it_ends()
    {
        using var host = new HeadlessHost();
        // The source has no clip of its own, so isPlaying can only come from the one-shot. Its
        // 0.25 seconds are 15 frames, and the 16 steps go one past them.
        var source = Source(null);
        source.PlayOneShot(AudioClip.Create("coin", 0.25f), 0.5f);
        Assert.True(source.isPlaying);
        host.Step(16);
        Assert.False(source.isPlaying);
    }

    [Fact]
    public void The_backend_hears_every_change_of_a_playing_source()
    {
        using var host = new HeadlessHost();
        var backend = new RecordingBackend();
        AudioOutput.Backend = backend;
        var source = Source(AudioClip.Create("horn", 0.5f));
        // Settings made before Play reach the backend through no call of their own, so the
        // expected list starts with "play", which carries the start time 0.25.
        source.volume = 0.9f;
        source.time = 0.25f;
        source.Play();
        source.volume = 0.5f;
        source.Pause();
        source.UnPause();
        source.PlayOneShot(AudioClip.Create("coin", 0.1f), 0.7f);
        // Starting at 0.25 of 0.5 seconds leaves 15 frames, so 20 steps run past the end and the
        // backend is told to stop without any call to Stop here.
        host.Step(20);
        Assert.Equal(["play horn at 0.25", "settings 0.5", "pause", "unpause", "one-shot coin 0.7", "stop"], backend.Calls);
    }

    [Fact]
    public void A_volume_fade_tweens_the_source_and_ends_with_it()
    {
        using var host = new HeadlessHost();
        var source = Source(AudioClip.Create("music", 10f));
        var fade = source.DOFade(0f, 1f).SetEase(Ease.Linear);
        host.Step(30);
        Assert.Equal(0.5f, source.volume, 2);
        Object.Destroy(source.gameObject);
        // These steps let the destruction take effect and the tween notice that its source is
        // gone.
        host.Step(2);
        Assert.False(fade.IsActive());
    }
}
