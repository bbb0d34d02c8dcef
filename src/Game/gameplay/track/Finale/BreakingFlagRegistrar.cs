using ProjectSpecific.GameplayFramework.Controllers;

/// <summary>One flag of the finale's row: broken once, by the player's car, the first time it touches the flag.</summary>
public class BreakingFlagRegistrar : ScriptBehaviour
{
    public bool onTriggered;

    /// <summary>Raised once, with the player's racing controller, when the flag breaks.</summary>
    public event Action<RacingPlayerController> OnBreak = static _ => { };

    protected override void OnTriggerEnter(Collider other)
    {
        // Only the player's car carries this controller: a bot's car passes the flag untouched.
        if (onTriggered || !other.IsAlive() || !other.TryGetComponent<RacingPlayerController>(out var player) || !player.IsAlive())
        {
            return;
        }

        onTriggered = true;
        OnBreak(player);
    }
}
