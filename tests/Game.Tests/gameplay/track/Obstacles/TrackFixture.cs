using Brakkel.Game.Tests.stages.construction;
using Brakkel.Game.Tests.stages.racing;
using LevelBuilder;
using Mover;
using ProjectSpecific.GameplayFramework.Controllers;
using Tolvaric.SDK.GameplayFramework;

namespace Brakkel.Game.Tests.gameplay.track.Obstacles;

/// <summary>
/// A level for the track pieces: the straight racing track along +z, a game manager whose level has a session,
/// and cars that stand still until a test moves them. A car's body (its detail set) and its root (its racing
/// controller) each carry a collider, as the race cars do, so obstacles meet the detail set and loot the controller.
/// </summary>
internal sealed class TrackFixture
{
    public const int CarsLayer = RacingFixture.CarsLayer;
    public const int TriggersLayer = 12;
    public const int OtherLayer = 14;

    /// <summary>Where the cars wait, well away from every piece.</summary>
    public const float ParkedZ = 0f;

    public TrackFixture(TestHost host, bool withGameManager = true)
    {
        Racing = new RacingFixture();
        if (!withGameManager)
        {
            return;
        }

        // The bare game manager has no UI to start.
        host.ExpectErrors("UIManager is null");
        Session = new GameObject("Session").AddComponent<SessionState>();
        Dependencies = new GameObject("Dependencies").AddComponent<DependencyManager>();
        Dependencies.sessionState = Session;
        var manager = new GameObject("Game").AddComponent<GameManager>();
        manager.dependencyManager = Dependencies;
    }

    public RacingFixture Racing { get; }

    public SessionState? Session { get; }

    public DependencyManager? Dependencies { get; }

    /// <summary>The current player's car, entered in the session.</summary>
    public StillPlayer Player(float x = -1f, int layer = CarsLayer) => Entered<StillPlayer>("Player", x, layer, current: true);

    /// <summary>A bot's car, entered in the session.</summary>
    public StillBot Bot(float x = 1f, int layer = CarsLayer) => Entered<StillBot>("Bot", x, layer, current: false);

    /// <summary>A kinematic car at a place, with a 10-detail body and a nitro flame on it, and a mover limited to 30.</summary>
    public static T Car<T>(string name, Vector3 at, int layer = CarsLayer)
        where T : BrakkelController
    {
        var root = new GameObject(name) { layer = layer };
        root.SetActive(false);
        root.transform.position = at;
        var body = root.AddComponent<Rigidbody>();
        body.isKinematic = true;
        body.useGravity = false;
        Box(root, new Vector3(1.5f, 1f, 3f));
        var controller = root.AddComponent<T>();

        var character = Object.Instantiate(ConstructionFixture.Body("Body", 10), root.transform);
        character.gameObject.layer = layer;
        Box(character.gameObject, new Vector3(1.4f, 0.8f, 2.8f));
        character.nitroParticles = [Particles("Nitro", character.transform)];
        controller.carCharacter = character;

        var follower = root.AddComponent<CarTargetFollower>();
        follower.carController = controller;
        follower.rb = body;
        follower.useCustomGravity = false;
        follower.maxCarSpeed = 30f;
        controller.carFollower = follower;
        root.SetActive(true);
        return controller;
    }

    /// <summary>A particle system under a parent that plays only when told.</summary>
    public static ParticleSystem Particles(string name, Transform parent)
    {
        var go = new GameObject(name);
        go.SetActive(false);
        go.transform.SetParent(parent, false);
        var particles = go.AddComponent<ParticleSystem>();
        var main = particles.main;
        main.playOnAwake = false;
        go.SetActive(true);
        return particles;
    }

    /// <summary>A track piece with a trigger box across the track at a place, on the track triggers' layer.</summary>
    public static T Piece<T>(float z, Action<T>? fit = null)
        where T : ScriptBehaviour
    {
        var go = new GameObject(typeof(T).Name) { layer = TriggersLayer };
        go.SetActive(false);
        go.transform.position = new Vector3(0f, 0f, z);
        Box(go, new Vector3(12f, 2f, 1f)).isTrigger = true;
        var piece = go.AddComponent<T>();
        fit?.Invoke(piece);
        go.SetActive(true);
        return piece;
    }

    /// <summary>An obstacle that looks at the cars' layer, once or every time.</summary>
    public static T Obstacle<T>(float z, bool once = true, Action<T>? fit = null)
        where T : Obstacle
        => Piece<T>(z, piece =>
        {
            Watch(piece, once);
            fit?.Invoke(piece);
        });

    /// <summary>Loot that looks at the cars' layer, once or every time.</summary>
    public static T Loot<T>(float z, bool once = true, Action<T>? fit = null)
        where T : Loot
        => Piece<T>(z, piece =>
        {
            Watch(piece, once);
            fit?.Invoke(piece);
        });

    /// <summary>Drives a car into a piece at <paramref name="z"/> and back to where the cars wait.</summary>
    public static void Pass(TestHost host, BrakkelController car, float z)
    {
        var at = car.transform.position;
        car.transform.position = at with { Z = z };
        host.Step(2);
        car.transform.position = at with { Z = ParkedZ };
        host.Step(2);
    }

    private T Entered<T>(string name, float x, int layer, bool current)
        where T : BrakkelController
    {
        var car = Car<T>(name + " Car", new Vector3(x, 0f, ParkedZ), layer);
        var entity = new GameObject(name).AddComponent<PlayerEntity>();
        entity.state.isCurrentPlayer = current;
        entity.state.isBot = !current;
        entity.currentController = car;
        Session?.players!.Add(entity);
        return car;
    }

    private static void Watch<TDetected>(TriggerDetector<TDetected> detector, bool once)
        where TDetected : Component
    {
        detector.layerMask = 1 << CarsLayer;
        detector.triggerOnce = once;
    }

    private static BoxCollider Box(GameObject go, Vector3 size)
    {
        var box = go.AddComponent<BoxCollider>();
        box.size = size;
        box.center = new Vector3(0f, 0.5f, 0f);
        return box;
    }
}

/// <summary>The player's racing controller without its race start and frame step, so a test alone moves and changes it.</summary>
internal sealed class StillPlayer : RacingPlayerController
{
    protected override void Start()
    {
    }

    protected override void Update()
    {
    }
}

/// <summary>A bot's racing controller without its race start and frame step.</summary>
internal sealed class StillBot : BrakkelController
{
    protected override void Start()
    {
    }

    protected override void Update()
    {
    }
}
