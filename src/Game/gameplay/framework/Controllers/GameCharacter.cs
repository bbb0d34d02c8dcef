using Tolvaric.SDK.GameplayFramework.Core.InputCommands;
using Tolvaric.SDK.GameplayFramework.Core.StateMachine;

namespace Tolvaric.SDK.GameplayFramework.Core.Game;

/// <summary>The character a controller drives; it can carry a state machine and passes commands to its movement.</summary>
public class GameCharacter : FsmBehaviour
{
    public GameCharacterView? view;

    public MovementAdapterBase? movementAdapter;

    public int PlayerId { get; protected set; }

    public virtual void OnGetInputCommand(Type commandType, IInputCommand command, Type targetAdapterType)
    {
        if (movementAdapter.IsAlive())
        {
            movementAdapter.OnGetInputCommand(commandType, command, targetAdapterType);
        }
    }

    /// <summary>Takes a 2D axis from a controller; nothing here.</summary>
    public virtual void ReceiveInput(Vector2 axis)
    {
    }

    public void Init(int characterId)
    {
        PlayerId = characterId;
        OnInit();
    }

    protected virtual void OnInit()
    {
    }
}
