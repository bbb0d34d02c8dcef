/*
 * Checks the real EntityBuilderAnimator on details that carry meshes. Car builds the set, the
 * tests show or hide details through the feature or directly through its view, and the host is
 * stepped to move the animations on. A shown detail is compared with the rest pose in its record,
 * whereas a hidden one is followed through the separate copy that flies off. Copies are found by
 * searching the scene for mesh filters or rigid bodies, so a test must not add others of its own.
 */
using TolvaricSDK.EntityBuilderFeature;
using TolvaricSDK.EntityBuilderFeature.Animations;

namespace Brakkel.Game.Tests.stages.packages;

/// <summary>The detail view: details flying onto the car and copies of lost ones thrown off it.</summary>
public sealed class EntityBuilderAnimatorTests
{
    [Theory]
    [InlineData(AnimationType.standart, false)]
    [InlineData(AnimationType.preset1, true)]
    public void A_shown_detail_is_active_at_once_flies_in_from_the_point_and_ends_in_its_rest_pose(AnimationType type, bool stored)
    {
        using var host = new HeadlessHost(new HostOptions { Seed = 2 });
        var (feature, details) = Car(4, 0);
        var detail = details[1];

        // Asking for 2 shows details 0 and 1; detail 1 is followed because its rest pose is both
        // moved and turned.
        feature.SetNumberOfDetails(2, false, new Vector3(0f, 0f, 6f), type);
        Assert.Equal(2, feature.GetActiveDetailsCount());
        var record = feature.builderObject.details[1];
        // Just the preset1 kind has its animation held in the record while it flies here.
        Assert.Equal(stored, record.addAnimation is not null);
        host.Step(3);
        // Three steps in, the detail must still be well away from its place, which proves that it
        // flies and does not jump there.
        Assert.True(Vector3.Distance(detail.localPosition, record.localPosition) > 0.5f);

        host.StepSeconds(0.7f);
        Assert.True(Vector3.Distance(detail.localPosition, record.localPosition) < 1e-3f);
        Assert.True(Vector3.Distance(detail.localScale, record.localScale) < 1e-3f);
        // A quaternion and its negative describe the same rotation, so a dot product near 1 or
        // near -1 counts as a match.
        Assert.True(Quaternion.Dot(detail.localRotation, record.localRotation) is > 0.9999f or < -0.9999f);
    }

    /// <summary>
    /// Show animations are kept and played again for later details: a later detail still lands in its rest pose, and
    /// a detail whose animation ended no longer holds it, so hiding that detail cannot stop the animation now
    /// flying another in.
    /// </summary>
    [Theory]
    [InlineData(AnimationType.standart)]
    [InlineData(AnimationType.preset1)]
    public void A_kept_show_animation_flies_the_next_detail_in_and_its_last_detail_lets_go_of_it(AnimationType type)
    {
        using var host = new HeadlessHost(new HostOptions { Seed = 3 });
        var (feature, details) = Car(3, 0);
        var records = feature.builderObject.details;
        feature.SetNumberOfDetails(1, false, new Vector3(0f, 0f, 6f), type);
        host.StepSeconds(0.7f);
        // The record must let go once the flight has ended, or hiding this detail later would stop
        // an animation that now moves another one.
        Assert.Null(records[0].addAnimation);

        feature.SetNumberOfDetails(2, false, new Vector3(0f, 0f, 6f), type);
        host.Step(3);
        // Detail 0 is hidden while detail 1 is still in flight, the moment at which a reference
        // left behind would do harm.
        feature.view.Disable(records[0], [], AnimationType.standart);
        host.StepSeconds(0.7f);

        Assert.False(details[0].gameObject.activeSelf);
        Assert.True(Vector3.Distance(details[1].localPosition, records[1].localPosition) < 1e-3f);
        Assert.True(Vector3.Distance(details[1].localScale, records[1].localScale) < 1e-3f);
        Assert.True(Quaternion.Dot(details[1].localRotation, records[1].localRotation) is > 0.9999f or < -0.9999f);
    }

    [Fact]
    public void The_third_kind_shows_a_detail_in_place()
    {
        using var host = new HeadlessHost();
        var (feature, details) = Car(2, 0);
        // The detail is moved away from its rest pose after that pose was recorded, so the
        // equality below shows that it was put back without a single host step.
        details[0].localPosition = new Vector3(9f, 9f, 9f);

        feature.SetNumberOfDetails(1, false, new Vector3(0f, 0f, 6f), AnimationType.preset2);

        Assert.Equal(feature.builderObject.details[0].localPosition, details[0].localPosition);
        Assert.True(details[0].gameObject.activeSelf);
    }

    /// <summary>
    /// A detail at x = 0 has no side of its own and is thrown to the negative one, which the third
    /// case pins down.
    /// </summary>
    [Theory]
    [InlineData(1f, 1f)]
    [InlineData(-1f, -1f)]
    [InlineData(0f, -1f)]
    public void A_lost_detail_is_hidden_at_once_and_a_copy_is_thrown_off_to_its_own_side_then_removed(float x, float side)
    {
        using var host = new HeadlessHost();
        var (feature, details) = Car(1, 1);
        details[0].localPosition = new Vector3(x, 0.5f, 0f);
        int before = Object.FindObjectsOfType<MeshFilter>().Length;

        feature.RemoveDetails(1, false);

        Assert.False(details[0].gameObject.activeSelf);
        // The detail itself is hidden by now, so the one other mesh filter is the thrown copy.
        var copy = Object.FindObjectsOfType<MeshFilter>().Single(f => f.transform != details[0]);
        Assert.Null(copy.transform.parent);
        host.StepSeconds(0.45f);
        Assert.Equal(side, MathF.Sign(copy.transform.position.X - x));
        host.StepSeconds(0.6f);
        Assert.False(copy.IsAlive());
        // The search skips inactive objects: it found 1 before, and finds 0 once the detail is
        // hidden and its copy removed.
        Assert.Equal(before - 1, Object.FindObjectsOfType<MeshFilter>().Length);
    }

    /// <summary>
    /// Throws are kept and played again: a detail lost a second time, after its first copy's throw, flies its copy
    /// the same way from the same place, and every copy goes, those thrown at once on a rig of their own included.
    /// </summary>
    [Fact]
    public void A_kept_throw_flies_the_next_copy_as_the_first_and_removes_each_copy()
    {
        using var host = new HeadlessHost(new HostOptions { Seed = 4 });
        var (feature, details) = Car(2, 2);
        int before = Object.FindObjectsOfType<MeshFilter>().Length;

        Vector3 Throw(int detail)
        {
            var start = details[detail].position;
            feature.view.Disable(feature.builderObject.details[detail], [], AnimationType.standart);
            // The newest copy is taken as the last one found, since an earlier copy may still be
            // in the air.
            var copy = Object.FindObjectsOfType<MeshFilter>().Last(f => !details.Contains(f.transform)).transform;
            host.StepSeconds(0.45f);
            Assert.True(Vector3.Distance(Vector3.One, copy.localScale) < 1e-3f);
            return copy.position - start;
        }

        var first = Throw(0);
        // This throw starts 0.45 seconds after the first, whose copy has not gone yet, so the kept
        // animation is still busy.
        var overlapping = Throw(1);
        host.StepSeconds(0.6f);
        Assert.Equal(before - 2, Object.FindObjectsOfType<MeshFilter>().Length);

        // Both details are shown again, so detail 0 can be lost a second time from the same place.
        feature.SetNumberOfDetails(2, true);
        var again = Throw(0);
        host.StepSeconds(0.6f);

        Assert.True(Vector3.Distance(first, again) < 1e-3f, $"{first} then {again}");
        Assert.True(overlapping.Y > 3f);
        // Of the 2 filters counted at first, detail 1 is left; detail 0 is hidden and its last
        // copy is gone.
        Assert.Equal(before - 1, Object.FindObjectsOfType<MeshFilter>().Length);
    }

    [Fact]
    public void A_detail_lost_the_second_way_falls_as_a_loose_body_that_ignores_the_car_and_goes_after_its_life_time()
    {
        using var host = new HeadlessHost();
        var (feature, details) = Car(1, 1);
        var carCollider = feature.gameObject.AddComponent<BoxCollider>();
        feature.carColliders.Add(carCollider);
        var view = (EntityBuilderAnimator)feature.view;
        // Push and life time are set before the detail is lost, so that the copy made then uses
        // them.
        view.pushPower = 50f;
        view.fakePartLifeTime = 1f;
        host.Step();

        feature.RemoveDetails(1, false, null, AnimationType.preset1);
        var copy = Object.FindObjectsOfType<Rigidbody>().Single();
        var box = copy.GetComponent<BoxCollider>()!;
        Assert.True(Physics.GetIgnoreCollision(box, carCollider));
        Assert.Equal(details[0].localScale, copy.transform.localScale);

        host.StepSeconds(0.5f);
        // The copy starts at the detail's height of 0.5, so anything lower means that it is
        // falling.
        Assert.True(copy.transform.position.Y < 0.5f);
        // This brings the total to 1.1 seconds, just past the life time of 1.
        host.StepSeconds(0.6f);
        Assert.False(copy.IsAlive());
    }

    /// <summary>
    /// Each detail gets a pose of its own, so a mix-up between records would show. Detail 2, for
    /// example, rests at (1, 1.1, 0), turned by 180 degrees.
    /// </summary>
    private static (EntityBuilderFeature Feature, List<Transform> Details) Car(int total, int shown)
    {
        var feature = DetailSet.Animated(new GameObject("Car"));
        var details = new List<Transform>();
        var mesh = PrimitiveMeshes.Box(new Vector3(0.5f, 0.3f, 1f));
        for (int i = 0; i < total; i++)
        {
            var detail = DetailSet.AddDetail(feature, i, new Vector3(i * 0.5f, 0.5f + (i * 0.3f), 0f), Quaternion.Euler(0f, 90f * i, 0f));
            detail.AddComponent<MeshFilter>().sharedMesh = mesh;
            // The detail is switched directly and not through the view, so no animation runs
            // before the test begins.
            detail.SetActive(i < shown);
            details.Add(detail.transform);
        }

        return (feature, details);
    }
}
