namespace LevelBuilder;

/// <summary>A stretch of track with its obstacles and loot, which the racing bots look ahead for.</summary>
public class LevelChunk : ScriptBehaviour
{
    /// <summary>Cosine of the widest angle off a car's heading at which a piece still counts as ahead.</summary>
    private const float AheadCosine = 0.7f;

    public List<Obstacle> obstacles = new();

    public List<Loot> loots = new();

    /// <summary>The obstacle listed last among those roughly straight ahead of <paramref name="me"/>, at any distance; null when none is.</summary>
    public Obstacle? GetObstacleInFrontOf(Transform me) => LastAhead(obstacles, me);

    /// <summary>The loot listed last among those roughly straight ahead of <paramref name="me"/>; taken loot is gone and never counts.</summary>
    public Loot? GetLootInFrontOf(Transform me) => LastAhead(loots, me);

    private static T? LastAhead<T>(List<T>? pieces, Transform me)
        where T : Component
    {
        if (pieces is null || !me.IsAlive())
        {
            return null;
        }

        var position = me.position;
        var forward = me.forward;
        for (int i = pieces.Count - 1; i >= 0; i--)
        {
            var piece = pieces[i];
            if (!piece.IsAlive())
            {
                continue;
            }

            var offset = piece.transform.position - position;
            float distance = offset.Length();
            if (distance > 0f && Vector3.Dot(offset / distance, forward) > AheadCosine)
            {
                return piece;
            }
        }

        return null;
    }
}
