using LevelBuilder;
using LevelBuilder.Additional;
using ProjectSpecific.Utility;
using Tolvaric.ProjectSpecific.Obstacles;
using Tolvaric.ProjectSpecific.Utility;
using Tolvaric.SDK.GameplayFramework;
using TolvaricSDK.EntityBuilderFeature.Obstacles;
using TolvaricSDK.EntityBuilderFeature.Presets;

namespace Brakkel.Content;

/// <summary>
/// Puts a level's physical set pieces on its road where the plan says: towers of jointed blocks behind their
/// obstacle, fuel drums on scaffolding at the road's edge, tall bunches of parts, hammers swinging on gantries, a
/// brick wall across two lanes and crates at the edge that a car sets loose; windmills and bouncing brick heaps
/// stand beside the road. Whatever they knock loose goes under the level's container of broken bricks, and every
/// level has its buildings manager and singleton host, made last so that the wall's bricks are all there to link.
/// </summary>
public static class BreakablePieces
{
    public const string RootName = "Breakables";
    public const string BrokenBricksName = "Broken Bricks";

    /// <summary>The room a brick wall keeps clear before and after it along the road, and a piece at the road's edge.</summary>
    public const float WallRoom = 10f;
    public const float EdgeRoom = 0.5f;

    /// <summary>The room a tower, a hammer and a bunch keep: each fills one lane, or hangs thin over the road.</summary>
    public const float SetPieceRoom = 4f;

    /// <summary>A bunch gives half the car's detail set again, and speeds it up by a third over a second.</summary>
    public const float BunchShare = 1.5f;
    public const float BunchSpeed = 1.3f;
    public const float BunchBurst = 1f;

    public const float HammerSwing = 40f;

    /// <summary>The wall's bricks across and up, and how far across the road it reaches.</summary>
    public const int WallColumns = 6;
    public const int WallRows = 4;
    public const float WallWidth = 8f;

    private const float TriggerHeight = 2.5f;

    /// <summary>Where the drums and crates stand across the road: inside the kerb, in reach of a car in the side lane.</summary>
    private const float EdgeInset = 0.7f;

    /// <summary>The plan's pieces of these kinds for a level's counts, in the order they claim room.</summary>
    public static IEnumerable<TrackPieceKind> Kinds(TrackPieceCounts counts)
    {
        ArgumentNullException.ThrowIfNull(counts);
        // The biggest first: on a short road the small ones are the ones left out.
        return Enumerable.Repeat(TrackPieceKind.BrickWall, counts.BrickWalls)
            .Concat(Enumerable.Repeat(TrackPieceKind.Tower, counts.Towers))
            .Concat(Enumerable.Repeat(TrackPieceKind.Hammer, counts.Hammers))
            .Concat(Enumerable.Repeat(TrackPieceKind.PartBunch, counts.PartBunches))
            .Concat(Enumerable.Repeat(TrackPieceKind.FuelDrum, counts.FuelDrums))
            .Concat(Enumerable.Repeat(TrackPieceKind.Crates, counts.Crates));
    }

    /// <summary>Builds the set pieces of <paramref name="pieces"/> and the roadside toys of <paramref name="counts"/> along <paramref name="spline"/>.</summary>
    public static void Build(SplineComputer spline, IReadOnlyList<TrackPiece> pieces, DependencyManager dependencies, TrackPieceCounts counts)
    {
        ArgumentNullException.ThrowIfNull(spline);
        ArgumentNullException.ThrowIfNull(pieces);
        ArgumentNullException.ThrowIfNull(dependencies);
        ArgumentNullException.ThrowIfNull(counts);
        dependencies.breakedBricksContainer = new GameObject(BrokenBricksName).transform;
        float length = spline.CalculateLength();
        // Apart from the track: its own colliders are the road's alone.
        var root = new GameObject(RootName).transform;
        var hit = RacePieces.Preset(ObstacleTriggerType.reduce, RacePieces.HitPlayer, RacePieces.HitBot);
        var feed = RacePieces.Preset(ObstacleTriggerType.increase, RacePieces.LootPlayer, RacePieces.LootBot);
        foreach (var piece in pieces)
        {
            var row = TrackSurface.RowAt(spline, piece.Distance, length);
            var facing = RaceTrack.Facing(spline, piece.Distance, length);
            float side = piece.Across > 0f || (piece.Across == 0f && piece.Distance % 2f < 1f) ? 1f : -1f;
            float edge = side * (TrackSurface.RoadHalfWidth - EdgeInset);

            // Each piece is built at its offset across the road under a holder that the road's row then places,
            // inactive until then so that the tower's joints hold the blocks where they finally stand.
            var place = ModelNodes.Child(piece.Kind + " Place", root).transform;
            place.gameObject.SetActive(false);
            switch (piece.Kind)
            {
                case TrackPieceKind.Tower:
                    Tower(place, piece.Across, 4 + ((int)piece.Distance % 3));
                    break;
                case TrackPieceKind.FuelDrum:
                    FuelDrum(place, edge, hit);
                    break;
                case TrackPieceKind.PartBunch:
                    PartBunch(place, piece.Across, feed);
                    break;
                case TrackPieceKind.Hammer:
                    Hammer(place, piece.Across, hit);
                    break;
                case TrackPieceKind.BrickWall:
                    BrickBuildings.Wall("Brick Wall", place, WallColumns, WallRows, WallWidth).transform.localPosition = new Vector3(side * ((TrackSurface.RoadHalfWidth * 2f) - WallWidth) * 0.5f, 0f, 0f);
                    break;
                case TrackPieceKind.Crates:
                    // On the verge, just off the road: a car swerving wide wakes them, and a kinematic crate's
                    // first push sends it back onto the road, not off it.
                    Crates(place, side * (TrackSurface.RoadHalfWidth + (BreakableModels.CrateSize * 0.5f) + 0.2f));
                    break;
            }

            place.SetPositionAndRotation(row.Centre, facing);
            place.gameObject.SetActive(true);
        }

        RoadsideToys.Build(root, spline, length, counts);
        BrickBuildings.Manager();
    }

    /// <summary>A tower of <paramref name="count"/> blocks; the count comes from the plan, so building it leaves the shared random source alone.</summary>
    private static void Tower(Transform place, float across, int count)
    {
        var tower = ModelNodes.Child("Tower", place, new Vector3(across, 0f, 0f));
        var size = BreakableModels.TowerBlockSize;
        var trigger = ModelNodes.Child("Tower Obstacle", tower.transform);
        trigger.layer = PhysicsLayers.TrackTriggers;
        var obstacle = trigger.AddComponent<Obstacle>();
        obstacle.layerMask = 1 << PhysicsLayers.Cars;
        RacePieces.Box(trigger, new Vector3(size.X + 1.2f, TriggerHeight, size.Z + 2.4f));
        trigger.GetComponent<BoxCollider>()!.center = new Vector3(0f, TriggerHeight * 0.5f, -0.8f);

        JointBlock? below = null;
        for (int i = 0; i < count; i++)
        {
            var go = ModelNodes.Child("Tower Block", tower.transform, new Vector3(0f, i * size.Y, 0f));
            BreakableModels.TowerBlock(go.transform, BrickPalette.Players[(i * 3) % BrickPalette.Players.Length]);
            var body = go.AddComponent<Rigidbody>();
            body.mass = 0.5f;
            var box = go.AddComponent<BoxCollider>();
            box.size = size;
            box.center = new Vector3(0f, size.Y * 0.5f, 0f);
            var joint = go.AddComponent<FixedJoint>();
            joint.connectedBody = below?.rb;
            joint.breakForce = 400f;
            var block = go.AddComponent<JointBlock>();
            block.rb = body;
            block.joint = joint;
            block.brickDestroyer = BrickBuildings.Destroyer(go, box);
            var speed = go.AddComponent<JointBreakSpeedMultiplier>();
            speed.rb = body;
            speed.brickDestroyer = block.brickDestroyer;
            if (below is not null)
            {
                block.AddBlock(below);
            }

            below = block;
        }

        // The top block falls first and takes the ones under it along.
        below!.obstacle = obstacle;
    }

    private static void FuelDrum(Transform place, float edge, ObstacleTriggerPreset hit)
    {
        var scaffold = ModelNodes.Child("Fuel Drum", place, new Vector3(edge, 0f, 0f)).transform;
        const float Deck = 0.15f;
        BreakableModels.Scaffolding(scaffold, Deck);
        var go = ModelNodes.Child("Drum", scaffold, new Vector3(0f, Deck, 0f));
        var drum = go.AddComponent<ScaffoldingExplodingBarrel>();
        drum.barrelModel = BreakableModels.Drum(go.transform);

        // The drum rests held in its scaffold until a car knocks it, so nothing but a car sets it off on the road.
        drum.rigidbody = go.AddComponent<Rigidbody>();
        drum.rigidbody.isKinematic = true;
        var box = go.AddComponent<BoxCollider>();
        box.size = new Vector3(2f * BreakableModels.DrumRadius, BreakableModels.DrumHeight, 2f * BreakableModels.DrumRadius);
        box.center = new Vector3(0f, BreakableModels.DrumHeight * 0.5f, 0f);
        drum.collider = box;
        drum.triggerMask = (1 << PhysicsLayers.Cars) | (1 << PhysicsLayers.Ground);
        drum.damagePreset = hit;
        drum.explosionEffect = EffectModels.Burst(ModelNodes.Child("Burst Point", go.transform, new Vector3(0f, BreakableModels.DrumHeight * 0.5f, 0f)).transform);
    }

    private static void PartBunch(Transform place, float across, ObstacleTriggerPreset feed)
    {
        var go = ModelNodes.Child("Part Bunch", place, new Vector3(across, 0f, 0f));
        go.layer = PhysicsLayers.TrackTriggers;
        var bunch = BreakableModels.TallBunch(go.transform, 2.6f);
        bunch.gameObject.AddComponent<SimpleRotation>().speed = 45;
        var trigger = go.AddComponent<EntityBuilderTrigger>();
        trigger.preset = feed;
        var lego = go.AddComponent<LegoBunch>();
        lego.trigger = trigger;
        lego.detailsCount = BunchShare;
        lego.speedMul = BunchSpeed;
        lego.duration = BunchBurst;
        RacePieces.Box(go, new Vector3(2.2f, TriggerHeight + 0.5f, 2.2f));
    }

    private static void Hammer(Transform place, float across, ObstacleTriggerPreset hit)
    {
        BreakableModels.Gantry(place, TrackSurface.RoadHalfWidth + 0.6f);

        // The swing's far end is an absolute angle, so the arm stays at zero under the pivot the track turns.
        var pivot = ModelNodes.Child("Hammer Pivot", place, new Vector3(across, BreakableModels.GantryHeight, 0f));
        var arm = ModelNodes.Child("Hammer", pivot.transform);
        var head = BreakableModels.Hammer(arm.transform).gameObject;
        var sector = arm.AddComponent<SectorObstacle>();
        sector.rotationVector = Vector3.UnitZ;
        sector.rotationAngle = HammerSwing;
        sector.rotationDuration = 1.3f;
        sector.easing = Ease.InOutSine;
        head.layer = PhysicsLayers.TrackTriggers;
        var obstacle = head.AddComponent<DamageObstacle>();
        obstacle.layerMask = 1 << PhysicsLayers.Cars;
        obstacle.triggerOnce = false;
        head.AddComponent<EntityBuilderTrigger>().preset = hit;
        var box = head.AddComponent<BoxCollider>();
        box.isTrigger = true;
        box.size = BreakableModels.HammerHeadSize;
    }

    private static void Crates(Transform place, float edge)
    {
        float size = BreakableModels.CrateSize;
        for (int i = -1; i <= 1; i++)
        {
            var crate = ModelNodes.Child("Crate", place, new Vector3(edge, 0f, i * (size + 0.1f)));
            crate.transform.localRotation = Quaternion.Euler(0f, i * 12f, 0f);
            BreakableModels.Crate(crate.transform);
            var body = crate.AddComponent<Rigidbody>();
            body.isKinematic = true;
            body.mass = 0.3f;
            var box = crate.AddComponent<BoxCollider>();
            box.size = new Vector3(size);
            box.center = new Vector3(0f, size * 0.5f, 0f);
            var unlock = crate.AddComponent<UnlockRigidbodyOnCollision>();
            unlock.rb = body;
            unlock.unlockType = UnlockOnType.OnContact;
            unlock.playerLayerID = PhysicsLayers.Cars;
        }
    }
}
