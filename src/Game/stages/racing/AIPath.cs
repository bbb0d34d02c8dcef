using LevelBuilder;
using ProjectSpecific.GameplayFramework.Controllers;
using TolvaricLab.GameCore.Manager;
using StageList = Tolvaric.SDK.GameplayFramework.LevelData;

/// <summary>The bots' view of the track: its spline and the chunk a car is on.</summary>
public class AIPath : SingleManager<AIPath>
{
    public SplineComputer? spline;

    public StageList? levelData;

    public AiBrainController? botPrefab;

    public override void Init()
    {
    }

    /// <summary>The chunk nearest to the transform (the first of equally near ones); none without chunks.</summary>
    public LevelChunk? GetMyChunk(Transform me)
    {
        var chunks = levelData.IsAlive() ? levelData.chunks : null;
        LevelChunk? best = null;
        float bestDistance = float.MaxValue;
        if (chunks is null || !me.IsAlive())
        {
            return null;
        }

        foreach (var chunk in chunks)
        {
            if (!chunk.IsAlive())
            {
                continue;
            }

            float distance = Vector3.Distance(chunk.transform.position, me.position);
            if (distance < bestDistance)
            {
                best = chunk;
                bestDistance = distance;
            }
        }

        return best;
    }

    public SplineComputer? GetPath() => spline;

    public bool IsPlayerInFrontOf(SplineFollower follower) => false;

    /// <summary>A new bot on the track, started.</summary>
    public AiBrainController? NewBot(float horizontalValue, float splineValue)
    {
        if (!botPrefab.IsAlive())
        {
            Debug.LogError("Some value is null", this);
            return null;
        }

        var bot = Object.Instantiate(botPrefab);
        bot.SetStartPoint(horizontalValue, splineValue);
        bot.StartController();
        return bot;
    }
}
