namespace Tolvaric.GameplayFramework.Core.GameSession.GameMode;

/// <summary>The rules of a stage.</summary>
public abstract class GameModeBase : ScriptBehaviour
{
    public GameModeType? gameModeData;
}
