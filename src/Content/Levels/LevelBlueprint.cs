using Tolvaric.Quendor;
using LevelRecord = Tolvaric.SDK.LevelsDistribution.Data.LevelData;

namespace Brakkel.Content;

/// <summary>
/// What a level is built from: its participants, its construction arena (lanes, block grid, blocks per
/// car) and the seed of its race track. Positions are in world units; the figures start on the line z = 0
/// and the arena lies ahead of them.
/// </summary>
public sealed class LevelBlueprint
{
    /// <summary>The participants in entry order, the player first: colour id (the block colour's value), colour name, display colour, configured car.</summary>
    public (int Id, string Name, Color Color, CarSkinType Car)[] Participants { get; init; } =
    [
        (5, "Blue", BrickPalette.Blue, CarSkinType.Car0),
        (0, "Pink", BrickPalette.Pink, CarSkinType.Car1),
        (4, "Green", BrickPalette.Green, CarSkinType.Car2),
        (3, "Yellow", BrickPalette.Yellow, CarSkinType.Car3),
    ];

    /// <summary>Which lane, counted from the left, each participant starts in; the player stands in the middle.</summary>
    public int[] Lanes { get; init; } = [1, 0, 2, 3];

    /// <summary>Distance between two lanes.</summary>
    public float LaneSpacing { get; init; } = 2.5f;

    /// <summary>Width (x) and length (z) of the field the blocks lie on.</summary>
    public Vector2 ArenaSize { get; init; } = new(10f, 10f);

    /// <summary>Distance from the start line to the near edge of the block field.</summary>
    public float ArenaGap { get; init; } = 1.6f;

    /// <summary>Spawn points across and along the field.</summary>
    public Vector2Int BlockGrid { get; init; } = new(20, 20);

    /// <summary>Blocks each car needs.</summary>
    public int BlocksCount { get; init; } = 10;

    /// <summary>The share of a body's details shown when its last block arrives.</summary>
    public float BuildCompleteCount { get; init; } = 1f;

    /// <summary>Picks the race track's length and bends; the same seed lays the same track.</summary>
    public int TrackSeed { get; init; } = 1;

    /// <summary>The obstacles, gates and loot on the race track.</summary>
    public TrackPieceCounts Pieces { get; init; } = TrackPieceCounts.None;

    /// <summary>The pieces of the levels in play order (the two tutorials, then the regular levels); later ones reuse the last.</summary>
    public static readonly TrackPieceCounts[] PiecesByLevel =
    [
        new(Barriers: 2, Barrels: 1, MovingBlocks: 0, GatePairs: 1, Loot: 6, ParkedBot: false) { Towers = 1 },
        new(Barriers: 3, Barrels: 2, MovingBlocks: 0, GatePairs: 1, Loot: 6, ParkedBot: false) { Towers = 1 },
        new(Barriers: 4, Barrels: 3, MovingBlocks: 1, GatePairs: 2, Loot: 7, ParkedBot: false) { BoostStrips = 1, Ramps = 1, Towers = 2, FuelDrums = 2, PartBunches = 1, Hammers = 2, BrickWalls = 1, Crates = 1, Windmills = 2, Bouncers = 3 },
        new(Barriers: 5, Barrels: 3, MovingBlocks: 2, GatePairs: 2, Loot: 7, ParkedBot: true) { BoostStrips = 2, Ramps = 1, Towers = 2, FuelDrums = 2, PartBunches = 1, Hammers = 2, BrickWalls = 1, Crates = 1, Windmills = 2, Bouncers = 3 },
        new(Barriers: 6, Barrels: 4, MovingBlocks: 2, GatePairs: 3, Loot: 8, ParkedBot: true) { BoostStrips = 2, Ramps = 1, Towers = 2, FuelDrums = 2, PartBunches = 1, Hammers = 2, BrickWalls = 1, Crates = 1, Windmills = 2, Bouncers = 3 },
    ];

    public int PlayerCount => Participants.Length;

    /// <summary>The figure start of the participant entering as number <paramref name="index"/>.</summary>
    public Vector3 StartOf(int index) => new((Lanes[index] - ((PlayerCount - 1) * 0.5f)) * LaneSpacing, 0f, 0f);

    /// <summary>The centre of the block field.</summary>
    public Vector3 ArenaCentre => new(0f, 0f, ArenaGap + (ArenaSize.Y * 0.5f));

    /// <summary>The blueprint of a level: later levels ask for a few more blocks, and each lays its own track.</summary>
    public static LevelBlueprint For(LevelRecord record, int variation)
    {
        ArgumentNullException.ThrowIfNull(record);
        return new LevelBlueprint
        {
            BlocksCount = 10 + (variation / 2),
            TrackSeed = 7919 + (variation * 104729),
            Pieces = PiecesByLevel[Math.Clamp(record.number - 1, 0, PiecesByLevel.Length - 1)],
        };
    }
}
