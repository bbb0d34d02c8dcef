/*
 * Opens level scenes and measures the finished track through its spline and downward rays, the way
 * it is found in play. The theories over Levels open a level with Load and fetch the road with
 * Spline; At turns a distance into a sample of the road, and Along turns a point back into a
 * distance. Load hands back a running host that the calling test must dispose. The ground sections
 * and the seeded layouts are checked without a scene, straight from TrackSurface and TrackLayout.
 */
using System.Numerics;
using Brakkel.Content.Tests.Models;

namespace Brakkel.Content.Tests.Track;

/// <summary>Every level's race track, built as the level scene builds it and measured the way a car would find it.</summary>
public sealed class RaceTrackTests
{
    /// <summary>
    /// Yields the tutorial names and then the regular ones, so a theory fed from here runs once per
    /// level and a failure names the level it came from.
    /// </summary>
    public static TheoryData<string> Levels()
    {
        var data = new TheoryData<string>();
        foreach (var level in LevelList.Tutorials.Concat(LevelList.Regular))
        {
            data.Add(level.name);
        }

        return data;
    }

    [Theory]
    [MemberData(nameof(Levels))]
    public void The_track_leaves_the_arena_along_z_straight_at_both_ends_and_bends_gently(string level)
    {
        using var host = Load(level);
        var spline = Spline();
        float length = spline.CalculateLength();
        Assert.InRange(length, 600f, 900f);

        var wall = GameObject.Find("Wall Far")!.GetComponent<BoxCollider>()!;
        // The spline is evaluated by fraction, 0 at the start and 1 at the end, not by distance.
        var start = spline.EvaluatePosition(0.0);
        Assert.True(start.Z > wall.bounds.max.Z, $"the track starts at z = {start.Z}, inside the arena (wall at {wall.bounds.max.Z})");
        Assert.True(spline.EvaluatePosition(1.0).Z - start.Z > length * 0.6f, "the track runs along +z");

        // Starts at infinity so that a road with no measurable bend fails the last check below,
        // which demands a radius under 200.
        float tightest = float.PositiveInfinity;
        const float Step = 2f;
        for (float d = 0f; d <= length; d += Step)
        {
            var forward = At(spline, d).forward;
            // The cosine of 50 degrees is about 0.64, so the road may turn at most 50 degrees away
            // from +z to either side.
            Assert.True(forward.Z > MathF.Cos(50f * MathF.PI / 180f), $"at {d} the road heads {forward}, not along +z");
            // The last 4 units of each straight, where it meets the bends, are left out, so a
            // heading that starts to turn slightly early does not fail.
            bool straight = d <= TrackLayout.StartStraight - 4f || d >= length - TrackLayout.EndStraight + 4f;
            if (straight)
            {
                Assert.True(Vector3.Dot(forward, Vector3.UnitZ) > 0.9999f, $"at {d} of {length} the road should run straight along +z, not {forward}");
            }

            // The curvature needs a sample on each side, so the two ends of the road are skipped
            // here.
            if (d >= Step && d + Step <= length)
            {
                // The turn between two chords over the distance between their middles is the curvature there.
                var a = At(spline, d - Step).position;
                var b = At(spline, d).position;
                var c = At(spline, d + Step).position;
                // Rounding can push the dot product of two unit vectors just past 1, where Acos
                // gives NaN; the clamp prevents that, since a NaN turn would be skipped unnoticed
                // by the comparison below.
                float turn = MathF.Acos(Math.Clamp(Vector3.Dot(Vector3.Normalize(b - a), Vector3.Normalize(c - b)), -1f, 1f));
                if (turn > 1e-5f)
                {
                    // Radius is arc length over angle: a turn of 0.05 radians over a step of 2
                    // gives 40, the tightest bend allowed.
                    tightest = MathF.Min(tightest, Step / turn);
                }
            }
        }

        Assert.True(tightest >= 40f, $"the tightest bend has a radius of {tightest}");
        Assert.True(tightest < 200f, "the track has bends");
    }

    [Theory]
    [MemberData(nameof(Levels))]
    public void At_and_past_the_end_the_road_still_heads_on(string level)
    {
        // The finish camera and the flight find their way by projecting points at and past the end of the road.
        using var host = Load(level);
        var spline = Spline();
        var end = spline.Evaluate(1.0);
        // Negative offsets lie before the end of the road and positive ones beyond it, where the
        // projection has no road left to land on and must still report a forward direction along
        // +z.
        foreach (float beyond in new[] { -3f, -0.5f, -0.05f, 0f, 0.5f, 5f, 30f })
        {
            var found = spline.Project(end.position + (Vector3.UnitZ * beyond));
            Assert.True(found.forward.Z > 0.9999f, $"{beyond} past the end the road heads {found.forward} (at {found.percent:F5})");
        }
    }

    [Theory]
    [MemberData(nameof(Levels))]
    public void The_markers_stand_at_their_distances_and_the_spawns_face_along_the_road(string level)
    {
        using var host = Load(level);
        var spline = Spline();
        float length = spline.CalculateLength();

        var raceStart = GameObject.Find("Race Start")!.transform;
        Assert.Equal(4, raceStart.childCount);
        var across = new List<float>();
        for (int i = 0; i < 4; i++)
        {
            var spawn = raceStart.GetChild(i);
            Assert.Equal("Race Spawn " + i, spawn.name);
            // A spawn is a bare marker: its transform gives place and heading, and no other
            // component may sit on it.
            Assert.DoesNotContain(spawn.gameObject.GetComponents<Component>(), c => c is not Transform);
            Assert.InRange(Along(spline, spawn.position), 8f, 12f);
            Assert.True(Vector3.Dot(spawn.forward, Vector3.UnitZ) > 0.9999f, $"spawn {i} faces {spawn.forward}");
            // The road runs straight along +z here, so the difference in X from the nearest point
            // on the road is the distance across it.
            across.Add(spawn.position.X - spline.Project(spawn.position).position.X);
        }

        Assert.All(across, x => Assert.InRange(x, -5f, 5f));
        // Spawns may be laid out in any order across the road, so they are sorted first; then
        // checking neighbours is enough to keep all four apart.
        var sorted = across.Order().ToList();
        for (int i = 1; i < sorted.Count; i++)
        {
            Assert.True(sorted[i] - sorted[i - 1] >= 2f, $"spawns across the road at {string.Join(", ", across)} stand too close");
        }

        var finish = GameObject.Find("Finish")!;
        // The finish line, the pad and the stop are measured back from the end of the road, in
        // that order at 60, 20 and 10 units, so they hold for any track length.
        Assert.Equal(length - 60f, Along(spline, finish.transform.position), 0.5f);
        Assert.True(ModelProbe.WorldBounds(finish.transform).size.Y > 3f, "the finish arch stands over the road");
        Assert.Equal(length - 10f, Along(spline, GameObject.Find("Race Stop")!.transform.position), 0.5f);
        Assert.Equal(length - 20f, Along(spline, GameObject.Find("Finish Pad")!.transform.position), 0.5f);

        int chunks = 0;
        // Chunks are numbered from 0 without gaps; the loop stops at the first missing name, which
        // leaves their number in chunks.
        for (; GameObject.Find("Level Chunk " + chunks) is { } chunk; chunks++)
        {
            Assert.Equal(chunks * 100f, Along(spline, chunk.transform.position), 0.5f);
        }

        // One chunk stands at 0 and one at each full 100 units: a road of 750 has eight, at 0 to
        // 700. A gap in the numbering would end the loop early and fail here.
        Assert.Equal((int)(length / 100f) + 1, chunks);

        int patches = 0;
        for (; GameObject.Find("Runner Blocks " + patches) is { } patch; patches++)
        {
            // Patch 0 stands at 130, patch 1 at 260 and so on; there is none at the start of the
            // road.
            Assert.Equal((patches + 1) * 130f, Along(spline, patch.transform.position), 0.5f);
            var blocks = patch.GetComponentsInChildren<MeshRenderer>();
            // Blocks side by side share a distance along the road, so rounding to whole units and
            // dropping duplicates counts rows instead of blocks.
            var rows = blocks.Select(b => MathF.Round(Along(spline, b.transform.position))).Distinct().Count();
            Assert.True(rows >= 12, $"runner blocks {patches} have {rows} rows");
            Assert.All(blocks, b => Assert.InRange(Vector3.Distance(Flat(b.transform.position), Flat(spline.Project(b.transform.position).position)), 0f, 5f));
            Assert.True(blocks.Max(b => Along(spline, b.transform.position)) < length - 60f, "runner blocks lie before the finish");
        }

        Assert.InRange(patches, 3, 6);
    }

    [Theory]
    [MemberData(nameof(Levels))]
    public void Downward_rays_find_the_flat_road_across_its_width_and_the_ground_beyond_it(string level)
    {
        using var host = Load(level);
        // Each ray below starts from a point on the spline, moved sideways by a known distance, so
        // the misses and steps it finds can be placed on the road.
        var spline = Spline();
        float length = spline.CalculateLength();

        // A ramp is the one thing that rises off the road, on purpose: its few metres are left out.
        var ramps = Object.FindObjectsOfType<Trampline>().Select(t => Along(spline, t.transform.parent!.position)).ToList();
        for (float d = 0.5f; d < length; d += 7.3f)
        {
            // The window runs from 2 before to 8 past the ramp's own position, because the ramp
            // extends mostly forward from there.
            if (ramps.Any(r => d > r - 2f && d < r + 8f))
            {
                continue;
            }

            var s = At(spline, d);
            // Height is dropped and the vector normalised again, so that x below is a true
            // horizontal distance across the road.
            var right = Vector3.Normalize(new Vector3(s.right.X, 0f, s.right.Z));
            for (float x = -6f; x <= 6.01f; x += 0.75f)
            {
                // The outermost rays are pulled in from 6 to 5.98, so they land on the road and
                // not exactly on its edge.
                var hit = Down(s.position + (right * Math.Clamp(x, -5.98f, 5.98f)), PhysicsLayers.PivotRayMask, d, x);
                Assert.Equal(PhysicsLayers.Road, hit.collider!.gameObject.layer);

                // One flat surface: no seam or step for a wheel to catch on, wherever it rolls.
                Assert.Equal(0f, hit.point.Y, 0.002f);
                Assert.True(hit.normal.Y > 0.999f);
            }

            // These offsets cover both verges from just outside the road to near their outer edge,
            // and the mask lets the ray see the ground layer only.
            foreach (float x in new[] { -8.95f, -7.5f, -6.05f, 6.05f, 7.5f, 8.95f })
            {
                var hit = Down(s.position + (right * x), 1 << PhysicsLayers.Ground, d, x);
                Assert.Equal(PhysicsLayers.Ground, hit.collider!.gameObject.layer);
                Assert.Equal(0f, hit.point.Y, 0.002f);
            }

            // A ground ray never misses, the road's very edges included.
            for (float x = -9f; x <= 9f; x += 0.25f)
            {
                // The hit itself is not needed: Down fails the test when a ray finds nothing.
                // Steps of 0.25 put a ray exactly on the road's edges at 6 and -6.
                Down(s.position + (right * x), PhysicsLayers.GroundRayMask, d, x);
            }

            // Whatever else stands on the track, a ray down onto the road meets nothing solid before the road.
            Assert.True(Physics.Raycast(s.position + (right * 1.3f) + new Vector3(0f, 5f, 0f), -Vector3.UnitY, out var any, 20f, Physics.AllLayers, QueryTriggerInteraction.Ignore));
            Assert.Equal(PhysicsLayers.Road, any.collider!.gameObject.layer);
        }
    }

    [Theory]
    [MemberData(nameof(Levels))]
    public void Blocks_finish_and_scenery_collide_with_nothing_and_stand_where_they_belong(string level)
    {
        using var host = Load(level);
        var spline = Spline();
        var track = GameObject.Find("Track")!.transform;
        // The walk covers descendants at any depth, so a piece is found by name wherever it hangs
        // under the track.
        foreach (var t in ModelProbe.SelfAndDescendants(track))
        {
            if (t.name.StartsWith("Runner Blocks", StringComparison.Ordinal) || t.name is "Finish" or RacePieces.RootName)
            {
                Assert.All(ModelProbe.SelfAndDescendants(t), c => Assert.Equal(PhysicsLayers.TrackTriggers, c.gameObject.layer));
                Assert.All(t.GetComponentsInChildren<Collider>(true), c => Assert.True(c.isTrigger, $"{c.name} is solid"));
            }
        }

        // Solid: only the road, the verges and the finale's landing deck past the road; the finish, the stop at the
        // end of the road and the rest of the finale are triggers, the pad seen only by the player's own trigger.
        Assert.Empty(track.Find("Scenery")!.GetComponentsInChildren<Collider>(true));
        // Each ramp adds one solid surface here and one trigger below, so the expected lists grow
        // with the number of ramps in the level.
        var ramps = Enumerable.Repeat("Ramp Surface", Object.FindObjectsOfType<Trampline>().Length);
        // Both sides are compared in order, so the expected names must stay in sorted order. The
        // list is exact: a new solid collider anywhere under the track fails until it is named
        // here.
        Assert.Equal(["Landing Deck", .. ramps, "Road", "Verges"], track.GetComponentsInChildren<Collider>(true).Where(c => !c.isTrigger).Select(c => c.name).Order());
        var pieces = track.Find(RacePieces.RootName)!;
        var finale = track.Find(RaceFinale.RootName)!;
        // Triggers below the pieces' and the finale's roots are left out, since their number
        // varies by level or is checked separately by layer.
        Assert.Equal(["Finish", "Finish Confetti", "Race Stop", .. ramps.Select(_ => "Ramp Top")], track.GetComponentsInChildren<Collider>(true).Where(c => c.isTrigger && !c.transform.IsChildOf(pieces) && !c.transform.IsChildOf(finale)).Select(c => c.name).Order());
        // The deck lies past the end of the road but shares its layer, so rays that look for the
        // road find it too.
        Assert.Equal(PhysicsLayers.Road, track.Find(RaceFinale.RootName + "/Landing Deck")!.gameObject.layer);
        Assert.All(finale.GetComponentsInChildren<Collider>(true).Where(c => c.isTrigger), c => Assert.Equal(c.name == "Finish Pad" ? PhysicsLayers.PlayerPad : PhysicsLayers.TrackTriggers, c.gameObject.layer));

        // Scenery along the track (asleep beyond the cleaner's reach too) and the bricks round the arena both keep off the road and its verges.
        var startZ = spline.EvaluatePosition(0.0).Z;
        // Two sources are joined: scenery under the track, inactive objects included, and active
        // renderers with no parent that stand beyond the start of the track.
        var standing = track.Find("Scenery")!.GetComponentsInChildren<MeshRenderer>(true)
            .Concat(Object.FindObjectsOfType<MeshRenderer>().Where(r => r.transform.parent is null && r.transform.position.Z > startZ - 1f));
        int count = 0;
        foreach (var r in standing)
        {
            if (r.transform.IsChildOf(track) && !r.transform.IsChildOf(track.Find("Scenery")!))
            {
                continue;
            }

            var p = r.transform.position;
            // Distance is taken from each object's position, not from its bounds, and without
            // height, so tall or raised scenery is judged by where it stands.
            Assert.True(Vector3.Distance(Flat(p), Flat(spline.Project(p).position)) > 9.5f, $"{r.name} at {p} stands on the track");
            count++;
        }

        // Without a minimum the loop above would also pass on a track with no scenery.
        Assert.True(count > 100, $"only {count} pieces of scenery along the track");
    }

    /// <summary>The ground strips and the level's floor lie flat on the ground, so only what stands on it throws a shadow.</summary>
    [Theory]
    [InlineData("Floor", false)]
    [InlineData("Road", false)]
    [InlineData("Kerbs Red", false)]
    [InlineData("Kerbs White", false)]
    [InlineData("Lane Lines", false)]
    [InlineData("Verges", false)]
    [InlineData("Meadow", false)]
    [InlineData("Tree", true)]
    [InlineData("Brick", true)]
    [InlineData("Block", true)]
    public void Only_what_stands_beside_the_road_casts_a_shadow(string part, bool casts)
    {
        using var host = Load(LevelList.Tutorials[0].name);
        var renderers = Object.FindObjectsOfType<MeshRenderer>().Where(r => r.name == part).ToList();

        // Assert.All passes on an empty list, so a renamed part must be caught here first.
        Assert.NotEmpty(renderers);
        Assert.All(renderers, r =>
        {
            Assert.Equal(casts, r.shadowCastingMode != ShadowCastingMode.Off);
            Assert.True(r.receiveShadows);
        });
    }

    /// <summary>Cut into sections, the drawn ground is the same strips, kerbs and dashes as in one piece.</summary>
    [Theory]
    [InlineData(2)]
    [InlineData(TrackSurface.SectionRows)]
    [InlineData(TrackSurface.SectionRows + 1)]
    [InlineData((TrackSurface.SectionRows * 3) + 7)]
    public void Sections_of_the_ground_meet_edge_to_edge_and_keep_the_paint_pattern(int count)
    {
        using var host = new TestHost();
        var rows = new TrackSurface.Row[count];
        for (int i = 0; i < count; i++)
        {
            // Each row is shifted a little across as well as forward, so the strip slants and a
            // corner taken from the wrong row shows in X too.
            rows[i] = new TrackSurface.Row(new Vector3(i * 0.1f, 0f, i * TrackSurface.RowSpacing), Vector3.UnitX);
        }

        var sections = TrackSurface.Sections(rows);
        Assert.Equal(rows[0], sections[0][0]);
        Assert.Equal(rows[^1], sections[^1][^1]);
        for (int i = 1; i < sections.Count; i++)
        {
            // Neighbouring sections share their border row; without it a gap one row long would
            // open between their meshes.
            Assert.Equal(sections[i - 1][^1], sections[i][0]);
        }

        // Each border row is counted twice: three sections hold two rows more than were given.
        Assert.Equal(count + sections.Count - 1, sections.Sum(r => r.Length));
        // The makers are wrapped to one shape, a name and rows, so the same comparison serves them
        // all; the kerbs appear once for each of their two sets.
        var meshes = new Func<string, TrackSurface.Row[], Mesh>[]
        {
            TrackSurface.Road, (k, r) => TrackSurface.Verges(k, r), TrackSurface.Meadow, (k, r) => TrackSurface.Kerbs(k, r, 0), (k, r) => TrackSurface.Kerbs(k, r, 1), TrackSurface.Dashes,
        };
        foreach (var make in meshes)
        {
            var whole = Corners(make("whole", rows));
            // Each section's mesh is made from its own rows alone, so a dash or kerb pattern that
            // restarted at a border would give corners the whole mesh lacks.
            var cut = sections.SelectMany((r, i) => Corners(make($"section {i}", r)));
            Assert.Equal(whole.Order(), cut.Order());
        }
    }

    /// <summary>A mesh's triangles as rounded corner positions, so two meshes laid the same compare equal.</summary>
    private static IEnumerable<string> Corners(Mesh mesh)
    {
        var v = mesh.vertices;
        var t = mesh.triangles;
        for (int i = 0; i < t.Length; i += 3)
        {
            // Corners are rounded to three decimals, without height, and sorted within the
            // triangle, so neither the vertex numbering nor the corner a triangle starts from
            // affects the comparison.
            yield return string.Join(' ', new[] { v[t[i]], v[t[i + 1]], v[t[i + 2]] }.Select(p => FormattableString.Invariant($"{p.X:0.###},{p.Z:0.###}")).Order());
        }
    }

    [Fact]
    public void A_scenery_tree_casts_a_plainer_stand_in_of_its_own_size()
    {
        using var host = Load(LevelList.Tutorials[0].name);
        var tree = GameObject.Find("Tree")!;
        var mesh = ModelProbe.MeshOf(tree);
        var caster = mesh.shadowCaster;

        Assert.NotNull(caster);
        Assert.True(mesh.closed && caster.closed, "a tree is solid: it casts from its sunlit side only");
        // Triangle lists hold three indices per triangle on both sides, so this asks for a caster
        // with less than a third of the tree's triangles.
        Assert.True(caster.triangles.Length * 3 < mesh.triangles.Length, $"{caster.triangles.Length / 3} caster triangles, {mesh.triangles.Length / 3} in the tree");
        Assert.Equal(mesh.bounds.max.Y, caster.bounds.max.Y, 2);
        // The caster may be up to a tenth narrower than the tree but not wider, so its shadow does
        // not reach past the shape that is drawn.
        Assert.InRange(caster.bounds.size.X, mesh.bounds.size.X * 0.9f, mesh.bounds.size.X);
    }

    [Fact]
    public void A_seed_lays_the_same_track_every_time_and_levels_lay_different_ones()
    {
        var start = new Vector3(0f, 0f, 14f);
        int levels = LevelList.Tutorials.Length + LevelList.Regular.Length;
        // The level stays the same and only the variation changes, so the differing seeds come
        // from the variation alone.
        var seeds = Enumerable.Range(0, levels).Select(variation => LevelBlueprint.For(LevelList.Regular[0], variation).TrackSeed).ToList();
        Assert.Equal(seeds.Count, seeds.Distinct().Count());
        var layouts = seeds.Select(seed => TrackLayout.Plan(seed, start)).ToList();
        for (int i = 0; i < seeds.Count; i++)
        {
            // Planning again from the same seed and start must give the same points, which fails
            // if the plan draws on any other random state.
            Assert.Equal(layouts[i].Points, TrackLayout.Plan(seeds[i], start).Points);
            for (int j = 0; j < i; j++)
            {
                Assert.NotEqual(layouts[i].Points, layouts[j].Points);
            }
        }
    }

    /// <summary>A level opened on its own, without the game round it.</summary>
    internal static TestHost Load(string level)
    {
        // The catalogue is registered before the host loads the scene, and two steps run before
        // the host is returned, so tests measure a level already running. The fixed seed keeps
        // runs repeatable.
        ContentCatalogue.RegisterAll();
        var host = new TestHost(new HostOptions { Seed = 3 });

        // The level opens here without the game that would hand its pieces their session.
        host.ExpectErrors("SessionState not found");
        host.LoadScene(level);
        host.Step(2);
        return host;
    }

    private static SplineComputer Spline() => GameObject.Find("Track")!.GetComponent<SplineComputer>()!;

    /// <summary>
    /// Converts a distance to the spline's fraction: 200 on a road of 800 is evaluated at 0.25.
    /// </summary>
    private static SplineSample At(SplineComputer spline, float distance) => spline.Evaluate(distance / spline.CalculateLength());

    /// <summary>
    /// The reverse of At: the nearest point on the road gives a fraction, and that times the length
    /// is the distance. A point beside the road gets the distance of the road next to it.
    /// </summary>
    private static float Along(SplineComputer spline, Vector3 point) => (float)spline.Project(point).percent * spline.CalculateLength();

    private static Vector3 Flat(Vector3 v) => new(v.X, 0f, v.Z);

    /// <summary>
    /// Casts from 5 above the given point over a reach of 20, so it finds surfaces down to 15
    /// below. A miss fails the test at once, with the place on the road in the message.
    /// </summary>
    private static RaycastHit Down(Vector3 over, int mask, float along, float across)
    {
        bool hit = Physics.Raycast(over + new Vector3(0f, 5f, 0f), -Vector3.UnitY, out var info, 20f, mask);
        Assert.True(hit, $"a downward ray {across} across the road at {along} along found nothing");
        return info;
    }
}
