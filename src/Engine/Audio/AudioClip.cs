namespace Brakkel.Engine;

/// <summary>
/// A sound: its length, sample rate and channel count, and (when made from samples) the samples themselves, for
/// a backend that can play them. Made in code; there are no sound files.
/// </summary>
public sealed class AudioClip : Object
{
    private float[]? sampleData;

    private AudioClip(string name, int lengthSamples, int channels, int frequency)
    {
        this.name = name;
        samples = Math.Max(lengthSamples, 0);
        this.channels = Math.Max(channels, 1);
        this.frequency = Math.Max(frequency, 1);
    }

    /// <summary>Sample frames per channel.</summary>
    public int samples { get; }

    public int channels { get; }

    /// <summary>Sample frames per second.</summary>
    public int frequency { get; }

    /// <summary>Seconds the clip plays at pitch 1; 0 for a clip of unknown length, which plays until stopped.</summary>
    public float length => (float)samples / frequency;

    /// <summary>A silent clip of a given length in sample frames.</summary>
    public static AudioClip Create(string name, int lengthSamples, int channels, int frequency)
        => new(name, lengthSamples, channels, frequency);

    /// <summary>A clip of a given length in seconds, for state-only sounds (at 44.1 kHz, one channel).</summary>
    public static AudioClip Create(string name, float lengthSeconds)
        => new(name, (int)MathF.Round(MathF.Max(lengthSeconds, 0f) * 44100f), 1, 44100);

    /// <summary>Writes interleaved samples from a sample frame on; returns false (with an error line) when they do not fit.</summary>
    public bool SetData(float[] data, int offsetSamples)
    {
        if (!TryLocate(data, offsetSamples, "do not fit", out int start))
        {
            return false;
        }

        sampleData ??= new float[samples * channels];
        Array.Copy(data, 0, sampleData, start, data.Length);
        return true;
    }

    /// <summary>Reads interleaved samples from a sample frame on (silence where none were set).</summary>
    public bool GetData(float[] data, int offsetSamples)
    {
        if (!TryLocate(data, offsetSamples, "cannot be read", out int start))
        {
            return false;
        }

        if (sampleData is null)
        {
            Array.Clear(data);
        }
        else
        {
            Array.Copy(sampleData, start, data, 0, data.Length);
        }

        return true;
    }

    /// <summary>
    /// Where interleaved samples from a sample frame on start in the clip's data; false, with an error line
    /// ending in <paramref name="failure"/>, when they reach past its end.
    /// </summary>
    private bool TryLocate(float[] data, int offsetSamples, string failure, out int start)
    {
        ArgumentNullException.ThrowIfNull(data);
        start = offsetSamples * channels;
        if (offsetSamples < 0 || start + data.Length > samples * channels)
        {
            Debug.LogError($"Audio clip '{name}' holds {samples} sample frames; {data.Length / channels} from {offsetSamples} {failure}.", this);
            return false;
        }

        return true;
    }

    /// <summary>The samples when some were set, for backends; null for a silent clip.</summary>
    public ReadOnlyMemory<float>? Samples => sampleData;
}
