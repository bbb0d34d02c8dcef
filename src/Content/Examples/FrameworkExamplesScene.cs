/*
 * Builds four stages one behind the other along z and hands them to ExampleWorld.Manager as run,
 * platform, collecting and podium. Build is the only entry: it makes the shared label and timer,
 * lets a private method build each stage with its mode, provider and scenery, then wires steering
 * and camera to the session that Manager returns. The layout rests on Lanes and the Z constants,
 * while the ground's length is a plain number in Build that has to cover them all.
 */
using Brakkel.Content.Screens;
using Tolvaric.Animators.Materials;
using Tolvaric.Animators.Materials.Data;
using Tolvaric.Animators.Materials.Settings;
using Tolvaric.Ostrevin;
using Tolvaric.Ostrevin.Utils;
using Tolvaric.SDK.GameplayFramework;
using Tolvaric.SDK.GameplayFramework.GameContainersExample;
using Tolvaric.SDK.GameplayFramework.GameContainersExample.Collecting;
using Tolvaric.SDK.GameplayFramework.GameContainersExample.Platform;
using Tolvaric.SDK.GameplayFramework.GameContainersExample.Running;
using Tolvaric.SDK.GameplayFramework.GameContainersExample.Win;
using TolvaricLab.FX;

namespace Brakkel.Content.Examples;

/// <summary>
/// The framework's example modes end to end: a run to a finish against three bots, a wait on a round platform,
/// ten coins to collect and a podium with a turning camera. The player steers by dragging.
/// </summary>
public sealed class FrameworkExamplesScene : IScene
{
    public const string SceneName = "FrameworkExamples";

    /// <summary>Where the finish line crosses the lanes.</summary>
    public const float FinishZ = 40f;

    /// <summary>
    /// Centre of the round platform. Its base has a radius of 4, so it covers z 48 to 56, clear of
    /// the finish line at 40.
    /// </summary>
    public const float PlatformZ = 52f;

    /// <summary>
    /// Where the collectors start; the coins begin 4 further on and run to z 90.5.
    /// </summary>
    public const float CollectZ = 64f;

    /// <summary>
    /// Centre of the podium, which is 3.6 deep and so covers z 102.2 to 105.8.
    /// </summary>
    public const float PodiumZ = 104f;

    /// <summary>The lanes' x, the player's first.</summary>
    public static readonly float[] Lanes = [-3f, -1f, 1f, 3f];

    public string Name => SceneName;

    /// <summary>
    /// The order of the steps counts: the label must exist before the stages that use it or its
    /// canvas, the stages before the manager, and the manager's session before the steering and the
    /// camera rig.
    /// </summary>
    public void Build(Scene scene)
    {
        ExampleWorld.Look();
        ExampleWorld.Services();
        // Centred on z 52 and 124 long, so it reaches from -10 to 114, past both the first
        // starting points and the podium; its top lies at y 0.
        ExampleWorld.Box("Ground", new Vector3(12f, 0.4f, 124f), new Vector3(0f, -0.2f, 52f), BrickPalette.Floor, collider: true);
        for (int i = 0; i < Lanes.Length; i++)
        {
            // The lane is 42 long around z 19, so it runs from -2, just behind the runners' start,
            // to 40, where the finish line is. It lies from y 0 to 0.02, just proud of the ground.
            ExampleWorld.Box("Lane " + i, new Vector3(1.4f, 0.02f, FinishZ + 2f), new Vector3(Lanes[i], 0.01f, (FinishZ / 2f) - 1f), BrickPalette.Road);
        }

        ExampleWorld.Labels(out var label, out var timer);
        ExampleWorld.RestartButton(SceneName);
        var running = Running(label);
        var platform = Platform();
        var collect = Collect(label);
        var win = Win(label);
        var session = ExampleWorld.Manager(running, platform, collect, win);
        ExampleWorld.Steering(session, timer);

        // The same place and aim that FollowModule works out for a player standing at the start of
        // the first lane, so the view does not have to swing into position when the run begins.
        var camera = SceneLook.MainCamera(new Vector3(Lanes[0], 9f, -9f), new Vector3(Lanes[0], 0f, 4f), 55f);
        var rig = camera.gameObject.AddComponent<ExampleCameraRig>();
        rig.session = session;
        rig.platform = platform;
        rig.platformCentre = new Vector3(0f, 0f, PlatformZ);
        // Added to the camera but left out of the module list: the rig registers it while the
        // platform stage runs and removes it afterwards. Only the follow module is active from the
        // start.
        rig.framing = camera.gameObject.AddComponent<FramingModule>();
        rig.modules = [camera.gameObject.AddComponent<FollowModule>()];
    }

    /// <summary>
    /// Gives one ground point per lane in the order of Lanes, so index 0 is the player's lane and
    /// the points match the spawn order by index.
    /// </summary>
    private static Vector3[] LanePoints(float z)
    {
        var points = new Vector3[Lanes.Length];
        for (int i = 0; i < Lanes.Length; i++)
        {
            points[i] = new Vector3(Lanes[i], 0f, z);
        }

        return points;
    }

    private static RunningGameContainer Running(Text label)
    {
        var stage = ExampleWorld.Stage<RunningGameContainer, RunningGameState>("Running");
        stage.gameMode = stage.gameObject.AddComponent<RunningGameMode>();
        var player = ExampleFigures.Template<RunningPlayerController>("Runner");
        // Only the player's template carries this attribute, so it is the player's speed alone
        // that is written from it; the bots keep the speed of their own character.
        var speed = player.gameObject.AddComponent<ExampleSpeed>();
        // The cast holds because Template puts an ExampleGameCharacter on each controller it
        // makes.
        speed.character = (ExampleGameCharacter)player.Character!;
        // Written with its namespace because the collecting example, also imported here, has a
        // brain of the same name.
        var bot = ExampleFigures.Template<SimpleAiController>("Running Bot", typeof(Tolvaric.SDK.GameplayFramework.GameContainersExample.Running.MoveForwardAiBrain));
        stage.controllerProvider = ExampleWorld.Provider(stage.gameObject, player, bot, LanePoints(0f));

        var line = ExampleWorld.Box("Finish Line", new Vector3(10f, 0.05f, 0.8f), new Vector3(0f, 0.03f, FinishZ), Color.white);
        // A box 10 wide, 2 high and 0.6 deep, spanning x -5 to 5 and y 0 to 2, so it crosses all
        // four lanes and a figure's capsule, from y 0 to 1.5, cannot pass under or over it.
        var gate = ExampleWorld.Box("Finish", new Vector3(10f, 2f, 0.6f), new Vector3(0f, 1f, FinishZ), Color.white, collider: true, trigger: true);
        HideGate(gate);
        var finish = gate.AddComponent<Finish>();
        stage.finish = finish;
        var flash = line.AddComponent<FinishFlash>();
        flash.finish = finish;
        flash.line = line.GetComponent<MeshRenderer>();
        flash.fading = Fading(BrickPalette.Yellow, FinalMaterialType.Initial, 0.25f, reversed: true);

        // Both strips lie in the player's lane only, at 12 and 24 of the 40 units to the finish.
        foreach (float z in (float[])[12f, 24f])
        {
            var strip = ExampleWorld.Box("Speed Strip", new Vector3(1.4f, 0.4f, 1.2f), new Vector3(Lanes[0], 0.2f, z), BrickPalette.Cyan, collider: true, trigger: true);
            strip.GetComponent<MeshRenderer>()!.transform.localScale = new Vector3(1f, 0.1f, 1f);
            strip.AddComponent<SpeedStrip>();
        }

        stage.playerObjects.gameObjects.Add(Hand(label));
        return stage;
    }

    /// <summary>The sliding hand under the label: shown while the player runs.</summary>
    private static GameObject Hand(Text label)
    {
        // The label must sit under a canvas, as the one from ExampleWorld.Labels does; the hint
        // joins that same canvas.
        var canvas = label.GetComponentInParent<Canvas>()!;
        var holder = ScreenKit.Place(canvas.transform, "Drag Hint", 0.5f, 0f, 1500f, new Vector2(700f, 300f));
        // Switched off before MovingHand is added, so that its fields are filled before it first
        // wakes.
        holder.gameObject.SetActive(false);
        // Start and End are bare rectangles with no picture; they only mark the ends of the slide,
        // 440 apart in x and 60 in y.
        var start = ScreenKit.Inside(holder, "Start", new Vector2(-220f, -30f), new Vector2(10f, 10f));
        var end = ScreenKit.Inside(holder, "End", new Vector2(220f, 30f), new Vector2(10f, 10f));
        var hand = ScreenKit.Inside(holder, "Hand", new Vector2(-220f, 30f), new Vector2(170f, 170f));
        ScreenKit.Picture(hand, "hand", new Color(1f, 1f, 1f, 0.92f));
        var moving = holder.gameObject.AddComponent<MovingHand>();
        moving.handContainer = hand;
        moving.startPoint = start;
        moving.endPoint = end;
        moving.duration = 1.2f;
        return holder.gameObject;
    }

    private static ExamplePlatform Platform()
    {
        var stage = ExampleWorld.Stage<ExamplePlatform, PlatformGameState>("Platform");
        stage.gameMode = stage.gameObject.AddComponent<PlatformGameMode>();
        var player = ExampleFigures.Template<SimplePlayerController>("Platform Player");
        var bot = ExampleFigures.Template<SimpleAiController>("Platform Bot");
        var centre = new Vector3(0f, 0f, PlatformZ);
        var points = new Vector3[4];
        for (int i = 0; i < 4; i++)
        {
            // Spreads the four points by quarter turns, beginning at 45 degrees: the first lies
            // about 1.56 from the centre in both x and z. At a radius of 2.2 all of them fall
            // inside the top disc, whose radius is 3.6.
            float a = MathF.PI * (0.25f + (0.5f * i));
            points[i] = centre + new Vector3(MathF.Cos(a) * 2.2f, 0.3f, MathF.Sin(a) * 2.2f);
        }

        var provider = ExampleWorld.Provider(stage.gameObject, player, bot, points);
        // The bot template here is made without a brain; the provider adds an AiBrainCommander to
        // participant 1's figure alone.
        provider.commanderId = 1;
        stage.controllerProvider = provider;
        ExampleWorld.Disc("Platform Base", 4f, 0.3f, centre + new Vector3(0f, 0.15f, 0f), ModelCache.Current.Solid(ModelPalette.ArenaBorder));
        // Narrower than the base by 0.4 all round, which leaves a rim. Only this disc's renderer
        // is given to the fade, so the rim keeps its colour.
        var top = ExampleWorld.Disc("Platform Top", 3.6f, 0.05f, centre + new Vector3(0f, 0.32f, 0f), ModelCache.Current.Solid(ModelPalette.ArenaTile));
        stage.top = top.GetComponent<MeshRenderer>();
        stage.fading = Fading(BrickPalette.Green, FinalMaterialType.Base, 1f, reversed: false);
        return stage;
    }

    private static CollectGameContainer Collect(Text label)
    {
        var stage = ExampleWorld.Stage<CollectGameContainer, CollectGameState>("Collect");
        stage.gameMode = stage.gameObject.AddComponent<CollectGameMode>();
        // The win stage is given this same label, so the two write to one text.
        stage.text = label;
        var player = ExampleFigures.Template<CollectPlayerController>("Collector");
        var bot = ExampleFigures.Template<SimpleAiController>("Collecting Bot", typeof(Tolvaric.SDK.GameplayFramework.GameContainersExample.Collecting.MoveForwardAiBrain));
        stage.controllerProvider = ExampleWorld.Provider(stage.gameObject, player, bot, LanePoints(CollectZ));

        // One burst effect is made outside the loop and shared by all ten coins; each coin gets
        // only its own FXElement pointing at it.
        var sparks = Templates.Create("Coin Burst");
        var burst = EffectModels.Sparks(sparks.transform);
        for (int i = 0; i < 10; i++)
        {
            var coin = new GameObject("Coin " + (i + 1));
            // Coins stand 2.5 apart in the player's lane, the first at z 68 and the tenth at 64 +
            // 4 + 22.5 = 90.5. With a trigger 0.9 high centred on y 0.9 they reach from 0.45 to
            // 1.35, within the height of a figure's capsule.
            coin.transform.position = new Vector3(Lanes[0], 0.9f, CollectZ + 4f + (i * 2.5f));
            var box = coin.AddComponent<BoxCollider>();
            box.size = new Vector3(0.9f, 0.9f, 0.9f);
            box.isTrigger = true;
            coin.AddComponent<Coin>();
            // The visible disc is an object of its own, so CoinBurst can hide it without switching
            // off the coin's trigger and scripts.
            var look = ExampleWorld.Disc("Look", 0.4f, 0.1f, coin.transform.position, ModelCache.Current.Solid(BrickPalette.Yellow));
            // Keeps the world position, which is the coin's own, so the disc stays centred on it;
            // the quarter turn that follows stands it on edge, facing along the lane.
            look.transform.SetParent(coin.transform, true);
            look.transform.localRotation = Quaternion.Euler(90f, 0f, 0f);
            var taken = coin.AddComponent<CoinBurst>();
            taken.look = look;
            taken.burst = new FXElement { effect = burst };
        }

        return stage;
    }

    private static WinGameContainer Win(Text label)
    {
        // The win container keeps no state of its own; any state holds who is present.
        var stage = ExampleWorld.Stage<WinGameContainer, RunningGameState>("Win");
        stage.gameMode = stage.gameObject.AddComponent<WinGameMode>();
        stage.text = label;

        // Configured without templates: the provider only puts every figure away.
        var podium = new Vector3(0f, 0f, PodiumZ);
        stage.controllerProvider = ExampleWorld.Provider(stage.gameObject, null, null, podium);
        ExampleWorld.Box("Podium", new Vector3(3.6f, 1.2f, 3.6f), podium + new Vector3(0f, 0.6f, 0f), BrickPalette.Yellow, collider: true);

        var model = new GameObject("Winner");
        // Kept inactive so the body does not begin to fall while the earlier stages are played.
        model.SetActive(false);
        // 3.5 above the ground and so 2.3 above the podium's top at 1.2, which leaves the model
        // room to drop and tumble.
        model.transform.position = podium + new Vector3(0f, 3.5f, 0f);
        model.transform.rotation = Quaternion.Euler(20f, 30f, -15f);
        FigureModels.Build(ExampleWorld.Colours[0], parent: model.transform);
        var body = model.AddComponent<Rigidbody>();
        body.mass = 1f;
        // The same measures as the figures' capsule in ExampleFigures, but left solid instead of a
        // trigger, so the model can land on the podium's collider.
        var capsule = model.AddComponent<CapsuleCollider>();
        capsule.center = new Vector3(0f, 0.75f, 0f);
        capsule.height = 1.5f;
        capsule.radius = 0.35f;
        model.AddComponent<Tumble>().body = body;
        model.AddComponent<ClampRotation>().rb = body;
        stage.playerModel = model;

        var pivot = new GameObject("Win Camera");
        // Inactive, so its camera draws nothing over the earlier stages.
        pivot.SetActive(false);
        pivot.transform.position = podium;
        var view = new GameObject("View");
        view.transform.SetParent(pivot.transform, false);
        // Offset from a pivot that stands at the podium's centre: turning the pivot carries the
        // view round the podium at a constant distance of 9.5, still looking at it.
        view.transform.localPosition = new Vector3(0f, 4.5f, -9.5f);
        view.transform.LookAt(podium + new Vector3(0f, 1.4f, 0f));
        var camera = view.AddComponent<Camera>();
        camera.fieldOfView = 50f;
        // Cameras draw in order of depth, so once it is on, this view covers that of any camera
        // with a lower depth.
        camera.depth = 1f;
        camera.clearFlags = CameraClearFlags.Skybox;
        stage.cameraObject = pivot.transform;

        var confetti = new GameObject("Confetti").AddComponent<FxContainer>();
        confetti.transform.position = podium + new Vector3(0f, 2.5f, 0f);
        confetti.fx = EffectModels.Burst(confetti.transform);
        var show = stage.gameObject.AddComponent<WinShow>();
        show.win = stage;
        show.confetti = confetti;
        return stage;
    }

    /// <summary>A one-rule fade of slot 0's colour toward <paramref name="colour"/>.</summary>
    private static MaterialsFading Fading(Color colour, FinalMaterialType final, float duration, bool reversed)
    {
        // A new material and a new asset are made on each call, so the finish line and the
        // platform share no fade settings. The single rule names only _Color, the Standard
        // shader's main colour, so the target's other properties are not listed for fading.
        var target = new Material(Shader.Standard) { name = "Fade " + colour, color = colour };
        var fading = DataAsset.CreateInstance<MaterialsFading>();
        fading.settings =
        [
            new MaterialFadeSettings
            {
                FinalMaterial = target,
                FinalMaterialType = final,
                Colors = [new MaterialColorFadeSettings { Name = "_Color" }],
                BaseAnimationData = new MaterialFadeAnimationData { Duration = duration, Ease = Ease.OutQuad, WithReversed = reversed },
            },
        ];
        return fading;
    }

    /// <summary>The finish gate is only a trigger: its box is not drawn.</summary>
    private static void HideGate(GameObject gate) => gate.GetComponent<MeshRenderer>()!.enabled = false;
}
