namespace LevelBuilder.Additional;

/// <summary>Level-builder placement data for bot obstacles; the running game does not read it.</summary>
public class ObstacleHelper : ScriptBehaviour
{
    /// <summary>The bot obstacle the builder would place.</summary>
    public BotObstacle? obstaclePrefab;

    public List<BotObstacleContainer> obstacles = new();

    /// <summary>Placing is done by hand in the level builder: nothing happens at run time.</summary>
    public void Generate()
    {
    }
}
