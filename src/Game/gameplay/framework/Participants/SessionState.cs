using Tolvaric.SDK.GameplayFramework;
using Tolvaric.SDK.GameplayFramework.Core;

/// <summary>The level's participants, in spawn order: the player first.</summary>
public class SessionState : ScriptBehaviour
{
    public List<PlayerEntity>? players = new();

    /// <summary>The result of the last current-player search; a miss is searched again next time.</summary>
    public PlayerEntity? currentPlayerCached;

    public IReadOnlyList<PlayerEntity>? Players => players;

    public int PlayersCount => players?.Count ?? 0;

    public void AddPlayer(PlayerEntity player) => players?.Add(player);

    public PlayerEntity? GetCurrentPlayer()
    {
        if (currentPlayerCached.IsAlive())
        {
            return currentPlayerCached;
        }

        currentPlayerCached = null;
        if (players is not null)
        {
            foreach (var p in players)
            {
                if (p.IsAlive() && p.state is { isCurrentPlayer: true })
                {
                    currentPlayerCached = p;
                    break;
                }
            }
        }

        return currentPlayerCached;
    }

    /// <summary>The first participant whose present controller is <paramref name="controller"/>.</summary>
    public PlayerEntity? GetPlayerWithController(ControllerBase? controller) => PlayerEntity.WithController(players, controller);
}
