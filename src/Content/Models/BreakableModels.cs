namespace Brakkel.Content;

/// <summary>
/// The models of the track's breakable and moving set pieces, built from studded bricks and boxes: tower blocks and
/// wall bricks (a model child scaled to the piece's size, so the piece's own object keeps unit scale for its body),
/// fuel drums and their scaffolding, hammer gantries, crates, tall part bunches, windmills and bouncing brick piles.
/// Each stands with its origin at the middle of its underside.
/// </summary>
public static class BreakableModels
{
    /// <summary>One block of a tower, without studs.</summary>
    public static readonly Vector3 TowerBlockSize = new(1.5f, 0.9f, 1.5f);

    public const float DrumRadius = 0.45f;
    public const float DrumHeight = 1.05f;

    /// <summary>The gantry's crossbar height, where a hammer hangs from.</summary>
    public const float GantryHeight = 6.2f;

    /// <summary>From the hammer's pivot down to the middle of its head.</summary>
    public const float HammerReach = 5f;

    public static readonly Vector3 HammerHeadSize = new(1.1f, 1.1f, 1.8f);

    public const float CrateSize = 0.9f;

    /// <summary>The bricks a tower block, a wall brick and a crate are made of: studs across and along, and plates.</summary>
    private const int BlockStuds = 4;
    private const int WallStudsAcross = 4;
    private const int WallStudsAlong = 2;

    private static readonly Color Steel = ModelPalette.Chassis;
    private static readonly Color Scaffold = BrickPalette.Orange;
    private static readonly Color Wood = ModelPalette.Hex("#C8925A");

    /// <summary>A tower block's look under <paramref name="block"/>, in <paramref name="color"/>.</summary>
    public static void TowerBlock(Transform block, Color color) => Scaled("Model", block, BlockStuds, BlockStuds, TowerBlockSize, color);

    /// <summary>A wall brick of <paramref name="size"/> under <paramref name="brick"/>, two studs deep and four long.</summary>
    public static void WallBrick(Transform brick, Vector3 size, Color color) => Scaled("Model", brick, WallStudsAcross, WallStudsAlong, size, color);

    public static void Crate(Transform crate)
    {
        var cache = ModelCache.Current;
        Scaled("Model", crate, 2, 2, new Vector3(CrateSize), Wood);
        var band = cache.Box(new Vector3(-CrateSize * 0.52f, CrateSize * 0.42f, -CrateSize * 0.52f), new Vector3(CrateSize * 0.52f, CrateSize * 0.58f, CrateSize * 0.52f));
        ModelNodes.Shape("Band", crate, band, cache.Solid(Steel), Vector3.Zero);
    }

    /// <summary>A yellow fuel drum with two dark bands and a lid: its renderers under the returned object.</summary>
    public static GameObject Drum(Transform parent)
    {
        var cache = ModelCache.Current;
        var model = ModelNodes.Child("Model", parent);
        var yellow = cache.Solid(BrickPalette.Yellow);
        var dark = cache.Solid(ModelPalette.Tyre);
        ModelNodes.Shape("Shell", model.transform, cache.Cylinder(DrumRadius, DrumHeight, 20), yellow, Vector3.Zero);
        var band = cache.Cylinder(DrumRadius + 0.02f, 0.08f, 20);
        ModelNodes.Shape("Band Low", model.transform, band, dark, new Vector3(0f, DrumHeight * 0.28f, 0f));
        ModelNodes.Shape("Band High", model.transform, band, dark, new Vector3(0f, DrumHeight * 0.66f, 0f));
        ModelNodes.Shape("Lid", model.transform, cache.Cylinder(DrumRadius - 0.06f, 0.03f, 20), dark, new Vector3(0f, DrumHeight, 0f));
        ModelNodes.Shape("Cap", model.transform, cache.Round(1), cache.Solid(BrickPalette.Red), new Vector3(0.18f, DrumHeight, 0.1f));
        return model;
    }

    /// <summary>An orange scaffold around a drum: four posts, a low deck under the drum and a rail at the top.</summary>
    public static void Scaffolding(Transform parent, float deck)
    {
        var cache = ModelCache.Current;
        var orange = cache.Solid(Scaffold);
        const float Half = 0.7f;
        const float Top = 2.2f;
        const float Post = 0.06f;
        var post = cache.Box(new Vector3(-Post, 0f, -Post), new Vector3(Post, Top, Post));
        foreach (var (x, z) in (ReadOnlySpan<(float, float)>)[(-Half, -Half), (Half, -Half), (-Half, Half), (Half, Half)])
        {
            ModelNodes.Shape("Post", parent, post, orange, new Vector3(x, 0f, z));
        }

        var plank = cache.Box(new Vector3(-Half, -0.05f, -Half), new Vector3(Half, 0f, Half));
        ModelNodes.Shape("Deck", parent, plank, cache.Solid(Wood), new Vector3(0f, deck, 0f));
        var rail = cache.Box(new Vector3(-Half, -Post, -Post), new Vector3(Half, Post, Post));
        ModelNodes.Shape("Rail Front", parent, rail, orange, new Vector3(0f, Top, -Half));
        ModelNodes.Shape("Rail Back", parent, rail, orange, new Vector3(0f, Top, Half));
    }

    /// <summary>A gantry across the road: two brick posts just off it and a steel crossbar at <see cref="GantryHeight"/>.</summary>
    public static void Gantry(Transform parent, float halfWidth)
    {
        var cache = ModelCache.Current;
        var post = cache.Box(new Vector3(-0.3f, 0f, -0.3f), new Vector3(0.3f, GantryHeight + 0.3f, 0.3f));
        var red = cache.Solid(BrickPalette.Red);
        ModelNodes.Shape("Post L", parent, post, red, new Vector3(-halfWidth, 0f, 0f));
        ModelNodes.Shape("Post R", parent, post, red, new Vector3(halfWidth, 0f, 0f));
        var bar = cache.Box(new Vector3(-halfWidth, -0.2f, -0.25f), new Vector3(halfWidth, 0.2f, 0.25f));
        ModelNodes.Shape("Crossbar", parent, bar, cache.Solid(Steel), new Vector3(0f, GantryHeight, 0f));
    }

    /// <summary>A hammer hanging from its pivot: a shaft down to a head <see cref="HammerReach"/> below; returns the head.</summary>
    public static Transform Hammer(Transform arm)
    {
        var cache = ModelCache.Current;
        var shaft = cache.Box(new Vector3(-0.12f, -HammerReach, -0.12f), new Vector3(0.12f, 0f, 0.12f));
        ModelNodes.Shape("Shaft", arm, shaft, cache.Solid(Steel), Vector3.Zero);
        var head = ModelNodes.Child("Head", arm, new Vector3(0f, -HammerReach, 0f)).transform;
        var half = HammerHeadSize * 0.5f;
        ModelNodes.Shape("Block", head, cache.Box(-half, half), cache.Solid(BrickPalette.Purple), Vector3.Zero);
        var face = cache.Box(new Vector3(-half.X - 0.05f, -half.Y * 0.8f, -half.Z * 0.8f), new Vector3(half.X + 0.05f, half.Y * 0.8f, half.Z * 0.8f));
        ModelNodes.Shape("Faces", head, face, cache.Solid(BrickPalette.Yellow), Vector3.Zero);
        return head;
    }

    /// <summary>A bundle of bricks in the player colours, tall and thin, about <paramref name="height"/> high.</summary>
    public static Transform TallBunch(Transform parent, float height)
    {
        var cache = ModelCache.Current;
        var bunch = ModelNodes.Child("Bunch", parent).transform;
        var colours = BrickPalette.Players;
        int layers = (int)(height / BrickModels.BrickHeight / 2f);
        for (int i = 0; i < layers; i++)
        {
            var (columns, rows) = (i % 3) switch { 0 => (2, 4), 1 => (4, 2), _ => (2, 2) };
            var brick = ModelNodes.Shape("Brick", bunch, cache.Brick(columns, rows), cache.Solid(colours[i % colours.Length]), new Vector3(0f, i * BrickModels.BrickHeight * 2f, 0f));
            brick.transform.localRotation = Quaternion.Euler(0f, i * 37f, (i % 2 == 0 ? 1f : -1f) * 6f);
            brick.transform.localScale = new Vector3(1.6f, 2f, 1.6f);
        }

        return bunch;
    }

    /// <summary>A windmill: a white tower with a red cap; the returned rotor, facing along the tower's forward, carries four blades.</summary>
    public static Transform Windmill(Transform parent)
    {
        var cache = ModelCache.Current;
        const float Height = 5.5f;
        ModelNodes.Shape("Tower", parent, cache.Cylinder(0.45f, Height, 16), cache.Solid(ModelPalette.Trim), Vector3.Zero);
        ModelNodes.Shape("Cap", parent, cache.Cylinder(0.55f, 0.6f, 16), cache.Solid(BrickPalette.Red), new Vector3(0f, Height, 0f));
        var rotor = ModelNodes.Child("Rotor", parent, new Vector3(0f, Height + 0.3f, -0.6f)).transform;
        var blade = cache.Box(new Vector3(-0.22f, 0.2f, -0.04f), new Vector3(0.22f, 2.6f, 0.04f));
        var white = cache.Solid(ModelPalette.Trim);
        var blue = cache.Solid(BrickPalette.Blue);
        for (int i = 0; i < 4; i++)
        {
            var shape = ModelNodes.Shape("Blade", rotor, blade, i % 2 == 0 ? white : blue, Vector3.Zero);
            shape.transform.localRotation = Quaternion.Euler(0f, 0f, i * 90f);
        }

        ModelNodes.Shape("Hub", rotor, cache.Box(new Vector3(-0.2f), new Vector3(0.2f)), cache.Solid(Steel), Vector3.Zero);
        return rotor;
    }

    /// <summary>A small heap of bright bricks for a bouncer.</summary>
    public static void BrickHeap(Transform parent)
    {
        var cache = ModelCache.Current;
        var colours = BrickPalette.Players;
        (int Columns, int Rows, Vector3 At, float Turn)[] heap =
        [
            (4, 4, new Vector3(0f, 0f, 0f), 0f),
            (2, 4, new Vector3(-0.2f, BrickModels.BrickHeight, 0.05f), 20f),
            (2, 2, new Vector3(0.2f, BrickModels.BrickHeight, -0.1f), -15f),
            (2, 2, new Vector3(0f, 2f * BrickModels.BrickHeight, 0f), 40f),
        ];
        for (int i = 0; i < heap.Length; i++)
        {
            var (columns, rows, at, turn) = heap[i];
            var brick = ModelNodes.Shape("Brick", parent, cache.Brick(columns, rows), cache.Solid(colours[(i * 3) % colours.Length]), at * 2f);
            brick.transform.localRotation = Quaternion.Euler(0f, turn, 0f);
            brick.transform.localScale = new Vector3(2f);
        }
    }

    /// <summary>A studded brick scaled to <paramref name="size"/> (its studs grow with it).</summary>
    private static void Scaled(string name, Transform parent, int columns, int rows, Vector3 size, Color color)
    {
        var cache = ModelCache.Current;
        var shape = ModelNodes.Shape(name, parent, cache.Brick(columns, rows), cache.Solid(color), Vector3.Zero);
        var unit = new Vector3(columns * BrickModels.Pitch, BrickModels.BrickHeight, rows * BrickModels.Pitch);
        shape.transform.localScale = size / unit;
    }
}
