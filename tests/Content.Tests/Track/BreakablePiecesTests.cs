using LevelBuilder;
using LevelBuilder.Additional;
using Mover;
using ProjectSpecific.Utility;
using Tolvaric.ProjectSpecific.Obstacles;
using Tolvaric.ProjectSpecific.Utility;
using Tolvaric.SDK.Destruction.Drummeny;
using Tolvaric.SDK.GameplayFramework;

namespace Brakkel.Content.Tests.Track;

/// <summary>The levels' breakable, exploding and swinging set pieces: where the plan puts them and how they are built.</summary>
public sealed class BreakablePiecesTests
{
    [Theory]
    [MemberData(nameof(TrackPiecePlanTests.LevelsAndLengths), MemberType = typeof(TrackPiecePlanTests))]
    public void Set_pieces_take_only_room_the_other_pieces_leave_and_all_stand_on_a_long_road(int level, float length)
    {
        var counts = LevelBlueprint.PiecesByLevel[level];
        float finish = length - RaceTrack.FinishBeforeEnd;
        var patches = RaceTrack.RunnerPatches(length);
        var none = counts with { Towers = 0, FuelDrums = 0, PartBunches = 0, Hammers = 0, BrickWalls = 0, Crates = 0 };

        var pieces = TrackPiecePlan.Plan(finish, patches, counts, seed: level);
        var without = TrackPiecePlan.Plan(finish, patches, none, seed: level);

        // Coin rows and piles fill the lanes left last, so only they move to make way.
        static bool LanePiece(TrackPiece p) => p.Kind is TrackPieceKind.Coins or TrackPieceKind.Pile;
        Assert.Equal(without.Where(p => !LanePiece(p)), pieces.Where(p => p.Kind < TrackPieceKind.Tower && !LanePiece(p)));
        var set = pieces.Where(p => p.Kind >= TrackPieceKind.Tower).ToList();
        var all = BreakablePieces.Kinds(counts).ToList();
        if (length > TrackLayout.MinLength + 100f)
        {
            Assert.Equal(all.Order(), set.Select(p => p.Kind).Order());
        }

        // On a short road the big pieces claim their room first; the fullest level's shortest road, with its boost
        // strips and ramp, has no room left for a tower.
        bool fullest = level == LevelBlueprint.PiecesByLevel.Length - 1 && length < TrackLayout.MinLength + 100f;
        Assert.True(fullest || set.Count(p => p.Kind == TrackPieceKind.Tower) >= Math.Min(counts.Towers, 1));
        Assert.All(set, p => Assert.DoesNotContain(patches, patch => p.Distance > patch.From - 4f && p.Distance < patch.To + 4f));
        for (int i = 1; i < pieces.Count; i++)
        {
            // Coin rows and piles fill one lane and may stand beside a piece in another.
            bool inLane = LanePiece(pieces[i]) || LanePiece(pieces[i - 1]);
            if (inLane && pieces[i].Across != pieces[i - 1].Across)
            {
                continue;
            }

            float gap = pieces[i].Distance - pieces[i - 1].Distance;
            Assert.True(gap >= MathF.Min(TrackPiecePlan.RoomOf(pieces[i].Kind), TrackPiecePlan.RoomOf(pieces[i - 1].Kind)), $"{pieces[i - 1]} and {pieces[i]} overlap");
        }
    }

    [Fact]
    public void A_tutorial_level_has_one_tower_and_none_of_the_other_set_pieces_but_its_manager_and_host()
    {
        using var host = Load(LevelList.Tutorials[0].name);

        Assert.Single(Object.FindObjectsOfType<JointBlock>(), b => b.obstacle.IsAlive());
        Assert.Empty(Object.FindObjectsOfType<SectorObstacle>());
        Assert.Empty(Object.FindObjectsOfType<BrickScript>());
        Assert.Empty(Object.FindObjectsOfType<ScaffoldingExplodingBarrel>());
        Assert.Empty(Object.FindObjectsOfType<LegoBunch>());
        Assert.Empty(Object.FindObjectsOfType<PropllerAnimator>());
        Assert.Single(Object.FindObjectsOfType<BuildingsManager>());
        Assert.Single(Object.FindObjectsOfType<SingletonHost>());
    }

    [Fact]
    public void A_regular_level_s_set_pieces_are_built_as_they_should_act()
    {
        using var host = Load(LevelList.Regular[0].name);
        var counts = LevelBlueprint.PiecesByLevel[2];
        var broken = Object.FindObjectOfType<DependencyManager>()!.breakedBricksContainer;
        Assert.Equal(BreakablePieces.BrokenBricksName, broken!.name);

        // Towers: four to six dynamic blocks, each held by a joint that breaks, the top one behind its obstacle.
        var tops = Object.FindObjectsOfType<JointBlock>().Where(b => b.obstacle.IsAlive()).ToList();
        Assert.Equal(counts.Towers, tops.Count);
        foreach (var top in tops)
        {
            int blocks = 1;
            for (var b = top; b.previousBlocks.Count > 0; b = b.previousBlocks[0])
            {
                blocks++;
            }

            Assert.InRange(blocks, 4, 6);
            Assert.False(top.rb!.isKinematic);
            Assert.True(top.joint!.breakForce < float.PositiveInfinity);
            Assert.NotNull(top.GetComponent<JointBreakSpeedMultiplier>());
            Assert.Equal(PhysicsLayers.TrackTriggers, top.obstacle!.gameObject.layer);
            Assert.Equal(1 << PhysicsLayers.BrokenBricks, top.brickDestroyer!.layerOnBreak.value);
        }

        // Hammers swing ±40° about the forward axis, at zero under a pivot the track turns, their heads damage triggers.
        var hammers = Object.FindObjectsOfType<SectorObstacle>();
        Assert.Equal(counts.Hammers, hammers.Length);
        Assert.All(hammers, h =>
        {
            Assert.Equal(Vector3.UnitZ, h.rotationVector);
            Assert.Equal(40f, h.rotationAngle);
            Assert.Equal(Quaternion.Identity, h.transform.parent!.localRotation);
            Assert.NotNull(h.GetComponentInChildren<DamageObstacle>());
        });

        var drums = Object.FindObjectsOfType<ScaffoldingExplodingBarrel>();
        Assert.Equal(counts.FuelDrums, drums.Length);
        Assert.All(drums, d => Assert.Equal((1 << PhysicsLayers.Cars) | (1 << PhysicsLayers.Ground), d.triggerMask.value));

        var bunches = Object.FindObjectsOfType<LegoBunch>();
        Assert.Equal(counts.PartBunches, bunches.Length);
        Assert.All(bunches, b => Assert.Equal((1.5f, 1.3f, 1f), (b.detailsCount, b.speedMul, b.duration)));
        Assert.All(Object.FindObjectsOfType<UnlockRigidbodyOnCollision>(), u => Assert.Equal((UnlockOnType.OnContact, PhysicsLayers.Cars, true), (u.unlockType, u.playerLayerID, u.rb!.isKinematic)));
        Assert.Equal(counts.Windmills, Object.FindObjectsOfType<PropllerAnimator>().Length);
        Assert.Equal(counts.Bouncers, Object.FindObjectsOfType<Bouncer>().Length);

        // Every car body pushes bricks: the player's car and the bots' template.
        Assert.NotNull(Object.FindObjectOfType<Tolvaric.Brakkel.GameplayFramework.RacingGameContainer>());
        Assert.All(Object.FindObjectsOfType<CarTargetFollower>(true), m => Assert.NotNull(m.GetComponent<BrickPusher>()));
        Assert.NotNull(RaceCars.Bot().GetComponent<BrickPusher>());
    }

    [Fact]
    public void The_wall_s_bricks_link_up_the_bond_by_their_rays_and_its_bottom_row_is_the_floor()
    {
        using var host = Load(LevelList.Regular[0].name);
        var manager = Object.FindObjectOfType<BuildingsManager>()!;
        var bricks = manager.bricks;

        Assert.Equal(BreakablePieces.WallColumns * BreakablePieces.WallRows, bricks.Length);
        Assert.Equal(BreakablePieces.WallColumns, manager.floorBricks.Length);
        Assert.All(bricks, b => Assert.Equal(1f, b.raycastPointLeft!.forward.Y, 3));
        Assert.Equal(BreakablePieces.WallRows - 1, bricks.Max(b => b.depth));

        // Below the top row each brick carries the one or two set over it; only the top row carries none.
        var lower = bricks.Where(b => b.depth < BreakablePieces.WallRows - 1).ToList();
        Assert.All(lower, b => Assert.True(b.fBrick.IsAlive() || b.bBrick.IsAlive(), $"{b.name} at {b.transform.position} carries nothing"));
        Assert.Equal((BreakablePieces.WallRows - 1) * ((2 * BreakablePieces.WallColumns) - 1), lower.Sum(b => (b.fBrick.IsAlive() ? 1 : 0) + (b.bBrick.IsAlive() ? 1 : 0)));
    }

    private static TestHost Load(string level) => RaceTrackTests.Load(level);
}
