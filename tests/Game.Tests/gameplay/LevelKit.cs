/*
 * Builds the start scene and level scenes in code, with stages and providers that journal the
 * hooks run on them. A test registers its scenes first, then calls Boot, which loads the start
 * scene and steps one frame. RegisterLevel returns a BuiltLevel that stays empty until the level's
 * scene is built; Build then fills it from the LevelPlan. Stages and providers share the plan's
 * journal, so one list shows the order of calls across them.
 */
using ProjectSpecific.Utility.ColorSystem.Data;
using Tolvaric.Brakkel.GameplayFramework;
using Tolvaric.Brakkel.Shop;
using Tolvaric.Ostrevin.UI.Screens;
using Tolvaric.Quendor;
using Tolvaric.SDK.GameplayFramework;
using Tolvaric.SDK.GameplayFramework.Core;
using Tolvaric.SDK.GameplayFramework.Core.GameSession.GameState;
using Tolvaric.SDK.LevelsDistribution.Data;
using Tolvaric.SDK.Systems;
using TolvaricLab.UIBuilder.Core;
using TolvaricLab.UIBuilder.Core.Animator.InOut;
using TolvaricLab.UIBuilder.Core.UIElements;
using LevelRecord = Tolvaric.SDK.LevelsDistribution.Data.LevelData;
using StageList = Tolvaric.SDK.GameplayFramework.LevelData;

namespace Brakkel.Game.Tests.gameplay;

/// <summary>A scene written inline by a test.</summary>
internal sealed class CodeScene(string name, Action build) : IScene
{
    public string Name => name;

    /// <summary>
    /// Runs the delegate on every call, so a scene loaded again gets new objects. The scene
    /// argument goes unused, because the delegates create their own.
    /// </summary>
    public void Build(Scene scene) => build();
}

/// <summary>A stage that writes every hook it runs into a journal, with whether the participant is present in it.</summary>
public sealed class RecordingContainer : BrakkelGameContainer
{
    /// <summary>
    /// Null records nothing, and a hook that runs before this is assigned leaves no entry.
    /// </summary>
    [NonSerialized]
    public List<string>? journal;

    /// <summary>
    /// False, rather than an exception, when the stage has no live game state or the state has no
    /// player list.
    /// </summary>
    public bool Has(PlayerEntity p) => gameState.IsAlive() && gameState.players is { } list && list.Contains(p);

    protected override void OnInit()
    {
        base.OnInit();
        journal?.Add(name + ".OnInit");
    }

    /// <summary>
    /// Does not call the base, so a stage here notes whether it was handed a live controller and
    /// does nothing more with it.
    /// </summary>
    protected override void InitController(PlayerEntity player, ControllerBase? controller)
        => journal?.Add($"{name}.InitController {player.name} {(controller.IsAlive() ? "controller" : "none")}");

    protected override void OnPlayerEnter(PlayerEntity player)
    {
        // The base runs first here and last in OnPlayerLeave, so the two "present" values show the
        // list after entering and before leaving.
        base.OnPlayerEnter(player);
        journal?.Add($"{name}.OnPlayerEnter {player.name} present={Has(player)}");
    }

    protected override void OnPlayerLeave(PlayerEntity player)
    {
        journal?.Add($"{name}.OnPlayerLeave {player.name} present={Has(player)}");
        base.OnPlayerLeave(player);
    }

    protected override void OnEnd()
    {
        base.OnEnd();
        journal?.Add(name + ".OnEnd");
    }
}

/// <summary>
/// Replaces the setup of a controller with a journal entry; the base setup is not called.
/// </summary>
public sealed class RecordingProvider : ControllerProvider
{
    [NonSerialized]
    public List<string>? journal;

    protected override void SetupController(PlayerEntity player, ControllerBase? controller)
        => journal?.Add($"{name}.SetupController {player.name}");
}

/// <summary>
/// Adds nothing to ControllerBase; it gives the providers a concrete component to use as their
/// controller source.
/// </summary>
public sealed class TestController : ControllerBase
{
}

/// <summary>A screen that, as the game's screens do, listens for levels from its initialisation on.</summary>
public sealed class LevelListenerScreen : ScreenView
{
    public List<DependencyManager> Heard { get; } = new();

    protected override void OnInit()
    {
        // Without a live game manager at this moment the screen never subscribes, and Heard stays
        // empty.
        if (GameManager.I.IsAlive())
        {
            GameManager.I.onLevelLoaded += Heard.Add;
        }
    }
}

/// <summary>What a test level holds; each switch leaves one piece out.</summary>
internal sealed record LevelPlan
{
    public int Players { get; init; } = 4;

    /// <summary>Stage names in list order; a name repeated lists the same stage again.</summary>
    public string[] Chain { get; init; } = ["A", "B"];

    /// <summary>
    /// When false, Chain is ignored and no stages are built, so BuiltLevel.Stage throws for any
    /// name.
    /// </summary>
    public bool WithLevelData { get; init; } = true;

    public bool WithSpawner { get; init; } = true;

    /// <summary>
    /// When false, the spawner and the dependency manager both get a null session.
    /// </summary>
    public bool WithSession { get; init; } = true;

    /// <summary>Give every stage a provider that spawns a controller per participant.</summary>
    public bool WithProviders { get; init; } = true;

    public List<string>? Journal { get; init; }
}

/// <summary>The objects of the last build of a test level.</summary>
internal sealed class BuiltLevel
{
    public DependencyManager? Manager { get; set; }

    public SessionState? Session { get; set; }

    /// <summary>
    /// Keyed by stage name, so a stage that the chain repeats has one entry.
    /// </summary>
    public Dictionary<string, RecordingContainer> Stages { get; } = new();

    public RecordingContainer Stage(string name) => Stages[name];

    /// <summary>
    /// Needs a level that has been built with a session whose player list is filled; otherwise this
    /// throws.
    /// </summary>
    public PlayerEntity Player(int index) => Session!.players![index];
}

internal static class LevelKit
{
    public const string StartScene = "Test Start";

    public static PlayersConfig Players(int count)
    {
        var config = DataAsset.CreateInstance<PlayersConfig>();
        for (int i = 0; i < count; i++)
        {
            // The skin wraps after six while the colour number keeps counting: with eight players
            // the last two get skins 0 and 1 again, but colours 6 and 7.
            config.playersData!.Add(new PlayerConfig { color = new ColorData(i, "Colour " + i), carSkinType = (CarSkinType)(i % 6) });
        }

        return config;
    }

    /// <summary>
    /// One number runs through both lists: two tutorials and three levels are numbered 1, 2 and
    /// then 3, 4, 5.
    /// </summary>
    public static LevelSequenceData Sequence(string[] tutorials, string[] levels)
    {
        var data = DataAsset.CreateInstance<LevelSequenceData>();
        int number = 1;
        foreach (var t in tutorials)
        {
            data.tutorialLevels.Add(new LevelRecord(number++, t));
        }

        foreach (var l in levels)
        {
            data.levels.Add(new LevelRecord(number++, l));
        }

        return data;
    }

    /// <summary>Registers an empty scene under each name.</summary>
    public static void RegisterEmpty(params string[] names)
    {
        foreach (var n in names)
        {
            SceneCatalogue.Register(new CodeScene(n, static () => { }));
        }
    }

    /// <summary>Registers a level scene; its singletons come first and its dependency manager last, as in the game's levels.</summary>
    public static BuiltLevel RegisterLevel(string sceneName, LevelPlan plan)
    {
        // The delegate captures this object, so the caller's reference follows each rebuild of the
        // scene.
        var built = new BuiltLevel();
        SceneCatalogue.Register(new CodeScene(sceneName, () => Build(plan, built)));
        return built;
    }

    /// <summary>A persistent root with a level manager over <paramref name="sequence"/>, a shop, the UI with a main screen and a game manager, as the start scene has.</summary>
    public static void RegisterStart(LevelSequenceData sequence, bool withLevelManager = true)
    {
        SceneCatalogue.Register(new CodeScene(StartScene, () =>
        {
            var root = new GameObject("Root");
            var levels = root.AddComponent<LevelManager>();
            levels.isPersistent = true;
            levels.levels = sequence;
            root.AddComponent<ShopSystem>();
            var ui = new GameObject("[UI]");
            ui.transform.SetParent(root.transform, false);
            ui.AddComponent<Canvas>();
            var screens = ui.AddComponent<UIManager>();
            screens.screens = [Screen<MainScreen>(ui, "Main Screen"), Screen<LevelListenerScreen>(ui, "Listener")];
            var game = root.AddComponent<GameManager>();
            // Leaving the level manager out clears this reference alone; the component is still on
            // the root with its sequence.
            game.levelManager = withLevelManager ? levels : null;
        }));
    }

    /// <summary>A screen under the canvas that fades in and out in a quarter of a second.</summary>
    public static T Screen<T>(GameObject canvas, string name)
        where T : ScreenView
    {
        var go = new GameObject(name);
        var rect = go.AddComponent<RectTransform>();
        // False keeps the local values as they are instead of preserving the world position.
        go.transform.SetParent(canvas.transform, false);
        var screen = go.AddComponent<T>();
        screen.CG = go.AddComponent<CanvasGroup>();
        screen.Rect = rect;
        screen.InAnimation = Fade(1f);
        screen.OutAnimation = Fade(0f);
        return screen;
    }

    /// <summary>
    /// Makes a new asset per call, so the in and out animations of a screen can hold different
    /// opacities.
    /// </summary>
    private static FadeAnimator Fade(float opacity)
    {
        var fade = DataAsset.CreateInstance<FadeAnimator>();
        fade.opacity = opacity;
        fade.ease = Ease.Linear;
        return fade;
    }

    /// <summary>Opens the start scene and runs the frame that builds the level it asks for.</summary>
    public static GameManager Boot(HeadlessHost host)
    {
        // The start scene must be registered before this. The step matters as well: without it the
        // level that the start scene asks for is not built yet.
        host.LoadScene(StartScene);
        host.Step();
        return GameManager.I!;
    }

    private static void Build(LevelPlan plan, BuiltLevel built)
    {
        // The same BuiltLevel serves every load, so stages of an earlier build must go, or the
        // lookup below would reuse them in the new scene.
        built.Stages.Clear();
        var session = plan.WithSession ? new GameObject("Session").AddComponent<SessionState>() : null;

        var spawner = plan.WithSpawner ? new GameObject("Spawner").AddComponent<BrakkelPlayerEntitySpawner>() : null;
        if (spawner is not null)
        {
            spawner.sessionState = session;
            spawner.playersConfig = Players(plan.Players);
        }

        // One controller template serves the player and bot configurations of all providers in the
        // level.
        var template = Templates.Create("Test Controller");
        var controllerTemplate = template.AddComponent<TestController>();

        StageList? levelData = null;
        if (plan.WithLevelData)
        {
            levelData = new GameObject("Level Data").AddComponent<StageList>();
            foreach (var stageName in plan.Chain)
            {
                // A repeated name reuses its stage: the chain A, B, A creates two stages but adds
                // three entries to the level data.
                if (!built.Stages.TryGetValue(stageName, out var stage))
                {
                    var go = new GameObject(stageName);
                    stage = go.AddComponent<RecordingContainer>();
                    stage.journal = plan.Journal;
                    stage.gameState = go.AddComponent<RacingGameState>();
                    if (plan.WithProviders)
                    {
                        var provider = go.AddComponent<RecordingProvider>();
                        provider.journal = plan.Journal;
                        provider.playerConfig = new ControllerConfig { controllerSource = controllerTemplate };
                        provider.botConfig = new ControllerConfig { controllerSource = controllerTemplate };
                        stage.controllerProvider = provider;
                    }

                    built.Stages[stageName] = stage;
                }

                levelData.gameContainers!.Add(stage);
            }
        }

        // Created after everything it refers to; pieces that the plan leaves out are passed on as
        // null.
        var manager = new GameObject("Dependencies").AddComponent<DependencyManager>();
        manager.levelData = levelData;
        manager.sessionState = session;
        manager.playerEntitySpawner = spawner;
        built.Manager = manager;
        built.Session = session;
    }
}
