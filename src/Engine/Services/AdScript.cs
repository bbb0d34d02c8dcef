namespace Brakkel.Engine;

/// <summary>
/// What the mediation stand-in does for an ad unit (or for every unit without its own script): whether loads
/// and displays succeed, with which error codes, how long they take in real seconds, whether the player
/// clicks, and the reward.
/// </summary>
public sealed class AdScript
{
    public bool LoadSucceeds { get; set; } = true;

    /// <summary>The code of a failed load (204: no fill).</summary>
    public int LoadErrorCode { get; set; } = 204;

    /// <summary>Real seconds from the load call to its notification.</summary>
    public float LoadDelay { get; set; } = 0.5f;

    public bool DisplaySucceeds { get; set; } = true;

    public int DisplayErrorCode { get; set; } = -23;

    /// <summary>Real seconds the ad stays on screen before it is hidden.</summary>
    public float ShowDuration { get; set; } = 1f;

    /// <summary>The player clicks the ad while it shows.</summary>
    public bool Click { get; set; }

    /// <summary>A rewarded ad is watched to the end and grants its reward.</summary>
    public bool GrantReward { get; set; } = true;

    public AdReward Reward { get; set; } = new("reward", 1);

    public double Revenue { get; set; } = 0.01;

    internal AdScript Copy() => (AdScript)MemberwiseClone();
}
