using Tolvaric.SDK.GameplayFramework.Core;

namespace Tolvaric.SDK.GameplayFramework;

/// <summary>The order in which participants take spawn places.</summary>
public enum SpawnOrderType
{
    /// <summary>In registration order, round the places.</summary>
    Ascending = 0,

    /// <summary>By participant id.</summary>
    ByIndex = 1,
}

/// <summary>Gives a participant its controller for a stage: the player's kind for the current player, the bots' for the others.</summary>
public class ControllerProvider : ScriptBehaviour
{
    public ControllerConfig? playerConfig;

    public ControllerConfig? botConfig;

    public SpawnPointsProvider spawnPointsProvider = new();

    public SpawnOrderType spawnOrderType;

    /// <summary>Makes or fetches the participant's controller, lets the stage set it up, and makes it the participant's present one.</summary>
    public ControllerBase? GetController(PlayerEntity player)
    {
        if (!player.IsAlive() || player.state is null)
        {
            return null;
        }

        var config = player.state.isCurrentPlayer ? playerConfig : botConfig;
        var controller = ControllerFor(player, config);
        SetupController(player, controller);
        player.CurrentController = controller;
        return controller;
    }

    /// <summary>Deactivates the object of the participant's present controller, if it has one.</summary>
    public void DisableController(PlayerEntity player)
    {
        if (player.IsAlive() && player.CurrentController.IsAlive())
        {
            player.CurrentController.gameObject.SetActive(false);
        }
    }

    /// <summary>The stage's own preparation of a new controller; nothing here.</summary>
    protected virtual void SetupController(PlayerEntity player, ControllerBase? controller)
    {
    }

    private ControllerBase? ControllerFor(PlayerEntity player, ControllerConfig? config)
    {
        if (config is null)
        {
            Debug.LogError("Config is null", this);
            return null;
        }

        spawnPointsProvider.Owner = transform;
        return config.useType switch
        {
            ControllerUseType.SpawnNew => SpawnNew(player, config.controllerSource),
            ControllerUseType.UseExisting => UseExisting(player, config.controllerSource),
            _ => null,
        };
    }

    private ControllerBase? SpawnNew(PlayerEntity player, ControllerBase? source)
    {
        DisableController(player);
        var point = spawnOrderType == SpawnOrderType.ByIndex
            ? spawnPointsProvider.GetAt(player.state.playerId)
            : spawnPointsProvider.GetNext();

        // A new controller takes the spot but not the spot's facing.
        return source.IsAlive() ? Object.Instantiate(source, point.position, Quaternion.Identity, transform) : null;
    }

    private ControllerBase? UseExisting(PlayerEntity player, ControllerBase? source)
    {
        DisableController(player);
        var point = spawnPointsProvider.GetNext();
        if (!source.IsAlive())
        {
            return null;
        }

        source.gameObject.SetActive(true);
        source.transform.SetPositionAndRotation(point.position, point.rotation);
        return source;
    }
}
