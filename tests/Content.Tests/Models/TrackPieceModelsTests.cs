/*
 * Checks the track pieces: barrier, barrels, moving block, loot and speed gate. A table of names
 * drives the tests of size, colour and mesh sharing, with Build turning a name into a piece and
 * ColourNamed a word into a palette colour. The rest look at single pieces: how the bricks are
 * laid, which parts hide or turn, and how a speed gate follows its multiplier. The last tests
 * cover the Read methods, which find the parts again in a copied template and give null for an
 * object that is not the piece.
 */
namespace Brakkel.Content.Tests.Models;

public sealed class TrackPieceModelsTests : IDisposable
{
    /// <summary>
    /// Slack in world units for edges, joints and the loot's turning.
    /// </summary>
    private const float Eps = 0.02f;
    private readonly TestHost host = new();

    /// <summary>
    /// Each piece's box on the road: the ranges of its lowest point, its width, its top and its depth, and
    /// the colours it wears (all of them, and no others).
    /// </summary>
    public static TheoryData<string, float[], float[], float[], float[], string[]> Sizes => new()
    {
        { "barrier", [0f, 0f], [3.95f, 4.05f], [0.8f, 1f], [0.45f, 0.55f], ["Red", "Trim"] },
        { "barrels", [0f, 0f], [1.6f, 2f], [0.9f, 1.2f], [0.8f, 0.95f], ["Red", "Yellow", "Chassis"] },
        { "moving block", [0f, 0f], [1.95f, 2.05f], [1.1f, 1.3f], [0.9f, 1.05f], ["Yellow", "Tyre"] },
        { "loot", [0.15f, 0.5f], [0.7f, 1.2f], [0.6f, 1.1f], [0.7f, 1.2f], ["Pink", "Blue", "Green", "Yellow", "Orange", "Purple", "Red"] },
        { "fast gate", [0f, 0f], [6.4f, 6.6f], [3.4f, 3.8f], [0.45f, 0.55f], ["Green", "Trim"] },
        { "slow gate", [0f, 0f], [6.4f, 6.6f], [3.4f, 3.8f], [0.45f, 0.55f], ["Red", "Trim"] },
    };

    public void Dispose() => host.Dispose();

    [Theory]
    [MemberData(nameof(Sizes))]
    public void A_piece_stands_centred_on_its_origin_in_its_size_and_colours(string piece, float[] bottom, float[] width, float[] height, float[] depth, string[] colours)
    {
        var root = Build(piece);
        // Placed away from the origin, so the centre checks below show that the piece follows its
        // root and is centred on it.
        root.transform.position = new Vector3(3f, 0f, 20f);
        var bounds = ModelProbe.WorldBounds(root.transform);

        // Most pieces give 0 to 0 as the range of their lowest point, which a rounding error would
        // miss without the extra 0.001.
        Assert.InRange(bounds.min.Y, bottom[0] - 0.001f, bottom[1] + 0.001f);
        Assert.InRange(bounds.size.X, width[0], width[1]);
        Assert.InRange(bounds.max.Y, height[0], height[1]);
        Assert.InRange(bounds.size.Z, depth[0], depth[1]);
        Assert.Equal(3f, bounds.center.X, 1);
        // The depth centre may be off by up to 0.1, so parts that stick out to the front or back
        // are allowed a little.
        Assert.InRange(bounds.center.Z, 20f - 0.1f, 20f + 0.1f);

        var named = colours.Select(ColourNamed).ToHashSet();
        var worn = root.GetComponentsInChildren<MeshRenderer>(true).Select(r => r.sharedMaterial!.color).ToHashSet();
        // Both sides are sets, so repeats do not count, and a missing colour fails as surely as an
        // extra one. The hash code serves only to put equal sets in the same order.
        Assert.Equal(named.OrderBy(c => c.GetHashCode()), worn.OrderBy(c => c.GetHashCode()));
    }

    [Fact]
    public void Pieces_of_one_kind_share_their_meshes_and_materials()
    {
        foreach (var piece in Sizes.Select(row => (string)row[0]))
        {
            Build(piece);
            // Counted after the first build has filled the cache, so the second build of the same
            // piece must add no mesh and no material.
            int before = ModelCache.Current.MeshCount + ModelCache.Current.MaterialCount;
            var second = Build(piece);
            Assert.Equal(before, ModelCache.Current.MeshCount + ModelCache.Current.MaterialCount);
            Assert.NotEmpty(second.GetComponentsInChildren<MeshRenderer>());
        }
    }

    [Fact]
    public void The_barrier_wall_is_one_brick_deep_with_its_joints_staggered()
    {
        var barrier = TrackPieceModels.Barrier();
        var bricks = barrier.GetComponentsInChildren<MeshRenderer>().Select(r => r.bounds).ToList();

        Assert.All(bricks, b => Assert.Equal(TrackPieceModels.BarrierSize.Z, b.size.Z, 1));
        // Bricks whose feet are at the same height, to two decimals, form one course. Sorting by
        // that height lets the loop compare each course with the one below it.
        var courses = bricks.GroupBy(b => MathF.Round(b.min.Y, 2)).OrderBy(g => g.Key).ToList();
        Assert.Equal(3, courses.Count);
        for (int c = 1; c < courses.Count; c++)
        {
            var joints = Joints(courses[c - 1]);
            // A joint within 0.02 of one in the course below counts as lined up and fails.
            Assert.DoesNotContain(Joints(courses[c]), x => joints.Any(j => MathF.Abs(j - x) < Eps));
        }

        // A joint is the right edge of a brick. The last brick's right edge is the end of the
        // wall, at half the barrier's width, and is left out; otherwise every course would share
        // it and the stagger check would fail. This relies on the barrier standing at the origin.
        static List<float> Joints(IEnumerable<Bounds> course) => course.Select(b => b.max.X).Where(x => x < TrackPieceModels.BarrierSize.X * 0.5f - Eps).ToList();
    }

    [Fact]
    public void Hiding_the_barrels_body_hides_both_barrels_and_the_burst_point_stays_between_them()
    {
        var barrels = TrackPieceModels.Barrels();
        barrels.Root.transform.position = new Vector3(-2f, 0f, 5f);
        var body = ModelProbe.WorldBounds(barrels.Body.transform);

        // Measured before the body is hidden, while the box still spans both barrels.
        Assert.True(body.Contains(barrels.BurstPoint.position), $"{barrels.BurstPoint.position} lies outside {body}");
        Assert.Equal(-2f, barrels.BurstPoint.position.X, 3);
        Assert.Equal(2, barrels.Body.transform.childCount);

        barrels.Body.SetActive(false);
        Assert.Empty(barrels.Root.GetComponentsInChildren<Renderer>());
        // The burst point has to hang outside Body; as its child it would be switched off along
        // with the barrels.
        Assert.True(barrels.BurstPoint.gameObject.activeInHierarchy);
    }

    [Fact]
    public void The_loot_floats_above_the_road_and_turns_about_its_own_middle()
    {
        var loot = TrackPieceModels.Loot();
        var rest = ModelProbe.WorldBounds(loot.Bunch);

        Assert.InRange(loot.Bunch.childCount, 5, 8);
        Assert.Equal(TrackPieceModels.LootHeight, loot.Bunch.position.Y, 3);
        // Seven turns, from 45 to 315 degrees; 360 would repeat the resting pose. At each one the
        // lowest point may shift by 0.02 and the centre may stray 0.15 from the axis, so an
        // off-centre bunch that swings round is caught.
        for (float angle = 45f; angle < 360f; angle += 45f)
        {
            loot.Bunch.localRotation = Quaternion.Euler(0f, angle, 0f);
            var turned = ModelProbe.WorldBounds(loot.Bunch);
            Assert.InRange(turned.min.Y, rest.min.Y - Eps, rest.min.Y + Eps);
            Assert.InRange(turned.center.X, -0.15f, 0.15f);
            Assert.InRange(turned.center.Z, -0.15f, 0.15f);
        }
    }

    /// <summary>
    /// A multiplier of exactly 1 counts as green, so only values below 1 are red. Labels drop
    /// needless zeros: 2 reads "2x", not "2.0x".
    /// </summary>
    public static TheoryData<float, string, string> Multipliers => new()
    {
        { 1.5f, "1.5x", "Green" },
        { 2f, "2x", "Green" },
        { 1f, "1x", "Green" },
        { 0.7f, "0.7x", "Red" },
        { 0.25f, "0.25x", "Red" },
    };

    [Theory]
    [MemberData(nameof(Multipliers))]
    public void A_speed_gate_wears_the_colour_and_label_of_its_multiplier_and_switches_both(float multiplier, string text, string colour)
    {
        var gate = TrackPieceModels.SpeedGate(multiplier);
        // Turns the row's colour into the gate's own material, so that the checks below can ask
        // for the same instance and not just an equal colour.
        var expected = ColourNamed(colour) == BrickPalette.Green ? gate.Faster : gate.Slower;
        var other = expected == gate.Faster ? gate.Slower : gate.Faster;

        Assert.Equal(text, gate.Label.text);
        Assert.NotEmpty(gate.PaintedRenderers);
        Assert.All(gate.PaintedRenderers, r => Assert.Same(expected, r.sharedMaterial));
        // Every mesh renderer that does not wear the trim must be in PaintedRenderers; one left
        // out would keep its old colour when the multiplier changes. The comparison relies on the
        // cache handing out one trim material.
        Assert.Equal(
            gate.Root.GetComponentsInChildren<MeshRenderer>().Count(r => r.sharedMaterial != ModelCache.Current.Solid(ModelPalette.Trim)),
            gate.PaintedRenderers.Count);

        // Crosses to the other side of 1: a green gate is set to 0.5 and a red one to 1.2, so both
        // colour and label have to change.
        TrackPieceModels.ShowMultiplier(gate, expected == gate.Faster ? 0.5f : 1.2f);
        Assert.All(gate.PaintedRenderers, r => Assert.Same(other, r.sharedMaterial));
        Assert.Equal(expected == gate.Faster ? "0.5x" : "1.2x", gate.Label.text);
    }

    [Fact]
    public void A_speed_gate_leaves_its_room_clear_with_the_label_over_the_bar()
    {
        var gate = TrackPieceModels.SpeedGate(1.5f);
        // Sorted by centre, so the first is the left post and the second the right, whatever order
        // the search returns.
        var posts = gate.Root.GetComponentsInChildren<Transform>().Where(t => t.name.StartsWith("Post", StringComparison.Ordinal)).Select(ModelProbe.WorldBounds).OrderBy(b => b.center.X).ToList();
        var bar = ModelProbe.WorldBounds(gate.Root.GetComponentsInChildren<Transform>().Single(t => t.name == "Bar"));

        Assert.Equal(2, posts.Count);
        // The clear gap may exceed the promised width by 0.02 but must not be narrower.
        Assert.InRange(posts[1].min.X - posts[0].max.X, TrackPieceModels.SpeedGateWidth, TrackPieceModels.SpeedGateWidth + Eps);
        Assert.Equal(TrackPieceModels.SpeedGateBarHeight, bar.min.Y, 2);
        Assert.True(gate.Label.transform.position.Y > bar.max.Y, "the label hangs over the bar, on the board");
        Assert.Equal(0f, gate.Label.transform.position.X, 3);
        // Cars come from lower Z, so the front of the gate is its low Z side.
        Assert.True(gate.Label.transform.position.Z < bar.min.Z, "the label is in front of the bar, toward the cars that come");
    }

    [Fact]
    public void Copies_of_piece_templates_read_back_their_own_parts()
    {
        var gateTemplate = TrackPieceModels.SpeedGate(1.5f, template: true).Root;
        var barrelsTemplate = TrackPieceModels.Barrels(template: true).Root;
        var lootTemplate = TrackPieceModels.Loot(template: true).Root;

        // Each copy is read afresh, because the parts must be the copy's own and not those of the
        // template it came from.
        var gate = TrackPieceModels.Read(Object.Instantiate(gateTemplate))!;
        var barrels = TrackPieceModels.ReadBarrels(Object.Instantiate(barrelsTemplate))!;
        var loot = TrackPieceModels.ReadLoot(Object.Instantiate(lootTemplate))!;

        Assert.Equal(TrackPieceModels.Read(gateTemplate)!.PaintedRenderers.Count, gate.PaintedRenderers.Count);
        Assert.All(gate.PaintedRenderers, r => Assert.False(r.gameObject.IsTemplate));
        TrackPieceModels.ShowMultiplier(gate, 0.5f);
        // After the copy is set to 0.5, the template must still wear the faster material and read
        // "1.5x". A part shared between the two would have changed both.
        Assert.All(TrackPieceModels.Read(gateTemplate)!.PaintedRenderers, r => Assert.Same(gate.Faster, r.sharedMaterial));
        Assert.Equal("1.5x", gateTemplate.GetComponentInChildren<TextMesh>()!.text);
        Assert.Equal("0.5x", gate.Label.text);
        Assert.False(barrels.Body.IsTemplate);
        Assert.False(loot.Bunch.gameObject.IsTemplate);
    }

    [Fact]
    public void Reading_an_object_that_is_not_the_piece_reports_it()
    {
        var stray = new GameObject("Stray");
        // The messages are announced before the reads that report them. Each read must then return
        // null for the bare object and not throw.
        host.ExpectErrors("Stray is not a speed gate", "Stray is not a pair of barrels", "Stray is not loot");

        Assert.Null(TrackPieceModels.Read(stray));
        Assert.Null(TrackPieceModels.ReadBarrels(stray));
        Assert.Null(TrackPieceModels.ReadLoot(stray));
    }

    /// <summary>
    /// The last arm builds the slow gate for any other name, so a new row in Sizes needs an arm of
    /// its own.
    /// </summary>
    private static GameObject Build(string piece) => piece switch
    {
        "barrier" => TrackPieceModels.Barrier(),
        "barrels" => TrackPieceModels.Barrels().Root,
        "moving block" => TrackPieceModels.MovingBlock(),
        "loot" => TrackPieceModels.Loot().Root,
        "fast gate" => TrackPieceModels.SpeedGate(1.5f).Root,
        _ => TrackPieceModels.SpeedGate(0.7f).Root,
    };

    /// <summary>
    /// Names outside the three model colours are looked up as public static fields of BrickPalette.
    /// The spelling in the data rows must match the field exactly, and a renamed field shows up
    /// only when the tests run, as a null reference.
    /// </summary>
    private static Color ColourNamed(string name) => name switch
    {
        "Trim" => ModelPalette.Trim,
        "Chassis" => ModelPalette.Chassis,
        "Tyre" => ModelPalette.Tyre,
        _ => (Color)typeof(BrickPalette).GetField(name)!.GetValue(null)!,
    };
}
