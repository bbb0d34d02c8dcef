using Extensions;
using Tolvaric.SDK.LevelsDistribution.Data;

namespace Brakkel.Content;

/// <summary>
/// A level's race track, geometry only: the spline from just past the arena's far wall, the road along it with
/// its colliders (the road on <see cref="PhysicsLayers.Road"/>, the verges out to the ground's edge on
/// <see cref="PhysicsLayers.Ground"/>), the start with its spawn points, the finish arch, the stop marker, the
/// chunk markers, rows of collectable blocks and the scenery beside it all.
/// </summary>
public static class RaceTrack
{
    public const string RootName = "Track";
    public const string StartName = "Race Start";
    public const string SpawnName = "Race Spawn ";
    public const string FinishName = "Finish";
    public const string StopName = "Race Stop";
    public const string ChunkName = "Level Chunk ";
    public const string RunnerBlocksName = "Runner Blocks ";

    /// <summary>How far along the road the cars stand at the start.</summary>
    public const float SpawnDistance = 10f;

    /// <summary>Distance between two spawn points across the road.</summary>
    public const float SpawnSpacing = 3f;

    public const float FinishBeforeEnd = 60f;
    /// <summary>Where the bots stop: past the finale's pad, under the flight.</summary>
    public const float StopBeforeEnd = 10f;
    public const float ChunkSpacing = 100f;
    public const float RunnerBlocksSpacing = 130f;

    /// <summary>Rows in one patch of runner blocks, and blocks in a row.</summary>
    public const int RunnerRows = 12;
    public const int RunnerColumns = 6;

    /// <summary>The gap between the arena's far wall and the track's start.</summary>
    private const float StartGap = 1f;

    private const float RunnerRowSpacing = 1.1f;
    private const float RunnerColumnSpacing = 1.8f;

    /// <summary>Where a level's track starts: on the centre line, just past the arena's far wall.</summary>
    public static Vector3 StartOf(LevelBlueprint blueprint) => new(0f, 0f, ConstructionArena.Ground(blueprint).yMax + StartGap);

    /// <summary>Builds the track of a level and returns its spline.</summary>
    public static SplineComputer Build(LevelBlueprint blueprint, LevelSettingsType setting)
    {
        ArgumentNullException.ThrowIfNull(blueprint);
        var layout = TrackLayout.Plan(blueprint.TrackSeed, StartOf(blueprint));
        var root = new GameObject(RootName);
        var spline = root.AddComponent<SplineComputer>();
        spline.SetPoints(layout.Points);
        spline.RebuildImmediate();
        float length = spline.CalculateLength();
        var rows = TrackSurface.Rows(spline);
        string key = "Track " + blueprint.TrackSeed;

        Surface(root.transform, key, rows, spline, setting);
        Start(root.transform, spline, length, blueprint);
        var finish = TrackModels.FinishArch(2f * TrackSurface.RoadHalfWidth, 4.5f, BrickPalette.Red, root.transform);
        finish.name = FinishName;
        Place(finish.transform, spline, length - FinishBeforeEnd, length);
        finish.SetLayerRecursively(PhysicsLayers.TrackTriggers);
        Place(Marker(StopName, root.transform).transform, spline, length - StopBeforeEnd, length);
        for (int n = 0; n * ChunkSpacing <= length; n++)
        {
            Place(Marker(ChunkName + n, root.transform).transform, spline, n * ChunkSpacing, length);
        }

        RunnerBlocks(root.transform, spline, length, blueprint);
        TrackScenery.Build(root.transform, spline, rows, blueprint.TrackSeed);
        return spline;
    }

    /// <summary>
    /// The road, kerbs, lane lines, verges and meadow, drawn in sections so the view culls what it cannot see,
    /// and the two colliders, each one piece.
    /// </summary>
    private static void Surface(Transform root, string key, TrackSurface.Row[] rows, SplineComputer spline, LevelSettingsType setting)
    {
        var (coarse, between) = TrackSurface.ColliderRows(spline);
        var cache = ModelCache.Current;
        var road = ModelNodes.Child("Road", root);
        road.AddComponent<MeshCollider>().sharedMesh = TrackSurface.RoadCollider(key, coarse, between);
        var verges = ModelNodes.Child("Verges", root);
        verges.AddComponent<MeshCollider>().sharedMesh = TrackSurface.Verges(key, coarse, between);
        var meadow = ModelNodes.Child("Meadow", root);

        var sections = TrackSurface.Sections(rows);
        for (int i = 0; i < sections.Count; i++)
        {
            string part = FormattableString.Invariant($"{key} {i}");
            var r = sections[i];
            TrackSurface.Flat(ModelNodes.Shape("Road", road.transform, TrackSurface.Road(part, r), cache.Solid(ModelPalette.Asphalt), Vector3.Zero));
            TrackSurface.Flat(ModelNodes.Shape("Kerbs Red", road.transform, TrackSurface.Kerbs(part, r, 0), cache.Solid(ModelPalette.Kerb), Vector3.Zero));
            TrackSurface.Flat(ModelNodes.Shape("Kerbs White", road.transform, TrackSurface.Kerbs(part, r, 1), cache.Solid(ModelPalette.RoadLine), Vector3.Zero));
            TrackSurface.Flat(ModelNodes.Shape("Lane Lines", road.transform, TrackSurface.Dashes(part, r), cache.Solid(ModelPalette.RoadLine), Vector3.Zero));
            TrackSurface.Flat(ModelNodes.Shape("Verges", verges.transform, TrackSurface.Verges(part, r), cache.Solid(TrackScenery.Verge), Vector3.Zero));
            TrackSurface.Flat(ModelNodes.Shape("Meadow", meadow.transform, TrackSurface.Meadow(part, r), cache.Solid(LevelScenery.FloorColor(setting)), Vector3.Zero));
        }

        road.SetLayerRecursively(PhysicsLayers.Road);
        verges.SetLayerRecursively(PhysicsLayers.Ground);
    }

    /// <summary>The start marker on the centre line and the spawn points across the road, the player's first, in the blueprint's lanes.</summary>
    private static void Start(Transform root, SplineComputer spline, float length, LevelBlueprint blueprint)
    {
        var start = Marker(StartName, root).transform;
        Place(start, spline, 0f, length);
        var row = TrackSurface.RowAt(spline, SpawnDistance, length);
        var facing = Facing(spline, SpawnDistance, length);
        for (int i = 0; i < blueprint.PlayerCount; i++)
        {
            float across = (blueprint.Lanes[i] - ((blueprint.PlayerCount - 1) * 0.5f)) * SpawnSpacing;
            var spawn = Marker(SpawnName + i, start).transform;
            spawn.SetPositionAndRotation(row.At(across), facing);
        }
    }

    /// <summary>
    /// Patches of collectable-looking blocks every <see cref="RunnerBlocksSpacing"/> before the finish, each row
    /// following the road. They only show here, on the trigger layer, with no collider.
    /// </summary>
    private static void RunnerBlocks(Transform root, SplineComputer spline, float length, LevelBlueprint blueprint)
    {
        var cache = ModelCache.Current;
        var mesh = cache.Brick(3, 3);
        var colours = new Material[blueprint.PlayerCount];
        for (int i = 0; i < colours.Length; i++)
        {
            colours[i] = cache.Solid(blueprint.Participants[i].Color);
        }

        var patches = RunnerPatches(length);
        for (int n = 0; n < patches.Count; n++)
        {
            float first = patches[n].From;
            var patch = Marker(RunnerBlocksName + n, root).transform;
            Place(patch, spline, first, length);
            for (int r = 0; r < RunnerRows; r++)
            {
                float along = first + (r * RunnerRowSpacing);
                var row = TrackSurface.RowAt(spline, along, length);
                var facing = Facing(spline, along, length);
                for (int c = 0; c < RunnerColumns; c++)
                {
                    float across = (c - ((RunnerColumns - 1) * 0.5f)) * RunnerColumnSpacing;
                    var block = ModelNodes.Shape("Block", patch, mesh, colours[(c + r) % colours.Length], Vector3.Zero).transform;
                    block.SetPositionAndRotation(row.At(across), facing);
                }
            }

            patch.gameObject.SetLayerRecursively(PhysicsLayers.TrackTriggers);
        }
    }

    /// <summary>The stretches of road the patches of runner blocks cover, from the first row to the last, in track order.</summary>
    public static List<(float From, float To)> RunnerPatches(float length)
    {
        float depth = (RunnerRows - 1) * RunnerRowSpacing;
        var patches = new List<(float From, float To)>();
        for (int n = 0; ((n + 1) * RunnerBlocksSpacing) + depth < length - FinishBeforeEnd - 10f; n++)
        {
            float first = (n + 1) * RunnerBlocksSpacing;
            patches.Add((first, first + depth));
        }

        return patches;
    }

    private static GameObject Marker(string name, Transform parent) => ModelNodes.Child(name, parent);

    /// <summary>Puts a transform on the centre line at a distance, facing along the road.</summary>
    private static void Place(Transform transform, SplineComputer spline, float distance, float length)
        => transform.SetPositionAndRotation(TrackSurface.RowAt(spline, distance, length).Centre, Facing(spline, distance, length));

    /// <summary>The way along the road at a distance, level.</summary>
    public static Quaternion Facing(SplineComputer spline, float distance, float length)
    {
        var forward = spline.Evaluate(Math.Clamp(distance / length, 0f, 1f)).forward;
        forward = new Vector3(forward.X, 0f, forward.Z);
        return Quaternion.LookRotation(forward.LengthSquared() > 1e-8f ? Vector3.Normalize(forward) : Vector3.UnitZ, Vector3.UnitY);
    }
}
