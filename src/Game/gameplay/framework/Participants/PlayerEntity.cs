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
}
