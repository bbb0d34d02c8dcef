namespace Brakkel.Content;

/// <summary>The kinds of piece a race track carries.</summary>
public enum TrackPieceKind
{
    Barrier,
    Barrels,
    MovingBlock,
    GatePair,
    Loot,
    Coins,
    Pile,
    BoostStrip,
    Ramp,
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
    public static readonly TrackPieceCounts None = new(0, 0, 0, 0, 0, false) { CoinRows = 0, Piles = 0 };

    /// <summary>Rows of coins along a lane; every level has a few.</summary>
    public int CoinRows { get; init; } = 7;

    /// <summary>Piles of loose parts in a lane; every level has a few.</summary>
    public int Piles { get; init; } = 5;

    /// <summary>Boost strips, each just after one of the obstacle rows.</summary>
    public int BoostStrips { get; init; }

    /// <summary>Ramps across the road with a small trampoline at the top.</summary>
    public int Ramps { get; init; }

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
/// the road so that a lane stays open beside it; the loot goes in between; the coin rows and piles come last, each in
/// a lane beside what stands there. The same seed gives the same plan.
/// </summary>
public static class TrackPiecePlan
{
    public const float StartClear = 60f;
    public const float FinishClear = 60f;
    public const float GateSpacing = 180f;

    /// <summary>The room a damage piece keeps clear before and after it along the road, and a loot.</summary>
    public const float PieceRoom = 7f;
    public const float LootRoom = 4f;

    /// <summary>The room a row of coins keeps clear: half its length and a little more.</summary>
    public const float CoinRowRoom = 7f;

    /// <summary>The room a pile of parts keeps clear.</summary>
    public const float PileRoom = 3f;

    /// <summary>The room kept clear around a gate pair and a patch of runner blocks.</summary>
    public const float GateRoom = 16f;
    public const float PatchRoom = 8f;

    /// <summary>The room a boost strip and a ramp keep clear before and after them, and how far past its row a strip lies.</summary>
    public const float BoostRoom = 4f;
    public const float RampRoom = 8f;
    public const float BoostAfter = 6f;

    /// <summary>How far past its row a strip may lie at most, or it is no longer the row's.</summary>
    public const float BoostReach = 50f;

    /// <summary>Where along the free road the ramp is wanted, as a share of it.</summary>
    public const float RampShare = 0.6f;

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

        // The ramp takes its stretch before the smaller pieces fill the road.
        if (counts.Ramps > 0 && Nearest(taken, from, to, from + ((to - from) * RampShare), RampRoom) is { } ramp)
        {
            pieces.Add(new TrackPiece(TrackPieceKind.Ramp, ramp, 0f));
            taken.Add((ramp - RampRoom, ramp + RampRoom));
        }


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

        PlaceAfterRows(pieces, taken, to, counts.BoostStrips);
        PlaceInGaps(pieces, taken, from, to, BreakablePieces.Kinds(counts), random);

        // Coin rows and piles last: each fills a lane beside whatever stands in the others.
        PlaceInLanes(pieces, patches, from, to, TrackPieceKind.Coins, counts.CoinRows, random);
        PlaceInLanes(pieces, patches, from, to, TrackPieceKind.Pile, counts.Piles, random);

        // Along the road; pieces side by side in two lanes in a fixed order, so a plan never depends on the sort.
        pieces.Sort(static (a, b) => a.Distance != b.Distance ? a.Distance.CompareTo(b.Distance) : a.Kind != b.Kind ? a.Kind.CompareTo(b.Kind) : a.Across.CompareTo(b.Across));
        return pieces;
    }

    /// <summary>
    /// Spreads pieces that fill one lane (coin rows, piles) evenly along the road, each beside whatever stands in
    /// the other lanes: only a piece in the same lane, one across the whole road, another lane piece or a runner
    /// patch keeps it off. A piece that finds no lane within reach of its share is left out.
    /// </summary>
    private static void PlaceInLanes(List<TrackPiece> pieces, IReadOnlyList<(float From, float To)> patches, float from, float to, TrackPieceKind kind, int count, System.Random random)
    {
        float room = RoomOf(kind);
        float share = (to - from) / MathF.Max(count, 1);
        var lanes = new List<float>(Lanes.Length);
        for (int i = 0; i < count; i++)
        {
            float wanted = from + (share * (i + 0.5f));
            if (NearestLanePlace(pieces, patches, from + room, to - room, wanted, share, room, lanes) is { } at)
            {
                pieces.Add(new TrackPiece(kind, at, lanes[random.Next(lanes.Count)]));
            }
        }
    }

    /// <summary>The place within <paramref name="reach"/> of <paramref name="wanted"/> nearest it with a free lane, those lanes in <paramref name="lanes"/>.</summary>
    private static float? NearestLanePlace(List<TrackPiece> pieces, IReadOnlyList<(float From, float To)> patches, float from, float to, float wanted, float reach, float room, List<float> lanes)
    {
        for (float off = 0f; off <= reach; off += 1f)
        {
            foreach (float at in (ReadOnlySpan<float>)[wanted - off, wanted + off])
            {
                if (at >= from && at <= to)
                {
                    FreeLanes(pieces, patches, at, room, lanes);
                    if (lanes.Count > 0)
                    {
                        return at;
                    }
                }
            }
        }

        return null;
    }

    /// <summary>The lanes at <paramref name="at"/> with <paramref name="room"/> clear on both sides.</summary>
    private static void FreeLanes(List<TrackPiece> pieces, IReadOnlyList<(float From, float To)> patches, float at, float room, List<float> lanes)
    {
        lanes.Clear();
        foreach (var (a, b) in patches)
        {
            if (at + room > a - PatchRoom && at - room < b + PatchRoom)
            {
                return;
            }
        }

        foreach (float lane in Lanes)
        {
            bool free = true;
            foreach (var piece in pieces)
            {
                bool near = MathF.Abs(piece.Distance - at) < room + RoomOf(piece.Kind);
                bool blocksAll = piece.Kind is TrackPieceKind.GatePair or TrackPieceKind.MovingBlock or TrackPieceKind.Coins or TrackPieceKind.Pile or TrackPieceKind.BoostStrip or TrackPieceKind.Ramp
                    or TrackPieceKind.BrickWall or TrackPieceKind.Hammer or TrackPieceKind.Tower or TrackPieceKind.PartBunch;
                if (near && (blocksAll || piece.Across == lane))
                {
                    free = false;
                    break;
                }
            }

            if (free)
            {
                lanes.Add(lane);
            }
        }
    }

    /// <summary>Boost strips across the road, each at the first free place just past one of the obstacle rows, the rows spread evenly.</summary>
    private static void PlaceAfterRows(List<TrackPiece> pieces, List<(float From, float To)> taken, float to, int strips)
    {
        var rows = new List<float>();
        foreach (var piece in pieces)
        {
            if (piece.Kind is TrackPieceKind.Barrier or TrackPieceKind.Barrels or TrackPieceKind.MovingBlock)
            {
                rows.Add(piece.Distance);
            }
        }

        rows.Sort();
        for (int k = 0; k < strips && rows.Count > 0; k++)
        {
            // After its even share of the rows, or the next row that has room after it.
            int first = (int)((k + 0.5f) * rows.Count / strips);
            for (int i = 0; i < rows.Count; i++)
            {
                float row = rows[(first + i) % rows.Count];
                if (Ahead(taken, row + PieceRoom + BoostAfter, MathF.Min(to, row + BoostReach), BoostRoom) is { } at)
                {
                    pieces.Add(new TrackPiece(TrackPieceKind.BoostStrip, at, 0f));
                    taken.Add((at - BoostRoom, at + BoostRoom));
                    break;
                }
            }
        }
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
        TrackPieceKind.Coins => CoinRowRoom,
        TrackPieceKind.Pile => PileRoom,
        TrackPieceKind.BoostStrip => BoostRoom,
        TrackPieceKind.Ramp => RampRoom,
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
