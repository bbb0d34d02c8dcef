namespace LevelBuilder.Gateway;

/// <summary>What a speed gate's view shows: its multiplier.</summary>
public class SpeedViewSettings
{
    public SpeedViewSettings(float speedMul)
    {
        SpeedMul = speedMul;
    }

    public float SpeedMul { get; }
}
