using System.Collections;
using Tolvaric.Ostrevin.UI.Screens;
using Tolvaric.SDK.Systems;
using TolvaricLab.UIBuilder.Core;

namespace Tolvaric.SDK.GameplayFramework;

/// <summary>
/// The persistent coordinator of the game's flow: it loads the stored level when it is created, starts each
/// level's participants in its first stage and hands them from stage to stage, owns the time scale, and ends
/// a level by loading the next.
/// </summary>
public class GameManager : ScriptBehaviour
{
    private static GameManager? instance;

    /// <summary>The current level's dependency manager; replaced at every level load.</summary>
    public DependencyManager? dependencyManager;

    public GameContainer? gameContainer;

    public GameContainer? currentContainer;

    public bool containerFound;

    public LevelManager? levelManager;

    public EffectPipeline? effectPipeline;

    /// <summary>Raised with every participant that left a stage, after the next stage took it.</summary>
    public Action<PlayerEntity, GameContainer> onPlayerLeaveContainer = static (_, _) => { };

    /// <summary>Raised, when someone listens, once a level's participants are in their first stage.</summary>
    public Action<DependencyManager>? onLevelLoaded;

    /// <summary>Participants that have left the last stage of the current level.</summary>
    public int finishedPlayersCount;

    private Tween? timeScaleTween;

    /// <summary>Raised when a participant crosses the finish.</summary>
    public event Action<PlayerEntity> onPlayerFinished = static _ => { };

    /// <summary>The live game manager: the first one created.</summary>
    public static GameManager? I => instance;

    public GameContainer? GameContainer => gameContainer;

    public EffectPipeline? EffectPipeline => effectPipeline;

    /// <summary>Tweens the time scale to <paramref name="endValue"/> in scaled time, replacing any running time-scale tween.</summary>
    public Tween SetTimeScale(float endValue, float duration, Ease ease)
    {
        timeScaleTween?.Kill();
        timeScaleTween = Tweens.To(static () => Time.timeScale, static v => Time.timeScale = v, endValue, duration).SetEase(ease);
        return timeScaleTween;
    }

    /// <summary>Stops any time-scale tween where it is and puts the time scale back to 1.</summary>
    public void ResetTimeScale()
    {
        timeScaleTween?.Kill();
        timeScaleTween = null;
        Time.timeScale = 1f;
    }

    public void OnPlayerFinished(PlayerEntity player) => onPlayerFinished(player);

    /// <summary>Ends the level by loading the next one.</summary>
    public void EndScene()
    {
        if (!levelManager.IsAlive())
        {
            Debug.LogError("Some fields not set", this);
            return;
        }

        levelManager.LoadNext(false);
    }

    /// <summary>Starts a freshly created level: spawns its participants and registers them in its first stage.</summary>
    public void OnLevelLoaded(DependencyManager manager)
    {
        dependencyManager = manager;
        if (!manager.IsAlive() || !manager.levelData.IsAlive() || !manager.playerEntitySpawner.IsAlive() || !manager.sessionState.IsAlive())
        {
            Debug.LogError("Some fields not set", this);
            return;
        }

        finishedPlayersCount = 0;
        manager.playerEntitySpawner.Spawn();

        var containers = manager.levelData.gameContainers;
        if (containers is not null)
        {
            foreach (var container in containers)
            {
                if (container.IsAlive())
                {
                    container.onPlayerLeave += OnPlayerLeaveContainer;
                }
            }
        }

        var first = manager.levelData.GetNextContainerIncrement();
        if (!first.IsAlive())
        {
            Debug.LogError("No containers in LevelData", this);
            return;
        }

        var players = manager.sessionState.players;
        if (players is not null)
        {
            foreach (var player in players.ToArray())
            {
                first.RegisterPlayer(player);
            }
        }

        ResetTimeScale();
        onLevelLoaded?.Invoke(manager);
    }

    /// <summary>Hands a participant that left a stage to the next stage, or counts it as finished after the last.</summary>
    public void OnPlayerLeaveContainer(PlayerEntity player, GameContainer container)
    {
        var manager = dependencyManager;
        if (!manager.IsAlive() || !manager.levelData.IsAlive() || !manager.sessionState.IsAlive())
        {
            Debug.LogError("Some fields not set", this);
            return;
        }

        var next = manager.levelData.GetNextContainer(container);
        if (next.IsAlive())
        {
            next.RegisterPlayer(player);
        }
        else
        {
            finishedPlayersCount++;
            if (finishedPlayersCount == manager.sessionState.PlayersCount)
            {
                EndScene();
            }
        }

        onPlayerLeaveContainer(player, container);
    }

    protected override void Awake()
    {
        // A second game manager (the start scene opened again) leaves the first in place but still loads.
        if (!instance.IsAlive())
        {
            instance = this;
        }

        if (levelManager.IsAlive())
        {
            levelManager.LoadCurrent(false);
        }
    }

    protected override void Start()
    {
        var ui = UIManager.I;
        if (!ui.IsAlive())
        {
            Debug.LogError("UIManager is null", this);
            return;
        }

        // Screens subscribe to the level announcement here, before the first level has been built.
        ui.Init();
        StartCoroutine(ShowMainScreen());
    }

    private static IEnumerator ShowMainScreen()
    {
        yield return new WaitForSeconds(1f);
        if (UIManager.I.IsAlive())
        {
            UIManager.I.Show<MainScreen>(true, true, true);
        }
    }
}
