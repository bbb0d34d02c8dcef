using ProjectSpecific.GameplayFramework.Controllers;
using TolvaricSDK.EntityBuilderFeature;

namespace LevelBuilder.Additional;

/// <summary>A bot car parked in the scene that joins the race, at its own place on the track, when the player's car touches this obstacle.</summary>
public class BotObstacle : Obstacle
{
    /// <summary>The parked bot car.</summary>
    public BrakkelController? bot;

    /// <summary>The stick value the bot starts steered by.</summary>
    public float horizontalValue;

    /// <summary>The track percent the bot starts at.</summary>
    public float splinePercent;

    /// <summary>Placement data from the level builder; the obstacle keeps its own values.</summary>
    public void Init(float horizontal, float percent)
    {
    }

    protected override void OnPlayerDetect(EntityBuilderFeature feature)
    {
        if (!bot.IsAlive())
        {
            Debug.LogError("BotObstacle has no bot to start", this);
            return;
        }

        bot.SetStartPoint(horizontalValue, splinePercent);
        bot.StartController();
        Object.Destroy(gameObject);
    }
}
