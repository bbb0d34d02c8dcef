/*
 * Builds the brick figures and checks their anchors, colours, poses, helmets and template copies,
 * mostly by comparing world bounds. A figure is built standing at the origin facing +Z, so smaller
 * Z is behind it and Y is height above the ground. Poses are set by rotating limbs about their
 * joints, so the tests compare a limb's pivot and its bounds before and after. As with the cars,
 * expected errors are declared on the host before the call that reports them.
 */
namespace Brakkel.Content.Tests.Models;

public sealed class FigureModelsTests : IDisposable
{
    private readonly TestHost host = new();

    public void Dispose() => host.Dispose();

    [Fact]
    public void A_figure_stands_on_its_root_with_its_anchors_where_things_go()
    {
        var figure = FigureModels.Build(BrickPalette.Green, BrickPalette.Yellow);
        var bounds = ModelProbe.WorldBounds(figure.Root.transform);

        Assert.Equal(0f, bounds.min.Y, 3);
        Assert.Equal(FigureModels.Height, bounds.max.Y, 2);
        var body = ModelProbe.WorldBounds(figure.Body);
        var stack = figure.StackAnchor.position;
        Assert.Equal(FigureModels.StackAnchorName, figure.StackAnchor.name);
        // A carried block is centred on the anchor, so it reaches half its depth forward; that
        // front face must still be behind the body's back.
        Assert.True(stack.Z + (BrickModels.BlockSize.Z * 0.5f) < body.min.Z, "a block on the stack anchor would cut into the back");
        Assert.InRange(stack.Y, body.min.Y - 0.1f, body.min.Y + 0.2f);
        // The hands anchor is in front of the chest, on the opposite side from the stack.
        Assert.True(figure.HandsAnchor.position.Z > body.max.Z);
        Assert.True(figure.HelmetAnchor.IsChildOf(figure.Head));
        Assert.Equal(FigureModels.HeadCenterHeight, figure.HelmetAnchor.position.Y, 3);

        Assert.All(figure.GeneralRenderers, r => Assert.Equal(BrickPalette.Green, r.sharedMaterial!.color));
        Assert.All(figure.ShirtRenderers, r => Assert.Equal(BrickPalette.Yellow, r.sharedMaterial!.color));
        // No renderer may be in both lists, or recolouring the shirt and the rest would overwrite
        // each other.
        Assert.DoesNotContain(figure.ShirtRenderers, figure.GeneralRenderers.Contains);
    }

    [Fact]
    public void The_figure_views_recolouring_reaches_the_body_and_the_shirt()
    {
        var figure = FigureModels.Build(BrickPalette.Green);
        var view = figure.Root.AddComponent<LegoMenView>();
        // The view recolours the renderers in these two lists, so it has to be given the figure's
        // own before SetMaterial is called.
        view.genetalMeshRenderers = figure.GeneralRenderers.ToList();
        view.tshirtMeshRenderers = figure.ShirtRenderers.ToList();

        view.SetMaterial(new Material(Shader.Standard) { color = BrickPalette.Red }, new Material(Shader.Standard) { color = BrickPalette.Cyan });

        Assert.Equal(BrickPalette.Red, figure.LegLeft.GetComponent<Renderer>()!.sharedMaterial!.color);
        Assert.Equal(BrickPalette.Red, figure.ArmRight.GetComponent<Renderer>()!.sharedMaterial!.color);
        Assert.Equal(BrickPalette.Cyan, figure.Body.GetComponent<Renderer>()!.sharedMaterial!.color);
        // The head keeps its skin colour because it is in neither list.
        Assert.Equal(BrickPalette.Skin, figure.Head.GetComponent<Renderer>()!.sharedMaterial!.color);
    }

    [Fact]
    public void Limbs_swing_about_their_joints()
    {
        var figure = FigureModels.Build(BrickPalette.Blue);
        // The limb's position is its joint, so it is noted before the swing and must be unchanged
        // after it; only the bounds show the movement.
        var hip = figure.LegLeft.position;
        float footZ = ModelProbe.WorldBounds(figure.LegLeft).center.Z;

        FigureModels.Run(figure, 30f);
        Assert.Equal(hip, figure.LegLeft.position);
        Assert.True(ModelProbe.WorldBounds(figure.LegLeft).center.Z > footZ + 0.1f, "the left leg should swing forward");
        Assert.True(ModelProbe.WorldBounds(figure.LegRight).center.Z < footZ - 0.1f, "the right leg should swing back");
        // The left leg has gone forward, so the right arm must be ahead of the left one.
        Assert.True(ModelProbe.WorldBounds(figure.ArmRight).center.Z > ModelProbe.WorldBounds(figure.ArmLeft).center.Z, "arms swing against the legs");

        FigureModels.Sit(figure);
        var leg = ModelProbe.WorldBounds(figure.LegLeft);
        // The leg hangs from hip to ground when standing, so turned level it must reach nearly the
        // hip height forward, with its centre at about the height of the hip.
        Assert.True(leg.max.Z > FigureModels.HipHeight * 0.9f, "seated legs point forward");
        Assert.InRange(leg.center.Y, FigureModels.HipHeight - 0.05f, FigureModels.HipHeight + 0.05f);

        FigureModels.Stand(figure);
        // Stand has to undo the earlier poses: the foot is back on the ground after both Run and
        // Sit.
        Assert.Equal(0f, ModelProbe.WorldBounds(figure.LegLeft).min.Y, 3);
    }

    [Fact]
    public void A_pile_on_the_stack_anchor_sits_flush_one_block_height_apart()
    {
        var figure = FigureModels.Build(BrickPalette.Red);
        var blocks = new List<GameObject>();
        for (int i = 0; i < 5; i++)
        {
            var block = BrickModels.Block(BrickPalette.Red, figure.StackAnchor);
            // Positions are local to the anchor, so block 0 sits on it and block 4 is four block
            // heights up.
            block.transform.localPosition = new Vector3(0f, i * BrickModels.BlockHeight, 0f);
            blocks.Add(block);
        }

        for (int i = 1; i < blocks.Count; i++)
        {
            var below = ModelProbe.WorldBounds(blocks[i - 1].transform);
            var above = ModelProbe.WorldBounds(blocks[i].transform);
            Assert.Equal(below.min.Y + BrickModels.BlockHeight, above.min.Y, 4);

            // Studs reach into the block above; the bodies meet.
            Assert.InRange(below.max.Y - above.min.Y, 0.01f, 0.08f);
        }
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void Each_helmet_covers_the_top_of_the_head_in_its_colour(int variant)
    {
        var figure = FigureModels.Build(BrickPalette.Blue);
        var head = ModelProbe.WorldBounds(figure.Head);
        // The helmet is attached to the figure's own anchor, which puts its world bounds where
        // they can be compared with the head's.
        var helmet = FigureModels.Helmet(variant, BrickPalette.Orange, figure.HelmetAnchor);

        var shell = ModelProbe.WorldBounds(helmet.transform);
        Assert.True(shell.max.Y > head.max.Y, "the helmet should sit over the head's stud");
        Assert.True(shell.size.X > head.size.X, "the helmet should be wider than the head");
        // One renderer in the given colour is enough; other parts of a helmet may have colours of
        // their own.
        Assert.Contains(helmet.GetComponentsInChildren<Renderer>(), r => r.sharedMaterial!.color == BrickPalette.Orange);
    }

    [Fact]
    public void The_helmet_variants_differ_and_an_unknown_one_is_reported()
    {
        var shapes = new HashSet<string>();
        for (int v = 0; v < FigureModels.HelmetVariants; v++)
        {
            var helmet = FigureModels.Helmet(v, BrickPalette.Pink);
            // A variant's shape is the list of its part and mesh names; Add returns false if an
            // earlier variant had the same list.
            Assert.True(shapes.Add(string.Join(',', helmet.GetComponentsInChildren<MeshFilter>().Select(f => f.name + f.sharedMesh!.name))));
        }

        host.ExpectErrors($"There is no helmet variant {FigureModels.HelmetVariants}; building variant 0 instead.");
        // Variants count from 0, so the count itself is the first invalid index; the fallback's
        // name shows that variant 0 was built.
        var fallback = FigureModels.Helmet(FigureModels.HelmetVariants, BrickPalette.Pink);
        Assert.Equal("Helmet 0", fallback.name);
    }

    [Fact]
    public void A_figure_template_copies_into_a_figure_that_reads_back()
    {
        var template = FigureModels.Build(BrickPalette.Purple, template: true);
        // Template parts are left out of scene searches, so no renderer may be found until the
        // template is copied.
        Assert.All(ModelProbe.SelfAndDescendants(template.Root.transform), t => Assert.True(t.gameObject.IsTemplate, t.name));
        Assert.Empty(Object.FindObjectsOfType<Renderer>());

        var copy = FigureModels.Read(Object.Instantiate(template.Root));

        Assert.NotNull(copy);
        // The copy must lose the template flag, or the figure made from it would stay out of the
        // scene as well.
        Assert.False(copy.StackAnchor.gameObject.IsTemplate);
        Assert.Equal(template.StackAnchor.localPosition, copy.StackAnchor.localPosition);
        Assert.Equal(template.GeneralRenderers.Count, copy.GeneralRenderers.Count);
        Assert.Single(copy.ShirtRenderers);
        Assert.True(copy.HelmetAnchor.IsChildOf(copy.Head));

        host.ExpectErrors("Statue is not a built figure");
        // An object without a figure's parts gives null along with the error, so callers have to
        // check the result.
        Assert.Null(FigureModels.Read(new GameObject("Statue")));
    }
}
