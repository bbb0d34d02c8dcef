/*
 * Checks TrackPiecePlan on plain numbers, without building a track: Plan takes the finish
 * distance, the runner patches, the piece counts and a seed, and must return the pieces ordered by
 * distance. LevelsAndLengths pairs the levels' counts with a short and a long road, and the
 * breakable set piece tests use the same cases. The remaining tests cover repeatability, a road
 * too short for its pieces, and whether a level's loot can bring a car close to its full details.
 */
using ProjectSpecific.GameplayFramework.Controllers;

namespace Brakkel.Content.Tests.Track;

/// <summary>Where the track's pieces go, for every level's counts on the shortest and the longest track.</summary>
public sealed class TrackPiecePlanTests
{
    /// <summary>
    /// Gives two cases per level, 40 above the shortest length and 60 below the longest, so the
    /// crowded and the roomy plan are both tried.
    /// </summary>
    public static TheoryData<int, float> LevelsAndLengths()
    {
        var data = new TheoryData<int, float>();
        for (int level = 0; level < LevelBlueprint.PiecesByLevel.Length; level++)
        {
            data.Add(level, TrackLayout.MinLength + 40f);
            data.Add(level, TrackLayout.MaxLength - 60f);
        }

        return data;
    }

    [Theory]
    [MemberData(nameof(LevelsAndLengths))]
    public void Every_piece_finds_room_between_the_clear_ends_off_the_runner_patches_and_gates_stand_far_apart(int level, float length)
    {
        var counts = LevelBlueprint.PiecesByLevel[level];
        // Plan works up to the finish line, not to the end of the road, so the stretch behind the
        // finish is taken off first.
        float finish = length - RaceTrack.FinishBeforeEnd;
        var patches = RaceTrack.RunnerPatches(length);

        var pieces = TrackPiecePlan.Plan(finish, patches, counts, seed: level);

        Assert.Equal(counts.Barriers, pieces.Count(p => p.Kind == TrackPieceKind.Barrier));
        Assert.Equal(counts.Barrels, pieces.Count(p => p.Kind == TrackPieceKind.Barrels));
        Assert.Equal(counts.MovingBlocks, pieces.Count(p => p.Kind == TrackPieceKind.MovingBlock));
        Assert.Equal(counts.GatePairs, pieces.Count(p => p.Kind == TrackPieceKind.GatePair));
        Assert.Equal(counts.Loot, pieces.Count(p => p.Kind == TrackPieceKind.Loot));
        Assert.Equal(counts.BoostStrips, pieces.Count(p => p.Kind == TrackPieceKind.BoostStrip));
        Assert.Equal(counts.Ramps, pieces.Count(p => p.Kind == TrackPieceKind.Ramp));
        // The sort is stable, so pieces at equal distances keep their order, and the neighbour
        // checks below can rely on the list running forward.
        Assert.Equal(pieces.OrderBy(p => p.Distance).ToList(), pieces);

        // A boost strip comes just after an obstacle row, as a reward for getting through it.
        var rows = pieces.Where(p => p.Kind is TrackPieceKind.Barrier or TrackPieceKind.Barrels or TrackPieceKind.MovingBlock).Select(p => p.Distance).ToList();
        Assert.All(pieces.Where(p => p.Kind == TrackPieceKind.BoostStrip), strip => Assert.Contains(rows, row => strip.Distance - row is > TrackPiecePlan.PieceRoom and < 60f));
        Assert.All(pieces, p => Assert.InRange(p.Distance, TrackPiecePlan.StartClear, finish - TrackPiecePlan.FinishClear));
        // Patches are widened by 4 at each end, so a piece may not stand right against the runner
        // blocks either.
        Assert.All(pieces, p => Assert.DoesNotContain(patches, patch => p.Distance > patch.From - 4f && p.Distance < patch.To + 4f));

        var gates = pieces.Where(p => p.Kind == TrackPieceKind.GatePair).Select(p => p.Distance).ToList();
        for (int i = 1; i < gates.Count; i++)
        {
            Assert.True(gates[i] - gates[i - 1] >= TrackPiecePlan.GateSpacing, $"gates at {gates[i - 1]} and {gates[i]}");
        }

        // Two pieces never stand on the same stretch, so each leaves the rest of the road open beside it; only a coin
        // row or a pile may stand beside a piece in another lane, which still leaves the third lane open.
        var road = pieces.Where(p => !InLane(p)).ToList();
        for (int i = 1; i < road.Count; i++)
        {
            // The rooms of both neighbours add up: rooms of 6 and 4 would demand a gap of 10.
            float room = TrackPiecePlan.RoomOf(road[i].Kind) + TrackPiecePlan.RoomOf(road[i - 1].Kind);
            Assert.True(road[i].Distance - road[i - 1].Distance >= room, $"{road[i - 1]} and {road[i]} crowd each other");
        }

        foreach (var lane in pieces.Where(InLane))
        {
            // Only pieces closer than both rooms together can crowd a lane piece; those further
            // along the road are no concern.
            foreach (var other in pieces.Where(p => p != lane && MathF.Abs(p.Distance - lane.Distance) < TrackPiecePlan.RoomOf(p.Kind) + TrackPiecePlan.RoomOf(lane.Kind)))
            {
                // Gate pairs and moving blocks take up more than one lane, so no coin row or pile
                // may stand beside them, and two lane pieces may not share a stretch at all.
                bool spans = other.Kind is TrackPieceKind.GatePair or TrackPieceKind.MovingBlock || InLane(other);
                Assert.False(spans || other.Across == lane.Across, $"{lane} and {other} crowd each other");
            }
        }

        // Coin rows and piles fill what room is left, so fewer than asked is fine down to these
        // minimums. A level must therefore ask for at least 6 rows and 4 piles to pass.
        Assert.InRange(pieces.Count(p => p.Kind == TrackPieceKind.Coins), 6, counts.CoinRows);
        Assert.InRange(pieces.Count(p => p.Kind == TrackPieceKind.Pile), 4, counts.Piles);

        Assert.All(pieces, p => Assert.Contains(p.Across, TrackPiecePlan.Lanes));
    }

    [Fact]
    public void A_plan_is_the_same_for_a_seed_and_spreads_its_pieces_across_the_lanes()
    {
        var counts = LevelBlueprint.PiecesByLevel[^1];
        var patches = RaceTrack.RunnerPatches(800f);
        // The last level's counts are planned up to 740, which is 60 short of the 800 the patches
        // were laid for.
        var plan = TrackPiecePlan.Plan(740f, patches, counts, seed: 5);

        Assert.Equal(plan, TrackPiecePlan.Plan(740f, patches, counts, seed: 5));
        var sides = plan.Where(p => p.Kind is TrackPieceKind.Barrier or TrackPieceKind.Barrels).Select(p => p.Across).Distinct().Count();
        Assert.True(sides >= 2, "every damage piece stands in the same lane");
    }

    [Fact]
    public void A_track_too_short_for_its_pieces_leaves_out_those_without_room()
    {
        var counts = new TrackPieceCounts(Barriers: 30, Barrels: 0, MovingBlocks: 0, GatePairs: 3, Loot: 0, ParkedBot: false);

        var pieces = TrackPiecePlan.Plan(280f, [], counts, seed: 1);

        // Three gate pairs are asked for but the short road has room for one. Pieces without room
        // are dropped without an error, and some barriers must still be placed.
        Assert.Single(pieces, p => p.Kind == TrackPieceKind.GatePair);
        Assert.InRange(pieces.Count(p => p.Kind == TrackPieceKind.Barrier), 1, 29);
    }

    [Fact]
    public void A_clean_run_through_every_loot_ends_with_nine_tenths_of_any_cars_details()
    {
        using var host = new TestHost();
        // The share is read from a fresh component, so the test follows the controller's default
        // instead of repeating its number.
        float startShare = new GameObject("Probe").AddComponent<RacingPlayerController>().carDetailsOnStart;
        for (int skin = 0; skin < CarModels.SkinCount; skin++)
        {
            int details = CarModels.Build(skin, BrickPalette.Pink).Details.Count;
            foreach (var counts in LevelBlueprint.PiecesByLevel)
            {
                // The starting share is cut to a whole number and the total is capped at the car's
                // details. With 100 details, a share of 0.5 and 4 loot worth 10 each, a car would
                // end with 90 and just pass.
                int atEnd = Math.Min(details, (int)(startShare * details) + (counts.Loot * RacePieces.LootPlayer));
                Assert.True(atEnd >= 0.9f * details, $"car {skin} ends a clean run with {atEnd} of its {details} details after {counts.Loot} loot");
            }
        }
    }

    /// <summary>
    /// Coin rows and piles take one lane and so follow looser spacing rules than pieces that claim
    /// the stretch for themselves.
    /// </summary>
    private static bool InLane(TrackPiece piece) => piece.Kind is TrackPieceKind.Coins or TrackPieceKind.Pile;
}
