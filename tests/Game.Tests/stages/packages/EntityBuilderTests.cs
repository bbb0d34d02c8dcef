/*
 * Checks how a built object gains and loses its details, both through its feature and through the
 * adapter in front of it. Each test opens a HeadlessHost, makes a BuilderFixture from a total and
 * a shown count, sends requests, and compares the active count with what the fixture's view noted
 * in Enabled and Disabled. After Listen, the fixture also fills Added and Removed, whose entries
 * hold the count before, the requested count after, and the count on show while the event ran.
 */
using TolvaricSDK.EntityBuilderFeature.Animations;

namespace Brakkel.Game.Tests.stages.packages;

public sealed class EntityBuilderTests
{
    [Fact]
    public void Adding_past_the_end_announces_the_requested_count_before_showing_the_rest()
    {
        using var host = new HeadlessHost();
        var car = new BuilderFixture(12, 10).Listen();

        car.Feature.AddDetails(3, false);

        // The event carries the target unclamped: 10 + 3 = 13, though the object holds 12. The
        // third value is still 10, so listeners run before the view is asked to show anything, and
        // the view then gets just the two details that fit.
        Assert.Equal([(10, 13, 10)], car.Added);
        Assert.Equal(["detail 10", "detail 11"], car.View.Enabled.Select(e => e.Name));
        Assert.Equal(1f, car.Feature.BuildProgerss);
        Assert.True(car.Adapter.isBuildComplete);
    }

    [Fact]
    public void Removing_more_than_shown_announces_a_negative_count_and_hides_everything()
    {
        using var host = new HeadlessHost();
        var car = new BuilderFixture(8, 2).Listen();

        car.Feature.RemoveDetails(5, false);

        // The target is 2 - 5 = -3 and reaches listeners as it is, while the active count stops at
        // 0.
        Assert.Equal([(2, -3, 2)], car.Removed);
        Assert.Equal(0, car.Feature.GetActiveDetailsCount());
        // Sorted by name, so the test does not fix the order in which details are hidden.
        Assert.Equal(["detail 0", "detail 1"], car.View.Disabled.Select(d => d.Name).Order());
    }

    [Fact]
    public void A_complete_object_takes_no_more_and_an_empty_one_loses_nothing_silently()
    {
        using var host = new HeadlessHost();
        var full = new BuilderFixture(4, 4).Listen();
        var empty = new BuilderFixture(4, 0).Listen();

        full.Feature.AddDetails(2, false);
        empty.Feature.RemoveDetails(2, false);

        // A request that cannot move even one detail raises no event, unlike one that overshoots
        // but still moves some.
        Assert.Empty(full.Added);
        Assert.Empty(empty.Removed);
        Assert.Empty(full.View.Enabled);
        Assert.Empty(empty.View.Disabled);
        Assert.Equal(4, full.Feature.GetActiveDetailsCount());
    }

    /// <summary>
    /// Columns are player, share given back, shown, lost and kept, out of 50 details. Losing 10 of
    /// 30 at a share of 0.5 returns 5, so 20 becomes 25; losing 5 of 20 returns 2 of the 2.5, so 15
    /// becomes 17. Starting from 40 returns nothing, and neither does a car that is not the
    /// player's.
    /// </summary>
    [Theory]
    [InlineData(true, 0f, 30, 10, 20)]
    [InlineData(true, 0.5f, 30, 10, 25)]
    [InlineData(false, 0.5f, 30, 10, 20)]
    [InlineData(true, 0.5f, 40, 10, 30)]
    [InlineData(true, 0.5f, 20, 5, 17)]
    public void The_cushion_gives_back_part_of_the_players_losses_while_little_built(bool isPlayer, float giveBack, int shown, int lost, int kept)
    {
        using var host = new HeadlessHost();
        var car = new BuilderFixture(50, shown, isPlayer, giveBack).Listen();

        car.Feature.RemoveDetails(lost, false);

        Assert.Equal(kept, car.Feature.GetActiveDetailsCount());
        // Listeners hear the full loss, such as 30 to 20, even where the cushion leaves 25 on
        // show.
        Assert.Equal((shown, shown - lost), (car.Removed[0].Before, car.Removed[0].After));
    }

    [Fact]
    public void Setting_the_current_count_starts_no_animation()
    {
        using var host = new HeadlessHost();
        var car = new BuilderFixture(6, 3);

        car.Feature.SetNumberOfDetails(3, false);

        Assert.Empty(car.View.Enabled);
        Assert.Empty(car.View.Disabled);
        Assert.Equal(3, car.Feature.GetActiveDetailsCount());
    }

    [Fact]
    public void Immediate_changes_bypass_the_view()
    {
        using var host = new HeadlessHost();
        var car = new BuilderFixture(6, 3);

        // The count goes 3 - 2 = 1, then 1 + 4 = 5, then 0, while the view's two lists must stay
        // empty.
        car.Adapter.RemoveDetailsImmediately(2);
        Assert.Equal(1, car.Feature.GetActiveDetailsCount());
        car.Adapter.AddDetailsImmediately(4);
        Assert.Equal(5, car.Feature.GetActiveDetailsCount());
        car.Adapter.SetNumberOfDetailsImmediately(0);

        Assert.Equal(0, car.Feature.GetActiveDetailsCount());
        Assert.Empty(car.View.Enabled);
        Assert.Empty(car.View.Disabled);
    }

    [Fact]
    public void The_adapter_hands_start_points_and_animation_types_to_the_view()
    {
        using var host = new HeadlessHost();
        var car = new BuilderFixture(6, 1);
        var from = new Vector3(4, 5, 6);

        car.Adapter.AddDetailsWithStartPosition(1, from);
        car.Adapter.AddDetails(1, null, AnimationType.preset1);
        car.Adapter.RemoveDetails(1, null, AnimationType.preset2);

        // Leaving the type out means standart. Removal starts from the last detail shown, so
        // detail 2 goes and detail 1 stays.
        Assert.Equal([("detail 1", (Vector3?)from, AnimationType.standart), ("detail 2", null, AnimationType.preset1)], car.View.Enabled);
        Assert.Equal([("detail 2", AnimationType.preset2)], car.View.Disabled);
    }

    [Fact]
    public void Adapter_events_reach_the_features_listeners_and_leave_them()
    {
        using var host = new HeadlessHost();
        var car = new BuilderFixture(6, 2);
        var seen = new List<(int, int)>();
        void Note(int before, int after) => seen.Add((before, after));

        car.Adapter.OnDetailAdd += Note;
        car.Adapter.OnDetailRemove += Note;
        car.Adapter.AddDetails(1);
        car.Adapter.RemoveDetails(2);
        // With this listener gone, the last addition, from 1 to 2, must leave no entry.
        car.Adapter.OnDetailAdd -= Note;
        car.Adapter.AddDetails(1);

        Assert.Equal([(2, 3), (3, 1)], seen);
    }

    /// <summary>
    /// Of 10 details, 0.999 asks for 9.99 and gets 9. Requests outside the range are held to it:
    /// 1.5 gives all 10 and -0.2 gives 0.
    /// </summary>
    [Theory]
    [InlineData(0.999f, 9)]
    [InlineData(0.5f, 5)]
    [InlineData(1.5f, 10)]
    [InlineData(-0.2f, 0)]
    public void Percent_requests_truncate_toward_zero(float percent, int expected)
    {
        using var host = new HeadlessHost();
        var car = new BuilderFixture(10, 3);

        car.Adapter.SetPercent(percent);

        Assert.Equal(expected, car.Adapter.GetActiveDetailsCount());
    }

    [Fact]
    public void Percent_steps_move_by_the_absolute_or_the_signed_value()
    {
        using var host = new HeadlessHost();
        var car = new BuilderFixture(8, 4);

        // Adding and removing drop the sign: 0.25 of 8 is 2, so 4 becomes 6, and 0.5 of 8 is 4, so
        // 6 becomes 2.
        car.Adapter.AddPercent(-0.25f);
        Assert.Equal(6, car.Adapter.GetActiveDetailsCount());
        car.Adapter.RemovePercent(-0.5f);
        Assert.Equal(2, car.Adapter.GetActiveDetailsCount());
        // Updating keeps the sign, so -0.25 takes 2 away and leaves 0.
        car.Adapter.UpdatePercent(-0.25f);
        Assert.Equal(0, car.Adapter.GetActiveDetailsCount());
        Assert.Equal(0f, car.Adapter.ProgressPercent);
        Assert.Equal(1f, car.Adapter.AddingAnimationTime);
    }

    [Fact]
    public void Active_counts_read_each_objects_own_flag()
    {
        using var host = new HeadlessHost();
        var car = new BuilderFixture(4, 4);
        // Switching off the parent must not change the count, because a detail's own flag is read
        // and not its state in the hierarchy.
        car.Feature.gameObject.SetActive(false);

        Assert.Equal(4, car.Feature.GetActiveDetailsCount());
        Assert.True(car.Adapter.isBuildComplete);

        // A detail without a transform counts as not shown, which also makes the object
        // incomplete.
        car.Feature.builderObject.details[0].transform = null;
        Assert.Equal(3, car.Feature.GetActiveDetailsCount());
        Assert.False(car.Adapter.isBuildComplete);
    }

    [Fact]
    public void Rest_poses_are_restored_in_list_order()
    {
        using var host = new HeadlessHost();
        var car = new BuilderFixture(3, 3);
        var detail = car.Feature.builderObject.details[2].transform!;
        detail.localPosition = new Vector3(9, 9, 9);
        detail.localScale = Vector3.Zero;

        car.Feature.ResetDetailsTransform();

        // The detail at index 2 rests at x = 2, so a pose taken from another index would show up
        // here.
        Assert.Equal(new Vector3(2, 0, 0), detail.localPosition);
        Assert.Equal(Vector3.One, detail.localScale);
    }
}
