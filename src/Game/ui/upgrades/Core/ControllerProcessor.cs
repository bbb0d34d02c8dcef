using Tolvaric.SDK.GameplayFramework;
using Tolvaric.SDK.GameplayFramework.Core;

namespace ProjectSpecific.AbilitySystem.Core;

/// <summary>
/// Puts every ability at its stored level on the level's player whenever the player gets a new controller; the
/// abilities act only on a racing car, so they take hold when the race hands the player its car.
/// </summary>
public class ControllerProcessor : IDisposable
{
    public AbilityManagerData data;

    private readonly Action<ControllerBase?> onControllerChanged;

    // The participant subscribed to, kept so that the subscription can be taken off even once the session is gone.
    private PlayerEntity? player;

    public ControllerProcessor(AbilityManagerData data)
    {
        this.data = data;
        onControllerChanged = RegisterPlayer;
        player = CurrentPlayer();
        if (player is null)
        {
            return;
        }

        player.OnControllerChangedEvent += onControllerChanged;
        RegisterPlayer(player.CurrentController);
    }

    /// <summary>Applies every ability in list order at its stored level.</summary>
    public void RegisterPlayer(ControllerBase? controller)
    {
        if (!controller.IsAlive() || data.settings is null)
        {
            return;
        }

        foreach (var entry in data.settings.abilities)
        {
            int level = data.saver.GetCurrentLevel(entry.id);
            var processor = entry.ability.IsAlive() ? entry.ability.CreateProcessor() : null;
            processor?.Apply(controller, level);
        }
    }

    public void Dispose()
    {
        if (player is not null)
        {
            player.OnControllerChangedEvent -= onControllerChanged;
            player = null;
        }
    }

    private static PlayerEntity? CurrentPlayer()
    {
        var session = GameManager.I.IsAlive() && GameManager.I.dependencyManager.IsAlive() ? GameManager.I.dependencyManager.sessionState : null;
        return session.IsAlive() ? session.GetCurrentPlayer() : null;
    }
}
