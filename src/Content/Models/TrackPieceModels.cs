namespace Brakkel.Content;

/// <summary>
/// The pieces that stand on the race track: a barrier wall, a pair of barrels, a sliding block, a floating
/// bunch of loot and a speed gate. Each is built of the game's studded bricks (shared meshes and materials
/// from <see cref="ModelCache"/>), with its origin on the road surface and +z the way the cars drive.
/// </summary>
public static class TrackPieceModels
{
    /// <summary>The barrier's wall: a third of the road across, knee-high, one brick deep.</summary>
    public static readonly Vector3 BarrierSize = new(BarrierStuds * BrickModels.Pitch, BarrierCourses * BrickModels.BrickHeight, BarrierRows * BrickModels.Pitch);

    /// <summary>The sliding block's body (studs left out), standing on its origin.</summary>
    public static readonly Vector3 MovingBlockSize = new(BlockStuds * BrickModels.Pitch, BlockCourses * BrickModels.BrickHeight, BlockRows * BrickModels.Pitch);

    /// <summary>The room between a speed gate's posts.</summary>
    public const float SpeedGateWidth = 5.5f;

    /// <summary>How high a speed gate's bar is off the road; its board stands on top of the bar.</summary>
    public const float SpeedGateBarHeight = 2.7f;

    /// <summary>How high above the road the loot bunch's middle floats.</summary>
    public const float LootHeight = 0.5f;

    /// <summary>How high a barrel stands (without its lid's stud), about a figure's waist.</summary>
    public const float BarrelHeight = 1.05f;

    /// <summary>A barrel's radius; the two stand side by side, just apart.</summary>
    public const float BarrelRadius = 0.42f;

    public const string BarrelsBodyName = "Barrels";

    public const string BurstPointName = "Burst Point";

    public const string LootBunchName = "Bunch";

    public const string SpeedGateLabelName = "Label";

    private const int BarrierStuds = 16;
    private const int BarrierRows = 2;
    private const int BarrierCourses = 3;
    private const int BlockStuds = 8;
    private const int BlockRows = 4;
    private const int BlockCourses = 4;
    private const int BoardCourses = 2;

    /// <summary>The label's letters, in world units high.</summary>
    private const float LabelHeight = 0.5f;

    private static readonly Color Faster = BrickPalette.Green;
    private static readonly Color Slower = BrickPalette.Red;

    // Bricks of each course, in studs from left to right; alternate courses are offset by half a brick so
    // the joints do not line up, the way a toy wall is built.
    private static readonly int[][] BarrierBond = [[4, 4, 4, 4], [2, 4, 4, 4, 2]];
    private static readonly int[][] BlockBond = [[4, 4], [2, 4, 2]];
    private static readonly int[][] BoardBond = [[4, 4, 4], [2, 4, 4, 2]];

    // The loot bunch: small bricks (studs across, studs along, plates) packed loosely around the middle,
    // each tipped a little so the bunch reads as a handful thrown together.
    private static readonly (int Columns, int Rows, int Plates, Vector3 Position, Vector3 Euler)[] LootBricks =
    [
        (2, 2, 3, new(0f, -0.15f, 0f), new(0f, 15f, 0f)),
        (2, 1, 3, new(0.28f, -0.08f, 0.18f), new(8f, 60f, -12f)),
        (1, 2, 3, new(-0.3f, -0.1f, 0.12f), new(-10f, -25f, 14f)),
        (2, 2, 1, new(0.05f, 0.08f, -0.05f), new(12f, 40f, 6f)),
        (1, 1, 3, new(-0.12f, 0.08f, -0.3f), new(18f, 10f, -8f)),
        (2, 1, 1, new(0.22f, 0.1f, -0.26f), new(-14f, -50f, 10f)),
        (1, 1, 3, new(-0.05f, 0.1f, 0.3f), new(-20f, 30f, -16f)),
    ];

    /// <summary>
    /// A barrier across a third of the road: three courses of red and white studded bricks, one brick deep,
    /// <see cref="BarrierSize"/> without its studs, its origin under the middle of the wall.
    /// </summary>
    public static GameObject Barrier(Transform? parent = null, bool template = false)
        => WallPiece("Barrier", BarrierBond, BarrierCourses, BarrierRows, BrickPalette.Red, ModelPalette.Trim, parent, template);

    /// <summary>
    /// Two fat red barrels side by side, each with a yellow band and a grey lid: their renderers under
    /// <see cref="BarrelsBodyName"/>, and a <see cref="BurstPointName"/> between them.
    /// </summary>
    public static BarrelsModel Barrels(Transform? parent = null, bool template = false)
    {
        var cache = ModelCache.Current;
        var root = ModelNodes.Root("Barrels", parent, template);
        var body = ModelNodes.Child(BarrelsBodyName, root.transform);
        var shell = cache.Cylinder(BarrelRadius, BarrelHeight, 20);
        const float BandHeight = 0.16f;
        var band = cache.Cylinder(BarrelRadius + 0.025f, BandHeight, 20);
        var rim = cache.Cylinder(BarrelRadius - 0.05f, 0.03f, 20);
        var red = cache.Solid(BrickPalette.Red);
        var yellow = cache.Solid(BrickPalette.Yellow);
        var steel = cache.Solid(ModelPalette.Chassis);
        float apart = BarrelRadius + 0.03f;
        for (int side = -1; side <= 1; side += 2)
        {
            var barrel = ModelNodes.Child(side < 0 ? "Barrel L" : "Barrel R", body.transform, new Vector3(side * apart, 0f, 0f)).transform;
            ModelNodes.Shape("Shell", barrel, shell, red, Vector3.Zero);
            ModelNodes.Shape("Band", barrel, band, yellow, new Vector3(0f, (BarrelHeight - BandHeight) * 0.5f, 0f));
            ModelNodes.Shape("Lid", barrel, rim, steel, new Vector3(0f, BarrelHeight, 0f));
            ModelNodes.Shape("Cap", barrel, cache.Round(1), yellow, new Vector3(side * -0.15f, BarrelHeight, 0.12f));
        }

        var burst = ModelNodes.Child(BurstPointName, root.transform, new Vector3(0f, BarrelHeight * 0.5f, 0f)).transform;
        return new BarrelsModel(root, body, burst);
    }

    /// <summary>
    /// The block that slides across the road: four courses of yellow and dark bricks, two wide, in
    /// <see cref="MovingBlockSize"/> without its studs, its origin under its middle.
    /// </summary>
    public static GameObject MovingBlock(Transform? parent = null, bool template = false)
        => WallPiece("Moving Block", BlockBond, BlockCourses, BlockRows, BrickPalette.Yellow, ModelPalette.Tyre, parent, template);

    /// <summary>A bunch of seven small bricks in the player colours, about a unit across, floating <see cref="LootHeight"/> above the road.</summary>
    public static LootModel Loot(Transform? parent = null, bool template = false)
    {
        var cache = ModelCache.Current;
        var root = ModelNodes.Root("Loot", parent, template);
        var bunch = ModelNodes.Child(LootBunchName, root.transform, new Vector3(0f, LootHeight, 0f)).transform;
        var colours = BrickPalette.Players;
        for (int i = 0; i < LootBricks.Length; i++)
        {
            var (columns, rows, plates, position, euler) = LootBricks[i];
            var brick = ModelNodes.Shape("Brick", bunch, cache.Brick(columns, rows, plates), cache.Solid(colours[i % colours.Length]), position);
            brick.transform.localRotation = Quaternion.Euler(euler);
        }

        return new LootModel(root, bunch);
    }

    /// <summary>
    /// A speed gate over one half of the road: brick posts <see cref="SpeedGateWidth"/> apart, a bar at
    /// <see cref="SpeedGateBarHeight"/> and a board on it that wears the gate's colour (green for a
    /// <paramref name="multiplier"/> of 1 or more, red below 1) under a label such as "1.5x".
    /// </summary>
    public static SpeedGateModel SpeedGate(float multiplier, Transform? parent = null, bool template = false)
    {
        var cache = ModelCache.Current;
        var root = ModelNodes.Root("Speed Gate", parent, template);
        var faster = cache.Solid(Faster);
        var slower = cache.Solid(Slower);
        TrackModels.Gate(SpeedGateWidth, SpeedGateBarHeight, Faster, root.transform);
        float boardBottom = SpeedGateBarHeight + BrickModels.BrickHeight;
        var board = ModelNodes.Child("Board", root.transform, new Vector3(0f, boardBottom, 0f)).transform;
        Wall(board, BoardBond, BoardCourses, 1, faster, faster);

        var labelObject = ModelNodes.Child(SpeedGateLabelName, root.transform, new Vector3(0f, boardBottom + (BoardCourses * BrickModels.BrickHeight * 0.5f), -BrickModels.Pitch - 0.02f));
        var label = labelObject.AddComponent<TextMesh>();
        label.color = ModelPalette.Trim;
        label.fontSize = (int)(LabelHeight * 100f);
        var gate = Read(root)!;
        ShowMultiplier(gate, multiplier);
        return gate;
    }

    /// <summary>Shows <paramref name="multiplier"/> on a gate: its label's text and its colour.</summary>
    public static void ShowMultiplier(SpeedGateModel gate, float multiplier)
    {
        gate.Label.text = FormattableString.Invariant($"{multiplier:0.##}x");
        var material = multiplier >= 1f ? gate.Faster : gate.Slower;
        foreach (var renderer in gate.PaintedRenderers)
        {
            if (renderer.IsAlive())
            {
                renderer.sharedMaterial = material;
            }
        }
    }

    /// <summary>
    /// Reads a speed gate back from its objects, for a copy made from a gate template: the renderers that
    /// wear either gate colour and the label. Logs an error and answers null when the object is not a gate.
    /// </summary>
    public static SpeedGateModel? Read(GameObject root)
    {
        var cache = ModelCache.Current;
        var faster = cache.Solid(Faster);
        var slower = cache.Solid(Slower);
        var label = root.transform.Find(SpeedGateLabelName)?.GetComponent<TextMesh>();
        if (label is null)
        {
            Debug.LogError($"{root.name} is not a speed gate: it lacks its {SpeedGateLabelName}.", root);
            return null;
        }

        var painted = new List<MeshRenderer>();
        foreach (var renderer in root.GetComponentsInChildren<MeshRenderer>(true))
        {
            if (renderer.sharedMaterial == faster || renderer.sharedMaterial == slower)
            {
                painted.Add(renderer);
            }
        }

        return new SpeedGateModel(root, painted, faster, slower, label);
    }

    /// <summary>Reads a pair of barrels back from its objects; null (and an error) when it is not one.</summary>
    public static BarrelsModel? ReadBarrels(GameObject root)
    {
        var body = root.transform.Find(BarrelsBodyName);
        var burst = root.transform.Find(BurstPointName);
        if (body is null || burst is null)
        {
            Debug.LogError($"{root.name} is not a pair of barrels: it lacks its {BarrelsBodyName} or {BurstPointName}.", root);
            return null;
        }

        return new BarrelsModel(root, body.gameObject, burst);
    }

    /// <summary>Reads loot back from its objects; null (and an error) when it is not loot.</summary>
    public static LootModel? ReadLoot(GameObject root)
    {
        if (root.transform.Find(LootBunchName) is not { } bunch)
        {
            Debug.LogError($"{root.name} is not loot: it lacks its {LootBunchName}.", root);
            return null;
        }

        return new LootModel(root, bunch);
    }

    /// <summary>A piece that is only a wall of bricks in two colours, standing on its root.</summary>
    private static GameObject WallPiece(string name, int[][] bond, int courses, int rows, Color first, Color second, Transform? parent, bool template)
    {
        var cache = ModelCache.Current;
        var root = ModelNodes.Root(name, parent, template);
        Wall(root.transform, bond, courses, rows, cache.Solid(first), cache.Solid(second));
        return root;
    }

    /// <summary>
    /// Lays courses of bricks <paramref name="rows"/> studs deep, centred on x and z, from the parent's
    /// origin up: course c follows <c>bond[c % bond.Length]</c>, and the colours alternate brick by brick, shifted
    /// a brick on every course so neither colour piles up in a column. Only the top course wears studs: the
    /// others would be hidden inside the bricks above them.
    /// </summary>
    private static void Wall(Transform parent, int[][] bond, int courses, int rows, Material first, Material second)
    {
        var cache = ModelCache.Current;
        for (int c = 0; c < courses; c++)
        {
            var course = bond[c % bond.Length];
            int studs = 0;
            foreach (int length in course)
            {
                studs += length;
            }

            float x = -studs * BrickModels.Pitch * 0.5f;
            for (int i = 0; i < course.Length; i++)
            {
                float width = course[i] * BrickModels.Pitch;
                var material = ((i + c) & 1) == 0 ? first : second;
                ModelNodes.Shape("Brick", parent, cache.Brick(course[i], rows, studs: c == courses - 1), material, new Vector3(x + (width * 0.5f), c * BrickModels.BrickHeight, 0f));
                x += width;
            }
        }
    }
}
