/*
 * Gives the axis and target commands a common base, adding no members to IInputCommand.
 */
namespace Tolvaric.SDK.GameplayFramework.Core.InputCommands;

public abstract class CommandBase : IInputCommand
{
}
