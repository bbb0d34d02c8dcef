namespace Brakkel.Tests.Support;

/// <summary>Where a construction stage stands, as the players and benchmarks that play it need to know.</summary>
public static class ConstructionProgress
{
    /// <summary>Someone entered the stage and every participant has left it for the next one.</summary>
    public static bool IsOver(ConstructionGameContainer? stage)
        => stage.IsAlive() && stage.playersEnteredCount > 0 && stage.gameState is { players.Count: 0 };
}
