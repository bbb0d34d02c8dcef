/*
 * Checks the transform shortcuts: moves, turns, scales, jumps, punches, shakes, blends and paths.
 * Each test makes its transforms on a fresh headless host, starts tweens, steps a counted number
 * of frames and compares the result. 60 frames make one second, so a half-second tween gets 31
 * frames or more, one to spare for rounding in the summed time. Directions are mostly checked by
 * turning the Z axis with the rotation, since different angles can describe the same one.
 */
using System.Numerics;

namespace Brakkel.Engine.Tests.Tweening;

public class TransformShortcutTests
{
    private static Transform Make(string name = "thing") => new GameObject(name).transform;

    /// <summary>
    /// Compares by the distance between the points, so the tolerance covers the three axes
    /// together.
    /// </summary>
    private static void Near(Vector3 expected, Vector3 actual, float tolerance = 1e-3f)
        => Assert.True(Vector3.Distance(expected, actual) <= tolerance, $"expected {expected}, got {actual}");

    [Fact]
    public void Moves_and_scales_reach_their_ends_in_world_and_local_space()
    {
        using var host = new HeadlessHost();
        var parent = Make("parent");
        parent.position = new Vector3(10f, 0f, 0f);
        var child = Make("child");
        child.SetParent(parent, false);
        var other = Make();

        child.DOLocalMove(new Vector3(0f, 2f, 0f), 0.5f);
        other.DOMove(new Vector3(1f, 2f, 3f), 0.5f);
        other.DOScale(3f, 0.5f);
        parent.DOMoveZ(4f, 0.5f);
        host.Step(31);
        Near(new Vector3(0f, 2f, 0f), child.localPosition);
        // The child's world place joins both tweens: x 10 and z 4 from the parent, y 2 from its
        // own local move.
        Near(new Vector3(10f, 2f, 4f), child.position);
        Near(new Vector3(1f, 2f, 3f), other.position);
        Near(new Vector3(3f), other.localScale);
    }

    [Fact]
    public void Rotating_beyond_360_spins_through_whole_turns_while_fast_takes_the_short_way()
    {
        using var host = new HeadlessHost();
        var spinner = Make("spinner");
        var fast = Make("fast");
        spinner.DORotate(new Vector3(0f, 720f, 0f), 1f, RotateMode.FastBeyond360).SetEase(Ease.Linear);
        fast.DORotate(new Vector3(0f, 720f, 0f), 1f).SetEase(Ease.Linear);
        host.Step(15);

        // A quarter of the time: half a turn for the spinner, none at all the short way to 720 = 0.
        Near(new Vector3(0f, 0f, -1f), Vector3.Transform(Vector3.UnitZ, spinner.rotation));
        Near(Vector3.UnitZ, Vector3.Transform(Vector3.UnitZ, fast.rotation));

        var local = Make("local");
        local.SetParent(spinner, false);
        local.DOLocalRotate(new Vector3(90f, 0f, 0f), 0.25f);
        // 65 frames in all: the spinner ends its two whole turns facing Z again, and the child's
        // local 90 degrees must not be affected by the parent's turning.
        host.Step(50);
        Near(Vector3.UnitZ, Vector3.Transform(Vector3.UnitZ, spinner.rotation));
        Assert.Equal(90f, local.localEulerAngles.X, 2);
    }

    [Fact]
    public void Look_at_turns_toward_where_the_point_is_when_it_starts()
    {
        using var host = new HeadlessHost();
        var head = Make();
        head.DOLookAt(new Vector3(5f, 0f, 0f), 0.5f).SetDelay(0.25f);
        // Still within the delay of 15 frames, so the head moves before the turn starts. From (0,
        // 0, 5) the point lies along (1, 0, -1); aiming at creation would have given (1, 0, 0).
        host.Step(10);
        head.position = new Vector3(0f, 0f, 5f);
        host.Step(40);
        Near(Vector3.Normalize(new Vector3(1f, 0f, -1f)), head.forward);
    }

    [Fact]
    public void A_jump_hops_over_the_line_and_lands_on_the_end()
    {
        using var host = new HeadlessHost();
        var frog = Make();
        frog.DOJump(new Vector3(4f, 0f, 0f), 2f, 2, 1f);
        float highest = 0f;
        int landings = 0;
        float lastY = 0f;
        bool rising = true;
        for (int i = 0; i < 61; i++)
        {
            host.Step();
            float y = frog.position.Y;
            highest = MathF.Max(highest, y);
            // The first fall after a rise marks the top of a hop, and the next rise marks a
            // landing.
            if (rising && y < lastY)
            {
                rising = false;
            }
            else if (!rising && y > lastY)
            {
                rising = true;
                landings++;
            }

            lastY = y;
        }

        Assert.Equal(2f, highest, 1);
        // Two hops touch down once in between; the final landing has no rise after it and is not
        // counted.
        Assert.Equal(1, landings);
        Near(new Vector3(4f, 0f, 0f), frog.position);
    }

    [Fact]
    public void Punches_and_shakes_move_away_and_come_back_exactly()
    {
        // The fixed seed keeps the random shakes the same from run to run.
        using var host = new HeadlessHost(new HostOptions { Seed = 3 });
        var punched = Make();
        var shaken = Make();
        var wobbly = Make();
        punched.localPosition = new Vector3(1f, 1f, 1f);
        shaken.localPosition = new Vector3(-2f, 0f, 0f);
        punched.DOPunchPosition(new Vector3(0f, 1f, 0f), 0.5f, vibrato: 4);
        shaken.DOShakePosition(0.5f, 0.5f);
        wobbly.DOShakeRotation(0.5f, 30f);
        wobbly.DOPunchScale(new Vector3(0.5f), 0.5f);

        float punchReach = 0f;
        float shakeReach = 0f;
        // Stops one frame short of the half second, so the reach is measured while the tweens
        // still run.
        for (int i = 0; i < 29; i++)
        {
            host.Step();
            punchReach = MathF.Max(punchReach, MathF.Abs(punched.localPosition.Y - 1f));
            shakeReach = MathF.Max(shakeReach, Vector3.Distance(shaken.localPosition, new Vector3(-2f, 0f, 0f)));
            // Each axis may stray by up to 0.5, so the distance can reach 0.5 * sqrt(3), about
            // 0.866.
            Assert.True(shakeReach <= 0.5f * MathF.Sqrt(3f) + 1e-4f);
        }

        Assert.InRange(punchReach, 0.5f, 1f);
        Assert.True(shakeReach > 0.2f);
        host.Step(3);
        // Exact equality: the start value must be put back, not just approached.
        Assert.Equal(new Vector3(1f, 1f, 1f), punched.localPosition);
        Assert.Equal(new Vector3(-2f, 0f, 0f), shaken.localPosition);
        Near(Vector3.UnitZ, Vector3.Transform(Vector3.UnitZ, wobbly.localRotation), 1e-4f);
        Assert.Equal(Vector3.One, wobbly.localScale);
    }

    [Fact]
    public void Blendable_moves_add_up_with_each_other_and_with_other_motion()
    {
        using var host = new HeadlessHost();
        var t = Make();
        // Expected sums: x is 2 + 1, y is 3 once its delay is over, scale is 1 + 1 + 1, and two
        // turns of 45 degrees bring Z round to X.
        t.DOBlendableMoveBy(new Vector3(2f, 0f, 0f), 1f);
        t.DOBlendableMoveBy(new Vector3(0f, 3f, 0f), 0.5f).SetDelay(0.25f);
        t.DOBlendableLocalMoveBy(new Vector3(1f, 0f, 0f), 0.5f);
        t.DOBlendableScaleBy(new Vector3(1f), 0.5f);
        t.DOBlendableScaleBy(new Vector3(1f), 0.5f);
        t.DOBlendableRotateBy(new Vector3(0f, 45f, 0f), 0.5f);
        t.DOBlendableRotateBy(new Vector3(0f, 45f, 0f), 0.5f);
        host.Step(10);
        // A change from outside in the middle of the tweens; one that wrote absolute positions
        // would wipe it out.
        t.position += new Vector3(0f, 0f, 5f);
        host.Step(55);
        Near(new Vector3(3f, 3f, 5f), t.position);
        Near(new Vector3(3f), t.localScale);
        Near(Vector3.UnitX, t.forward);
    }

    [Theory]
    [InlineData(PathType.Linear)]
    [InlineData(PathType.CatmullRom)]
    public void A_path_passes_through_its_waypoints_at_an_even_speed(PathType type)
    {
        using var host = new HeadlessHost();
        var t = Make();
        // From the origin these are three legs of 4 units, so the straight path covers 12 units in
        // 60 frames, 0.2 each.
        Vector3[] path = [new(4f, 0f, 0f), new(4f, 0f, 4f), new(8f, 0f, 4f)];
        var tween = t.DOPath(path, 1f, type, resolution: 20).SetEase(Ease.Linear);
        float closest = float.MaxValue;
        var previous = t.position;
        var steps = new List<float>();
        for (int i = 0; i < 61; i++)
        {
            host.Step();
            closest = MathF.Min(closest, Vector3.Distance(t.position, path[1]));
            steps.Add(Vector3.Distance(previous, t.position));
            previous = t.position;
        }

        // The waypoint may fall between two frames, so the nearest frame only has to come close.
        Assert.True(closest < 0.25f);
        Assert.Equal(path[2], t.position);
        Assert.False(tween.IsActive());

        // Each of the sixty frames covers about the same distance along the path (the 61st only a float's remainder).
        var moving = steps.Take(60).ToArray();
        // The longest and shortest steps may differ by a quarter of the average. The curved path
        // passes only if its speed is evened out along its length.
        Assert.True(moving.Max() - moving.Min() < 0.25f * moving.Average(), $"{moving.Min()} .. {moving.Max()}");
    }

    [Fact]
    public void The_time_scale_tweens_on_the_clock_it_is_given()
    {
        using var host = new HeadlessHost();
        // On the scaled clock this tween would slow itself down as the scale falls and never
        // arrive.
        Tweens.DOTimeScale(0f, 0.5f).SetEase(Ease.Linear).SetUpdate(TweenClock.Unscaled);
        host.Step(15);
        Assert.Equal(0.5f, Time.timeScale, 2);
        host.Step(20);
        Assert.Equal(0f, Time.timeScale);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_rotation_turned_around_starts_at_the_angles_given_and_ends_where_it_stood(bool local)
    {
        using var host = new HeadlessHost();
        var parent = Make("parent");
        parent.rotation = Quaternion.Euler(0f, 90f, 0f);
        var child = Make("child");
        child.SetParent(parent, false);
        child.localRotation = Quaternion.Euler(0f, 30f, 0f);
        // Reads the angle in the space being tweened: at first 30 degrees locally, and 90 + 30 =
        // 120 in the world.
        float Yaw() => local ? child.localEulerAngles.Y : child.eulerAngles.Y;
        float before = Yaw();

        var tween = local ? child.DOLocalRotate(new Vector3(0f, 60f, 0f), 0.5f) : child.DORotate(new Vector3(0f, 60f, 0f), 0.5f);
        // From swaps the ends: the 60 degrees given become the start and apply at once, before any
        // frame is stepped.
        tween.From();
        Assert.Equal(60f, Yaw(), 2);
        host.Step(31);
        Assert.Equal(before, Yaw(), 2);
    }

    [Fact]
    public void Shortcuts_of_one_kind_on_two_transforms_each_move_their_own()
    {
        using var host = new HeadlessHost();
        var a = Make("a");
        var b = Make("b");
        // Paired calls of the same kind get different ends, and the moves and scales different
        // lengths too, so anything shared between the two transforms would show in the results.
        a.DOMove(new Vector3(1f, 0f, 0f), 0.5f);
        b.DOMove(new Vector3(0f, 2f, 0f), 0.25f);
        a.DOScaleY(3f, 0.25f);
        b.DOScaleY(4f, 0.5f);
        a.DOLocalRotateQuaternion(Quaternion.Euler(0f, 90f, 0f), 0.5f);
        b.DOLocalRotateQuaternion(Quaternion.Euler(90f, 0f, 0f), 0.5f);
        host.Step(31);
        Near(new Vector3(1f, 0f, 0f), a.position);
        Near(new Vector3(0f, 2f, 0f), b.position);
        Near(new Vector3(1f, 3f, 1f), a.localScale);
        Near(new Vector3(1f, 4f, 1f), b.localScale);
        Near(new Vector3(1f, 0f, 0f), Vector3.Transform(Vector3.UnitZ, a.rotation));
        // A pitch of 90 degrees turns Z to point straight down.
        Near(new Vector3(0f, -1f, 0f), Vector3.Transform(Vector3.UnitZ, b.rotation));
    }
}
