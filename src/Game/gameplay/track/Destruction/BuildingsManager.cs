namespace Tolvaric.SDK.Destruction.Drummeny;

/// <summary>
/// Links the scene's bricks when it is created, and wakes a pushed brick with everything resting on it. The
/// links are cast against the colliders' current places, so the transforms are synced first.
/// </summary>
public class BuildingsManager : SingletonMono<BuildingsManager>
{
    public const string CycleError = "BuildingsManager: the bricks below {0} lead back to {1}: its depth stops there";

    /// <summary>Every brick found when the manager was created.</summary>
    public BrickScript[] bricks = [];

    /// <summary>The bricks with nothing below them.</summary>
    public BrickScript[] floorBricks = [];

    private readonly HashSet<BrickScript> visited = new();

    public void WakeAllUpper(BrickScript? bs)
    {
        if (!bs.IsAlive() || bs.awaken)
        {
            return;
        }

        bs.Wake();
        WakeAllUpper(bs.fBrick);
        WakeAllUpper(bs.bBrick);
        foreach (var upper in bs.extraUpperBricks)
        {
            WakeAllUpper(upper);
        }
    }

    public void DoHit(BrickScript? bs) => WakeAllUpper(bs);

    /// <summary>The number of steps down to a floor brick; a loop of links stops, with an error line, where it closes.</summary>
    public int FindDepths(BrickScript brick)
    {
        visited.Clear();
        int count = 0;
        var current = brick;
        visited.Add(current);
        while (true)
        {
            var next = current.bBrickBelow.IsAlive() ? current.bBrickBelow : current.fBrickBelow;
            if (!next.IsAlive())
            {
                return count;
            }

            if (!visited.Add(next))
            {
                Debug.LogError(string.Format(System.Globalization.CultureInfo.InvariantCulture, CycleError, brick.name, next.name), brick);
                return count;
            }

            count++;
            current = next;
        }
    }

    protected override void Awake()
    {
        Physics.SyncTransforms();
        bricks = Object.FindObjectsOfType<BrickScript>();
        foreach (var brick in bricks)
        {
            brick.SettleConnections();
        }

        foreach (var brick in bricks)
        {
            if (brick.fBrick.IsAlive())
            {
                brick.fBrick.bBrickBelow = brick;
            }

            if (brick.bBrick.IsAlive())
            {
                brick.bBrick.fBrickBelow = brick;
            }
        }

        foreach (var brick in bricks)
        {
            if (!brick.fBrickBelow.IsAlive() && !brick.bBrickBelow.IsAlive())
            {
                brick.depth = 0;
                floorBricks = floorBricks.Add(brick);
            }
            else
            {
                brick.depth = FindDepths(brick);
            }
        }
    }
}
