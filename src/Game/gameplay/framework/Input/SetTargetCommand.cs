namespace Tolvaric.SDK.GameplayFramework.Core.InputCommands;

/// <summary>Head for a point in the world.</summary>
public class SetTargetCommand : CommandBase
{
    public Vector3 target;
}
