/*
 * Checks tweens by what they do to plain variables and transforms: their starts and ends, clocks,
 * loops, callbacks, kills and kinds of value. A test makes a HeadlessHost, starts tweens with
 * Tweens.To or a method such as DOMove, moves time on with Step or StepSeconds, then reads what
 * the setter wrote. Between steps a value changes through direct calls such as Goto, Restart or a
 * completing Kill. A frame is 1/60 s, so the expected figures come from frames / 60, and many
 * tests step a frame or more past the end to let a tween finish.
 */
using System.Numerics;

namespace Brakkel.Engine.Tests.Tweening;

public class TweenTests
{
    [Fact]
    public void A_value_tween_reads_its_start_after_the_delay_and_lands_on_the_end()
    {
        using var host = new HeadlessHost();
        float value = 0f;
        var calls = new List<string>();
        var tween = Tweens.To(() => value, v => value = v, 10f, 1f).SetEase(Ease.Linear).SetDelay(0.5f)
            .OnStart(() => calls.Add($"start {value}"))
            .OnComplete(() => calls.Add("complete"));

        host.Step(15);
        value = 4f; // changed during the delay: the tween must start from here
        host.Step(15);
        Assert.Equal(["start 4"], calls);
        // 30 frames are half of the 1 s run, so the value is halfway from 4 to 10, at 7. A start
        // read before the delay would give 5.
        host.Step(30);
        Assert.Equal(7f, value, 3);
        host.Step(31);
        Assert.Equal(10f, value);
        Assert.Equal(["start 4", "complete"], calls);
        Assert.False(tween.IsActive());
        Assert.True(tween.IsComplete());
    }

    /// <summary>
    /// Scaled and physics time stand still at time scale 0, while unscaled time ignores it. At
    /// scale 0.5, 60 frames give 0.5 s. At full speed, 30 frames hold 25 physics steps of 0.02 s,
    /// which is 0.5 s again.
    /// </summary>
    public static TheoryData<TweenClock, float, int, float> ClockCases => new()
    {
        // clock, time scale, frames, expected progress of a 1 s linear tween
        { TweenClock.Scaled, 1f, 30, 0.5f },
        { TweenClock.Scaled, 0f, 30, 0f },
        { TweenClock.Scaled, 0.5f, 60, 0.5f },
        { TweenClock.Unscaled, 0f, 30, 0.5f },
        { TweenClock.Unscaled, 0.01f, 60, 1f },
        { TweenClock.Physics, 1f, 30, 0.5f },
        { TweenClock.Physics, 0f, 30, 0f },
    };

    [Theory]
    [MemberData(nameof(ClockCases))]
    public void Each_clock_advances_by_its_own_time(TweenClock clock, float timeScale, int frames, float expected)
    {
        using var host = new HeadlessHost();
        Time.timeScale = timeScale;
        float value = 0f;
        Tweens.To(() => value, v => value = v, 1f, 1f).SetEase(Ease.Linear).SetUpdate(clock);
        host.Step(frames);
        Assert.Equal(expected, value, 2);
    }

    /// <summary>
    /// Records how a tweened value looks from inside FixedUpdate. AddComponent makes the component,
    /// so the test hands over the reader through a field afterwards.
    /// </summary>
    private sealed class StepWatcher : ScriptBehaviour
    {
        public readonly List<float> SeenInFixedUpdate = new();
        public Func<float> Read = () => 0f;

        protected override void FixedUpdate() => SeenInFixedUpdate.Add(Read());
    }

    [Fact]
    public void A_physics_tween_moves_once_per_step_between_fixed_updates()
    {
        using var host = new HeadlessHost();
        float value = 0f;
        var watcher = new GameObject("watcher").AddComponent<StepWatcher>();
        watcher.Read = () => value;
        Tweens.To(() => value, v => value = v, 1f, 0.1f).SetEase(Ease.Linear).SetUpdate(TweenClock.Physics);

        host.Step(12); // 0.2 s: ten steps of 0.02
        Assert.Equal(1f, value);

        // Each FixedUpdate sees the value the previous step left: 0, 0.2, 0.4 ... then the end.
        var seen = watcher.SeenInFixedUpdate;
        // Six readings cover the start and the five steps of the 0.1 s tween. The leading 0 shows
        // that FixedUpdate runs before the tween moves within a step.
        Assert.True(seen.Count >= 6);
        for (int i = 0; i < 6; i++)
        {
            Assert.Equal(Math.Min(i * 0.2f, 1f), seen[i], 4);
        }
    }

    /// <summary>
    /// Yoyo at 1.25 s is a quarter into its second, backward loop, so 1 - 0.25 = 0.75; at 2.25 s it
    /// runs forward again. Incremental starts each loop where the last one ended, so 2.75 s gives 2
    /// + 0.75.
    /// </summary>
    public static TheoryData<LoopType, float, float> LoopCases => new()
    {
        // loop type, seconds played of a 0 -> 1, 1 s linear tween with 3 loops, expected value
        { LoopType.Restart, 1.25f, 0.25f },
        { LoopType.Restart, 2.5f, 0.5f },
        { LoopType.Yoyo, 1.25f, 0.75f },
        { LoopType.Yoyo, 2.25f, 0.25f },
        { LoopType.Incremental, 1.5f, 1.5f },
        { LoopType.Incremental, 2.75f, 2.75f },
    };

    [Theory]
    [MemberData(nameof(LoopCases))]
    public void Loops_replay_turn_around_or_add_up(LoopType loopType, float seconds, float expected)
    {
        using var host = new HeadlessHost();
        float value = 0f;
        var tween = Tweens.To(() => value, v => value = v, 1f, 1f).SetEase(Ease.Linear).SetLoops(3, loopType);
        host.StepSeconds(seconds);
        Assert.Equal(expected, value, 3);
        // One loop lasts 1 s, so the whole seconds are the loops done: 2.75 gives 2 loops and 0.75
        // s into the third.
        Assert.Equal((int)seconds, tween.CompletedLoops());
        Assert.Equal(seconds - (int)seconds, tween.Elapsed(includeLoops: false), 3);
    }

    [Theory]
    [InlineData(LoopType.Restart, 1f)]
    [InlineData(LoopType.Yoyo, 1f)]
    [InlineData(LoopType.Incremental, 3f)]
    public void The_last_loop_decides_the_end_value_and_each_loop_reports(LoopType loopType, float end)
    {
        using var host = new HeadlessHost();
        float value = 0f;
        int steps = 0;
        int completes = 0;
        Tweens.To(() => value, v => value = v, 1f, 1f).SetEase(Ease.Linear).SetLoops(3, loopType)
            .OnStepComplete(() => steps++).OnComplete(() => completes++);
        // The odd count leaves yoyo at 1, as its third loop runs forward, while incremental adds 1
        // three times.
        host.StepSeconds(3.1f);
        Assert.Equal(end, value, 4);
        Assert.Equal(3, steps);
        Assert.Equal(1, completes);
    }

    [Fact]
    public void A_yoyo_with_an_even_count_comes_home_and_an_endless_one_never_completes()
    {
        using var host = new HeadlessHost();
        float even = 0f;
        float endless = 0f;
        Tweens.To(() => even, v => even = v, 1f, 0.5f).SetEase(Ease.Linear).SetLoops(2, LoopType.Yoyo);
        var forever = Tweens.To(() => endless, v => endless = v, 1f, 0.5f).SetEase(Ease.Linear).SetLoops(-1, LoopType.Yoyo);
        // 10.25 s hold 20 loops of 0.5 s and half of the next. After an even number of loops the
        // yoyo runs forward again, so the value is 0.5. The two-loop tween has been back at 0
        // since 1 s.
        host.StepSeconds(10.25f);
        Assert.Equal(0f, even);
        Assert.True(forever.IsPlaying());
        Assert.Equal(0.5f, endless, 3);
        Assert.Equal(20, forever.CompletedLoops());
    }

    /// <summary>
    /// A plain kill leaves the value where it is and skips the step and complete callbacks. The
    /// other three ways share one order: the end value is written and OnUpdate sees it, then come
    /// OnStepComplete, OnComplete and, last, OnKill.
    /// </summary>
    public static TheoryData<string, string[]> EndCases => new()
    {
        { "kill", ["kill"] },
        { "kill-complete", ["end shown", "step", "complete", "kill"] },
        { "complete", ["end shown", "step", "complete", "kill"] },
        { "run-out", ["end shown", "step", "complete", "kill"] },
    };

    [Theory]
    [MemberData(nameof(EndCases))]
    public void Kill_and_complete_fire_their_own_callbacks(string how, string[] expected)
    {
        using var host = new HeadlessHost();
        float value = 0f;
        var calls = new List<string>();
        var tween = Tweens.To(() => value, v => value = v, 1f, 1f)
            .OnUpdate(() =>
            {
                // Exact equality works because a finishing tween lands on its end value, not near
                // it.
                if (value == 1f)
                {
                    calls.Add("end shown");
                }
            })
            .OnStepComplete(() => calls.Add("step"))
            .OnComplete(() => calls.Add("complete"))
            .OnKill(() => calls.Add("kill"));
        host.Step(6);
        calls.Clear();
        switch (how)
        {
            case "kill":
                tween.Kill();
                break;
            case "kill-complete":
                tween.Kill(complete: true);
                break;
            case "complete":
                tween.Complete();
                break;
            default:
                host.Step(60);
                break;
        }

        // These extra frames would bring out a callback that fires late or twice.
        host.Step(2);
        Assert.Equal(expected, calls);
        Assert.False(tween.IsActive());
        // Six frames of a 1 s out-quad tween: 0.1 of the time, 0.19 of the way.
        Assert.Equal(how == "kill" ? 0.19f : 1f, value, 3);
    }

    [Fact]
    public void A_tween_kept_alive_after_completing_can_restart()
    {
        using var host = new HeadlessHost();
        float value = 0f;
        int starts = 0;
        var tween = Tweens.To(() => value, v => value = v, 1f, 0.5f).SetEase(Ease.Linear).SetAutoKill(false).OnStart(() => starts++);
        // 40 frames outlast the 0.5 s tween. With auto-kill off it stays active but no longer
        // plays, and its elapsed time stops at 0.5 instead of running on to 0.67.
        host.Step(40);
        Assert.True(tween.IsComplete());
        Assert.True(tween.IsActive());
        Assert.False(tween.IsPlaying());
        Assert.Equal(0.5f, tween.Elapsed(includeLoops: false));
        Assert.Equal(1f, tween.ElapsedPercentage());

        // Restart writes the start value at once, before a frame passes, and the second play fires
        // OnStart again.
        tween.Restart();
        Assert.Equal(0f, value);
        host.Step(15);
        Assert.Equal(0.5f, value, 3);
        Assert.Equal(2, starts);
    }

    [Fact]
    public void Pause_goto_and_play_move_the_tween_where_told()
    {
        using var host = new HeadlessHost();
        float value = 0f;
        int plays = 0;
        // Going from 0 to 2 in 2 s makes the value equal to the seconds played, so the values
        // below can be read as times.
        var tween = Tweens.To(() => value, v => value = v, 2f, 2f).SetEase(Ease.Linear).OnPlay(() => plays++);
        host.Step(30);
        tween.Pause();
        host.Step(30);
        Assert.Equal(0.5f, value, 3);
        Assert.False(tween.IsPlaying());

        tween.Goto(1.5f);
        Assert.Equal(1.5f, value, 4);
        Assert.False(tween.IsPlaying());
        Assert.Equal(1.5f, tween.Elapsed(), 4);

        tween.Play();
        host.Step(15);
        Assert.Equal(1.75f, value, 3);
        // One OnPlay comes from the first start and one from Play; Goto on a paused tween adds
        // none and leaves it paused.
        Assert.Equal(2, plays);
    }

    [Fact]
    public void Relative_and_from_tweens_work_out_their_ends_from_the_current_value()
    {
        using var host = new HeadlessHost();
        float relative = 5f;
        float from = 5f;
        float fromRelative = 5f;
        float fromGiven = 5f;
        // SetRelative adds the given change to the current value: 5 + 3 = 8. The From forms set
        // the start instead: the plain one runs from 1 to 5, the relative one from 5 + 2 = 7 back
        // to 5, and From(7f) starts at 7 and keeps 9 as its end.
        Tweens.To(() => relative, v => relative = v, 3f, 1f).SetRelative();
        Tweens.To(() => from, v => from = v, 1f, 1f).From();
        Tweens.To(() => fromRelative, v => fromRelative = v, 2f, 1f).From(isRelative: true);
        Tweens.To(() => fromGiven, v => fromGiven = v, 9f, 1f).From(7f);

        // From tweens jump to their start at once.
        Assert.Equal(1f, from);
        Assert.Equal(7f, fromRelative);
        Assert.Equal(7f, fromGiven);

        host.Step(61);
        Assert.Equal(8f, relative);
        Assert.Equal(5f, from);
        Assert.Equal(5f, fromRelative);
        Assert.Equal(9f, fromGiven);
    }

    [Fact]
    public void Speed_based_durations_are_change_over_speed()
    {
        using var host = new HeadlessHost();
        var go = new GameObject("mover");
        // SetSpeedBased turns the duration argument into units per second: a distance of sqrt(36 +
        // 64) = 10 at speed 5 takes 2 s.
        var move = go.transform.DOMove(new Vector3(6f, 8f, 0f), 5f).SetSpeedBased().SetEase(Ease.Linear);
        float value = 10f;
        // The change counts without its sign: from 10 down to 4 is 6, which at speed 3 is again 2
        // s.
        var down = Tweens.To(() => value, v => value = v, 4f, 3f).SetSpeedBased();
        host.Step(1);
        Assert.Equal(2f, move.Duration(), 4);
        Assert.Equal(2f, down.Duration(), 4);
        host.Step(59);
        Assert.Equal(new Vector3(3f, 4f, 0f).X, go.transform.position.X, 2);
        host.Step(61);
        Assert.Equal(new Vector3(6f, 8f, 0f), go.transform.position);
        Assert.Equal(4f, value);
    }

    [Fact]
    public void Every_value_kind_lands_on_its_end()
    {
        using var host = new HeadlessHost();
        int i = 0;
        var v2 = Vector2.Zero;
        var v4 = Vector4.Zero;
        var color = Color.black;
        var q = Quaternion.Identity;
        var turn = Quaternion.Euler(0f, 90f, 0f);
        Tweens.To(() => i, x => i = x, 10, 1f).SetEase(Ease.Linear);
        Tweens.To(() => v2, x => v2 = x, new Vector2(2f, 4f), 1f);
        Tweens.To(() => v4, x => v4 = x, new Vector4(1f, 2f, 3f, 4f), 1f);
        Tweens.To(() => color, x => color = x, Color.white, 1f);
        Tweens.To(() => q, x => q = x, turn, 1f).SetEase(Ease.Linear);
        // After 15 of 60 frames the linear tweens are a quarter done: the integer at 2.5 and the
        // turn at 90 / 4 = 22.5 degrees. The others keep the default ease, so their ends alone are
        // checked.
        host.Step(15);
        Assert.Equal(3, i); // 2.5 rounds away from zero
        Assert.Equal(22.5f, Quaternion.Identity.AngleTo(q), 1);
        host.Step(46);
        Assert.Equal(10, i);
        Assert.Equal(new Vector2(2f, 4f), v2);
        Assert.Equal(new Vector4(1f, 2f, 3f, 4f), v4);
        Assert.Equal(Color.white, color);
        Assert.True(Quaternion.Dot(q, turn) > 0.99999f);
    }

    [Fact]
    public void Text_is_typed_out_and_only_alpha_changes_in_an_alpha_tween()
    {
        using var host = new HeadlessHost();
        var seen = new List<string>();
        Tweens.ToText(seen.Add, "GO!", 0.5f).SetEase(Ease.Linear);
        var color = new Color(0.2f, 0.4f, 0.6f, 1f);
        Tweens.ToAlpha(() => color, c => color = c, 0f, 0.5f).SetEase(Ease.Linear);
        host.Step(15);
        Assert.Equal(new Color(0.2f, 0.4f, 0.6f, 0.5f), color);
        host.Step(20);
        // The tween runs for 30 frames but its setter is heard four times: it is called when the
        // text changes, not on each frame.
        Assert.Equal(["", "G", "GO", "GO!"], seen);
        Assert.Equal(0f, color.a);
    }

    [Fact]
    public void A_tween_of_a_destroyed_target_stops_quietly()
    {
        using var host = new HeadlessHost();
        var go = new GameObject("doomed");
        int kills = 0;
        var tween = go.transform.DOMove(new Vector3(5f, 0f, 0f), 1f).OnKill(() => kills++);
        float plain = 0f;
        var unrelated = Tweens.To(() => plain, v => plain = v, 1f, 1f);
        host.Step(10);
        Object.Destroy(go);
        // Stepping on after the destroy lets the tween end by itself. OnKill still fires, once,
        // though nothing here calls Kill, and the unrelated tween goes on.
        host.Step(10);
        Assert.False(tween.IsActive());
        Assert.Equal(1, kills);
        Assert.True(unrelated.IsActive());
        Assert.Empty(host.Log.Errors);
    }

    [Fact]
    public void A_setter_that_throws_ends_only_its_own_tween_with_an_error_line()
    {
        using var host = new HeadlessHost();
        float fine = 0f;
        // The throwing tween is made first, so the progress of the second one also shows that the
        // exception does not cut the update short.
        var bad = Tweens.To(() => 0f, _ => throw new InvalidOperationException("broken setter"), 1f, 1f);
        var good = Tweens.To(() => fine, v => fine = v, 1f, 1f);
        host.Step(3);
        Assert.False(bad.IsActive());
        Assert.True(good.IsActive());
        Assert.True(fine > 0f);
        Assert.Contains(host.Log.Errors, e => e.Message.Contains("broken setter", StringComparison.Ordinal));
    }

    [Fact]
    public void Tweens_are_found_and_killed_by_target_or_id()
    {
        using var host = new HeadlessHost();
        var a = new GameObject("a").transform;
        var b = new GameObject("b").transform;
        var moveA = a.DOMove(Vector3.One, 1f);
        var scaleA = a.DOScale(2f, 1f);
        var moveB = b.DOMove(Vector3.One, 1f);
        float v = 0f;
        var byId = Tweens.To(() => v, x => v = x, 1f, 1f).SetId("counter");

        Assert.True(Tweens.IsTweening(a));
        Assert.Equal(2, a.DOKill());
        Assert.False(moveA.IsActive() || scaleA.IsActive());
        Assert.True(moveB.IsActive());

        // With complete set, the end value is written before the tween goes. The count covers the
        // tweens this call hit, and the move on b is then the one left active.
        Assert.Equal(1, Tweens.Kill("counter", complete: true));
        Assert.Equal(1f, v);
        Assert.False(byId.IsActive());
        Assert.Equal(1, Tweens.TotalActiveTweens());
    }

    [Fact]
    public void A_kill_callback_that_kills_by_another_target_leaves_the_outer_kill_whole()
    {
        using var host = new HeadlessHost();
        var a = new GameObject("a").transform;
        var b = new GameObject("b").transform;
        // This callback runs while the kill on a is still going through its tweens, and it kills
        // both of b's. The inner call must not disturb the outer one's progress: each has to
        // return 2, and the tween on the third object is the one left.
        var firstA = a.DOMove(Vector3.One, 1f).OnKill(() => Assert.Equal(2, b.DOKill()));
        var secondA = a.DOScale(2f, 1f);
        var moveB = b.DOMove(Vector3.One, 1f);
        var scaleB = b.DOScale(2f, 1f);
        var other = new GameObject("c").transform.DOMove(Vector3.One, 1f);

        Assert.Equal(2, a.DOKill());
        Assert.False(firstA.IsActive() || secondA.IsActive() || moveB.IsActive() || scaleB.IsActive());
        Assert.True(other.IsActive());
        Assert.Equal(1, Tweens.TotalActiveTweens());
        Assert.Equal(1, Tweens.TotalPlayingTweens());
    }
}
