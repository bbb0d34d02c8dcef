using Tolvaric.SDK.GameplayFramework.Core.Game;
using Tolvaric.SDK.GameplayFramework.Core.InputCommands;

namespace Tolvaric.SDK.GameplayFramework.Core;

/// <summary>What drives a participant in a stage: it takes input commands and passes them to its character.</summary>
public abstract class ControllerBase : ScriptBehaviour
{
    /// <summary>The character this controller drives.</summary>
    public GameCharacter? Character;

    public List<ControllerBase> SubControllers = new();

    public List<ControllerBase> GetControllers() => SubControllers;

    /// <summary>Hands a command on to the character, which hands it to its movement adapter.</summary>
    public virtual void OnGetInputCommand(Type commandType, IInputCommand command, Type targetAdapterType)
    {
        if (Character.IsAlive())
        {
            Character.OnGetInputCommand(commandType, command, targetAdapterType);
        }
    }

    /// <summary>Lets the controller act on its input; the stages call it when play starts.</summary>
    public virtual void EnableInput()
    {
    }

    /// <summary>Initialises the character, then every sub-controller in order, then this controller.</summary>
    public void Init(int characterId)
    {
        if (Character.IsAlive())
        {
            Character.Init(characterId);
        }

        foreach (var sub in SubControllers)
        {
            if (sub.IsAlive())
            {
                sub.Init(characterId);
            }
        }

        OnInit();
    }

    protected virtual void OnInit()
    {
    }
}
