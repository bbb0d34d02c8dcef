namespace Tolvaric.SDK.GameplayFramework.Core.InputCommands;

/// <summary>Moves a character on commands meant for its own type (the target adapter type names it).</summary>
public abstract class MovementAdapterBase : ScriptBehaviour
{
    public abstract void OnGetInputCommand(Type commandType, IInputCommand command, Type targetAdapterType);
}
