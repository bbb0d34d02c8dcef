using Mover;
using ProjectSpecific.GameplayFramework.Controllers;
using Tolvaric.ProjectSpecific.Obstacles;
using Tolvaric.ProjectSpecific.Utility;
using Tolvaric.SDK.Destruction.Drummeny;

namespace Brakkel.Content;

/// <summary>
/// The racing cars. The controller sits on the car body (a rigid body that cannot tip and has no engine
/// gravity, its collider on <see cref="PhysicsLayers.Cars"/>), the brick body of the participant's skin is made
/// under it at the hand-over, and the pace point (a spline follower carrying the steering pivot and the target)
/// is let go of at creation, so that it runs along the track on its own.
/// </summary>
public static class RaceCars
{
    public const string PlayerCarName = "Player Race Car";
    public const string BotCarName = "Race Car (bot)";

    /// <summary>The player's speed limit; the bots take theirs from their difficulty.</summary>
    public const float PlayerMaxSpeed = 28f;

    public const float SpeedPerBlock = 0.6f;

    /// <summary>The pace the pace point keeps the target ahead with: about 8 to 15 units at the game's speeds.</summary>
    public const float TargetSpeed = 200f;

    /// <summary>Well above what the fastest car with all its details drives.</summary>
    public const float MaxPace = 60f;

    /// <summary>The pivot's height over the road: at full lock its ray meets the road this far to the side.</summary>
    public const float PivotHeight = 5f;

    private const float CarDrag = 2f;

    private static readonly Vector3 CarBox = new(1.8f, 1f, 3.4f);

    /// <summary>Speed limits of the five difficulties, hardest first.</summary>
    private static readonly float[] BotSpeeds = [27f, 26.5f, 26f, 25f, 24f];

    /// <summary>How many of the difficulties, hardest first, chase loot and obstacles, and the chances they take each second.</summary>
    private const int ChasingDifficulties = 3;
    private static readonly float[] LootChances = [0.6f, 0.45f, 0.3f];
    private static readonly float[] ObstacleChances = [0.05f, 0.1f, 0.2f];

    /// <summary>The turning inputs the bots pick from, one a second.</summary>
    private static readonly float[] BotInputs = [-1f, -0.5f, 0f, 0.5f, 1f];

    /// <summary>The player's car, a level object standing asleep at <paramref name="spawn"/> until its hand-over.</summary>
    public static RacingPlayerController Player(Transform spawn)
    {
        var root = new GameObject(PlayerCarName);
        root.SetActive(false);
        root.transform.SetPositionAndRotation(spawn.position, spawn.rotation);
        var controller = root.AddComponent<RacingPlayerController>();
        var (mover, pace) = Assemble(root, controller, PlayerMaxSpeed);
        var pivot = PivotOn<PlayerTargetMover>(pace, controller, mover);

        // Full lock for a drag of a third of the screen's width; coasting to 0.55 after a second untouched.
        pivot.sensitivity = 1.5f;
        pivot.speedMul = 0.55f;
        pivot.slowDownDuration = 1.5f;
        pivot.slowDownDelay = 1f;
        root.AddComponent<PlayerControllerReference>().component = controller;

        // Only the player's car meets the finish pad, through a box of its own on its own layer.
        var pad = ModelNodes.Child("Pad Trigger", root.transform);
        pad.layer = PhysicsLayers.PlayerTrigger;
        var box = pad.AddComponent<BoxCollider>();
        box.isTrigger = true;
        box.size = CarBox;
        box.center = new Vector3(0f, CarBox.Y * 0.5f, 0f);
        var flight = root.AddComponent<FinishTramplineAnimator>();
        RaceFinale.TuneFlight(flight);
        root.GetComponent<ObstacleTrigger>()!.tramplineAnimator = flight;
        return controller;
    }

    /// <summary>The bots' car template, built once per run.</summary>
    public static AiBrainController Bot()
    {
        if (Templates.TryGet(BotCarName, out var existing))
        {
            return existing.GetComponent<AiBrainController>()!;
        }

        var root = Templates.Create(BotCarName);
        var controller = root.AddComponent<AiBrainController>();
        controller.preference = Difficulties();
        var (mover, pace) = Assemble(root, controller, BotSpeeds[2]);
        controller.targetFollower = mover;
        var pivot = PivotOn<BotTargetMover>(pace, controller, mover);
        pivot.aiBrain = controller;
        pivot.rotateSpeed = 60f;
        Templates.Register(BotCarName, root);
        return controller;
    }

    /// <summary>The five difficulties: turning inputs once a second, never chasing obstacles or loot.</summary>
    private static RacingAIPreference Difficulties()
    {
        var preference = DataAsset.CreateInstance<RacingAIPreference>();
        var names = Enum.GetNames<AIBrainDifficulty>();
        for (int i = 0; i < names.Length; i++)
        {
            var data = DataAsset.CreateInstance<AIData>();
            data.name = names[i];
            data.defaultCarSpeed = BotSpeeds[i];
            data.changeInputTime = 1f;
            data.changeTargetTime = 1f;
            data.inputValues.AddRange(BotInputs);

            // The three hardest chase what lies ahead, the harder the keener on loot and the warier of hits;
            // the two easiest weave at random.
            data.useInputForBotBrain = i >= ChasingDifficulties;
            data.hitLootChance = i < ChasingDifficulties ? LootChances[i] : 0f;
            data.hitObstacleChance = i < ChasingDifficulties ? ObstacleChances[i] : 0f;
            preference.elements.Add(new RacingAIPreferenceElement(names[i], data));
        }

        return preference;
    }

    /// <summary>The race cars' driving: their gravity, limit, acceleration and the pull toward their target.</summary>
    public static void Tune(CarTargetFollower mover, float maxSpeed)
    {
        ArgumentNullException.ThrowIfNull(mover);
        mover.gravityForce = -20f;
        mover.maxCarSpeed = maxSpeed;
        mover.carAccelerationCurve = AnimationCurve.Linear(0f, 1f, 1f, 0.6f);
        mover.carAcceleration = 0.04f;
        mover.rightStrength = 4f;
        mover.maxRightSpeed = 6f;
        mover.rotationStrength = 2f;
        mover.carRotationSpeed = 8f;
    }

    private static (CarTargetFollower Mover, SplineFollower Pace) Assemble(GameObject root, BrakkelController controller, float maxSpeed)
    {
        root.layer = PhysicsLayers.Cars;
        var body = root.AddComponent<Rigidbody>();
        body.useGravity = false;
        body.freezeRotation = true;

        // The mover drives the car; a shove from another car fades within a second instead of carrying it on.
        body.drag = CarDrag;
        var box = root.AddComponent<BoxCollider>();
        box.size = CarBox;
        box.center = new Vector3(0f, CarBox.Y * 0.5f, 0f);
        root.AddComponent<ObstacleTrigger>().controller = controller;

        root.AddComponent<BrickPusher>();
        var mover = root.AddComponent<CarTargetFollower>();
        mover.carController = controller;
        mover.rb = body;
        mover.ignoreLayerMask = PhysicsLayers.GroundRayMask;
        Tune(mover, maxSpeed);
        controller.carFollower = mover;
        controller.speedPerBlockMultiplier = SpeedPerBlock;
        controller.racingLegoMen = ConstructionFigures.Runner(root.transform);
        controller.legoMenColorData = ConstructionKit.Current.Colours;

        var paceObject = new GameObject("Pace Point");
        paceObject.transform.SetParent(root.transform, false);
        var pace = paceObject.AddComponent<SplineFollower>();
        pace.followSpeed = 30f;

        // Moves after its pace is set for the frame.
        pace.updateMethod = FollowerUpdateMode.LateUpdate;
        controller.splineFollower = pace;
        root.AddComponent<PacePointRelease>().pace = paceObject.transform;
        return (mover, pace);
    }

    private static T PivotOn<T>(SplineFollower pace, BrakkelController controller, CarTargetFollower mover)
        where T : CarTargetHorizontalMover
    {
        var pivotObject = new GameObject("Pivot");
        pivotObject.transform.SetParent(pace.transform, false);
        pivotObject.transform.localPosition = new Vector3(0f, PivotHeight, 0f);
        var pivot = pivotObject.AddComponent<T>();
        pivot.splineFollower = pace;
        pivot.carFollower = mover;
        pivot.ignoreLayerMask = PhysicsLayers.PivotRayMask;
        pivot.maxAngle = 45f;
        var target = new GameObject("Target").transform;
        target.SetParent(pivotObject.transform, false);
        target.localPosition = new Vector3(0f, -PivotHeight, 0f);
        pivot.target = target;
        mover.target = target;
        controller.targetMover = pivot;

        var speed = pace.gameObject.AddComponent<CarTargetDynamicSpeed>();
        speed.splineFollower = pace;
        speed.mover = pivot;
        speed.targetSpeed = TargetSpeed;
        speed.maxFollowSpeed = MaxPace;
        return pivot;
    }
}
