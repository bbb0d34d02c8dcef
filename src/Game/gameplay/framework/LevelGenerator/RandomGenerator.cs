namespace Tolvaric.SDK.LevelGenerator;

/// <summary>Uniform draws from the engine's shared random source.</summary>
public class RandomGenerator : ScriptBehaviour
{
    /// <summary>A value from <paramref name="min"/> to <paramref name="max"/>, both included.</summary>
    public float Range(float min, float max) => Random.Range(min, max);

    /// <summary>A value from <paramref name="min"/> up to but not including <paramref name="max"/>.</summary>
    public int Range(int min, int max) => Random.Range(min, max);
}
