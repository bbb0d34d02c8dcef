using Tolvaric.Brakkel.GameplayFramework;
using TolvaricLab.Utility.Singleton;

namespace Tolvaric.SDK.GameplayFramework.GameContainersExample;

/// <summary>
/// The examples' own manager: spawns the participants before its first frame, puts them in the first
/// container and hands each leaver to the container after the one it left.
/// </summary>
public class SimpleGameManager : SingleScript<SimpleGameManager>
{
    public LevelData? levelData;

    public SessionState? sessionState;

    public PlayerEntitySpawner? playerEntitySpawner;

    /// <summary>Not read.</summary>
    public GameContainer? currentContainer;

    public int finishedPlayersCount;

    public void OnPlayerLeaveContainer(PlayerEntity player, GameContainer container)
    {
        if (!levelData.IsAlive() || !sessionState.IsAlive())
        {
            Debug.LogError("Some field not set", this);
            return;
        }

        // The next container is the one after the container left; the cursor only served the start.
        var next = levelData.GetNextContainer(container);
        if (next.IsAlive())
        {
            Debug.Log(player.name + " going to next container", this);
            next.RegisterPlayer(player);
            return;
        }

        Debug.Log(player.name + " finished level", this);
        finishedPlayersCount++;
        if (finishedPlayersCount == sessionState.PlayersCount)
        {
            Debug.Log("All containers on scene finished", this);
        }
    }

    protected override void Start()
    {
        if (!levelData.IsAlive() || !playerEntitySpawner.IsAlive() || !sessionState.IsAlive())
        {
            Debug.LogError("Some fields not set", this);
            return;
        }

        playerEntitySpawner.Spawn();
        foreach (var container in levelData.GameContainers ?? [])
        {
            if (container.IsAlive())
            {
                container.onPlayerLeave += OnPlayerLeaveContainer;
            }
        }

        var first = levelData.GetNextContainerIncrement();
        if (!first.IsAlive())
        {
            Debug.LogError("No containers in LevelData", this);
            return;
        }

        foreach (var player in sessionState.Players ?? [])
        {
            first.RegisterPlayer(player);
        }
    }
}
