/*
 * Checks how a follower moves an object along a spline: speed, wrapping at the ends, pausing,
 * offsets and the start position. The track is a straight line of 10 units along +z, so percent
 * times 10 is the expected z. Time passes only through the host's steps, 60 to a second, which
 * makes each expected percent plain arithmetic. Setting a percent or a start position, by
 * contrast, places the object at once.
 */
using System.Numerics;

namespace Brakkel.Engine.Tests.Splines;

public class SplineFollowerTests
{
    /// <summary>
    /// The follower is already enabled when it gets its spline here, so it begins at percent 0.
    /// </summary>
    private static (SplineComputer Spline, SplineFollower Follower) Track()
    {
        var spline = new GameObject("track").AddComponent<SplineComputer>();
        spline.type = SplineType.Linear;
        spline.SetPoints([Vector3.Zero, new Vector3(0, 0, 10)]);
        var follower = new GameObject("car").AddComponent<SplineFollower>();
        follower.spline = spline;
        return (spline, follower);
    }

    public static TheoryData<FollowerWrapMode, double, SplineDirection, int> WrapCases => new()
    {
        // From 0.5 at 5 units/s on a 10-unit line, 1.5 s later: percent, direction, end-reached calls.
        { FollowerWrapMode.Clamp, 1.0, SplineDirection.Forward, 1 },
        { FollowerWrapMode.Loop, 0.25, SplineDirection.Forward, 1 },
        { FollowerWrapMode.PingPong, 0.75, SplineDirection.Backward, 1 },
    };

    [Theory]
    [MemberData(nameof(WrapCases))]
    public void The_wrap_mode_decides_what_happens_at_the_end(FollowerWrapMode wrap, double percent, SplineDirection direction, int ends)
    {
        using var host = new HeadlessHost();
        var spline = new GameObject("track").AddComponent<SplineComputer>();
        spline.type = SplineType.Linear;
        spline.SetPoints([Vector3.Zero, new Vector3(0, 0, 10)]);
        var go = new GameObject("car");
        // Kept inactive until the start position, wrap mode and handler are set, so that
        // activation already sees them and puts the object at z = 5 before any step.
        go.SetActive(false);
        var follower = go.AddComponent<SplineFollower>();
        follower.spline = spline;
        follower.startPosition = 0.5;
        follower.followSpeed = 5f;
        follower.wrapMode = wrap;
        int endCalls = 0;
        follower.onEndReached += _ => endCalls++;
        go.SetActive(true);
        Assert.Equal(new Vector3(0, 0, 5), go.transform.position);

        host.Step(90);
        // In 1.5 seconds the follower covers 7.5 units, so unwrapped it would be at 0.5 + 0.75 =
        // 1.25. Clamp stops at 1, loop carries on at 0.25, and ping-pong turns back to 0.75.
        Assert.Equal(percent, follower.percent, 3);
        Assert.Equal(direction, follower.direction);
        Assert.Equal(ends, endCalls);
        Assert.Equal((float)percent * 10f, go.transform.position.Z, 2);

        // Facing the way it goes.
        var facing = Vector3.Transform(Vector3.UnitZ, go.transform.rotation);
        Assert.Equal(direction == SplineDirection.Forward ? 1f : -1f, facing.Z, 4);
    }

    [Fact]
    public void Ping_pong_comes_back_and_tells_the_beginning()
    {
        using var host = new HeadlessHost();
        var (_, follower) = Track();
        follower.followSpeed = 10f;
        follower.wrapMode = FollowerWrapMode.PingPong;
        int starts = 0;
        follower.onBeginningReached += _ => starts++;
        host.StepSeconds(2.25f);
        // At one track length per second it reaches the end after 1 second and the beginning after
        // 2, then spends the last quarter second going forward to 0.25.
        Assert.Equal(1, starts);
        Assert.Equal(SplineDirection.Forward, follower.direction);
        Assert.Equal(0.25, follower.percent, 2);
    }

    [Fact]
    public void The_follow_flag_stops_motion_but_set_percent_still_places_the_object()
    {
        using var host = new HeadlessHost();
        var (_, follower) = Track();
        follower.followSpeed = 5f;
        follower.follow = false;
        host.Step(30);
        Assert.Equal(0.0, follower.percent);

        follower.SetPercent(0.4);
        Assert.Equal(new Vector3(0, 0, 4), follower.transform.position);
        Assert.Equal(new Vector3(0, 0, 4), follower.result.position);

        follower.follow = true;
        // Now the follow flag is on and the component is off, which must stop motion just as well.
        follower.enabled = false;
        host.Step(30);
        Assert.Equal(0.4, follower.percent);

        follower.enabled = true;
        host.Step(30);
        // Half a second at 5 units per second adds 0.25 to 0.4. The time spent disabled is not
        // made up.
        Assert.Equal(0.65, follower.percent, 3);
    }

    [Fact]
    public void An_offset_shifts_the_object_in_the_spline_frame_and_a_rebuild_moves_it_with_the_track()
    {
        using var host = new HeadlessHost();
        var (spline, follower) = Track();
        follower.follow = false;
        follower.motionOffset = new Vector2(1f, 0.5f);
        follower.SetPercent(0.5);

        // Along +z, right is +x and up is +y.
        Assert.Equal(new Vector3(1f, 0.5f, 5f), follower.transform.position);

        spline.SetPointPosition(1, new Vector3(0, 0, 20));
        follower.RebuildImmediate();
        // The follower keeps its percent, not its distance: half of the 20-unit track is z = 10.
        // The offset is applied again on top.
        Assert.Equal(new Vector3(1f, 0.5f, 10f), follower.transform.position);
    }

    [Fact]
    public void A_start_position_set_after_the_enable_is_where_it_starts_and_setting_it_later_moves_it_there()
    {
        using var host = new HeadlessHost();
        var (_, follower) = Track();
        follower.followSpeed = 6f;

        // The game's start step runs after the enable that first placed the follower at 0.
        follower.gameObject.AddComponent<StartThreeUnitsIn>();
        host.Step();
        // The start position takes effect before the same step's motion, which adds 6 / 60 = 0.1
        // units, or 0.01.
        Assert.Equal(0.3 + 0.01, follower.percent, 4);
        Assert.Equal(3.1f, follower.transform.position.Z, 3);

        host.Step(30);
        Assert.Equal(0.61, follower.percent, 4);

        follower.startPosition = 0.2;
        // Compared exactly, because the setter replaces the percent without waiting for a step.
        Assert.Equal(0.2, follower.percent);
        Assert.Equal(new Vector3(0, 0, 2), follower.transform.position);
        host.Step();
        Assert.Equal(0.21, follower.percent, 4);
    }

    private sealed class StartThreeUnitsIn : ScriptBehaviour
    {
        protected override void Start()
        {
            var follower = GetComponent<SplineFollower>()!;
            // The start position is a percent, so three units are divided by the length: 3 / 10 =
            // 0.3.
            follower.startPosition = 3f / follower.spline!.CalculateLength();
        }
    }
}
