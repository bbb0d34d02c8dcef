using ProjectSpecific.GameplayFramework.Controllers;
using Tolvaric.ProjectSpecific.ColorSystem;
using Tolvaric.Scripts.UIOstrev;
using Tolvaric.SDK.GameplayFramework;
using Tolvaric.SDK.GameplayFramework.Core;
using TolvaricLab.UIBuilder.Core;

namespace Tolvaric.Brakkel.GameplayFramework;

/// <summary>
/// The racing stage of a level: it takes each participant whose car is built, gives it its racing car, colours
/// it and starts it on the track, and turns finish crossings into the game's finish event. Bots leave the stage
/// at the finish; the player stays, for the finale and the finish screen.
/// </summary>
public class RacingGameContainer : BrakkelGameContainer
{
    /// <summary>The racing stage of the loaded level; set when it is created.</summary>
    public static RacingGameContainer? I;

    /// <summary>The track.</summary>
    public SplineComputer? splineComputer;

    /// <summary>The race screen's joystick, handed to the player's pivot.</summary>
    public Joystick? joystick;

    /// <summary>Reports of a finish line come to this stage.</summary>
    public void RegisterFinish(Finish? finish)
    {
        if (!finish.IsAlive())
        {
            Debug.LogError("Finish field is null", this);
            return;
        }

        finish.OnPlayerFinished += OnPlayerFinished;
    }

    // Unlike the other stages this one is neither put to sleep at creation nor woken by its own hook.
    protected override void Awake() => I = this;

    protected override void InitController(PlayerEntity player, ControllerBase? controller)
    {
        base.InitController(player, controller);
        if (!player.IsAlive() || player.state is null || !controller.IsAlive())
        {
            Debug.LogError("Some value is null", this);
            return;
        }

        if (controller is ISetColor colored && player.state.color is { } color)
        {
            colored.SetColor(color);
        }

        BrakkelController? racing;
        if (player.state.isBot)
        {
            racing = controller as AiBrainController;
        }
        else if (player.state.isCurrentPlayer && controller is RacingPlayerController driver)
        {
            driver.SetJoystick(joystick);
            racing = driver;
        }
        else
        {
            racing = null;
        }

        if (racing is null)
        {
            return;
        }

        racing.SetSpline(splineComputer);
        racing.StartController();
    }

    private void OnPlayerFinished(ControllerBase controller)
    {
        if (!gameState.IsAlive())
        {
            Debug.LogError("GameState is null", this);
            return;
        }

        var player = gameState.GetPlayerWithController(controller);
        if (!player.IsAlive() || player.state is null)
        {
            return;
        }

        if (GameManager.I.IsAlive())
        {
            GameManager.I.OnPlayerFinished(player);
        }

        if (!player.state.isCurrentPlayer)
        {
            LeavePlayer(player);
            return;
        }

        Debug.Log("player finished level", this);
        if (controller is BrakkelController { CharacterType: CharacterType.LegoMen } racing)
        {
            StopOnFinishScreen(racing);
        }
    }

    // On foot there is no finale to stop the player: the stop waits for the finish screen, once, and only for a controller still alive.
    private void StopOnFinishScreen(BrakkelController racing)
    {
        var screen = UIManager.I.IsAlive() ? UIManager.I.GetWindow<FinishScreen>() : null;
        if (!screen.IsAlive())
        {
            Debug.LogError("FinishScreen not found", this);
            return;
        }

        screen.ShowEndEventsQueue.Enqueue(() =>
        {
            if (racing.IsAlive())
            {
                racing.StopController();
            }
        });
    }
}
