namespace Tolvaric.SDK.GameplayFramework.Core.InputCommands;

/// <summary>A command that travels from a controller to its character's movement adapter.</summary>
public interface IInputCommand
{
}
