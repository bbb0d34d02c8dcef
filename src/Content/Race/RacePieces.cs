using Extensions;
using LevelBuilder;
using LevelBuilder.Additional;
using LevelBuilder.Gateway;
using TolvaricSDK.EntityBuilderFeature.Obstacles;
using TolvaricSDK.EntityBuilderFeature.Presets;

namespace Brakkel.Content;

/// <summary>
/// Puts a level's track pieces on its road, where the plan says: brick barriers and barrels that slow a car and
/// knock details off it, blocks sliding across the road, pairs of speed gates, and bunches of bricks that add
/// details. Each stands on the track-trigger layer with a trigger box that only the cars' layer meets, and each
/// damage piece and loot goes into the list of the chunk nearest it, in track order, for the bots to look ahead.
/// </summary>
public static class RacePieces
{
    public const string RootName = "Pieces";

    /// <summary>Details a hit knocks off the player's car and a bot's; details a loot adds to each.</summary>
    public const int HitPlayer = 5;
    public const int HitBot = 3;
    public const int LootPlayer = 5;
    public const int LootBot = 3;

    /// <summary>The multipliers of a gate pair's sides: one speeds a car up, the other slows it down.</summary>
    public const float Faster = 1.5f;
    public const float Slower = 0.7f;

    /// <summary>How fast a moving block slides across the road, and how far to each side.</summary>
    public const float BlockSpeed = 4f;
    public const float BlockReach = 4.5f;

    /// <summary>How long a taken loot takes to shrink away; its feed of details is over well before.</summary>
    public const float LootShrink = 0.3f;

    /// <summary>Degrees a second a loot's bunch turns.</summary>
    private const int LootTurn = 90;

    private const float TriggerHeight = 2.5f;

    /// <summary>The ramp's length along the road and its height at the top: a gentle slope the cars hop off.</summary>
    private const float RampLength = 5f;
    private const float RampHeight = 0.8f;

    /// <summary>
    /// Builds the pieces of <paramref name="pieces"/> along <paramref name="spline"/> and lists each in the chunk the
    /// bots' <paramref name="path"/> finds for it.
    /// </summary>
    public static void Build(SplineComputer spline, IReadOnlyList<TrackPiece> pieces, AIPath path)
    {
        ArgumentNullException.ThrowIfNull(spline);
        ArgumentNullException.ThrowIfNull(pieces);
        ArgumentNullException.ThrowIfNull(path);
        float length = spline.CalculateLength();
        var root = ModelNodes.Child(RootName, spline.transform);
        var hit = Preset(ObstacleTriggerType.reduce, HitPlayer, HitBot);
        var feed = Preset(ObstacleTriggerType.increase, LootPlayer, LootBot);
        foreach (var piece in pieces)
        {
            var row = TrackSurface.RowAt(spline, piece.Distance, length);
            var facing = RaceTrack.Facing(spline, piece.Distance, length);
            var place = row.At(piece.Across);
            Component? listed = piece.Kind switch
            {
                TrackPieceKind.Barrier => Barrier(root.transform, hit),
                TrackPieceKind.Barrels => Barrels(root.transform, hit),
                TrackPieceKind.MovingBlock => MovingBlock(root.transform, hit, row, facing),
                TrackPieceKind.GatePair => GatePair(root.transform),
                TrackPieceKind.Loot => Loot(root.transform, feed),
                TrackPieceKind.Coins => RaceCoins.Row(root.transform),
                TrackPieceKind.BoostStrip => BoostStrip(root.transform),
                TrackPieceKind.Ramp => Ramp(spline.transform),
                TrackPieceKind.Pile => RoadPiles.Pile(root.transform, feed, (int)piece.Distance),
                _ => null,
            };

            if (listed is null)
            {
                continue;
            }

            // A moving block carries its own path; every other piece stands where the plan puts it, a ramp by its foot.
            var standing = piece.Kind == TrackPieceKind.Ramp ? listed.transform.parent! : listed.transform;
            if (piece.Kind != TrackPieceKind.MovingBlock)
            {
                standing.SetPositionAndRotation(place, facing);
            }

            standing.gameObject.SetActive(true);
            List(path.GetMyChunk(listed.transform), listed);
        }

        root.SetLayerRecursively(PhysicsLayers.TrackTriggers);
    }

    /// <summary>A strip of chevrons across the road: a car on it runs at its full limit.</summary>
    private static SpeedChanger BoostStrip(Transform parent)
    {
        var holder = Piece("Boost Strip", parent);
        FinaleModels.BoostStrip(2f * TrackSurface.RoadHalfWidth, holder.transform);
        var zone = holder.AddComponent<SpeedChanger>();
        zone.speedMultipli = 1f;
        Box(holder, new Vector3(2f * TrackSurface.RoadHalfWidth, TriggerHeight, FinaleModels.BoostDepth));
        return zone;
    }

    /// <summary>
    /// A low ramp across the whole road, so no car meets its side: its slope is solid on the road layer, for the cars
    /// to climb and leave in a hop, and a small trampoline at its top gives them a little lift.
    /// </summary>
    private static Trampline Ramp(Transform track)
    {
        var holder = ModelNodes.Child("Ramp", track);
        holder.SetActive(false);
        float width = 2f * TrackSurface.RoadHalfWidth;
        TrackModels.Ramp(RampLength, width, RampHeight, BrickPalette.Orange, holder.transform);
        var slope = ModelNodes.Child("Ramp Surface", holder.transform);
        float angle = MathF.Atan2(RampHeight, RampLength);
        var normal = new Vector3(0f, MathF.Cos(angle), -MathF.Sin(angle));
        const float Thickness = 0.4f;
        slope.transform.localPosition = new Vector3(0f, RampHeight * 0.5f, RampLength * 0.5f) - (normal * (Thickness * 0.5f));
        slope.transform.localRotation = Quaternion.Euler(-angle * 180f / MathF.PI, 0f, 0f);
        slope.AddComponent<BoxCollider>().size = new Vector3(width, Thickness, MathF.Sqrt((RampLength * RampLength) + (RampHeight * RampHeight)));
        holder.SetLayerRecursively(PhysicsLayers.Road);

        var top = ModelNodes.Child("Ramp Top", holder.transform, new Vector3(0f, RampHeight, RampLength - 0.6f));
        var lift = top.AddComponent<Trampline>();
        Box(top, new Vector3(width, TriggerHeight, 1.2f));
        top.layer = PhysicsLayers.TrackTriggers;
        return lift;
    }

    private static WallObstacle Barrier(Transform parent, ObstacleTriggerPreset hit)
    {
        var holder = Piece("Barrier", parent);
        TrackPieceModels.Barrier(holder.transform);
        return Damage<WallObstacle>(holder, TrackPieceModels.BarrierSize, hit, once: false);
    }

    private static ExpBarrelObstacle Barrels(Transform parent, ObstacleTriggerPreset hit)
    {
        var holder = Piece("Barrels", parent);
        var model = TrackPieceModels.Barrels(holder.transform);
        var size = new Vector3(4f * TrackPieceModels.BarrelRadius + 0.4f, TrackPieceModels.BarrelHeight, 2f * TrackPieceModels.BarrelRadius + 0.4f);
        var obstacle = Damage<ExpBarrelObstacle>(holder, size, hit, once: true);
        // The obstacle hides one renderer; the pair goes at once.
        obstacle.barrelRenderer = model.Body.GetComponentInChildren<MeshRenderer>(true);
        obstacle.onTrigger += _ => model.Body.SetActive(false);
        obstacle.explosionParticle = EffectModels.Burst(model.BurstPoint);
        return obstacle;
    }

    private static DamageObstacle MovingBlock(Transform parent, ObstacleTriggerPreset hit, TrackSurface.Row row, Quaternion facing)
    {
        var holder = Piece("Moving Block", parent);
        TrackPieceModels.MovingBlock(holder.transform);
        var obstacle = Damage<DamageObstacle>(holder, TrackPieceModels.MovingBlockSize, hit, once: false);

        // Its path runs across the road, kerb to kerb, at its distance along the track.
        var path = ModelNodes.Child("Moving Block Path", parent).AddComponent<SplineComputer>();
        path.type = SplineType.Linear;
        path.SetPoints([row.At(-BlockReach), row.At(BlockReach)]);
        var mover = holder.AddComponent<MovingObstacle>();
        mover.pathSpline = path;
        mover.movementSpeed = BlockSpeed;
        mover.randomizeStartPosition = true;
        holder.transform.SetPositionAndRotation(row.Centre, facing);
        return obstacle;
    }

    private static GatewayObstacle GatePair(Transform parent)
    {
        var holder = Piece("Speed Gates", parent);
        var pattern = new[] { Faster, Slower };
        if (Random.value < 0.5f)
        {
            (pattern[0], pattern[1]) = (pattern[1], pattern[0]);
        }

        // The left gate takes the first multiplier, the right one the second.
        var left = Gate(holder.transform, pattern, 0, -TrackSurface.RoadHalfWidth * 0.5f);
        var right = Gate(holder.transform, pattern, 1, TrackSurface.RoadHalfWidth * 0.5f);
        var pair = holder.AddComponent<GatewayObstacle>();
        pair.leftGateway = left;
        pair.rightGateway = right;
        pair.layerMask = 1 << PhysicsLayers.Cars;
        pair.triggerOnce = false;
        Box(holder, new Vector3(2f * TrackSurface.RoadHalfWidth, TriggerHeight, 1f));
        return pair;
    }

    private static SpeedGateway Gate(Transform parent, float[] pattern, int side, float across)
    {
        var model = TrackPieceModels.SpeedGate(pattern[side], parent);
        model.Root.transform.localPosition = new Vector3(across, 0f, 0f);
        var view = model.Root.AddComponent<SpeedGatewayView>();
        view.meshRenderer = model.PaintedRenderers.Count > 0 ? model.PaintedRenderers[0] : null;
        view.textMesh = model.Label;
        view.materials = [.. pattern.Select(m => m > 1f ? model.Faster : model.Slower)];
        var gate = model.Root.AddComponent<SpeedGateway>();
        gate.speedMuls = pattern;
        gate.view = view;
        return gate;
    }

    private static DetailsLoot Loot(Transform parent, ObstacleTriggerPreset feed)
    {
        var holder = Piece("Loot", parent);
        var model = TrackPieceModels.Loot(holder.transform);
        model.Bunch.gameObject.AddComponent<SimpleRotation>().speed = LootTurn;
        var loot = holder.AddComponent<DetailsLoot>();
        loot.scaleDuration = LootShrink;
        loot.layerMask = 1 << PhysicsLayers.Cars;
        loot.triggerOnce = true;
        var trigger = holder.AddComponent<EntityBuilderTrigger>();
        trigger.preset = feed;
        Box(holder, new Vector3(2.2f, TriggerHeight, 2.2f));
        return loot;
    }

    private static T Damage<T>(GameObject holder, Vector3 size, ObstacleTriggerPreset hit, bool once)
        where T : DamageObstacle
    {
        var obstacle = holder.AddComponent<T>();
        obstacle.layerMask = 1 << PhysicsLayers.Cars;
        obstacle.triggerOnce = once;
        var trigger = holder.AddComponent<EntityBuilderTrigger>();
        trigger.preset = hit;
        Box(holder, new Vector3(size.X + 0.2f, MathF.Max(size.Y, 1f) + 0.5f, size.Z + 0.4f));
        return obstacle;
    }

    /// <summary>A piece's root, built inactive so that its parts are all in place when it wakes.</summary>
    private static GameObject Piece(string name, Transform parent)
    {
        var holder = ModelNodes.Child(name, parent);
        holder.SetActive(false);
        return holder;
    }

    internal static void Box(GameObject holder, Vector3 size)
    {
        var box = holder.AddComponent<BoxCollider>();
        box.isTrigger = true;
        box.size = size;
        box.center = new Vector3(0f, size.Y * 0.5f, 0f);
    }

    internal static ObstacleTriggerPreset Preset(ObstacleTriggerType type, int player, int bot)
    {
        var preset = DataAsset.CreateInstance<ObstacleTriggerPreset>();
        preset.name = type == ObstacleTriggerType.reduce ? "Hit" : "Feed";
        preset.presetType = type;
        preset.detailsForPlayerMin = player;
        preset.detailsForPlayerMax = player;
        preset.detailsForBotMin = bot;
        preset.detailsForBotMax = bot;
        return preset;
    }

    /// <summary>Lists a damage piece or a loot in its chunk; gates are no target for the bots.</summary>
    private static void List(LevelChunk? chunk, Component piece)
    {
        if (chunk is null)
        {
            return;
        }

        switch (piece)
        {
            case GatewayObstacle:
                break;
            case Obstacle obstacle:
                chunk.obstacles.Add(obstacle);
                break;
            case Loot loot:
                chunk.loots.Add(loot);
                break;
        }
    }
}
