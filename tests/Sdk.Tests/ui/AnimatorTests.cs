/*
 * Plays the UI animators against one view on a headless host and checks the view after stepping
 * time. The constructor gives the view its initial pose, which the immediate forms and the
 * return-to-start animators refer to, so tests must not assume a start at zero. Make creates and
 * configures an animator asset; Animate then returns a tween that advances as the host steps,
 * while AnimateImmediately takes effect within the call. StampAnimator records names in a list,
 * which shows the order in which a sequence runs its rows.
 */
using Tolvaric.Extensions;
using TolvaricLab.UIBuilder.Core.Animator;
using TolvaricLab.UIBuilder.Core.Animator.Action;
using TolvaricLab.UIBuilder.Core.Animator.Action.Velkarn.UIBuilder.Core.Animator.Action;
using TolvaricLab.UIBuilder.Core.Animator.Custom;
using TolvaricLab.UIBuilder.Core.Animator.Custom.SequenceAnimator;
using TolvaricLab.UIBuilder.Core.Animator.InOut;
using TolvaricLab.UIBuilder.Core.Animator.ToInitValues;
using TolvaricLab.UIBuilder.Core.UIElements;

namespace Brakkel.Sdk.Tests.ui;

public sealed class AnimatorTests : IDisposable
{
    private readonly HeadlessHost host = new();
    private readonly View view;

    public AnimatorTests()
    {
        view = UiFixture.View<View>(UiFixture.Canvas(), "panel");
        // Set before Init, which takes the current pose as the initial one. A position other than
        // zero makes a move to an offset differ from a move by that offset.
        view.transform.localPosition = new Vector3(5f, 5f, 0f);
        view.Init();
    }

    public void Dispose() => host.Dispose();

    /// <summary>Plays a plain tween of a set length and notes when it starts.</summary>
    public sealed class StampAnimator : BaseAnimator
    {
        public float Seconds;

        /// <summary>
        /// Tests replace this with one list shared by several animators, so the entries show their
        /// order relative to each other.
        /// </summary>
        public List<string> Stamps = new();

        public override Tween? Animate(View view)
        {
            float value = 0f;
            // The stamp is written when the tween starts, not when Animate is called, so a row
            // waiting inside a sequence leaves no entry yet.
            return Tweens.To(() => value, v => value = v, 1f, Seconds).OnStart(() => Stamps.Add(name));
        }

        public override void AnimateImmediately(View view) => Stamps.Add($"{name} at once");
    }

    private static T Make<T>(Action<T> setUp)
        where T : BaseAnimator, new()
    {
        var animator = DataAsset.CreateInstance<T>();
        setUp(animator);
        return animator;
    }

    private static void Near(Vector3 expected, Vector3 actual)
        => Assert.True(Vector3.Distance(expected, actual) < 1e-3f, $"expected {expected}, got {actual}");

    [Fact]
    public void Scale_tweens_to_its_value_itself_while_its_immediate_form_adds_it_to_the_initial_scale()
    {
        var scale = Make<ScaleAnimator>(a =>
        {
            a.scale = Vector3.One;
            a.blocksRaycasts = false;
        });
        var tween = scale.Animate(view)!;
        // The raycast flag changes within the call, before any frame has passed.
        Assert.False(view.CG!.blocksRaycasts);
        host.Step(30);
        Assert.False(tween.IsActive());
        Near(Vector3.One, view.transform.localScale);

        // The tween ended at the value itself, 1. The immediate form adds that value to the
        // initial scale, giving 1 + 1 = 2 whatever the scale is now.
        scale.AnimateImmediately(view);
        Near(new Vector3(2f), view.transform.localScale);
    }

    [Fact]
    public void Translate_tweens_to_its_offset_as_a_position_while_its_immediate_form_offsets_the_initial_position()
    {
        var translate = Make<BlendableTranslateAnimator>(a => a.offset = new Vector3(0f, 1f, 0f));
        translate.Animate(view);
        host.StepSeconds(2f);
        // The tween treats the offset as a target and ends at (0, 1, 0). The immediate form below
        // starts from the initial (5, 5, 0) and lands on (5, 6, 0).
        Near(new Vector3(0f, 1f, 0f), view.transform.localPosition);

        translate.AnimateImmediately(view);
        Near(new Vector3(5f, 6f, 0f), view.transform.localPosition);
    }

    [Fact]
    public void Blendable_scales_on_one_view_add_up()
    {
        var grow = Make<BlendableScaleAnimator>(a => a.scale = new Vector3(0.5f));
        var widen = Make<BlendableScaleAnimator>(a =>
        {
            a.scale = new Vector3(1f, 0f, 0f);
            a.delay = 0.1f;
        });
        grow.Animate(view);
        widen.Animate(view);
        host.StepSeconds(1f);
        // Both amounts add to the initial scale of 1: x is 1 + 0.5 + 1 = 2.5, while y and z are 1
        // + 0.5. The immediate form then starts from the initial scale again, so the widening is
        // gone and 1.5 remains.
        Near(new Vector3(2.5f, 1.5f, 1.5f), view.transform.localScale);

        grow.AnimateImmediately(view);
        Near(new Vector3(1.5f), view.transform.localScale);
    }

    [Fact]
    public void Back_to_the_initial_pose_goes_at_its_speed_in_real_time()
    {
        // With the game clock stopped, a tween that ran on scaled time would not move at all.
        Time.timeScale = 0f;
        view.transform.localPosition = view.InitLocalPosition + new Vector3(2f, 0f, 0f);
        view.transform.localScale = new Vector3(3f, 1f, 1f);
        Make<ToInitPosition>(a => a.ease = Ease.Linear).Animate(view);
        Make<ToInitScale>(a => a.ease = Ease.Linear).Animate(view);

        // Two units at four a second: halfway after a quarter second.
        host.StepSeconds(0.25f);
        Near(new Vector3(6f, 5f, 0f), view.transform.localPosition);
        Near(new Vector3(2f, 1f, 1f), view.transform.localScale);
        // That makes 0.55 seconds in all, just past the half second the whole way takes.
        host.StepSeconds(0.3f);
        Near(view.InitLocalPosition, view.transform.localPosition);
        Near(Vector3.One, view.transform.localScale);
    }

    [Fact]
    public void A_fade_stops_catching_touches_when_asked_for_and_fades_after_its_delay()
    {
        var fade = UiFixture.Fade(0f, speed: 2f, delay: 0.2f, blocksRaycasts: false);
        fade.Animate(view);
        Assert.False(view.CG!.blocksRaycasts);
        host.StepSeconds(0.2f);
        Assert.Equal(1f, view.CG.alpha, 2);

        // After the 0.2 second delay, alpha falls by 2 a second: 0.25 seconds take it from 1 to
        // 0.5, and another 0.25 would finish it.
        host.StepSeconds(0.25f);
        Assert.Equal(0.5f, view.CG.alpha, 1);
        host.StepSeconds(0.3f);
        Assert.Equal(0f, view.CG.alpha);
    }

    [Fact]
    public void A_sequence_puts_prepended_rows_first_and_inserted_rows_at_the_start()
    {
        var stamps = new List<string>();
        var sequence = Make<SequenceAnimator>(_ => { });
        // The second row is prepended, so it runs from 0 to 0.3 and pushes the first to 0.3 to
        // 0.5. The inserted third also starts at 0 and ends within the second, adding nothing to
        // the length.
        foreach (var (name, seconds, order) in new[] { ("first", 0.2f, AnimationOrderType.Append), ("second", 0.3f, AnimationOrderType.Prepend), ("third", 0.1f, AnimationOrderType.Insert) })
        {
            var stamp = Make<StampAnimator>(a =>
            {
                a.Seconds = seconds;
                a.Stamps = stamps;
            });
            stamp.name = name;
            sequence.animators.Add(new SequenceAnimatorRow { Animator = stamp, order = order });
        }

        var tween = sequence.Animate(view)!;
        host.Step();
        Assert.Equal(["second", "third"], stamps);

        // The third runs beside the second, so the whole is the second and then the first.
        Assert.Equal(0.5f, tween.Duration(), 4);
        // Still short of 0.3 seconds, so the first row must not have started; the next step passes
        // that point.
        host.StepSeconds(0.25f);
        Assert.Equal(["second", "third"], stamps);
        host.StepSeconds(0.1f);
        Assert.Equal(["second", "third", "first"], stamps);
    }

    [Fact]
    public void A_sequence_set_up_at_once_runs_every_row_in_order_and_leaves_the_position()
    {
        var stamps = new List<string>();
        var a = Make<StampAnimator>(s => s.Stamps = stamps);
        a.name = "a";
        var b = Make<StampAnimator>(s => s.Stamps = stamps);
        b.name = "b";
        var sequence = Make<SequenceAnimator>(s =>
        {
            s.useStartPosition = true;
            s.startPosition = new Vector3(0f, -100f, 0f);
            s.animators.Add(new SequenceAnimatorRow { Animator = a, order = AnimationOrderType.Prepend });
            s.animators.Add(new SequenceAnimatorRow { Animator = b });
        });

        sequence.AnimateImmediately(view);
        Assert.Equal(["a at once", "b at once"], stamps);
        // The immediate form ignores the start position even though it is switched on. Animate
        // below applies it within the call, before any step.
        Near(new Vector3(5f, 5f, 0f), view.transform.localPosition);

        sequence.Animate(view);
        Near(new Vector3(0f, -100f, 0f), view.transform.localPosition);
    }

    [Fact]
    public void Rows_follow_the_sequence_in_real_time_and_their_speed_reads_as_seconds_without_complaint()
    {
        // The finish screen plays while the game crawls at a hundredth of its speed.
        Time.timeScale = 0.01f;
        // The pause fills the first 0.2 seconds and the fade the next 0.3. At 0.35 the fade is
        // 0.15 / 0.3, or half, done. Read as a rate, a speed of 0.3 would need over three seconds
        // and miss both checks.
        var pause = Make<SequenceAnimatorDelay>(d => d.delay = 0.2f);
        var fadeIn = UiFixture.Fade(1f, speed: 0.3f);
        var inner = Make<SequenceAnimator>(s => s.animators.Add(new SequenceAnimatorRow { Animator = fadeIn }));
        var outer = Make<SequenceAnimator>(s =>
        {
            s.animators.Add(new SequenceAnimatorRow { Animator = pause });
            s.animators.Add(new SequenceAnimatorRow { Animator = inner });
        });
        view.CG!.alpha = 0f;

        var tween = outer.Animate(view)!;
        host.StepSeconds(0.35f);
        Assert.Equal(0.5f, view.CG.alpha, 1);
        host.StepSeconds(0.2f);
        Assert.Equal(1f, view.CG.alpha);
        Assert.True(tween.IsKilledOrCompleted());
        Assert.DoesNotContain(host.Log.Entries, e => e.Type == LogType.Warning || e.IsError);
    }

    [Theory]
    [InlineData(0f, 1)]
    [InlineData(0.5f, 31)]
    public void A_bounce_punches_the_scale_and_brings_it_back_and_one_of_no_length_ends_at_once(float duration, int framesToEnd)
    {
        var bounce = Make<BounceAnimator>(b =>
        {
            b.punch = new Vector3(0.5f);
            b.duration = duration;
        });
        var tween = bounce.Animate(view)!;
        bool swung = false;
        // Stops one frame short, so the step after the loop is the one that must end the tween.
        // With one frame to the end the loop never runs and swung stays false, as expected for no
        // length.
        for (int frame = 1; frame < framesToEnd; frame++)
        {
            host.Step();
            // Remembers an overshoot from any frame, since the scale is back at 1 by the end.
            swung |= view.transform.localScale.X > 1.05f;
        }

        host.Step();
        Assert.True(tween.IsKilledOrCompleted());
        Assert.Equal(duration > 0f, swung);
        Near(Vector3.One, view.transform.localScale);
    }

    [Fact]
    public void A_fade_bounce_fades_waits_and_fades_back_on_the_scaled_clock()
    {
        Time.timeScale = 0.5f;
        var bounce = Make<FadeBounceAnimator>(b =>
        {
            b.targetFade = 0.2f;
            b.initialFade = 1f;
            b.duration = 0.1f;
            b.waitTime = 0.2f;
            b.ease = Ease.Linear;
        });

        // Half speed: each scaled tenth of a second takes two real ones.
        bounce.Animate(view);
        // In real time the fade out ends at 0.2, the wait at 0.6 and the fade back at 0.8. The
        // checks fall at 0.25, 0.55 and 0.9: just after the fade out, late in the wait and after
        // the end.
        host.StepSeconds(0.25f);
        Assert.Equal(0.2f, view.CG!.alpha, 3);
        host.StepSeconds(0.3f);
        Assert.Equal(0.2f, view.CG.alpha, 3);
        host.StepSeconds(0.35f);
        Assert.Equal(1f, view.CG.alpha, 3);

        // Moves alpha away from 1 first, so the immediate form has to set it to the initial fade
        // to pass.
        view.CG.alpha = 0.5f;
        bounce.AnimateImmediately(view);
        Assert.Equal(1f, view.CG.alpha);
    }

    /// <summary>
    /// Each row holds the type, menu path, default file name and order. FadeBounceAnimator shares
    /// its file name with FadeAnimator, so the path and the order tell the two entries apart.
    /// </summary>
    public static TheoryData<Type, string, string, int> MenuEntries => new()
    {
        { typeof(ToInitPosition), "UIBuilder/ToInit/Position", "ToInitPosition", 0 },
        { typeof(ToInitScale), "UIBuilder/ToInit/Scale", "ToInitScale", 0 },
        { typeof(BlendableScaleAnimator), "UIBuilder/InOut/Blendable/ScaleAnimator", "BlendableScaleAnimator", 0 },
        { typeof(BlendableTranslateAnimator), "UIBuilder/InOut/Blendable/TranslateAnimator", "BlendableTranslateAnimator", 0 },
        { typeof(FadeAnimator), "UIBuilder/InOut/FadeAnimator", "FadeAnimator", 0 },
        { typeof(ScaleAnimator), "UIBuilder/InOut/ScaleAnimator", "ScaleAnimator", 0 },
        { typeof(SequenceAnimator), "UIBuilder/SequenceAnimator", "SequenceAnimator", -1 },
        { typeof(SequenceAnimatorDelay), "UIBuilder/SequenceAnimatorDelay", "SequenceAnimatorDelay", -1 },
        { typeof(BounceAnimator), "UIBuilder/Action/BounceAnimator", "BounceAnimator", 0 },
        { typeof(FadeBounceAnimator), "UIBuilder/Action/FadeAnimator", "FadeAnimator", 1 },
    };

    [Theory]
    [MemberData(nameof(MenuEntries))]
    public void Animators_carry_their_creation_menu_entry(Type type, string menu, string fileName, int order)
    {
        // The lookup gives null when a type lacks the attribute, so the check after it fails with
        // a clear cause before the values are compared.
        var entry = (AssetMenuAttribute?)Attribute.GetCustomAttribute(type, typeof(AssetMenuAttribute));
        Assert.NotNull(entry);
        Assert.Equal((menu, fileName, order), (entry.MenuName, entry.FileName, entry.Order));
    }
}
