/*
 * Checks how code that waits on a tween gets control back: through await, through Tweens.WhenAll
 * or through a coroutine. Each test makes its own HeadlessHost, starts the waiting code, then
 * moves time on by hand with Step. A frame counts as 1/60 s, so a 0.5 s tween takes 30 frames.
 * Code waiting on a live tween resumes during a Step, so results are asserted after one.
 */
using System.Collections;

namespace Brakkel.Engine.Tests.Tweening;

public class TweenAwaitTests
{
    [Fact]
    public void Awaiting_a_tween_goes_on_in_the_frame_it_completes()
    {
        using var host = new HeadlessHost();
        float value = 0f;
        var tween = Tweens.To(() => value, v => value = v, 1f, 0.5f);
        int resumedFrame = -1;
        bool completed = false;

        async Task Wait()
        {
            completed = await tween;
            resumedFrame = Time.frameCount;
        }

        var task = Wait();
        // Frame 29 is just short of the tween's 0.5 s and frame 30 ends it. The second of the two
        // further frames leaves room for a late resume, which would record 31.
        host.Step(29);
        Assert.False(task.IsCompleted);
        host.Step(2);
        Assert.True(task.IsCompletedSuccessfully);
        Assert.True(completed);
        Assert.Equal(30, resumedFrame);
    }

    [Fact]
    public void Awaiting_a_killed_tween_ends_quietly_on_the_loop()
    {
        using var host = new HeadlessHost();
        float value = 0f;
        var tween = Tweens.To(() => value, v => value = v, 1f, 5f);
        // Null means not resumed yet, which a plain false could not tell apart from a kill.
        bool? completed = null;

        async Task Wait() => completed = await tween;

        var task = Wait();
        host.Step(5);
        tween.Kill();

        // The continuation runs from the runner's next update, not inside Kill.
        Assert.Null(completed);
        host.Step();
        Assert.True(task.IsCompletedSuccessfully);
        Assert.False(completed);

        // A tween already over is awaited without waiting.
        async Task<bool> Again() => await tween;
        Assert.True(Again().IsCompletedSuccessfully);
    }

    [Fact]
    public void Awaiting_a_set_waits_for_every_tween_however_it_ends()
    {
        using var host = new HeadlessHost();
        float a = 0f;
        float b = 0f;
        var shortTween = Tweens.To(() => a, v => a = v, 1f, 0.25f);
        var longTween = Tweens.To(() => b, v => b = v, 1f, 10f);
        bool done = false;

        async Task Wait()
        {
            await Tweens.WhenAll(shortTween, longTween);
            done = true;
        }

        var task = Wait();
        // The 0.25 s tween is over by frame 15, so at frame 30 the 10 s one alone holds the wait.
        host.Step(30);
        Assert.False(done);
        longTween.Kill();
        host.Step();
        Assert.True(done);
        Assert.True(task.IsCompletedSuccessfully);
    }

    private sealed class Waiter : ScriptBehaviour
    {
        public Tween? Tween;
        public int FinishedFrame = -1;

        public IEnumerator WaitFor()
        {
            yield return Tween!.WaitForCompletion();
            FinishedFrame = Time.frameCount;
        }
    }

    [Fact]
    public void A_routine_waits_for_completion_or_kill()
    {
        using var host = new HeadlessHost();
        float value = 0f;
        var first = new GameObject("a").AddComponent<Waiter>();
        var second = new GameObject("b").AddComponent<Waiter>();
        first.Tween = Tweens.To(() => value, v => value = v, 1f, 0.5f);
        second.Tween = Tweens.To(() => value, v => value = v, 1f, 5f);
        first.StartCoroutine(first.WaitFor());
        second.StartCoroutine(second.WaitFor());
        host.Step(10);
        second.Tween.Kill();
        host.Step(30);
        // The kill comes after frame 10, so the routine resumes in frame 11, while the first one
        // runs out its 30 frames.
        Assert.Equal(11, second.FinishedFrame);
        Assert.InRange(first.FinishedFrame, 30, 32);
    }
}
