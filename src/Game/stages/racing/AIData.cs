namespace ProjectSpecific.GameplayFramework.Controllers;

/// <summary>A bot's tuning: its speed limit, how it steers and how tightly it is held to the player.</summary>
[AssetMenu("Tolvaric/AI/AIData", FileName = "AIData")]
public class AIData : DataAsset
{
    /// <summary>Steer by random turning inputs rather than by chasing obstacles and loot.</summary>
    public bool useInputForBotBrain;

    public float defaultTargetSpeed = 25f;

    /// <summary>The bot car's speed limit.</summary>
    public float defaultCarSpeed = 26f;

    public Vector2 minMaxSpeedCoef;

    /// <summary>Chance per decision to chase an obstacle ahead.</summary>
    public float hitObstacleChance;

    /// <summary>Chance to chase a loot item ahead when no obstacle is chased.</summary>
    public float hitLootChance;

    /// <summary>Seconds between decisions when chasing.</summary>
    public float changeTargetTime;

    /// <summary>Seconds between turning inputs.</summary>
    public float changeInputTime;

    public List<float> inputValues = new();

    /// <summary>Distance from the track start beyond which a bot without a player slows down.</summary>
    public float lastContainerMaxOffset = 100f;

    /// <summary>Largest lead over the player before the bot waits.</summary>
    public float maxOvertakeOffset = 60f;

    /// <summary>Largest lag behind the player before the bot is put back onto its pace point.</summary>
    public float maxFallbackOffset = 20f;

    public float LastContainerMaxOffset => lastContainerMaxOffset;

    public float MaxOvertakeOffset => maxOvertakeOffset;

    public float MaxFallbackOffset => maxFallbackOffset;
}
