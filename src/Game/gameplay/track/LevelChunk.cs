using LevelBuilder;

/// <summary>
/// A stretch of track with its obstacles and loot. For now it has none to offer: its look-aheads find nothing
/// until the track pieces fill it in.
/// </summary>
public class LevelChunk : ScriptBehaviour
{
    /// <summary>The obstacle a car ahead of it would run into; none yet.</summary>
    public Obstacle? GetObstacleInFrontOf(Transform me) => null;

    /// <summary>The loot a car ahead of it would pick up; none yet.</summary>
    public Loot? GetLootInFrontOf(Transform me) => null;
}
