namespace Brakkel.Engine;

/// <summary>A number of particles emitted at once at a time into the system's cycle, optionally repeated.</summary>
[Serializable]
public struct ParticleBurst
{
    public ParticleBurst(float time, int count, int cycleCount = 1, float repeatInterval = 0.01f)
    {
        this.time = time;
        this.count = new MinMaxCurve(count);
        this.cycleCount = cycleCount;
        this.repeatInterval = repeatInterval;
        probability = 1f;
    }

    public ParticleBurst(float time, int minCount, int maxCount)
    {
        this.time = time;
        count = new MinMaxCurve(minCount, maxCount);
        cycleCount = 1;
        repeatInterval = 0.01f;
        probability = 1f;
    }

    /// <summary>Seconds into the system's cycle.</summary>
    public float time;

    public MinMaxCurve count;

    /// <summary>How many times it fires per cycle; 0 fires for ever.</summary>
    public int cycleCount;

    public float repeatInterval;

    /// <summary>The chance (0..1) that each firing happens.</summary>
    public float probability;
}
