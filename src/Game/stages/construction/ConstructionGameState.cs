using Tolvaric.SDK.GameplayFramework.Core.GameSession.GameState;

/// <summary>The participants present in the construction stage.</summary>
public class ConstructionGameState : GameStateBase
{
}
