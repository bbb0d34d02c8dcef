/*
 * Tests three camera helpers, each on a small scene built inside its test. The follower and
 * field-of-view tests set the inputs, run one host step and read the result the helper computed in
 * that frame. The gift camera test counts frames instead, since the helper's job is to switch the
 * camera off one frame after it was on.
 */
namespace Brakkel.Game.Tests.stages.racing;

/// <summary>The small camera helpers: the sideways follower, the horizontal field of view and the one-frame camera.</summary>
public sealed class SideCameraTests
{
    /// <summary>
    /// The expected x is the target's x within the rig times the share: 4 times 0.5 gives 2, and a
    /// share of 0 leaves the camera at 0.
    /// </summary>
    [Theory]
    // the target's x in the camera's parent space, the share, the camera's local x after a frame
    [InlineData(4f, 0.5f, 2f)]
    [InlineData(-3f, 1f, -3f)]
    [InlineData(6f, 0f, 0f)]
    public void The_follower_takes_a_share_of_the_targets_sideways_place_in_its_parents_space_and_keeps_its_height_and_depth(float targetX, float share, float cameraX)
    {
        using var host = new TestHost();
        var rig = new GameObject("Rig").transform;
        // The rig stands off the origin so that world and parent space differ. With world x the
        // first row would give 14 times 0.5, which is 7 and not 2.
        rig.position = new Vector3(10f, 0f, 0f);
        var target = new GameObject("Target").transform;
        target.position = new Vector3(10f + targetX, 0f, 30f);
        var camera = new GameObject("Camera").transform;
        camera.SetParent(rig, false);
        camera.localPosition = new Vector3(0f, 6f, -10f);
        var follower = camera.gameObject.AddComponent<CameraFollower>();
        follower.targetTransform = target;
        follower.trackingCoefficient = share;

        host.Step();

        Assert.Equal(new Vector3(cameraX, 6f, -10f), camera.localPosition);
        Assert.Equal(cameraX, follower.GetTrangetX(), 4);
    }

    /// <summary>
    /// The relation is tan(h / 2) = tan(v / 2) times the aspect. For 90 degrees and an aspect of 2,
    /// tan(45) times 2 is 2, and twice the arctangent of 2 is 126.87.
    /// </summary>
    [Theory]
    // vertical field of view, aspect, horizontal field of view
    [InlineData(60f, 1f, 60f)]
    [InlineData(60f, 9f / 16f, 36.0f)]
    [InlineData(90f, 2f, 126.87f)]
    public void The_horizontal_field_of_view_follows_from_the_vertical_one_and_the_aspect(float vertical, float aspect, float horizontal)
    {
        using var host = new TestHost();
        var cam = new GameObject("Camera").AddComponent<Camera>();
        cam.fieldOfView = vertical;
        cam.aspect = aspect;
        var folower = cam.gameObject.AddComponent<CameraHorizontalFolower>();
        folower.cam = cam;

        host.Step();

        Assert.Equal(horizontal, folower.cameraHFOV, 1);
    }

    /// <summary>
    /// Height is left out of the angle: in the second row the vectors have y = 5 and y = -3 but the
    /// same x and z, so the angle is 0.
    /// </summary>
    [Theory]
    [InlineData(1f, 0f, 0f, 0f, 0f, 1f, 90f)]
    [InlineData(1f, 5f, 0f, 1f, -3f, 0f, 0f)]
    [InlineData(0f, 0f, 1f, 0f, 0f, -1f, 180f)]
    public void Angles_are_measured_from_above(float ax, float ay, float az, float bx, float by, float bz, float angle)
        => Assert.Equal(angle, CameraHorizontalFolower.VectorsAngleXZ(new Vector3(ax, ay, az), new Vector3(bx, by, bz)), 3);

    [Fact]
    public void The_gift_camera_draws_one_frame_then_turns_itself_off_until_it_is_turned_on_again()
    {
        using var host = new TestHost();
        var cam = new GameObject("Gift Camera").AddComponent<Camera>();
        var gift = cam.gameObject.AddComponent<GiftCamera>();
        gift.cameraComponent = cam;

        // The camera has to survive its first frame, or nothing would be drawn; the second step is
        // where it must be off.
        host.Step();
        Assert.True(cam.enabled, "the camera went off before its frame was drawn");
        host.Step();
        Assert.False(cam.enabled);
        host.Step(3);
        Assert.False(cam.enabled);

        // Turning the camera on again must buy exactly one more frame, so the helper has to keep
        // watching while its camera is off.
        cam.enabled = true;
        host.Step();
        Assert.True(cam.enabled);
        host.Step();
        Assert.False(cam.enabled);
    }
}
