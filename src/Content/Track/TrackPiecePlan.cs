namespace Brakkel.Content;

/// <summary>The kinds of piece a race track carries.</summary>
public enum TrackPieceKind
{
    Barrier,
    Barrels,
    MovingBlock,
    GatePair,
    Loot,
    Tower,
    FuelDrum,
    PartBunch,
    Hammer,
    BrickWall,
    Crates,
}

/// <summary>One piece on the track: its kind, its distance along the road and its offset across it (right is positive).</summary>
public readonly record struct TrackPiece(TrackPieceKind Kind, float Distance, float Across);

/// <summary>How many pieces of each kind a level's track carries, and whether a bot waits parked beside it.</summary>
public sealed record TrackPieceCounts(int Barriers, int Barrels, int MovingBlocks, int GatePairs, int Loot, bool ParkedBot)
{
    public static readonly TrackPieceCounts None = new(0, 0, 0, 0, 0, false);

    /// <summary>Towers of jointed blocks behind their obstacle.</summary>
    public int Towers { get; init; }

    /// <summary>Fuel drums on scaffolding at the road's edge.</summary>
    public int FuelDrums { get; init; }

    /// <summary>Tall bunches of parts that feed a car and speed it up.</summary>
    public int PartBunches { get; init; }

    /// <summary>Hammers swinging on gantries across the road.</summary>
    public int Hammers { get; init; }

    /// <summary>Brick walls across two lanes.</summary>
    public int BrickWalls { get; init; }

    /// <summary>Stacks of crates at the road's edge that a car's touch sets loose.</summary>
    public int Crates { get; init; }

    /// <summary>Windmills and bouncing brick piles beside the road.</summary>
    public int Windmills { get; init; }

    public int Bouncers { get; init; }
}

/// <summary>
/// Where a track's pieces go: between <see cref="StartClear"/> after the start and <see cref="FinishClear"/> before
/// the finish line, never on a patch of runner blocks. The gate pairs come first, spread evenly and at least
/// <see cref="GateSpacing"/> apart (a car drives that in about four seconds, so one pair's widened view is over
/// before the next); the barriers, barrels and moving blocks then take the free stretches, each in one third of
/// the road so that a lane stays open beside it; the loot goes in between. The same seed gives the same plan.
/// </summary>
public static class TrackPiecePlan
{
    public const float StartClear = 60f;
    public const float FinishClear = 60f;
    public const float GateSpacing = 180f;

    /// <summary>The room a damage piece keeps clear before and after it along the road, and a loot.</summary>
    public const float PieceRoom = 7f;
    public const float LootRoom = 4f;

    /// <summary>The room kept clear around a gate pair and a patch of runner blocks.</summary>
    public const float GateRoom = 16f;
    public const float PatchRoom = 8f;

    /// <summary>The offsets of the road's three lanes.</summary>
    public static readonly float[] Lanes = [-4f, 0f, 4f];

    /// <summary>
    /// Plans the pieces of a track whose finish line is <paramref name="finish"/> along it, with runner patches
    /// covering the given stretches. Returns them in track order; pieces that find no room are left out.
    /// </summary>
    public static List<TrackPiece> Plan(float finish, IReadOnlyList<(float From, float To)> patches, TrackPieceCounts counts, int seed)
    {
        ArgumentNullException.ThrowIfNull(patches);
        ArgumentNullException.ThrowIfNull(counts);
        var random = new System.Random(seed);
        float from = StartClear;
        float to = finish - FinishClear;
        var taken = new List<(float From, float To)>();
        foreach (var (a, b) in patches)
        {
            taken.Add((a - PatchRoom, b + PatchRoom));
        }

        var pieces = new List<TrackPiece>();
        PlaceGates(pieces, taken, from, to, counts.GatePairs);

        // The damage pieces and the loot in a seeded mix, each into the free spot nearest its even share of the road.
        var kinds = new List<TrackPieceKind>();
        kinds.AddRange(Enumerable.Repeat(TrackPieceKind.Barrier, counts.Barriers));
        kinds.AddRange(Enumerable.Repeat(TrackPieceKind.Barrels, counts.Barrels));
        kinds.AddRange(Enumerable.Repeat(TrackPieceKind.MovingBlock, counts.MovingBlocks));
        Shuffle(kinds, random);
        var order = Interleave(kinds, counts.Loot);
        // Along the road in order, each at its share or the first free place after the one before; what finds no
        // room ahead takes any free place left.
        float cursor = from;
        float share = order.Count == 0 ? 0f : (to - from) / order.Count;
        for (int i = 0; i < order.Count; i++)
        {
            var kind = order[i];
            float room = RoomOf(kind);
            float wanted = MathF.Max(from + (share * i) + room, cursor);
            if ((Ahead(taken, wanted, to, room) ?? Nearest(taken, from, to, wanted, room)) is { } at)
            {
                float across = kind == TrackPieceKind.MovingBlock ? 0f : Lanes[random.Next(Lanes.Length)];
                pieces.Add(new TrackPiece(kind, at, across));
                taken.Add((at - room, at + room));
                cursor = MathF.Max(cursor, at + room);
            }
        }

        PlaceInGaps(pieces, taken, from, to, BreakablePieces.Kinds(counts), random);
        pieces.Sort((a, b) => a.Distance.CompareTo(b.Distance));
        return pieces;
    }

    /// <summary>
    /// Set pieces go where the road is still free once the rest stand, so that the others keep their places: the
    /// first kinds first, each into the free spot nearest a seeded share of the road; what finds no room is left out.
    /// </summary>
    private static void PlaceInGaps(List<TrackPiece> pieces, List<(float From, float To)> taken, float from, float to, IEnumerable<TrackPieceKind> kinds, System.Random random)
    {
        var order = kinds.ToList();
        var slots = Enumerable.Range(0, order.Count).ToList();
        Shuffle(slots, random);
        for (int i = 0; i < order.Count; i++)
        {
            var kind = order[i];
            float room = RoomOf(kind);
            float wanted = from + ((to - from) * (slots[i] + 0.5f) / order.Count);
            if (Nearest(taken, from, to, wanted, room) is { } at)
            {
                pieces.Add(new TrackPiece(kind, at, Lanes[random.Next(Lanes.Length)]));
                taken.Add((at - room, at + room));
            }
        }
    }

    /// <summary>The room a piece of a kind keeps clear before and after it along the road.</summary>
    public static float RoomOf(TrackPieceKind kind) => kind switch
    {
        TrackPieceKind.GatePair => GateRoom,
        TrackPieceKind.Loot => LootRoom,
        TrackPieceKind.BrickWall => BreakablePieces.WallRoom,
        TrackPieceKind.FuelDrum or TrackPieceKind.Crates => BreakablePieces.EdgeRoom,
        TrackPieceKind.PartBunch or TrackPieceKind.Tower or TrackPieceKind.Hammer => BreakablePieces.SetPieceRoom,
        _ => PieceRoom,
    };

    private static void PlaceGates(List<TrackPiece> pieces, List<(float From, float To)> taken, float from, float to, int pairs)
    {
        // Spread evenly where the road allows it; on a road too short for that, each as early as it may stand.
        var gates = GatePlaces(taken, from, to, pairs, spread: true);
        if (gates.Count < pairs)
        {
            gates = GatePlaces(taken, from, to, pairs, spread: false);
        }

        foreach (float at in gates)
        {
            pieces.Add(new TrackPiece(TrackPieceKind.GatePair, at, 0f));
            taken.Add((at - GateRoom, at + GateRoom));
        }
    }

    private static List<float> GatePlaces(List<(float From, float To)> taken, float from, float to, int pairs, bool spread)
    {
        var places = new List<float>(pairs);
        float earliest = from;
        for (int i = 0; i < pairs; i++)
        {
            float wanted = spread ? MathF.Max(from + ((to - from) * (i + 0.5f) / pairs), earliest) : earliest;
            float? at = spread ? Nearest(taken, earliest, to, wanted, GateRoom) : Ahead(taken, earliest, to, GateRoom);
            if (at is not { } place)
            {
                break;
            }

            places.Add(place);
            earliest = place + GateSpacing;
        }

        return places;
    }

    /// <summary>The first free place from <paramref name="from"/> on with <paramref name="room"/> clear on both sides.</summary>
    private static float? Ahead(List<(float From, float To)> taken, float from, float to, float room)
    {
        for (float at = from; at <= to; at += 1f)
        {
            if (Free(taken, at - room, at + room))
            {
                return at;
            }
        }

        return null;
    }

    /// <summary>The free place within [from, to] nearest <paramref name="wanted"/> with <paramref name="room"/> clear on both sides.</summary>
    private static float? Nearest(List<(float From, float To)> taken, float from, float to, float wanted, float room)
    {
        const float Step = 1f;
        for (float off = 0f; off <= to - from; off += Step)
        {
            foreach (float at in (ReadOnlySpan<float>)[wanted - off, wanted + off])
            {
                if (at >= from && at <= to && Free(taken, at - room, at + room))
                {
                    return at;
                }
            }
        }

        return null;
    }

    private static bool Free(List<(float From, float To)> taken, float a, float b)
    {
        foreach (var (from, to) in taken)
        {
            if (a < to && b > from)
            {
                return false;
            }
        }

        return true;
    }

    /// <summary>The loot spread evenly among the other pieces.</summary>
    private static List<TrackPieceKind> Interleave(List<TrackPieceKind> pieces, int loot)
    {
        int total = pieces.Count + loot;
        var isLoot = new bool[total];
        for (int k = 0; k < loot; k++)
        {
            isLoot[(int)((k + 0.5f) * total / loot)] = true;
        }

        var order = new List<TrackPieceKind>(total);
        int p = 0;
        for (int i = 0; i < total; i++)
        {
            order.Add(isLoot[i] ? TrackPieceKind.Loot : pieces[p++]);
        }

        return order;
    }

    private static void Shuffle<T>(List<T> list, System.Random random)
    {
        for (int i = list.Count - 1; i > 0; i--)
        {
            int j = random.Next(i + 1);
            (list[i], list[j]) = (list[j], list[i]);
        }
    }
}
