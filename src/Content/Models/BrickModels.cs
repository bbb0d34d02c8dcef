namespace Brakkel.Content;

/// <summary>
/// The loose bricks of the game: the collectable block a figure stacks and carries to its car, and a flat
/// tile. Both stand with their origin at the middle of their underside, so a block placed on a point of the
/// floor lies on it, and a pile of blocks one <see cref="BlockHeight"/> apart sits flush.
/// </summary>
public static class BrickModels
{
    /// <summary>The distance between two studs: the grid every brick of the game is laid on.</summary>
    public const float Pitch = 0.25f;

    /// <summary>The height of a plate; a brick is three plates.</summary>
    public const float PlateHeight = Pitch * 0.4f;

    /// <summary>The height of a full brick without its studs.</summary>
    public const float BrickHeight = PlateHeight * 3f;

    /// <summary>The collectable block's studs across and along.</summary>
    public const int BlockStuds = 2;

    /// <summary>The height of a block: the step between two blocks of a pile.</summary>
    public const float BlockHeight = BrickHeight;

    /// <summary>The block's body (studs left out), for a box collider centred at <see cref="BlockCenter"/>.</summary>
    public static readonly Vector3 BlockSize = new(BlockStuds * Pitch, BlockHeight, BlockStuds * Pitch);

    /// <summary>The middle of the block's body, relative to the block's origin.</summary>
    public static readonly Vector3 BlockCenter = new(0f, BlockHeight * 0.5f, 0f);

    /// <summary>The flat tile's body, for a box collider centred at <see cref="TileCenter"/>.</summary>
    public static readonly Vector3 TileSize = new(BlockStuds * Pitch, PlateHeight, BlockStuds * Pitch);

    public static readonly Vector3 TileCenter = new(0f, PlateHeight * 0.5f, 0f);

    /// <summary>A collectable block: one 2x2 studded brick in <paramref name="color"/>.</summary>
    public static GameObject Block(Color color, Transform? parent = null, bool template = false)
    {
        var go = ModelNodes.Root("Block", parent, template);
        var cache = ModelCache.Current;
        ModelNodes.Dress(go, cache.Brick(BlockStuds, BlockStuds), cache.Solid(color));
        return go;
    }

    /// <summary>A flat 2x2 tile without studs, one plate high.</summary>
    public static GameObject Tile(Color color, Transform? parent = null, bool template = false)
    {
        var go = ModelNodes.Root("Tile", parent, template);
        var cache = ModelCache.Current;
        ModelNodes.Dress(go, cache.Brick(BlockStuds, BlockStuds, 1, studs: false), cache.Solid(color));
        return go;
    }

    /// <summary>Any studded brick of the grid, for scenery and piles: <paramref name="plates"/> 3 is a full brick.</summary>
    public static GameObject Brick(int columns, int rows, Color color, int plates = 3, Transform? parent = null, bool template = false)
    {
        var go = ModelNodes.Root($"Brick {columns}x{rows}", parent, template);
        var cache = ModelCache.Current;
        ModelNodes.Dress(go, cache.Brick(columns, rows, plates), cache.Solid(color));
        return go;
    }
}
