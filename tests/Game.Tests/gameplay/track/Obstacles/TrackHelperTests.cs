/*
 * Checks the track helper components by running each one in a real scene under TestHost and
 * reading the transforms, colliders and enabled flags it leaves behind. The moving-obstacle tests
 * build a spline with Path and an obstacle with Mover, step the host, then compare positions and
 * angles with hand-worked values. The switch tests place pieces along z with TrackFixture and
 * bring a player, or an unrelated collider, up to them. Each test owns its host, which must exist
 * before any scene object is built.
 */
using LevelBuilder.Additional;
using ProjectSpecific.GameplayFramework.Controllers;

namespace Brakkel.Game.Tests.gameplay.track.Obstacles;

/// <summary>The small pieces that move an obstacle or switch parts of it on and off.</summary>
public sealed class TrackHelperTests
{
    private static SplineComputer Path(params Vector3[] points)
    {
        var path = new GameObject("Path").AddComponent<SplineComputer>();
        path.SetPoints(points);
        path.RebuildImmediate();
        return path;
    }

    /// <summary>
    /// The object stays inactive while its fields are set, so the component's start-up code meets
    /// the path, the speed and the changes from fit already in place. The start at (7, 0, 7) lies
    /// off the paths used here, which makes a move onto the path visible.
    /// </summary>
    private static MovingObstacle Mover(SplineComputer? path, Action<MovingObstacle>? fit = null)
    {
        var go = new GameObject("Moving");
        go.SetActive(false);
        go.transform.position = new Vector3(7f, 0f, 7f);
        var mover = go.AddComponent<MovingObstacle>();
        mover.pathSpline = path;
        mover.movementSpeed = 5f;
        fit?.Invoke(mover);
        go.SetActive(true);
        return mover;
    }

    /// <summary>
    /// At speed 5 on a path 10 long, one second gives z = 5. After 2.5 seconds the distance is
    /// 12.5: 10 out and 2.5 back, so z = 7.5. The ranges leave room for whole frames.
    /// </summary>
    [Fact]
    public void A_moving_obstacle_goes_there_and_back_along_its_path_at_its_speed()
    {
        using var host = new TestHost();
        var mover = Mover(Path(Vector3.Zero, new Vector3(0f, 0f, 5f), new Vector3(0f, 0f, 10f)));
        host.Step();

        host.StepSeconds(1f);
        Assert.InRange(mover.transform.position.Z, 4.8f, 5.3f);
        host.StepSeconds(1.5f);
        Assert.InRange(mover.transform.position.Z, 7.2f, 7.8f);
        Assert.Equal(0f, mover.transform.position.X, 3);
    }

    [Fact]
    public void A_moving_obstacle_spins_with_its_way_and_leans_with_the_path_keeping_its_first_heading()
    {
        using var host = new TestHost();
        var mover = Mover(Path(Vector3.Zero, new Vector3(0f, 0f, 10f)), m =>
        {
            m.useRotation = true;
            // Speed 0 holds progress at 0.25, so the position is a quarter of 10, z = 2.5, however
            // many frames run.
            m.rotationSpeed = 1f;
            m.progress = 0.25f;
            m.movementSpeed = 0f;
            m.transform.rotation = Quaternion.Euler(0f, 90f, 0f);
        });
        host.Step(2);

        // 270 is the same angle as -90, a quarter turn, which matches a progress of 0.25 at
        // rotation speed 1.
        Assert.Equal(270f, mover.transform.localEulerAngles.Z, 2);
        Assert.Equal(new Vector3(0f, 0f, 2.5f), mover.transform.position);

        mover.useRotation = false;
        mover.useRotationByNormal = true;
        host.Step();
        // The first heading of 90 degrees about y turns forward from +Z to +X, so a dot product of
        // 1 with UnitX means that heading was kept.
        Assert.Equal(1f, Vector3.Dot(mover.transform.forward, Vector3.UnitX), 3);
        Assert.Equal(1f, Vector3.Dot(mover.initialLookDirection, Vector3.UnitX), 3);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_moving_obstacle_on_a_path_of_no_length_or_with_no_path_stays_where_it_is(bool withPath)
    {
        using var host = new TestHost();
        if (!withPath)
        {
            host.ExpectErrors("MovingObstacle has no path spline");
        }

        var spot = new Vector3(3f, 0f, 3f);
        // Two equal points give a path of length zero. Progress must still read exactly 0
        // afterwards, which a NaN from dividing by that length would not.
        var mover = Mover(withPath ? Path(spot, spot) : null);
        host.StepSeconds(1f);

        Assert.Equal(new Vector3(7f, 0f, 7f), mover.transform.position);
        Assert.Equal(0f, mover.progress);
    }

    [Fact]
    public void The_distance_switch_turns_itself_off_and_once_turned_on_switches_colliders_on_as_the_player_comes_near()
    {
        using var host = new TestHost();
        var level = new TrackFixture(host);
        var player = level.Player(0f);
        new GameObject("Player Container").AddComponent<PlayerContainer>().carController = player;
        var go = new GameObject("Far Obstacle");
        go.transform.position = new Vector3(0f, 0f, 100f);
        var box = go.AddComponent<BoxCollider>();
        box.enabled = false;
        var disabler = go.AddComponent<ObstacleDistanceDisabler>();
        disabler.distanceToEnable = 20f;
        // The null entry checks that a gap in the list does not stop the real collider from being
        // switched on.
        disabler.colliders = [box, null!];
        player.transform.position = new Vector3(0f, 0f, 90f);
        host.Step(2);
        Assert.False(disabler.enabled);
        Assert.False(box.enabled);

        // The distances to the obstacle at z = 100 are 10, then 30, then 15, against a limit of
        // 20. The first is in range but changes nothing, because the component has already turned
        // itself off.
        player.transform.position = new Vector3(0f, 0f, 70f);
        disabler.enabled = true;
        host.Step();
        Assert.False(box.enabled);

        player.transform.position = new Vector3(0f, 0f, 85f);
        host.Step();
        Assert.True(box.enabled);
    }

    [Fact]
    public void A_detail_set_entering_a_switch_turns_off_its_script_or_trigger_and_other_colliders_do_not()
    {
        using var host = new TestHost();
        host.ExpectErrors("ObstacleScriptDisabler has no script to disable");
        var level = new TrackFixture(host, withGameManager: false);
        var player = level.Player();
        var script = TrackFixture.Piece<ObstacleScriptDisabler>(40f);
        var target = new GameObject("Spinner").AddComponent<SimpleRotation>();
        script.scriptToDisable = target;
        var colliders = TrackFixture.Piece<ColliderDisabler>(60f);
        colliders.trigger = colliders.GetComponent<BoxCollider>();
        var unset = TrackFixture.Piece<ObstacleScriptDisabler>(80f);

        // A plain collider with no detail set drives through first.
        var stranger = new GameObject("Stranger") { layer = TrackFixture.CarsLayer };
        stranger.AddComponent<Rigidbody>().isKinematic = true;
        stranger.AddComponent<BoxCollider>();
        foreach (float z in new[] { 40f, 60f })
        {
            stranger.transform.position = new Vector3(0f, 0.5f, z);
            host.Step(2);
        }

        Assert.True(target.enabled);
        Assert.True(colliders.trigger!.enabled);

        TrackFixture.Pass(host, player, 40f);
        TrackFixture.Pass(host, player, 60f);
        TrackFixture.Pass(host, player, 80f);

        Assert.False(target.enabled);
        Assert.False(colliders.trigger.enabled);
        // The switch without a script only logs its error when passed; its object must survive.
        Assert.True(unset.IsAlive());
    }
}
