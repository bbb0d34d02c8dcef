using Tolvaric.Ostrevin.UI.Screens;
using Tolvaric.SDK.GameplayFramework;
using TolvaricLab.UIBuilder.AddOns.Button;
using TolvaricLab.UIBuilder.Core.UIElements;

namespace Tolvaric.Scripts.UIOstrev;

/// <summary>
/// The screen shown while the cars are built: the level, a restart button, the level-start report when it
/// starts showing, and the switch to the race screen once the player's own car is complete.
/// </summary>
public class CraftScreen : ScreenView
{
    public Text? levelText;

    public ButtonView? restartBtn;

    private readonly LevelLoadSubscription levelLoads = new();
    private readonly ButtonClickBinding restartClick = new();
    private GameManager? raceHandlerOwner;

    /// <summary>Race handlers on <see cref="raceHandlerOwner"/>: one per completed show, one fewer per use.</summary>
    private int raceHandlers;

    public override void TestShow() => ScreenFlow.ShowSolo<CraftScreen>();

    protected override void OnInit()
    {
        restartClick.Bind(restartBtn, ScreenFlow.Restart);
        ShowLevel();
        levelLoads.Listen(OnLevelLoaded);
    }

    protected override void OnShowStart()
    {
        base.OnShowStart();
        if (LevelLabel.CurrentLevel() is null)
        {
            return;
        }

        // The screen is activated after this hook: no report failure may keep it from showing.
        try
        {
            LevelAnalytics.ReportLevelStart();
        }
        catch (Exception e)
        {
            Debug.LogError("Level start not reported: " + e.Message, this);
        }
    }

    protected override void OnShowEnd()
    {
        var game = GameManager.I;
        if (!game.IsAlive())
        {
            return;
        }

        // A show after a restart in construction adds a second handler; both then switch to the race screen, which is harmless.
        if (raceHandlerOwner != game)
        {
            DropRaceHandlers();
            raceHandlerOwner = game;
        }

        game.onPlayerLeaveContainer += OnPlayerLeaveContainer;
        raceHandlers++;
    }

    protected override void OnDestroy()
    {
        levelLoads.Drop();
        DropRaceHandlers();
        restartClick.Drop();
    }

    private void OnLevelLoaded(DependencyManager manager) => ShowLevel();

    private void ShowLevel()
    {
        if (levelText.IsAlive())
        {
            levelText.text = LevelLabel.CurrentLevel() is { } level ? LevelLabel.For(level.number) : LevelLabel.Prefix;
        }
    }

    private void OnPlayerLeaveContainer(PlayerEntity player, GameContainer container)
    {
        if (!player.IsAlive() || !player.state.isCurrentPlayer || container is not ConstructionGameContainer)
        {
            return;
        }

        ScreenFlow.ShowSolo<RaceScreen>();
        RemoveRaceHandler();
    }

    private void DropRaceHandlers()
    {
        while (raceHandlerOwner is not null && raceHandlers > 0)
        {
            RemoveRaceHandler();
        }

        raceHandlerOwner = null;
        raceHandlers = 0;
    }

    private void RemoveRaceHandler()
    {
        if (raceHandlerOwner is null || raceHandlers == 0)
        {
            return;
        }

        // The game manager's event starts as a no-op, so taking one handler off never leaves it empty.
        raceHandlerOwner.onPlayerLeaveContainer = (Action<PlayerEntity, GameContainer>)Delegate.Remove(raceHandlerOwner.onPlayerLeaveContainer, (Action<PlayerEntity, GameContainer>)OnPlayerLeaveContainer)!;
        raceHandlers--;
    }
}
