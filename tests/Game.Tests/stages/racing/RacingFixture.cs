using Brakkel.Game.Tests.stages.construction;
using Mover;
using ProjectSpecific.GameplayFramework.Controllers;
using Tolvaric.Brakkel.GameplayFramework;

namespace Brakkel.Game.Tests.stages.racing;

/// <summary>
/// A straight track along +z from the origin, a flat road under it (top at y = 0, on the road layer) and the
/// racing stage that holds the track; cars are bodies with a mover and a racing controller with a detail body.
/// </summary>
internal sealed class RacingFixture
{
    public const int RoadLayer = 8;
    public const int CarsLayer = 10;

    public RacingFixture(float length = 200f)
    {
        Length = length;
        var track = new GameObject("Track").AddComponent<SplineComputer>();
        track.SetPoints([Vector3.Zero, new Vector3(0f, 0f, length * 0.5f), new Vector3(0f, 0f, length)]);
        track.RebuildImmediate();
        Track = track;

        var stage = new GameObject("Racing Stage").AddComponent<RacingGameContainer>();
        stage.splineComputer = track;
        Stage = stage;

        var road = new GameObject("Road") { layer = RoadLayer };
        road.transform.position = new Vector3(0f, -0.5f, length * 0.5f);
        road.AddComponent<BoxCollider>().size = new Vector3(40f, 1f, length + 40f);
    }

    public float Length { get; }

    public SplineComputer Track { get; }

    public RacingGameContainer Stage { get; }

    /// <summary>
    /// A car standing on the road at a place with a mover that chases a target of its own, and a controller whose
    /// body has <paramref name="details"/> details of which <paramref name="active"/> show.
    /// </summary>
    public static CarTargetFollower Car(Vector3 at, int details = 10, int active = 10, float speedPerBlock = 0f, bool kinematic = false)
    {
        var root = new GameObject("Car") { layer = CarsLayer };
        root.transform.position = at;
        var body = root.AddComponent<Rigidbody>();
        body.useGravity = false;
        body.isKinematic = kinematic;
        body.freezeRotation = true;
        var box = root.AddComponent<BoxCollider>();
        box.size = new Vector3(1.5f, 1f, 3f);
        box.center = new Vector3(0f, 0.5f, 0f);

        var controller = root.AddComponent<BodyOnlyController>();
        controller.speedPerBlockMultiplier = speedPerBlock;
        var character = Object.Instantiate(ConstructionFixture.Body("Body", details), root.transform);
        character.Builder.SetNumberOfDetailsImmediately(active);
        controller.carCharacter = character;

        var follower = root.AddComponent<CarTargetFollower>();
        follower.carController = controller;
        follower.rb = body;
        follower.ignoreLayerMask = 1 << RoadLayer;
        follower.target = new GameObject("Target").transform;
        follower.target.position = at + new Vector3(0f, 0f, 10f);
        return follower;
    }

    /// <summary>
    /// A player's steering pivot for a car at a place (local to a carrier when one is given), seeing the road,
    /// with a full lock for a third of the screen's width and coasting to 0.55 over 1.5 s after a 1 s grace.
    /// </summary>
    public static PlayerTargetMover Pivot(CarTargetFollower car, Vector3 at, Transform? carrier = null, float sensitivity = 1.5f)
    {
        var pivot = new GameObject("Pivot").AddComponent<PlayerTargetMover>();
        pivot.transform.SetParent(carrier, false);
        pivot.transform.localPosition = at;
        pivot.carFollower = car;
        pivot.target = car.target;
        pivot.ignoreLayerMask = 1 << RoadLayer;
        pivot.sensitivity = sensitivity;
        pivot.speedMul = 0.55f;
        pivot.slowDownDuration = 1.5f;
        pivot.slowDownDelay = 1f;
        return pivot;
    }

    /// <summary>A racing controller that only carries its body for the mover: no race start thins the details out and no frame step turns a bare car into a runner.</summary>
    internal sealed class BodyOnlyController : BrakkelController
    {
        protected override void Start()
        {
        }

        protected override void Update()
        {
        }
    }
}
