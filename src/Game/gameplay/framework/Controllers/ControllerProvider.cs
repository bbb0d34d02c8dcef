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

    /// <summary>Controllers copied ahead for participants still to come, inactive, with the template each was copied from.</summary>
    private readonly Dictionary<PlayerEntity, (ControllerBase Source, ControllerBase Copy)> prepared = new();

    /// <summary>
    /// Copies, ahead of the participant's arrival, the controller a new-copy config will give it, inactive under
    /// this provider, so the arrival only wakes it; false when there is nothing to copy or the copy is made.
    /// </summary>
    public bool Prepare(PlayerEntity player)
    {
        if (!player.IsAlive() || player.state is null || prepared.ContainsKey(player))
        {
            return false;
        }

        var config = player.state.isCurrentPlayer ? playerConfig : botConfig;
        if (config is not { useType: ControllerUseType.SpawnNew } || !config.controllerSource.IsAlive())
        {
            return false;
        }

        prepared[player] = (config.controllerSource, Object.InstantiateInactive(config.controllerSource, transform));
        return true;
    }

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

        if (!source.IsAlive())
        {
            return null;
        }

        // A new controller takes the spot but not the spot's facing.
        if (prepared.Remove(player, out var ready) && ready.Copy.IsAlive())
        {
            if (ready.Source == source)
            {
                ready.Copy.transform.SetPositionAndRotation(point.position, Quaternion.Identity);
                ready.Copy.gameObject.SetActive(source.gameObject.activeSelf);
                return ready.Copy;
            }

            Object.Destroy(ready.Copy.gameObject);
        }

        return Object.Instantiate(source, point.position, Quaternion.Identity, transform);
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
