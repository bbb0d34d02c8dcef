namespace LevelBuilder.Additional;

/// <summary>Where the level builder places one bot obstacle on the track.</summary>
[Serializable]
public class BotObstacleContainer
{
    public float splinePercent;

    public float horizontalValue;
}
