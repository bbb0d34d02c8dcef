using Brakkel.Game.Tests.gameplay;
using Tolvaric.Brakkel.Data;
using Tolvaric.Brakkel.Shop;
using Tolvaric.Ostrevin.UI.Buttons;
using Tolvaric.Ostrevin.UI.FinishTable;
using Tolvaric.Ostrevin.UI.Screens;
using Tolvaric.Quendor;
using Tolvaric.Scripts.UIOstrev;
using Tolvaric.SDK.Analytics.Runtime.AddOns.Managers;
using Tolvaric.SDK.Analytics.Runtime.Core.Config;
using Tolvaric.SDK.GameplayFramework;
using Tolvaric.SDK.Systems;
using Tolvaric.UI.AddOns;
using TolvaricLab.UIBuilder.AddOns.Button;
using TolvaricLab.UIBuilder.Core;
using TolvaricLab.UIBuilder.Core.Animator.InOut;
using TolvaricLab.UIBuilder.Core.Animator.ToInitValues;
using TolvaricLab.UIBuilder.Core.UIElements;
using UI.Screens.Scripts;

namespace Brakkel.Game.Tests.ui;

/// <summary>
/// A start scene with the screens of the flow and nothing laid out: main (wrench and level texts, a shop
/// button), craft and race (level text, restart button), finish (see <see cref="BuildFinish"/>), lose (claim), gift (claim, rays turning once in two
/// seconds), shop (exit) and the transition screen
/// with a half-second delay, the last drawn and up from the start as the splash; a shop of three cars with both cameras, an analytics manager
/// and levels T1, R1 and R2 of the test kit. Screens fade in and out in a quarter of a second.
/// </summary>
internal sealed class FlowFixture
{
    public const float Delay = 0.5f;

    /// <summary>Wrenches paid by levels 1, 2 and 3.</summary>
    public static readonly int[] Rewards = [10, 12, 15];

    public FlowFixture(bool withLevelManager = true, bool withAnalytics = true, int players = 2)
    {
        foreach (var name in (string[])["T1", "R1", "R2"])
        {
            Levels[name] = LevelKit.RegisterLevel(name, new LevelPlan { Players = players, Chain = ["A"] });
        }

        SceneCatalogue.Register(new CodeScene(LevelKit.StartScene, () => Build(withLevelManager, withAnalytics)));
    }

    public Dictionary<string, BuiltLevel> Levels { get; } = new();

    public GameManager Game => GameManager.I!;

    public UIManager Ui => UIManager.I!;

    public ShopSystem Shop => ShopSystem.I!;

    public MainScreen Main => Ui.GetWindow<MainScreen>()!;

    public CraftScreen Craft => Ui.GetWindow<CraftScreen>()!;

    public RaceScreen Race => Ui.GetWindow<RaceScreen>()!;

    public FinishScreen Finish => Ui.GetWindow<FinishScreen>()!;

    public TableView Table => Finish.leaderBoard!;

    public LoseScreen Lose => Ui.GetWindow<LoseScreen>()!;

    public GiftScreen Gift => Ui.GetWindow<GiftScreen>()!;

    public ShopScreen ShopPage => Ui.GetWindow<ShopScreen>()!;

    public LoadingScreen Cover => Ui.GetWindow<LoadingScreen>()!;

    /// <summary>The screens up in the first frames of the last boot.</summary>
    public string[] Splash { get; private set; } = [];

    public Text MainLevel { get; private set; } = null!;

    public Text MainWrenches { get; private set; } = null!;

    public Text CraftLevel { get; private set; } = null!;

    /// <summary>The names of the screens whose objects are active, in draw order.</summary>
    public string[] Shown => Ui.screens.Where(s => s.gameObject.activeSelf).Select(s => s.name).ToArray();

    /// <summary>Whether the named screen is the only one up and has finished showing.</summary>
    public bool Alone(string name)
        => Shown.SequenceEqual([name]) && Ui.screens.First(s => s.name == name).CG!.alpha >= 1f;

    /// <summary>Analytics on with a test key, so that level reports reach the journal.</summary>
    public static void ActivateAnalytics()
    {
        var settings = DataAsset.CreateInstance<AnalyticsSettings>();
        settings.apiKey = "test-key";
        settings.logEvents = false;
        Brakkel.Engine.Analytics.Activate(settings);
    }

    public static void Click(ButtonView? button) => button!.OnPointerClick(new PointerEventData());

    /// <summary>Opens the start scene, runs the frame that loads the stored level and waits for the main screen.</summary>
    public void Boot(TestHost host)
    {
        host.LoadScene(LevelKit.StartScene);
        host.Step();
        Splash = Shown;
        host.StepUntil("the main screen", () => Alone("Main"), 120);
    }

    /// <summary>What the construction stage does on the first touch.</summary>
    public void StartPlay(TestHost host)
    {
        Ui.Show<CraftScreen>(true, true, true);
        host.StepUntil("the craft screen alone", () => Alone("Craft"), 60);
    }

    private void Build(bool withLevelManager, bool withAnalytics)
    {
        var root = new GameObject("Root");
        LevelManager? levels = null;
        if (withLevelManager)
        {
            levels = root.AddComponent<LevelManager>();
            levels.isPersistent = true;
            levels.levels = LevelKit.Sequence(["T1"], ["R1", "R2"]);
        }

        var shop = root.AddComponent<ShopSystem>();
        shop.shopCamera = new GameObject("Shop Camera").AddComponent<Camera>();
        shop.giftCamera = new GameObject("Gift Camera").AddComponent<Camera>();
        shop.shopCamera.transform.SetParent(root.transform, false);
        shop.giftCamera.transform.SetParent(root.transform, false);
        for (int i = 0; i < 3; i++)
        {
            var item = DataAsset.CreateInstance<ShopItem>();
            item.id = i;
            item.carName = "Car " + i;
            item.SkinType = (CarSkinType)i;

            // Out of reach, so that a finish leads on to the next level unless a test brings a car within it.
            item.Price = 1000;
            shop.items.Add(item);
        }

        if (withAnalytics)
        {
            var analytics = new GameObject("Analytics").AddComponent<AppMetricaAnalyticsManager>();
            analytics.transform.SetParent(root.transform, false);
            analytics.config = DataAsset.CreateInstance<AnalyticsConfig>();
            analytics.config.isEnabled = true;
        }

        var canvas = new GameObject("[UI]");
        canvas.transform.SetParent(root.transform, false);
        canvas.AddComponent<Canvas>();
        var ui = canvas.AddComponent<UIManager>();

        var main = LevelKit.Screen<MainScreen>(canvas, "Main");
        MainLevel = Label(main.gameObject, "Level");
        MainWrenches = Label(main.gameObject, "Wrenches");
        main.levelText = MainLevel;
        main.wrenchText = MainWrenches;
        main.shopButton = Button(main.gameObject, "Shop");

        var craft = LevelKit.Screen<CraftScreen>(canvas, "Craft");
        CraftLevel = Label(craft.gameObject, "Level");
        craft.levelText = CraftLevel;
        craft.restartBtn = Button(craft.gameObject, "Restart");

        var finish = BuildFinish(canvas);

        var lose = LevelKit.Screen<LoseScreen>(canvas, "Lose");
        lose.claimButton = Button<BounceButtonView>(lose.gameObject, "Claim");

        var race = LevelKit.Screen<RaceScreen>(canvas, "Race");
        race.restartBtn = Button(race.gameObject, "Restart");

        var gift = LevelKit.Screen<GiftScreen>(canvas, "Gift");
        gift.claimBtn = Button<BounceButtonView>(gift.gameObject, "Claim");
        var rays = new GameObject("Rays");
        rays.transform.SetParent(gift.transform, false);
        gift.rays = rays.AddComponent<RectRotator>();
        gift.rays.rotationRect = rays.AddComponent<RectTransform>();
        gift.rays.rotationSpeed = 2f;

        var shopPage = LevelKit.Screen<ShopScreen>(canvas, "Shop");
        shopPage.exitButton = Button(shopPage.gameObject, "Exit");

        var cover = LevelKit.Screen<LoadingScreen>(canvas, "Transition");
        cover.delay = Delay;
        cover.ShowOnInit = true;
        ui.screens = [main, craft, race, finish, lose, gift, shopPage, cover];

        var game = root.AddComponent<GameManager>();
        game.levelManager = levels;
    }

    /// <summary>
    /// The finish screen: a wrench counter, the reward counting up over half a second, five wrenches flying for
    /// 0.8 s, and a table of four rows 0.1 s apart whose names are "Ann" to "Eve" and whose helmets are those
    /// of colours 0 to 3.
    /// </summary>
    private static FinishScreen BuildFinish(GameObject canvas)
    {
        var finish = LevelKit.Screen<FinishScreen>(canvas, "Finish");
        finish.normalAnimation = finish.InAnimation;
        finish.wrenchCounter = UiKit.Counter(finish.transform);
        finish.claimButton = Button<BounceButtonView>(finish.gameObject, "Claim");
        finish.results = DataAsset.CreateInstance<LevelRewards>();
        finish.results.rewards = (int[])Rewards.Clone();

        var number = UiKit.Child<Text>(finish.transform, "Reward");
        var result = number.gameObject.AddComponent<ResultAnimator>();
        result.icon = UiKit.Child<Image>(finish.transform, "Icon");
        result.container = UiKit.Child<RectTransform>(finish.transform, "Flights").transform;
        result.wrenchCounter = finish.wrenchCounter;
        result.duration = 0.5f;
        result.flyWrechesCount = 5f;
        var wrenchRoot = Templates.Create("Wrench");
        wrenchRoot.AddComponent<RectTransform>();
        var wrench = wrenchRoot.AddComponent<Wrench>();
        wrench.duration = 0.8f;
        wrench.radius = 50f;
        result.wrenchPrefab = wrench;
        finish.result = result;

        var table = UiKit.Child<TableView>(finish.transform, "Table");
        table.defaultView = UiKit.Child<RectTransform>(table, "Results").gameObject;
        table.firstPlaceView = UiKit.Child<RectTransform>(table, "First Place").gameObject;
        table.delay = 0.1f;
        table.preset = DataAsset.CreateInstance<LeaderboardPreset>();
        table.preset.names.AddRange(["Ann", "Bob", "Cid", "Dee", "Eve"]);
        for (int i = 0; i < 4; i++)
        {
            table.helmets.Add(new Helmet { name = "Colour " + i, sprite = UiKit.Sprite("helmet " + i) });
        }

        table.rows = Enumerable.Range(1, 4).Select(i => Row(table, i)).ToArray();
        finish.tableView = table;
        finish.leaderBoard = table;
        return finish;
    }

    public static RowView Row(Component table, int place)
    {
        var row = UiKit.Screen<RowView>(table, "Row " + place);
        row.nick = UiKit.Child<Text>(row, "Name");
        row.placeText = UiKit.Child<Text>(row, "Place");
        row.coinsContainer = UiKit.Child<RectTransform>(row, "Coins").gameObject;
        row.coins = row.coinsContainer.AddComponent<Text>();
        row.bg = UiKit.Child<Image>(row, "Background");
        row.helmet = UiKit.Child<Image>(row, "Helmet");
        row.defaultColor = UiKit.Sprite("row");
        row.playerColor = UiKit.Sprite("player row");
        return row;
    }

    private static Text Label(GameObject parent, string name)
    {
        var go = new GameObject(name);
        go.AddComponent<RectTransform>();
        go.transform.SetParent(parent.transform, false);
        return go.AddComponent<Text>();
    }

    /// <summary>A button that presses its child view to 0.9 and lets it back, as the game's buttons do.</summary>
    public static ButtonView Button(GameObject? parent, string name) => Button<ButtonView>(parent, name);

    /// <summary>A button of kind <typeparamref name="T"/> that presses its child view to 0.9 and lets it back.</summary>
    public static T Button<T>(GameObject? parent, string name)
        where T : ButtonView
    {
        var go = new GameObject(name);
        go.AddComponent<RectTransform>();
        if (parent is not null)
        {
            go.transform.SetParent(parent.transform, false);
        }

        var button = go.AddComponent<T>();
        var face = new GameObject(name + " Face");
        face.AddComponent<RectTransform>();
        face.transform.SetParent(go.transform, false);
        button.viewContainer = face.AddComponent<View>();
        button.viewContainer.CG = face.AddComponent<CanvasGroup>();
        var press = DataAsset.CreateInstance<ScaleAnimator>();
        press.scale = new Vector3(0.9f, 0.9f, 0.9f);
        button.pointerDownAnimator = press;
        button.pointerUpAnimator = DataAsset.CreateInstance<ToInitScale>();
        return button;
    }
}
