/*
 * Drives a view's attention loop with an animator that counts its calls and keeps the tweens it
 * made. EnableAttention takes a number of cycles, or -1 for no end, and each cycle asks the
 * animator for a tween and waits for it before the next. The tests step the host into the middle
 * of a cycle and then disable, hide or show the view.
 */
using TolvaricLab.UIBuilder.Core.UIElements;

namespace Brakkel.Sdk.Tests.ui;

public sealed class ViewAttentionTests : IDisposable
{
    private readonly HeadlessHost host = new();
    private readonly CountingAnimator cycle = DataAsset.CreateInstance<CountingAnimator>();
    private readonly View view;

    public ViewAttentionTests()
    {
        // Short cycles: 0.15 s lands in the second one, and 0.35 s in about the fourth.
        cycle.Seconds = 0.1f;
        view = UiFixture.View<View>(UiFixture.Canvas(), "badge", UiFixture.Fade(1f), UiFixture.Fade(0f));
        view.AttentionAnimator = cycle;
        view.Init();
    }

    public void Dispose() => host.Dispose();

    [Fact]
    public void A_count_plays_that_many_cycles_back_to_back()
    {
        view.EnableAttention(2);
        host.StepSeconds(0.15f);
        Assert.Equal(2, cycle.Animations);
        Assert.True(cycle.Made[0].IsComplete());

        host.StepSeconds(1f);
        // The count is used up, so a further second starts no third cycle.
        Assert.Equal(2, cycle.Animations);
        Assert.True(cycle.Made[1].IsComplete());
    }

    [Fact]
    public void Disabling_an_endless_loop_lets_the_running_cycle_finish_and_starts_no_more()
    {
        view.EnableAttention(-1);
        host.StepSeconds(0.35f);
        int played = cycle.Animations;
        // A lower bound, since a cycle ends on a frame and may run slightly over 0.1 s.
        Assert.True(played >= 3, $"{played} cycles");
        var running = cycle.Made[^1];
        Assert.True(running.IsPlaying());

        view.DisableAttention();
        host.StepSeconds(0.5f);
        Assert.True(running.IsComplete());
        Assert.Equal(played, cycle.Animations);
    }

    [Fact]
    public void Hiding_stops_the_running_cycle_and_the_next_one_starts_while_showing_at_once_leaves_it_alone()
    {
        view.EnableAttention(3);
        host.Step(2);
        var first = cycle.Made[0];
        view.ShowImmediately(false, true, true);
        Assert.True(first.IsPlaying());

        view.Hide(false, false);
        host.Step();
        Assert.False(first.IsActive());
        // Neither active nor complete: the tween was killed part way, not run to its end.
        Assert.False(first.IsComplete());
        // The loop takes the killed tween as a finished cycle and goes on to the second of its
        // three.
        Assert.Equal(2, cycle.Animations);
    }

    [Fact]
    public void An_attention_animator_that_plays_nothing_takes_a_frame_a_cycle_instead_of_hanging()
    {
        cycle.PlaysNothing = true;
        view.EnableAttention(-1);
        host.Step(10);
        int played = cycle.Animations;
        // About one call a frame over ten frames. Without a wait on an empty cycle the endless
        // loop would never give the frame back.
        Assert.InRange(played, 9, 12);

        view.DisableAttention();
        host.Step(10);
        Assert.Equal(played, cycle.Animations);
    }
}
