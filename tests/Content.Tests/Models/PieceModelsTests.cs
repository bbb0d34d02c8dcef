namespace Brakkel.Content.Tests.Models;

public sealed class PieceModelsTests : IDisposable
{
    /// <summary>
    /// Slack for sums of several floats, where an edge may miss its exact value by a rounding
    /// error.
    /// </summary>
    private const float Eps = 1e-3f;
    private readonly TestHost host = new();

    /// <summary>Every builder, called the way a scene or a template library calls it.</summary>
    public static TheoryData<string> Builders => new() { "block", "tile", "brick", "car", "figure", "helmet", "floor", "pad", "road", "ramp", "gate", "flag", "finish line", "barrier", "barrels", "moving block", "loot", "speed gate" };

    public void Dispose() => host.Dispose();

    /// <summary>
    /// Reduces the builders to one GameObject, taking Root where a model comes with its parts. The
    /// last arm builds the finish line for a name without an arm, so a name added to Builders needs
    /// its own arm here or its case will test the finish line instead.
    /// </summary>
    private static GameObject BuildPiece(string piece, Transform? parent, bool template) => piece switch
    {
        "block" => BrickModels.Block(BrickPalette.Pink, parent, template),
        "tile" => BrickModels.Tile(BrickPalette.Pink, parent, template),
        "brick" => BrickModels.Brick(1, 6, BrickPalette.Blue, 3, parent, template),
        "car" => CarModels.Build(1, BrickPalette.Blue, parent, template).Root,
        "figure" => FigureModels.Build(BrickPalette.Green, null, parent, template).Root,
        "helmet" => FigureModels.Helmet(2, BrickPalette.Red, parent, template),
        "floor" => ArenaModels.Floor(new Vector2(6f, 10f), parent, template),
        "pad" => ArenaModels.UnloadPad(BrickPalette.Yellow, new Vector2(1.5f, 1.5f), parent, template),
        "road" => TrackModels.Road(12f, 4f, parent, template),
        "ramp" => TrackModels.Ramp(3f, 2f, 0.8f, BrickPalette.Orange, parent, template),
        "gate" => TrackModels.Gate(4f, 2.4f, BrickPalette.Purple, parent, template),
        "flag" => TrackModels.FinishFlag(null, parent, template),
        "barrier" => TrackPieceModels.Barrier(parent, template),
        "barrels" => TrackPieceModels.Barrels(parent, template).Root,
        "moving block" => TrackPieceModels.MovingBlock(parent, template),
        "loot" => TrackPieceModels.Loot(parent, template).Root,
        "speed gate" => TrackPieceModels.SpeedGate(0.8f, parent, template).Root,
        _ => TrackModels.FinishLine(4f, parent, template),
    };

    [Theory]
    [MemberData(nameof(Builders))]
    public void Built_as_a_template_a_piece_stays_in_the_library_until_copied(string piece)
    {
        var template = BuildPiece(piece, null, template: true);
        // This one is built with template false, but under a template holder, so it must become a
        // template through its parent alone.
        var part = BuildPiece(piece, Templates.Create("Holder").transform, template: false);

        Assert.All(ModelProbe.SelfAndDescendants(template.transform), t => Assert.True(t.gameObject.IsTemplate, t.name));
        Assert.All(ModelProbe.SelfAndDescendants(part.transform), t => Assert.True(t.gameObject.IsTemplate, t.name));
        // The search covers live objects only; a hit means that some part of either build leaked
        // into the scene.
        Assert.Empty(Object.FindObjectsOfType<Renderer>());

        var copy = Object.Instantiate(template);
        // Equal counts show that the copy brought in all the active renderers and the template
        // none. The next check rules out a match of zero with zero.
        Assert.Equal(copy.GetComponentsInChildren<Renderer>().Length, Object.FindObjectsOfType<Renderer>().Length);
        Assert.NotEmpty(Object.FindObjectsOfType<Renderer>());
    }

    [Theory]
    [MemberData(nameof(Builders))]
    public void Built_inside_a_scene_a_piece_belongs_to_it(string piece)
    {
        // The scene builds the piece under an object named Stand while it loads, so registration
        // has to come first.
        SceneCatalogue.Register(new PieceScene(piece));
        host.LoadScene(PieceScene.SceneName);

        var root = GameObject.Find("Stand");
        Assert.NotNull(root);
        // The walk starts at Stand itself and goes down through every child, so one nested part
        // left in another scene fails the case.
        Assert.All(ModelProbe.SelfAndDescendants(root.transform), t => Assert.Equal(PieceScene.SceneName, t.gameObject.Scene.name));
        // A renderer built outside Stand would make the scene's count the larger one.
        Assert.Equal(root.GetComponentsInChildren<Renderer>().Length, Object.FindObjectsOfType<Renderer>().Length);
    }

    [Fact]
    public void A_block_lies_on_its_origin_with_its_body_the_reported_size()
    {
        var block = ModelProbe.WorldBounds(BrickModels.Block(BrickPalette.Green).transform);
        var tile = ModelProbe.WorldBounds(BrickModels.Tile(BrickPalette.Green).transform);

        Assert.Equal(0f, block.min.Y, 4);
        Assert.Equal(BrickModels.BlockSize.X, block.size.X, 1);
        Assert.Equal(BrickModels.BlockSize.Z, block.size.Z, 1);
        // The studs rise above the reported body height, so BlockSize.Y must not be taken for the
        // full height of the block.
        Assert.InRange(block.max.Y - BrickModels.BlockSize.Y, 0.01f, 0.08f);
        Assert.Equal(new Vector3(0f, BrickModels.BlockSize.Y * 0.5f, 0f), BrickModels.BlockCenter);
        Assert.Equal(0f, tile.min.Y, 4);
        // A tile has no studs, so its top matches the reported height to four decimals.
        Assert.Equal(BrickModels.TileSize.Y, tile.max.Y, 4);
    }

    [Fact]
    public void The_arena_floor_has_its_top_at_its_root_and_its_rim_outside()
    {
        var floor = ArenaModels.Floor(new Vector2(6f, 10f));
        // Moved off the origin so that each expected edge is the root's position plus an offset.
        // The tiles' top must be at Y 2, the rim's left edge at 1 - 3 - RimWidth or beyond, and
        // its far edge at 3 + 5 + RimWidth or beyond.
        floor.transform.position = new Vector3(1f, 2f, 3f);

        var tiles = ModelProbe.WorldBounds(floor.transform.Find("Tiles")!);
        Assert.Equal(2f, tiles.max.Y, 4);
        // The tiles may end up to 0.06 short of the asked size but must not reach past it.
        Assert.InRange(tiles.size.X, 6f - 0.06f, 6f);
        Assert.InRange(tiles.size.Z, 10f - 0.06f, 10f);
        var rim = ModelProbe.WorldBounds(floor.transform.Find("Rim")!);
        Assert.True(rim.min.X <= 1f - 3f - ArenaModels.RimWidth + Eps && rim.max.Z >= 3f + 5f + ArenaModels.RimWidth - Eps);
        Assert.Equal(2f + ArenaModels.RimHeight, rim.max.Y, 1);

        var other = ArenaModels.Floor(new Vector2(6f, 10f));
        var larger = ArenaModels.Floor(new Vector2(8f, 10f));
        // Floors of one size share a tile mesh, so building another must not make a new one.
        Assert.Same(ModelProbe.MeshOf(floor.transform.Find("Tiles")!.gameObject), ModelProbe.MeshOf(other.transform.Find("Tiles")!.gameObject));
        // The floor is 2 wider, so the rim must grow by nearly as much; 1.9 leaves room for
        // rounding.
        Assert.True(ModelProbe.WorldBounds(larger.transform.Find("Rim")!).size.X > rim.size.X + 1.9f, "a wider floor has a wider rim");
    }

    public static TheoryData<string> StuddedShapes => new() { "block", "brick", "floor rim", "far floor rim", "scenery brick" };

    [Theory]
    [MemberData(nameof(StuddedShapes))]
    public void A_studded_shape_casts_its_shadow_as_a_studless_closed_stand_in_of_its_body(string shape)
    {
        // Both rim cases take the first rim piece and differ only in which of its two detail
        // levels they read. The last arm serves the scenery brick.
        var mesh = shape switch
        {
            "block" => ModelProbe.MeshOf(BrickModels.Block(BrickPalette.Pink)),
            "brick" => ModelProbe.MeshOf(BrickModels.Brick(2, 4, BrickPalette.Blue)),
            "floor rim" => ModelProbe.MeshOf(ArenaModels.Floor(new Vector2(6f, 10f)).transform.Find("Rim")!.GetChild(0).Find("Near")!.gameObject),
            "far floor rim" => ModelProbe.MeshOf(ArenaModels.Floor(new Vector2(6f, 10f)).transform.Find("Rim")!.GetChild(0).Find("Far")!.gameObject),
            _ => BrickMeshes.StuddedBrick(2, 4, BrickModels.Pitch),
        };

        var caster = mesh.shadowCaster;
        Assert.NotNull(caster);
        Assert.True(mesh.closed && caster.closed, "closed shapes cast from their sunlit side only");

        // The body's footprint and foot, without the studs on top; far fewer triangles.
        Assert.True(caster.triangles.Length * 4 < mesh.triangles.Length, $"{caster.triangles.Length / 3} caster triangles, {mesh.triangles.Length / 3} in the shape");
        Assert.Equal(mesh.bounds.min.Y, caster.bounds.min.Y, 2);
        // The caster must stop below the stud tops by the same 0.01 to 0.08 that the block test
        // allows for studs, while its foot and footprint match the full shape.
        Assert.InRange(mesh.bounds.max.Y - caster.bounds.max.Y, 0.01f, 0.08f);
        Assert.Equal(mesh.bounds.size.X, caster.bounds.size.X, 2);
        Assert.Equal(mesh.bounds.size.Z, caster.bounds.size.Z, 2);
    }

    [Theory]
    [InlineData("Base", false)]
    [InlineData("Tiles", false)]
    [InlineData("Tiles Alt", false)]
    [InlineData("Rim", true)]
    public void Only_what_stands_on_the_arena_floor_casts_shadows(string part, bool casts)
    {
        var floor = ArenaModels.Floor(new Vector2(6f, 10f));
        // Inactive renderers are included, so a hidden part with the wrong shadow setting is
        // caught too.
        var renderers = floor.transform.Find(part)!.GetComponentsInChildren<MeshRenderer>(true);
        Assert.NotEmpty(renderers);
        Assert.All(renderers, renderer =>
        {
            // Any mode but Off counts as casting. The ground parts must still receive shadows,
            // which the next line checks.
            Assert.Equal(casts, renderer.shadowCastingMode != ShadowCastingMode.Off);
            Assert.True(renderer.receiveShadows);
        });
    }

    [Fact]
    public void A_tile_without_studs_casts_itself()
    {
        var tile = ModelProbe.MeshOf(BrickModels.Tile(BrickPalette.Pink));
        Assert.Null(tile.shadowCaster);
        Assert.True(tile.closed);
    }

    [Fact]
    public void An_unloading_pad_lies_flat_on_the_floor_in_its_colour()
    {
        // Width and depth differ on purpose of the check: a builder that swapped them would fail
        // the two size lines.
        var pad = ArenaModels.UnloadPad(BrickPalette.Cyan, new Vector2(1.6f, 1.2f));
        var bounds = ModelProbe.WorldBounds(pad.transform);

        Assert.Equal(0f, bounds.min.Y, 4);
        Assert.Equal(ArenaModels.PadHeight, bounds.max.Y, 4);
        Assert.Equal(1.6f, bounds.size.X, 3);
        Assert.Equal(1.2f, bounds.size.Z, 3);
        Assert.Equal(BrickPalette.Cyan, ModelProbe.MaterialOf(pad.transform.Find("Frame")!.gameObject).color);
    }

    [Fact]
    public void Track_pieces_start_at_their_root_and_run_along_z()
    {
        // Length comes first and width second: the road runs from Z 0 to 12 and is 4 wide across
        // X.
        var road = ModelProbe.WorldBounds(TrackModels.Road(12f, 4f).transform);
        Assert.Equal(0f, road.min.Z, 4);
        Assert.Equal(12f, road.max.Z, 4);
        Assert.Equal(4f, road.size.X, 4);
        Assert.Equal(TrackModels.KerbHeight, road.max.Y, 4);

        var ramp = ModelProbe.WorldBounds(TrackModels.Ramp(3f, 2f, 0.8f, BrickPalette.Orange).transform);
        // Length 3, width 2 and height 0.8 give a box from -1 to 1 across, 0 to 0.8 up and 0 to 3
        // along. The corners are compared without any tolerance.
        Assert.Equal(new Vector3(-1f, 0f, 0f), ramp.min);
        Assert.Equal(new Vector3(1f, 0.8f, 3f), ramp.max);

        var gate = TrackModels.Gate(4f, 2.4f, BrickPalette.Purple);
        var left = ModelProbe.WorldBounds(gate.transform.Find("Post L")!);
        var right = ModelProbe.WorldBounds(gate.transform.Find("Post R")!);
        Assert.True(right.min.X - left.max.X >= 4f - Eps, "a car as wide as the gate must fit between the posts");
        // The whole gate may stand up to 0.8 taller than the 2.4 it was asked for, but not lower.
        Assert.InRange(ModelProbe.WorldBounds(gate.transform).max.Y, 2.4f, 3.2f);

        var flag = TrackModels.FinishFlag();
        // Intersect drops repeats, so a count of 2 means that both colours are worn; further
        // colours would not fail this.
        Assert.Equal(2, flag.GetComponentsInChildren<Renderer>().Select(r => r.sharedMaterial!.color).Intersect([ModelPalette.Tyre, ModelPalette.Trim]).Count());
    }

    /// <summary>
    /// Wraps one piece in a loadable scene, so that the builder runs while the scene is being
    /// built, as it does in real use.
    /// </summary>
    private sealed class PieceScene(string piece) : IScene
    {
        public const string SceneName = "Piece";

        public string Name => SceneName;

        public void Build(Scene scene) => BuildPiece(piece, new GameObject("Stand").transform, template: false);
    }
}
