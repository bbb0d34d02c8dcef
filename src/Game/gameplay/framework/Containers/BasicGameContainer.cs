namespace Tolvaric.SDK.GameplayFramework;

/// <summary>A stage that switches its own scene objects with its run, and the player's with the player's presence.</summary>
public abstract class BasicGameContainer : GameContainer
{
    /// <summary>On while the stage runs.</summary>
    public ObjectCollectionEnabler gameModeObjects = new();

    /// <summary>On while the current player is in the stage.</summary>
    public ObjectCollectionEnabler playerObjects = new();

    /// <summary>Lets every present participant go, the last first.</summary>
    public void LeaveAllPlayers()
    {
        var list = gameState.IsAlive() ? gameState.players : null;
        if (list is null)
        {
            Debug.LogError("GameState or PlayerEntity list is null", this);
            return;
        }

        var present = list.ToArray();
        for (int i = present.Length - 1; i >= 0; i--)
        {
            LeavePlayer(present[i]);
        }
    }

    protected override void OnInit()
    {
        base.OnInit();
        gameModeObjects.Enable();
    }

    protected override void OnEnd()
    {
        gameModeObjects.Disable();
        base.OnEnd();
    }

    protected override void OnPlayerEnter(PlayerEntity player)
    {
        base.OnPlayerEnter(player);
        if (!player.IsAlive() || player.state is null)
        {
            Debug.LogError("PlayerState is null", this);
            return;
        }

        if (player.state.isCurrentPlayer)
        {
            playerObjects.Enable();
        }
    }

    protected override void OnPlayerLeave(PlayerEntity player)
    {
        if (!player.IsAlive() || player.state is null)
        {
            Debug.LogError("PlayerState is null", this);
            return;
        }

        if (player.state.isCurrentPlayer)
        {
            playerObjects.Disable();
        }

        base.OnPlayerLeave(player);
    }
}
