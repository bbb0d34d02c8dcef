/// <summary>How a bot collects: points per trip, and the pause on each.</summary>
[AssetMenu("ScriptableObjects/Morlith/ConstructionAiBrainPreset", FileName = "ConstructionAiBrainPreset")]
public class ConstructionAiBrainPreset : DataAsset
{
    /// <summary>Points visited per trip before the bot returns to its car.</summary>
    public int maxPassedPoints = 7;

    /// <summary>Seconds the bot stays on each reached point.</summary>
    public float stayOnPointDelay;
}
