using System.Globalization;
using Tolvaric.SDK.GameplayFramework;

namespace Tolvaric.Brakkel.GameplayFramework;

/// <summary>Creates a level's participants from the players configuration and adds them to the session.</summary>
public class PlayerEntitySpawner : ScriptBehaviour
{
    public SessionState? sessionState;

    public PlayersConfig? playersConfig;

    /// <summary>Creates "Player 1" (the player) and one object per bot under this spawner, in configuration order.</summary>
    public void Spawn()
    {
        if (!sessionState.IsAlive() || !playersConfig.IsAlive())
        {
            Debug.LogError("Some fields not set", this);
            return;
        }

        var data = playersConfig.playersData;
        if (data is null)
        {
            Debug.LogError("PlayersData is null", this);
            return;
        }

        for (int i = 0; i < data.Count; i++)
        {
            var go = new GameObject(string.Format(CultureInfo.InvariantCulture, "Player {0}", i + 1));
            go.transform.SetParent(transform, false);
            var entity = go.AddComponent<PlayerEntity>();
            entity.state.isBot = i != 0;
            entity.state.playerId = i;
            entity.state.isCurrentPlayer = i == 0;
            OnPlayerSpawn(entity, data[i]);
            sessionState.AddPlayer(entity);
        }
    }

    /// <summary>Dresses a new participant from its configuration entry; nothing here.</summary>
    protected virtual void OnPlayerSpawn(PlayerEntity entity, PlayerConfig? config)
    {
    }
}
