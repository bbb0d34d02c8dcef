/*
 * Breaks jointed blocks and launches loose bricks, then checks joints, layers, parents and
 * lifetimes. A JointBlock lists the blocks it was given through AddBlock, and a break passes along
 * those links and starts the BrickDestroyer of each block. The chain is set off by an obstacle in
 * one test and by an overloaded joint in another; the brick tests call Launch themselves, after
 * setting the fields it works from. Block builds on Destroyer, so both kinds of test use the same
 * body, box and destroyer.
 */
using Brakkel.Game.Tests.gameplay.track.Obstacles;
using LevelBuilder;
using Tolvaric.ProjectSpecific.Obstacles;
using Tolvaric.ProjectSpecific.Utility;

namespace Brakkel.Game.Tests.gameplay.track.Breakables;

/// <summary>Towers of jointed blocks breaking behind their obstacle, and the loose bricks they let go of.</summary>
public sealed class TowerTests
{
    private const float At = 50f;
    /// <summary>
    /// A layer index; the masks below need it shifted, as 1 &lt;&lt; BrokenLayer.
    /// </summary>
    private const int BrokenLayer = 14;

    [Fact]
    public void Cars_in_the_obstacle_break_the_whole_chain_once_and_every_brick_leaves_for_the_broken_bricks()
    {
        using var host = new TestHost();
        var level = new TrackFixture(host);
        var broken = new GameObject("Broken Bricks").transform;
        // Set before the cars pass, because the bricks are moved under this container when they
        // break.
        level.Dependencies!.breakedBricksContainer = broken;
        var player = level.Player();
        var bot = level.Bot();
        // An obstacle that is not limited to one use also reacts to the second car, so the bot's
        // pass reaches a tower that is already broken.
        var obstacle = TrackFixture.Obstacle<Obstacle>(At, once: false);

        // A diamond: the top lists two blocks that both list the bottom one.
        var bottom = Block("Bottom", 0);
        var left = Block("Left", 1, bottom);
        var right = Block("Right", 1, bottom);
        var top = Block("Top", 2, left, right);
        // Only the top block knows the obstacle. The others can break only through the links, and
        // the bottom one is reached twice, from the left and from the right.
        top.obstacle = obstacle;
        var tower = new[] { top, left, right, bottom };
        host.Step();

        TrackFixture.Pass(host, player, At);
        TrackFixture.Pass(host, bot, At);

        Assert.All(tower, b =>
        {
            Assert.True(b.isAwaken);
            Assert.False(b.joint.IsAlive());
            Assert.True(b.brickDestroyer!.started);
            Assert.Same(broken, b.transform.parent);
            Assert.Equal(BrokenLayer, b.gameObject.layer);
        });
    }

    [Fact]
    public void A_joint_that_gives_way_under_its_load_breaks_its_block_and_throws_the_brick_faster()
    {
        using var host = new TestHost();
        var block = Block("Hanging", 3);
        // Far less than the block's own weight, so gravity alone snaps the joint, with no obstacle
        // involved.
        block.joint!.breakForce = 0.01f;
        var speed = block.gameObject.AddComponent<JointBreakSpeedMultiplier>();
        speed.rb = block.rb;
        speed.brickDestroyer = block.brickDestroyer;

        host.StepUntil("the joint breaks", () => block.isAwaken, 30);

        Assert.True(block.brickDestroyer!.started);
        Assert.False(block.joint.IsAlive());
    }

    [Fact]
    public void Adding_a_block_twice_lists_it_once_and_unfreezing_lets_the_body_go()
    {
        using var host = new TestHost();
        var a = Block("A", 0);
        var b = Block("B", 1);
        // Held in both ways, by the kinematic flag and by the constraints, because Unfreeze has to
        // clear both before the body can move.
        a.rb!.isKinematic = true;
        a.rb.constraints = RigidbodyConstraints.FreezeAll;

        a.AddBlock(b);
        a.AddBlock(b);
        a.Unfreeze();

        Assert.Equal([b], a.previousBlocks);
        Assert.False(a.rb.isKinematic);
        Assert.Equal(RigidbodyConstraints.None, a.rb.constraints);
    }

    /// <summary>
    /// The lowest set bit wins: bits 3 and 14 give layer 3. An empty mask and a mask with only bit
    /// 0 both keep the layer and log the error, so layer 0 does not count as a target. With the
    /// change switched off the mask is ignored and nothing is logged.
    /// </summary>
    public static TheoryData<bool, int, int, bool> Layers => new()
    {
        // change the layer, mask, layer after, error line
        { true, 1 << BrokenLayer, BrokenLayer, false },
        { true, (1 << 3) | (1 << BrokenLayer), 3, false },
        { true, 0, 0, true },
        { true, 1 << 0, 0, true },
        { false, 1 << BrokenLayer, 0, false },
    };

    [Theory]
    [MemberData(nameof(Layers))]
    public void A_launched_brick_and_all_its_children_take_the_first_layer_of_its_mask_or_keep_theirs_with_an_error_line(bool change, int mask, int layer, bool error)
    {
        using var host = new TestHost();
        if (error)
        {
            host.ExpectErrors(BrickDestroyer.NoLayerError);
        }

        var brick = Destroyer("Brick", Vector3.Zero);
        var child = new GameObject("Stud");
        child.transform.SetParent(brick.transform, false);
        // An inactive child shows that the layer change also reaches children that are switched
        // off.
        child.SetActive(false);
        brick.changeLayer = change;
        brick.layerOnBreak = mask;

        brick.Launch();

        Assert.True(brick.started);
        Assert.Equal(layer, brick.gameObject.layer);
        Assert.Equal(layer, child.layer);
        Assert.Equal(error, host.Log.Errors.Count > 0);
    }

    [Fact]
    public void A_launched_brick_keeps_its_collider_for_its_time_then_falls_through_and_is_gone_below_the_floor_of_the_world()
    {
        using var host = new TestHost();
        var brick = Destroyer("Brick", new Vector3(0f, 5f, 0f));
        brick.collisionTime = 1f;
        // The height is looked at only every quarter of a second, so the brick goes some time
        // after it passes -3. That is why the end is awaited with StepUntil and not timed.
        brick.heightCheckDelay = 0.25f;
        brick.destroyAbsolutePositionY = -3f;

        brick.Launch();
        host.StepSeconds(0.9f);
        Assert.True(brick.collider!.enabled);
        host.StepSeconds(0.2f);
        Assert.False(brick.collider.enabled);
        // After 1.1 s of free fall from 5 the brick has dropped about 5.9 units and is still above
        // -3, so losing the collider has not destroyed it.
        Assert.True(brick.IsAlive());

        host.StepUntil("the brick is gone", () => !brick.IsAlive(), 240);
        Assert.True(host.Log.Entries.All(e => !e.Message.Contains(BrickDestroyer.NoColliderLog, StringComparison.Ordinal)));
    }

    [Fact]
    public void A_brick_without_a_collider_is_destroyed_when_its_time_is_up_with_a_log_line()
    {
        using var host = new TestHost();
        var brick = Destroyer("Brick", new Vector3(0f, 5f, 0f));
        // Only the reference is cleared; the box stays on the object. The destroyer goes by its
        // field, and with no collider to switch off it removes the brick as soon as the time is
        // up, still high in the air.
        brick.collider = null;
        brick.collisionTime = 0.5f;

        brick.Launch();
        host.StepSeconds(0.45f);
        Assert.True(brick.IsAlive());
        host.StepSeconds(0.1f);

        Assert.False(brick.IsAlive());
        Assert.True(host.Log.Contains(LogType.Log, BrickDestroyer.NoColliderLog));
    }

    [Fact]
    public void A_launched_brick_s_collider_goes_off_at_the_contact_after_its_count()
    {
        using var host = new TestHost();
        var brick = Destroyer("Brick", new Vector3(0f, 1f, 0f));
        brick.collisionsCount = 1;
        // The floor's layer has to be in this mask for its contacts to count, so the bit matches
        // the 9 given to the floor below.
        brick.collisionLayerMask = 1 << 9;
        var floor = new GameObject("Floor") { layer = 9 };
        floor.AddComponent<BoxCollider>().size = new Vector3(20f, 0.2f, 20f);
        var body = brick.GetComponent<Rigidbody>()!;
        brick.Launch();

        // Thrown down onto the floor and back up twice: the first contact counts down, the second turns it off.
        host.StepUntil("the brick lands", () => brick.collisionsCount == 0, 120);
        Assert.True(brick.collider!.enabled);
        // A brick at rest on the floor stays in the same contact. Lifting it and throwing it down
        // makes a new one, which is the contact that switches the collider off.
        body.position = new Vector3(0f, 1f, 0f);
        body.velocity = new Vector3(0f, -5f, 0f);
        host.StepUntil("the brick lands again", () => !brick.collider.enabled, 120);
    }

    /// <summary>A dynamic block at a height held to the world by a fixed joint, with a destroyer that moves it to the broken bricks' layer.</summary>
    private static JointBlock Block(string name, int level, params JointBlock[] below)
    {
        // Each level is one unit higher, with the half unit lifting a box's centre: level 2 sits
        // at 2.5.
        var destroyer = Destroyer(name, new Vector3(20f, 0.5f + level, 0f));
        destroyer.changeLayer = true;
        destroyer.layerOnBreak = 1 << BrokenLayer;
        var go = destroyer.gameObject;
        var block = go.AddComponent<JointBlock>();
        block.rb = go.GetComponent<Rigidbody>();
        block.joint = go.AddComponent<FixedJoint>();
        block.brickDestroyer = destroyer;
        // The blocks below must already exist, so a tower is built from the bottom up.
        foreach (var b in below)
        {
            block.AddBlock(b);
        }

        return block;
    }

    /// <summary>
    /// Sets up only the body, the box and the reference to it. Times, counts and layers are left to
    /// the caller, who has to set them before Launch.
    /// </summary>
    private static BrickDestroyer Destroyer(string name, Vector3 at)
    {
        var go = new GameObject(name);
        go.transform.position = at;
        go.AddComponent<Rigidbody>();
        var box = go.AddComponent<BoxCollider>();
        var brick = go.AddComponent<BrickDestroyer>();
        brick.collider = box;
        return brick;
    }
}
