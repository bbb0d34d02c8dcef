/*
 * Creates the objects an example scene is wired from and hands back the component the caller goes
 * on with. A scene makes its stages with Stage and Provider, passes them to Manager, and gives the
 * session it returns to Steering along with the timer from Labels. Steering comes after those
 * because it starts the countdown. Colours links the parts: its length sets the number of
 * participants, and Provider hands the same array over for painting.
 */
using Brakkel.Content.Screens;
using Tolvaric.Brakkel.GameplayFramework;
using Tolvaric.Ostrevin.UI;
using Tolvaric.SDK.GameplayFramework;
using Tolvaric.SDK.GameplayFramework.Core;
using Tolvaric.SDK.GameplayFramework.GameContainersExample;
using TolvaricLab.FX;
using TolvaricLab.Input;
using TolvaricLab.Utility.Input;

namespace Brakkel.Content.Examples;

/// <summary>What both example scenes are built from: the look, boxes, the manager, the providers and the canvases.</summary>
internal static class ExampleWorld
{
    /// <summary>
    /// The provider picks a figure's colour by participant id, and Manager makes one player config
    /// per entry, so a fifth colour would also mean a fifth participant. The spawn points that
    /// scenes pass in are sized separately and must be kept in step.
    /// </summary>
    public static readonly Color[] Colours = [BrickPalette.Pink, BrickPalette.Blue, BrickPalette.Green, BrickPalette.Yellow];

    public static void Look()
    {
        SceneLook.Atmosphere(40f, 140f, 60f);
        SceneLook.Sun(new Vector3(50f, -30f, 0f));
    }

    /// <summary>A coloured box; with <paramref name="collider"/> a box collider of its size (a trigger when asked).</summary>
    public static GameObject Box(string name, Vector3 size, Vector3 at, Color colour, bool collider = false, bool trigger = false, Transform? parent = null)
    {
        var go = new GameObject(name);
        if (parent is not null)
        {
            go.transform.SetParent(parent, false);
        }

        // Set in world space after the parenting, so the position given is a world position even
        // for a box with a parent.
        go.transform.position = at;
        // The mesh runs from minus half to plus half the size, so the position is the box's
        // centre: a ground 0.4 high placed at y -0.2 has its top at 0.
        go.AddComponent<MeshFilter>().sharedMesh = ModelCache.Current.Box(size * -0.5f, size * 0.5f);
        go.AddComponent<MeshRenderer>().sharedMaterial = ModelCache.Current.Solid(colour);
        // Without a collider the trigger argument has no effect.
        if (collider)
        {
            var box = go.AddComponent<BoxCollider>();
            box.size = size;
            box.isTrigger = trigger;
        }

        return go;
    }

    public static GameObject Disc(string name, float radius, float height, Vector3 at, Material material)
    {
        var go = new GameObject(name);
        go.transform.position = at;
        go.AddComponent<MeshFilter>().sharedMesh = PrimitiveMeshes.Cylinder(radius, height, 40);
        go.AddComponent<MeshRenderer>().sharedMaterial = material;
        return go;
    }

    /// <summary>The manager, its session and spawner with four participants, and the level data over <paramref name="containers"/>.</summary>
    public static SessionState Manager(params GameContainer[] containers)
    {
        var root = new GameObject("Game");
        // Kept inactive while the components are added and linked, because Awake would otherwise
        // run on each one as it is added, before its references are set. Switching the object on
        // at the end starts them all fully wired.
        root.SetActive(false);
        var session = root.AddComponent<SessionState>();
        var config = DataAsset.CreateInstance<PlayersConfig>();
        // One config for each colour, so four participants.
        for (int i = 0; i < Colours.Length; i++)
        {
            config.playersData!.Add(new PlayerConfig());
        }

        var spawner = root.AddComponent<PlayerEntitySpawner>();
        spawner.sessionState = session;
        spawner.playersConfig = config;
        var level = root.AddComponent<LevelData>();
        // Copies the containers in the order of the arguments, so the caller's argument order is
        // the order of the stages in the level data.
        level.gameContainers = [.. containers];
        var manager = root.AddComponent<SimpleGameManager>();
        manager.levelData = level;
        manager.sessionState = session;
        manager.playerEntitySpawner = spawner;
        root.SetActive(true);
        return session;
    }

    /// <summary>A provider that puts participants at <paramref name="points"/> by their id, painted in their colours.</summary>
    public static ExampleControllerProvider Provider(GameObject on, ControllerBase? player, ControllerBase? bot, params Vector3[] points)
    {
        var provider = on.AddComponent<ExampleControllerProvider>();
        provider.colours = Colours;
        // Points are taken by index, so the order of the points argument decides who stands where;
        // the first belongs to the first participant.
        provider.spawnOrderType = SpawnOrderType.ByIndex;
        // The source may be null, as the win stage passes it, when no figure is to be spawned for
        // that kind of participant.
        provider.playerConfig = new ControllerConfig { useType = ControllerUseType.SpawnNew, controllerSource = player };
        provider.botConfig = new ControllerConfig { useType = ControllerUseType.SpawnNew, controllerSource = bot };
        foreach (var p in points)
        {
            var point = new GameObject("Spawn").transform;
            point.SetParent(on.transform, false);
            // A world position set after parenting, so the points do not shift with the object
            // that carries the provider.
            point.position = p;
            provider.spawnPointsProvider.spawnTransforms.Add(point);
        }

        return provider;
    }

    /// <summary>
    /// Puts the container and its state on one new object and links only those two; the caller
    /// still has to set the game mode and the controller provider.
    /// </summary>
    public static T Stage<T, TState>(string name)
        where T : GameContainer
        where TState : Tolvaric.SDK.GameplayFramework.Core.GameSession.GameState.GameStateBase
    {
        var go = new GameObject(name);
        var stage = go.AddComponent<T>();
        stage.gameState = go.AddComponent<TState>();
        return stage;
    }

    /// <summary>The label canvas, which lets drags through; its one label and the countdown.</summary>
    public static Canvas Labels(out Text label, out Tolvaric.Ostrevin.UI.Timer timer)
    {
        var canvasObject = new GameObject("Labels");
        var canvas = canvasObject.AddComponent<Canvas>();
        canvas.renderMode = RenderMode.ScreenSpaceOverlay;
        canvasObject.AddComponent<CanvasScaler>().matchWidthOrHeight = 0.5f;
        canvasObject.AddComponent<GraphicRaycaster>();
        canvasObject.AddComponent<CanvasGroup>();
        canvasObject.AddComponent<UIInput>().IsEnabled = false;
        var top = ScreenKit.Place(canvasObject.transform, "Label", 0.5f, 0f, 260f, new Vector2(1000f, 140f));
        label = ScreenKit.Label(top, string.Empty, 76);
        var middle = ScreenKit.Inside(canvasObject.transform, "Countdown", new Vector2(0f, 200f), new Vector2(600f, 400f));
        var countdown = ScreenKit.Label(middle, string.Empty, 180);
        timer = canvasObject.AddComponent<Tolvaric.Ostrevin.UI.Timer>();
        // ExampleSteering watches this same text and lets drags through once it reads "GO!", so
        // the timer and the steering must share one label.
        timer.timerText = countdown;
        timer.count = 3;
        timer.delay = 1f;
        timer.scale = Vector3.One;
        timer.ease = Ease.OutBack;
        timer.firsScaleTime = 0.25f;
        timer.punch = new Vector3(0.25f, 0.25f, 0f);
        timer.punchTime = 0.3f;
        timer.awaitBeforeRotationTime = 0.15f;
        timer.rotateTarget = new Vector3(0f, 0f, 25f);
        timer.rotationTime = 0.12f;
        timer.secondScaleTime = 0.12f;
        countdown.gameObject.SetActive(false);

        // Until the first press a hand draws the drag to make.
        var hand = ScreenKit.Place(canvasObject.transform, "Hint Hand", 0.5f, 0f, 1650f, new Vector2(170f, 170f));
        ScreenKit.Picture(hand, "hand", new Color(1f, 1f, 1f, 0.92f));
        // Called after the hand is placed, because Add takes the hand's anchored position at that
        // moment as the offset of its motion.
        LevelHint.Add(hand);
        return canvas;
    }

    /// <summary>A restart button on a canvas of its own, top right; drags that begin on it are dropped.</summary>
    public static void RestartButton(string scene)
    {
        var canvasObject = new GameObject("Buttons");
        var canvas = canvasObject.AddComponent<Canvas>();
        canvas.renderMode = RenderMode.ScreenSpaceOverlay;
        // Above the label canvas, which keeps the default order of 0, so the button is drawn over
        // it and is first to take a press.
        canvas.sortingOrder = 5;
        canvasObject.AddComponent<CanvasScaler>().matchWidthOrHeight = 0.5f;
        canvasObject.AddComponent<GraphicRaycaster>();
        var rect = ScreenKit.Place(canvasObject.transform, "Restart", 1f, -110f, 110f, new Vector2(150f, 150f));
        var image = rect.gameObject.AddComponent<Image>();
        image.sprite = SpriteCache.Current.Get("circle");
        image.color = ScreenKit.Orange;
        var icon = ScreenKit.Inside(rect, "Icon", Vector2.Zero, new Vector2(110f, 110f));
        ScreenKit.Picture(icon, "restart", Color.white);
        // The name is captured when the button is built; a scene passes its own name, so a click
        // loads that scene again.
        rect.gameObject.AddComponent<Button>().onClick.AddListener(() => SceneManager.LoadScene(scene));
    }

    /// <summary>The event system the readers ask whether a press is over the UI, and the effect manager.</summary>
    public static void Services()
    {
        var events = new GameObject("EventSystem");
        events.AddComponent<EventSystem>();
        events.AddComponent<EventSystemContainer>();
        new GameObject("FX").AddComponent<FXManager>().Init();
    }

    /// <summary>The drag steering, which also starts the countdown.</summary>
    public static ExampleSteering Steering(SessionState session, Tolvaric.Ostrevin.UI.Timer timer)
    {
        // Awake runs during this call and turns the input publishers off. It does not touch
        // session or countdown, which only Update reads, so setting them afterwards is early
        // enough.
        var steering = new GameObject("Steering").AddComponent<ExampleSteering>();
        steering.session = session;
        steering.countdown = timer.timerText;
        // Started last, when the steering is in place to see the text change.
        timer.StartTimer();
        return steering;
    }
}
