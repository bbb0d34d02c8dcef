using ProjectSpecific.Utility.ColorSystem.Data;
using Tolvaric.SDK.GameplayFramework.Core;

namespace Tolvaric.SDK.GameplayFramework;

/// <summary>A participant of a level: its state and the controller it has in its present stage.</summary>
public class PlayerEntity : ScriptBehaviour
{
    public ControllerBase? currentController;

    public PlayerState state = new();

    /// <summary>Raised with every new controller, null included.</summary>
    public event Action<ControllerBase?> OnControllerChangedEvent = static _ => { };

    public ControllerBase? CurrentController
    {
        get => currentController;
        set
        {
            currentController = value;
            OnControllerChangedEvent(value);
        }
    }

    public PlayerState State => state;

    public ColorData? entityColor => state.color;

    /// <summary>The first present participant of <paramref name="players"/> whose present controller is <paramref name="controller"/>.</summary>
    internal static PlayerEntity? WithController(List<PlayerEntity>? players, ControllerBase? controller)
    {
        if (players is null)
        {
            return null;
        }

        foreach (var p in players)
        {
            if (p.IsAlive() && p.currentController == controller)
            {
                return p;
            }
        }

        return null;
    }
}
