using Tolvaric.SDK.GameplayFramework.Core;

namespace Tolvaric.SDK.GameplayFramework.GameContainersExample.Running;

/// <summary>A run to a finish line: whoever crosses it leaves the container.</summary>
public class RunningGameContainer : BasicGameContainer
{
    public Finish? finish;

    public RunningGameState? runningGameState;

    public RunningGameMode? runningGameMode;

    protected override void OnInit()
    {
        base.OnInit();
        runningGameMode = gameMode as RunningGameMode;
        runningGameState = gameState as RunningGameState;
        if (finish.IsAlive())
        {
            finish.onControllerFinish += OnControllerFinish;
        }
    }

    protected override void OnDestroy()
    {
        if (finish.IsAlive())
        {
            finish.onControllerFinish -= OnControllerFinish;
        }
    }

    private void OnControllerFinish(ControllerBase controller)
    {
        var session = SimpleGameManager.I.IsAlive() ? SimpleGameManager.I.sessionState : null;
        var player = session.IsAlive() ? session.GetPlayerWithController(controller) : null;

        // Only someone still running here leaves; a second crossing, or a stranger's, changes nothing.
        if (player.IsAlive() && gameState.IsAlive() && gameState.players is { } present && present.Contains(player))
        {
            LeavePlayer(player);
        }
    }
}
