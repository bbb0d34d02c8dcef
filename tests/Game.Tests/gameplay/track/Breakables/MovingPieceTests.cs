/*
 * Runs animated and resting track pieces in a stepped host and compares their transforms with the
 * values set on them. Most pieces are assembled on an inactive object and then activated, so that
 * they start with their fields already filled in. AngleAbout turns a local rotation into signed
 * degrees, which lets the arm and propeller tests tell one direction from the other. Where a piece
 * must take its tween with it, the tween is fetched before the object is destroyed and checked a
 * step later.
 */
using ProjectSpecific.Utility;
using Tolvaric.ProjectSpecific.Obstacles;

namespace Brakkel.Game.Tests.gameplay.track.Breakables;

/// <summary>Swinging arms, stepping propellers, bouncing decorations and resting bodies that a touch wakes.</summary>
public sealed class MovingPieceTests
{
    /// <summary>The signed angle of a local rotation about an axis, in (-180, 180].</summary>
    private static float AngleAbout(Quaternion rotation, Vector3 axis)
    {
        // The helper vector must not lie along the axis, or the rotation would leave it in place.
        // Y serves for the X and Z axes and X for the Y axis; the result is exact for these
        // coordinate axes.
        var perpendicular = MathF.Abs(axis.Y) < 0.9f ? Vector3.UnitY : Vector3.UnitX;
        var turned = Vector3.Transform(perpendicular, rotation);
        var cross = Vector3.Cross(perpendicular, turned);
        float sine = Vector3.Dot(cross, axis);
        float cosine = Vector3.Dot(perpendicular, turned);
        // Using sine and cosine together keeps the sign. A quarter turn about X carries Y to Z:
        // the cross product is X, so sine 1 and cosine 0 give 90.
        return MathF.Atan2(sine, cosine) * 180f / MathF.PI;
    }

    [Theory]
    [InlineData(30f, 1f, 0f, 0f)]
    [InlineData(40f, 0f, 0f, 1f)]
    public void An_arm_placed_at_zero_swings_the_short_way_between_minus_and_plus_its_angle(float angle, float x, float y, float z)
    {
        using var host = new TestHost();
        var axis = new Vector3(x, y, z);
        var parent = new GameObject("Gantry").transform;
        // The turned parent makes local and world rotation differ, so the swing has to be applied
        // locally to pass.
        parent.rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, 1f);
        var arm = new GameObject("Arm");
        arm.SetActive(false);
        arm.transform.SetParent(parent, false);
        var sector = arm.AddComponent<SectorObstacle>();
        // Without a random start the arm begins in a known phase, and both ends of the swing fall
        // within the sampled frames.
        sector.randomizeStart = false;
        sector.rotationAngle = angle;
        sector.rotationVector = axis;
        arm.SetActive(true);
        host.Step();

        float min = float.MaxValue;
        float max = float.MinValue;
        var turns = new List<float>();
        for (int frame = 0; frame < 150; frame++)
        {
            float now = AngleAbout(arm.transform.localRotation, axis);
            min = MathF.Min(min, now);
            max = MathF.Max(max, now);
            turns.Add(now);
            host.Step();
        }

        // Frames may step over the exact turning point, hence the tolerance of 0.8 degrees.
        Assert.Equal(-angle, min, 0.8f);
        Assert.Equal(angle, max, 0.8f);

        // The short way from one end to the other stays within the swing: one frame never jumps far.
        for (int i = 1; i < turns.Count; i++)
        {
            // For angle 30 the full swing is 60 degrees, an average of 1 degree a frame over 60
            // frames; the factor 1.6 leaves room for faster frames. Going the long way round would
            // cover 300 degrees, about 5 a frame, and fail.
            Assert.InRange(MathF.Abs(turns[i] - turns[i - 1]), 0f, 2f * angle / 60f * 1.6f);
        }
    }

    [Fact]
    public void Arms_with_a_random_start_swing_out_of_step_and_a_destroyed_arm_s_swing_is_killed()
    {
        using var host = new TestHost();
        // A fixed seed gives the same four starts on each run, so the comparison cannot fail by
        // chance.
        Random.InitState(3);
        var arms = Enumerable.Range(0, 4).Select(i => new GameObject("Arm " + i).AddComponent<SectorObstacle>()).ToList();
        host.Step();

        // Rounded to a tenth of a degree, so that float noise does not pass for a different phase.
        var angles = arms.Select(a => MathF.Round(AngleAbout(a.transform.localRotation, Vector3.UnitX), 1)).Distinct().Count();
        Assert.True(angles > 1);

        var tween = arms[0].rotationTween!;
        Object.Destroy(arms[0].gameObject);
        host.Step();
        Assert.False(tween.IsActive());
    }

    [Fact]
    public void A_propeller_turns_by_its_angle_each_step_and_is_back_at_its_angle_after_four()
    {
        using var host = new TestHost();
        var go = new GameObject("Propeller");
        go.SetActive(false);
        // A tilted start shows that the steps are added to the piece's own rotation and do not
        // begin from zero.
        go.transform.localRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, 0.3f);
        var start = go.transform.localRotation;
        var propeller = go.AddComponent<PropllerAnimator>();
        propeller.rotateDelay = 0.5f;
        propeller.rotationAngle = 90f;
        propeller.rotateProgressCurve = AnimationCurve.EaseInOut(0f, 0f, 1f, 1f);
        go.SetActive(true);
        host.Step();

        host.StepSeconds(0.5f);
        // Multiplying by the inverse of the start removes the tilt and leaves only the turn made,
        // one step of 90 degrees after one delay of 0.5 s.
        float afterOne = AngleAbout(Quaternion.Inverse(start) * go.transform.localRotation, Vector3.UnitZ);
        // This makes 2 s in all: four delays, four steps, 360 degrees.
        host.StepSeconds(1.5f);
        var afterFour = go.transform.localRotation;

        Assert.Equal(90f, afterOne, 2f);
        // A quaternion and its negative are the same rotation, and a full turn can end on either,
        // hence the absolute value. Above 0.999 the two differ by about 5 degrees at most.
        Assert.True(MathF.Abs(Quaternion.Dot(start, afterFour)) > 0.999f, $"rotation {afterFour} is not back at {start}");
    }

    [Fact]
    public void A_bouncer_swells_to_its_punch_returns_and_rests_and_its_sequence_dies_with_it()
    {
        using var host = new TestHost();
        var go = new GameObject("Bouncer");
        go.SetActive(false);
        var bouncer = go.AddComponent<Bouncer>();
        bouncer.punch = new Vector3(1.5f, 0.8f, 1.5f);
        bouncer.durationFirstScale = 0.5f;
        bouncer.durationSecondScale = 0.5f;
        bouncer.chillTime = 0.5f;
        bouncer.ease = Ease.Linear;
        go.SetActive(true);

        // One cycle is 0.5 s of swelling, 0.5 s back and 0.5 s of rest. The samples at 0.5, 1.0
        // and 1.4 s hit the peak, the return and the rest, the last one 0.1 s before the next
        // swell.
        host.StepSeconds(0.5f);
        Assert.Equal(1.5f, go.transform.localScale.X, 0.05f);
        host.StepSeconds(0.5f);
        Assert.Equal(1f, go.transform.localScale.X, 0.05f);
        host.StepSeconds(0.4f);
        Assert.Equal(1f, go.transform.localScale.X, 0.01f);

        var sequence = bouncer.animation!;
        Object.Destroy(go);
        host.Step();
        Assert.False(sequence.IsActive());
    }

    public static TheoryData<UnlockOnType, bool, bool> Unlocks => new()
    {
        // how it wakes, the toucher on the player's layer, woken
        { UnlockOnType.OnContact, true, true },
        { UnlockOnType.OnContact, false, false },
        { UnlockOnType.OnEnterZone, true, true },
        { UnlockOnType.OnEnterZone, false, false },
    };

    [Theory]
    [MemberData(nameof(Unlocks))]
    public void A_resting_crate_wakes_only_when_the_player_s_layer_touches_it_the_way_it_is_set_to(UnlockOnType type, bool playerLayer, bool woken)
    {
        using var host = new TestHost();
        const int PlayerLayer = 10;
        var crate = new GameObject("Crate");
        crate.SetActive(false);
        var body = crate.AddComponent<Rigidbody>();
        body.isKinematic = true;
        // The collider has to match the way of waking: a trigger reports entering a zone, a solid
        // box reports a contact.
        crate.AddComponent<BoxCollider>().isTrigger = type == UnlockOnType.OnEnterZone;
        var unlock = crate.AddComponent<UnlockRigidbodyOnCollision>();
        unlock.rb = body;
        unlock.unlockType = type;
        unlock.playerLayerID = PlayerLayer;
        crate.SetActive(true);

        // The other toucher moves in exactly the same way on layer 0, so the layer alone makes the
        // difference.
        var toucher = new GameObject("Car") { layer = playerLayer ? PlayerLayer : 0 };
        toucher.transform.position = new Vector3(3f, 0f, 0f);
        var push = toucher.AddComponent<Rigidbody>();
        push.useGravity = false;
        toucher.AddComponent<BoxCollider>();
        // From 3 units away at 6 a second the toucher needs at most half a second, well inside the
        // second stepped below. Its gravity is off so that it does not drop past the crate.
        push.velocity = new Vector3(-6f, 0f, 0f);
        host.StepSeconds(1f);

        Assert.Equal(!woken, body.isKinematic);
    }
}
