/*
 * Covers how a sequence places its children in time and drives them: joins, inserts, prepends,
 * loops, nesting, killing and dead targets. Two builders make sequences whose tweens write into a
 * shared Values object, and the tests read that object after moving time. Time moves either by
 * stepping the headless host or, on some sequences, by Goto, which jumps straight to a moment.
 * Nearly all children are linear, so each expected number follows from its place on the timeline.
 */
namespace Brakkel.Engine.Tests.Tweening;

public class SequenceTests
{
    /// <summary>
    /// A class, so the tweens' getters and setters and the test all work on one instance.
    /// </summary>
    private sealed class Values
    {
        public float X;
        public float Y;
        public float Z;
        public int Calls;
    }

    /// <summary>
    /// A: x 0 to 1 over [0, 1]; B joined: y 0 to 1 over [0, 0.5]; an interval to 1.5; C inserted: z 0 to 1 over
    /// [0.25, 0.75]; a callback at 1.5; D: x on to 3 over [1.5, 2].
    /// </summary>
    private static Sequence Build(Values v)
    {
        return Tweens.Sequence()
            .Append(Tweens.To(() => v.X, x => v.X = x, 1f, 1f).SetEase(Ease.Linear))
            .Join(Tweens.To(() => v.Y, y => v.Y = y, 1f, 0.5f).SetEase(Ease.Linear))
            .AppendInterval(0.5f)
            .Insert(0.25f, Tweens.To(() => v.Z, z => v.Z = z, 1f, 0.5f).SetEase(Ease.Linear))
            .AppendCallback(() => v.Calls++)
            .Append(Tweens.To(() => v.X, x => v.X = x, 3f, 0.5f).SetEase(Ease.Linear));
    }

    /// <summary>A: x 0 to 1 over [0, 1], telling <paramref name="aCompleted"/> when done; a callback at 1; B: y 0 to 1 over [1, 2].</summary>
    private static Sequence BuildTwoSteps(Values v, Action aCompleted)
    {
        return Tweens.Sequence()
            .Append(Tweens.To(() => v.X, x => v.X = x, 1f, 1f).SetEase(Ease.Linear).OnComplete(aCompleted))
            .AppendCallback(() => v.Calls++)
            .Append(Tweens.To(() => v.Y, y => v.Y = y, 1f, 1f).SetEase(Ease.Linear));
    }

    /// <summary>
    /// The state Build should show at time t. X rises to 1, holds through the interval until 1.5,
    /// then climbs 2 units in half a second, hence the slope of 4: at 1.75 it is 2.
    /// </summary>
    private static (float X, float Y, float Z, int Calls) Expected(float t) => (
        t < 1f ? t : t < 1.5f ? 1f : MathF.Min(1f + (4f * (t - 1.5f)), 3f),
        MathF.Min(t / 0.5f, 1f),
        Math.Clamp((t - 0.25f) / 0.5f, 0f, 1f),
        t >= 1.5f ? 1 : 0);

    /// <summary>
    /// The slow rows tell the clocks apart: at scale 0.01 the unscaled clock still needs about 120
    /// frames, the others about 12,000.
    /// </summary>
    public static TheoryData<TweenClock, float> Clocks => new()
    {
        { TweenClock.Scaled, 1f },
        { TweenClock.Scaled, 0.01f },
        { TweenClock.Unscaled, 0.01f },
        { TweenClock.Physics, 1f },
        { TweenClock.Physics, 0.01f },
    };

    [Theory]
    [MemberData(nameof(Clocks))]
    public void Joins_inserts_intervals_and_callbacks_keep_their_places_on_any_clock(TweenClock clock, float timeScale)
    {
        using var host = new HeadlessHost();
        Time.timeScale = timeScale;
        var v = new Values();
        var sequence = Build(v).SetUpdate(clock);
        Assert.Equal(2f, sequence.Duration(), 5);

        int frames = 0;
        // The frame limit ends the loop if the sequence never finishes; it lies well above the
        // 12,000 frames of the slowest row.
        while (sequence.IsActive() && frames < 20_000)
        {
            host.Step();
            frames++;
            // Taking the time from the sequence itself keeps rounding in the summed frames out of
            // these comparisons.
            var e = Expected(sequence.Elapsed());
            Assert.Equal(e.X, v.X, 3);
            Assert.Equal(e.Y, v.Y, 3);
            Assert.Equal(e.Z, v.Z, 3);
            Assert.Equal(e.Calls, v.Calls);
        }

        // Checks the end without relying on Elapsed, and that the callback ran just once.
        Assert.Equal((3f, 1f, 1f, 1), (v.X, v.Y, v.Z, v.Calls));

        // Children follow the sequence's clock, not their own (scaled) one.
        float secondsPerFrame = (clock == TweenClock.Unscaled ? 1f : timeScale) / 60f;
        float expectedFrames = 2f / secondsPerFrame;
        // Summed frame lengths fall a hair short of the end, so the last frame may come one late.
        float slack = clock == TweenClock.Physics ? (0.02f / secondsPerFrame) + 2f : 2f;
        // The physics clock gets one 0.02 s step of extra slack. At scale 0.01 that step spans 120
        // frames, so the slack is 122.
        Assert.InRange(frames, expectedFrames - slack, expectedFrames + slack);
    }

    [Fact]
    public void A_yoyo_sequence_plays_back_through_its_children_and_callbacks()
    {
        using var host = new HeadlessHost();
        var v = new Values();
        int aCompletes = 0;
        var sequence = BuildTwoSteps(v, () => aCompletes++)
            .SetLoops(2, LoopType.Yoyo);
        // Paused, so that only the Goto calls below move it.
        sequence.Pause();

        (float, float, int)[] expected =
        [
            (1f, 0.5f, 1), // 1.5 s: forward through B
            (1f, 0.5f, 1), // 2.5 s: back through B
            (0.5f, 0f, 2), // 3.5 s: back through A, the callback passed again
        ];
        // One loop lasts 2 s and the second runs backwards, so 2.5 s stands at 1.5 within the loop
        // and 3.5 s at 0.5.
        float[] times = [1.5f, 2.5f, 3.5f];
        for (int i = 0; i < times.Length; i++)
        {
            sequence.Goto(times[i]);
            Assert.Equal(expected[i], (v.X, v.Y, v.Calls));
        }

        sequence.Goto(4f);
        Assert.Equal((0f, 0f), (v.X, v.Y));
        Assert.True(sequence.IsComplete());
        // A completes on the way forward only; playing back to its start does not count again.
        Assert.Equal(1, aCompletes);
    }

    [Fact]
    public void A_restart_sequence_rewinds_its_children_for_each_loop()
    {
        using var host = new HeadlessHost();
        var v = new Values();
        int aCompletes = 0;
        var sequence = BuildTwoSteps(v, () => aCompletes++)
            .SetLoops(3);
        // Half a second into the second loop: x is at 0.5 again and y is back at 0, while the
        // callback has run only in the first loop.
        host.StepSeconds(2.5f);
        Assert.Equal(0.5f, v.X, 3);
        Assert.Equal(0f, v.Y);
        Assert.Equal(1, v.Calls);
        host.StepSeconds(4f);
        Assert.Equal((1f, 1f, 3), (v.X, v.Y, v.Calls));
        Assert.Equal(3, aCompletes);
        Assert.False(sequence.IsActive());
    }

    [Fact]
    public void Prepends_shift_the_timeline_and_nested_sequences_follow_the_outer_ease()
    {
        using var host = new HeadlessHost();
        var v = new Values();
        var inner = Tweens.Sequence().Append(Tweens.To(() => v.Z, z => v.Z = z, 1f, 1f).SetEase(Ease.Linear));
        // Each prepend goes in front of what is already there, so the last one called comes first:
        // the callback at 0, then the interval, then y. The appended inner sequence stays at the
        // back.
        var sequence = Tweens.Sequence()
            .Append(Tweens.To(() => v.X, x => v.X = x, 1f, 1f).SetEase(Ease.Linear))
            .Prepend(Tweens.To(() => v.Y, y => v.Y = y, 1f, 0.5f).SetEase(Ease.Linear))
            .PrependInterval(0.25f)
            .PrependCallback(() => v.Calls++)
            .Append(inner);
        sequence.Pause();

        // Y over [0.25, 0.75], X over [0.75, 1.75], the inner sequence over [1.75, 2.75].
        Assert.Equal(2.75f, sequence.Duration(), 5);
        sequence.Goto(0.5f);
        Assert.Equal((0f, 0.5f, 0f, 1), (v.X, v.Y, v.Z, v.Calls));
        sequence.Goto(1.25f);
        Assert.Equal((0.5f, 1f, 0f), (v.X, v.Y, v.Z));
        sequence.Goto(2.25f);
        Assert.Equal((1f, 1f, 0.5f), (v.X, v.Y, v.Z));

        // Going back shows the earlier state again.
        sequence.Goto(0.5f);
        Assert.Equal((0f, 0.5f, 0f), (v.X, v.Y, v.Z));

        var eased = new Values();
        // The outer ease bends the time the child sees: in-quad turns 0.5 into 0.25, which the
        // linear child shows as it is.
        var easedSequence = Tweens.Sequence().Append(Tweens.To(() => eased.X, x => eased.X = x, 1f, 1f).SetEase(Ease.Linear)).SetEase(Ease.InQuad);
        easedSequence.Goto(0.5f);
        Assert.Equal(0.25f, eased.X, 4);
    }

    [Fact]
    public void Killing_a_sequence_kills_its_children_and_they_cannot_be_controlled_alone()
    {
        using var host = new HeadlessHost();
        var v = new Values();
        int childKills = 0;
        var child = Tweens.To(() => v.X, x => v.X = x, 1f, 1f).OnKill(() => childKills++);
        var sequence = Tweens.Sequence().Append(child);
        host.Step(10);
        // A child belongs to its sequence, so killing it alone changes nothing and logs a warning.
        child.Kill();
        Assert.True(child.IsActive());
        Assert.Contains(host.Log.Entries, e => e.Type == LogType.Warning);

        sequence.Kill();
        Assert.False(child.IsActive());
        Assert.Equal(1, childKills);
        // Zero shows that neither the sequence nor its child is left behind.
        Assert.Equal(0, Tweens.TotalActiveTweens());
    }

    [Fact]
    public void A_sequence_refuses_tweens_once_it_has_started()
    {
        using var host = new HeadlessHost();
        var v = new Values();
        var sequence = Tweens.Sequence().AppendInterval(1f);
        // One frame starts the sequence, which closes it to further tweens.
        host.Step();
        sequence.Append(Tweens.To(() => v.X, x => v.X = x, 1f, 1f));
        // The refused append leaves the length at 1 s and logs one error.
        Assert.Equal(1f, sequence.Duration());
        Assert.Single(host.Log.Errors);
    }

    [Fact]
    public void A_child_whose_target_died_is_skipped_while_the_sequence_goes_on()
    {
        using var host = new HeadlessHost();
        var doomed = new GameObject("doomed").transform;
        var v = new Values();
        var sequence = Tweens.Sequence()
            .Append(doomed.DOMoveX(5f, 1f))
            .Join(Tweens.To(() => v.X, x => v.X = x, 1f, 1f).SetEase(Ease.Linear));
        host.Step(10);
        Object.Destroy(doomed.gameObject);
        // With the 10 frames before, this passes the 60 the sequence needs; the joined tween must
        // finish although its neighbour lost its target.
        host.Step(60);
        Assert.Equal(1f, v.X);
        Assert.True(sequence.IsComplete());
        Assert.Empty(host.Log.Errors);
    }

    [Fact]
    public void A_delayed_call_waits_real_seconds_unless_told_otherwise()
    {
        using var host = new HeadlessHost();
        Time.timeScale = 0f;
        int real = 0;
        int scaled = 0;
        Tweens.DelayedCall(0.5f, () => real++);
        Tweens.DelayedCall(0.5f, () => scaled++, ignoreTimeScale: false);
        // 29 frames are about 0.483 s, just short of the delay, and the next two pass it. The
        // scaled call sees no time until the scale returns to 1.
        host.Step(29);
        Assert.Equal(0, real);
        host.Step(2);
        Assert.Equal(1, real);
        Assert.Equal(0, scaled);
        Time.timeScale = 1f;
        host.Step(31);
        Assert.Equal(1, scaled);
    }
}
