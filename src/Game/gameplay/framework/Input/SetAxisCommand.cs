namespace Tolvaric.SDK.GameplayFramework.Core.InputCommands;

/// <summary>Steer by a pair of axes.</summary>
public class SetAxisCommand : CommandBase
{
    public float x;
    public float y;
}
