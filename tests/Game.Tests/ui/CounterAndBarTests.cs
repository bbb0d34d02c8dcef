/*
 * Checks UI widgets that change over time: counters, progress bars, rotating rays, a breathing
 * button, a popping panel and a coin label. The constructor lets one frame run and then stops
 * scaled time, so whatever a test sees moving afterwards runs on unscaled time. A typical test
 * builds a widget through UiKit on the shared canvas, starts a change, moves the host on by a
 * chosen part of the duration and reads the value at that point. The bars with delimiters come
 * from the Delimited helper, and their tests run a host step before looking at them.
 */
using Tolvaric.Ostrevin.UI.Buttons;
using Tolvaric.Ostrevin.UI.ShopTool.Main;
using Tolvaric.Ostrevin.UI.UIElements;
using Tolvaric.SDK.LevelsDistribution.Data;
using Tolvaric.SDK.Systems;
using Tolvaric.UI.AddOns;
using TolvaricLab.UIBuilder.Core.UIElements;

namespace Brakkel.Game.Tests.ui;

/// <summary>The shared counters, bars and tweens; every tween runs with the game paused, as UI tweens are unscaled.</summary>
public sealed class CounterAndBarTests : IDisposable
{
    /// <summary>
    /// The initialisers run in this order, so the host is in place before the canvas object is
    /// created, and the constructor body runs after both.
    /// </summary>
    private readonly TestHost host = new();
    private readonly Canvas canvas = new GameObject("Canvas").AddComponent<Canvas>();

    public CounterAndBarTests()
    {
        host.Step();
        // At this scale a tween on scaled time would stand still, and the tests that wait for
        // movement would fail.
        Time.timeScale = 0f;
    }

    public void Dispose()
    {
        // The time scale is static and outlives this object, so it is put back for the tests that
        // run after this one.
        Time.timeScale = 1f;
        host.Dispose();
    }

    /// <summary>
    /// SetValue holds 1500 down to the maximum of 999 and starts the pulse; SetValueImmediate shows
    /// 1500 as given and leaves animation null. There is no lower bound, so -3 is shown as it is.
    /// </summary>
    [Theory]
    [InlineData(999, 1500, false, "999")]
    [InlineData(999, 1500, true, "1500")]
    [InlineData(999, 999, false, "999")]
    [InlineData(20, -3, false, "-3")]
    public void A_counter_clamps_to_its_maximum_only_when_set_with_its_pulse(int max, int value, bool immediate, string shown)
    {
        var counter = UiKit.Counter(canvas, max);

        if (immediate)
        {
            counter.SetValueImmediate(value);
        }
        else
        {
            counter.SetValue(value);
        }

        Assert.Equal(shown, counter.counter!.text);
        Assert.Equal(!immediate, counter.animation is not null);
    }

    [Fact]
    public void The_pulse_peaks_at_half_its_time_and_rests_again_and_a_new_value_restarts_it()
    {
        var counter = UiKit.Counter(canvas);
        counter.counter!.fontSize = 40;

        counter.SetValue(1);
        var first = counter.animation!;
        host.StepSeconds(0.2f);
        // The peak is one and a half times the resting size, 60 for a font of 40; the range leaves
        // room for a step that falls just beside it.
        Assert.InRange(counter.counter.fontSize, 58, 60);
        counter.SetValue(2);
        // The running pulse has to end when a new one starts, or both would write the same font
        // size.
        Assert.False(first.IsActive());
        host.StepSeconds(0.5f);

        // The second pulse began while the font was near 60. Ending at 40 shows that the resting
        // size is remembered and not read again at the restart.
        Assert.Equal(40, counter.counter.fontSize);
        Assert.Equal("2", counter.counter.text);
    }

    [Fact]
    public void The_detail_pill_forwards_its_count_sets_the_maximum_it_clamps_to_and_swaps_its_icons()
    {
        var pill = UiKit.DetailCounter(canvas);

        pill.SetMaxDetailsValue(12);
        // One call set both the shown maximum and the clamp, so 15 becomes 12 here, while the
        // immediate setter below lets 15 through.
        pill.SetValue(15);
        Assert.Equal(("12", "12"), (pill.counter!.counter!.text, pill.maxCount!.text));
        pill.SetValueImmediate(15);
        Assert.Equal("15", pill.counter.counter.text);

        pill.ShowHelmet();
        Assert.Equal((false, true), (pill.carIcon!.gameObject.activeSelf, pill.helmetIcon!.gameObject.activeSelf));
        pill.ShowCar();
        Assert.Equal((true, false), (pill.carIcon.gameObject.activeSelf, pill.helmetIcon.gameObject.activeSelf));
    }

    [Fact]
    public void The_bar_only_moves_forward_in_half_a_second_and_reuses_one_tween_for_every_new_value()
    {
        var view = UiKit.Bar(canvas);

        view.SetValue(0.5f);
        var tween = view.animation;
        host.StepSeconds(0.25f);
        // A quarter of a second is half the tween's time. The range is wide because the exact
        // value depends on the easing; it only has to lie between start and end.
        Assert.InRange(view.bar!.value, 0.1f, 0.45f);
        host.StepSeconds(0.3f);
        Assert.Equal(0.5f, view.bar.value, 4);

        // 0.3 lies behind the 0.5 already reached, so the bar must not move.
        view.SetValue(0.3f);
        host.StepSeconds(0.6f);
        Assert.Equal(0.5f, view.bar.value, 4);

        // Ten values from 0.53 to 0.8 arrive one frame apart, each while the tween for the one
        // before is still running. The bar must still reach the last one, and with the same tween
        // object.
        for (int i = 1; i <= 10; i++)
        {
            view.SetValue(0.5f + (i * 0.03f));
            host.Step();
        }

        host.StepSeconds(0.6f);
        Assert.Equal(0.8f, view.bar.value, 4);
        Assert.Same(tween, view.animation);

        view.SetValue(0.9f);
        // Reset has to stop the tween towards 0.9 as well as empty the bar; otherwise the bar
        // would fill again during the wait.
        view.Reset();
        host.StepSeconds(0.6f);
        Assert.Equal(0f, view.bar.value);
    }

    [Theory]
    [InlineData(LevelSettingsType.Safari, true)]
    [InlineData(LevelSettingsType.Cosmo, false)]
    [InlineData(LevelSettingsType.None, false)]
    public void The_bar_takes_the_current_levels_look_whatever_it_is_told(LevelSettingsType setting, bool safari)
    {
        var levels = new GameObject("Levels").AddComponent<LevelManager>();
        levels.current = new LevelData(1, "L1", setting);
        var view = UiKit.Bar(canvas);
        view.defaultProgressBarSprite = UiKit.Sprite("plain");
        view.safariProgressBarSprite = UiKit.Sprite("stars");
        view.defaultProgressBarColor = Color.green;
        view.safariProgressBarColor = Color.yellow;

        // The argument is the opposite of what the row expects, so the look can only have come
        // from the level manager's current level.
        view.SetStyle(safari ? LevelSettingsType.None : LevelSettingsType.Safari);

        var sprite = safari ? view.safariProgressBarSprite : view.defaultProgressBarSprite;
        Assert.Same(sprite, view.start!.sprite);
        Assert.Same(sprite, view.end!.sprite);
        Assert.Equal(safari ? Color.yellow : Color.green, view.fill!.color);
    }

    [Fact]
    public void A_bar_of_four_has_three_delimiters_and_ignores_what_it_already_is_or_cannot_show()
    {
        var bar = Delimited(4, initMaxValue: true);
        host.Step();

        // The delimiters stand at k / 4 for k = 1 to 3, as the ends of the bar need none.
        Assert.Equal([0.25f, 0.5f, 0.75f], bar.delimiters!.Select(d => d.rectTransform.anchorMin.X));
        Assert.All(bar.delimiters!, d => Assert.Equal(1f, d.rectTransform.anchorMax.Y));
        // A copy of the list is kept, since comparing the bar's own list with itself would prove
        // nothing.
        var built = bar.delimiters!.ToList();

        bar.SetValue(4);
        Assert.Equal(1f, bar.fillBar!.fillAmount);
        // Values outside 0 to 4 are refused, not clamped: if -1 were clamped, the bar would drop
        // to 0, but it stays at 4 and full.
        bar.SetValue(5);
        bar.SetValue(-1);
        Assert.Equal((4, 1f), (bar.currentValue, bar.fillBar.fillAmount));
        bar.SetValue(1);
        Assert.Equal(0.25f, bar.fillBar.fillAmount);

        // The same maximum again must keep the very same delimiter objects, while a maximum of 2
        // below replaces all three with one at the middle.
        bar.SetMaxValue(4);
        Assert.Equal(built, bar.delimiters);

        bar.SetMaxValue(2);
        host.Step();
        Assert.Equal([0.5f], bar.delimiters!.Select(d => d.rectTransform.anchorMin.X));
        Assert.All(built, d => Assert.False(d.IsAlive()));
    }

    [Fact]
    public void Setting_one_segment_on_a_bar_without_delimiters_changes_nothing_and_an_unavailable_bar_greys()
    {
        var bar = Delimited(3, initMaxValue: false);
        host.Step();

        // One segment needs no delimiter and the bar has none yet, so the call returns without a
        // change and maxValue stays at 3.
        bar.SetMaxValue(1);
        Assert.Equal(3, bar.maxValue);
        Assert.Empty(bar.delimiters!);
        Assert.Equal(Color.green, bar.fillBar!.color);

        bar.SetMaxValue(3);
        bar.SetAvailability(false);
        Assert.Equal(Color.gray, bar.fillBarBackground!.color);
        Assert.All(bar.delimiters!, d => Assert.Equal(Color.black, d.color));
        bar.SetAvailability(true);
        Assert.Equal(Color.white, bar.fillBarBackground.color);
        Assert.All(bar.delimiters!, d => Assert.Equal(Color.blue, d.color));
    }

    [Fact]
    public void The_rays_turn_once_per_period_and_stop_when_disabled()
    {
        var rotator = UiKit.Screen<RectRotator>(canvas, "Rays");
        rotator.rotationRect = UiRect.Fill(rotator, "Ray");
        rotator.rotationSpeed = 2f;
        // The ray starts turned by 45 degrees to show that Play begins from 0: a quarter of the
        // two-second period then gives 90, not 135.
        rotator.rotationRect.transform.localRotation = Quaternion.Euler(0f, 0f, 45f);

        rotator.Play();
        host.StepSeconds(0.5f);
        Assert.Equal(90f, rotator.rotationRect.transform.localEulerAngles.Z, 0);
        // A whole period later the angle must be the same again, so the turn repeats without a
        // jump or a stop.
        host.StepSeconds(2f);
        Assert.Equal(90f, rotator.rotationRect.transform.localEulerAngles.Z, 0);

        rotator.gameObject.SetActive(false);
        Assert.Null(rotator.animation);
    }

    [Fact]
    public void The_claim_button_breathes_from_1_to_its_scale_and_back_without_end()
    {
        var button = UiKit.Screen<BounceButtonView>(canvas, "Claim");
        button.bounceScale = 1.2f;
        button.bounceDuration = 1f;
        button.animationType = Ease.Linear;
        // The button starts at 3 so that the test shows the animation sets its own lower end of 1
        // and does not scale from the present size.
        button.transform.localScale = new Vector3(3f, 3f, 3f);

        button.StartBounceAnimation();
        // The duration of 1 s covers the way up and back, so the peak comes at 0.5 s. A quarter
        // into the second round the linear ease is halfway up, at 1.1.
        host.StepSeconds(0.5f);
        Assert.Equal(1.2f, button.transform.localScale.X, 2);
        host.StepSeconds(0.5f);
        Assert.Equal(1f, button.transform.localScale.X, 2);
        host.StepSeconds(0.25f);
        Assert.Equal(1.1f, button.transform.localScale.X, 2);
    }

    [Fact]
    public void A_popping_panel_lets_touches_through_until_it_has_settled_at_its_own_size()
    {
        var panel = UiKit.Screen<ScreenView>(canvas, "Panel");
        var pop = DataAsset.CreateInstance<ShopBounceAnimation>();
        pop.scaleTarget = new Vector3(1.5f, 1.5f, 1.5f);
        pop.firstScaleTime = 0.2f;
        pop.secondScaleTime = 0.2f;

        pop.Animate(panel);
        Assert.False(panel.CG!.blocksRaycasts);
        host.StepSeconds(0.2f);
        Assert.Equal(1.5f, panel.transform.localScale.X, 2);
        // The first stage has reached its peak, but the way back is still to come, so the panel
        // must not take touches yet.
        Assert.False(panel.CG.blocksRaycasts);
        // With this the wait adds up to 0.45 s, just past the two stages of 0.2 s each.
        host.StepSeconds(0.25f);

        Assert.Equal(Vector3.One, panel.transform.localScale);
        Assert.True(panel.CG.blocksRaycasts);
    }

    [Fact]
    public void The_toolkit_coin_label_starts_at_the_saved_coins_punches_on_each_change_and_lets_go_when_destroyed()
    {
        DataDistributor.SavedCoins.Value = 30;
        var label = UiKit.Child<CoinCounter>(canvas, "Coins");
        label.counter = label.gameObject.AddComponent<Text>();
        label.punch = new Vector3(0.5f, 0.5f, 0f);
        label.duration = 0.5f;
        try
        {
            host.Step();
            Assert.Equal(("30", 30), (label.counter.text, DataDistributor.CurrentCoins.Value));

            DataDistributor.CurrentCoins.Value = 31;
            host.StepSeconds(0.05f);
            Assert.Equal("31", label.counter.text);
            Assert.NotEqual(1f, label.transform.localScale.X);
            // The change comes in the middle of a punch. The scale must be back at one at once, or
            // each punch would start from a swollen label and the sizes would add up.
            DataDistributor.CurrentCoins.Value = 32;
            Assert.Equal(Vector3.One, label.transform.localScale);

            Object.DestroyImmediate(label.gameObject);
            // The value changes after the label is gone; a label still subscribed would be called
            // here and touch destroyed objects.
            DataDistributor.CurrentCoins.Value = 33;
        }
        finally
        {
            // The coin value is static, so it is reset even if an assertion fails, and later tests
            // do not start with these coins.
            DataDistributor.CurrentCoins.Value = 0;
        }
    }

    /// <summary>
    /// Builds a bar whose colours all differ, so an assertion on a colour tells which field it came
    /// from. The fields are set before the caller's first host step, which is when a bar with
    /// initMaxValue has its delimiters built.
    /// </summary>
    private ProgressBarWithDelimiters Delimited(int max, bool initMaxValue)
    {
        var bar = UiKit.Child<ProgressBarWithDelimiters>(canvas, "Upgrade");
        bar.fillBarBackground = UiKit.Child<Image>(bar, "Back");
        bar.fillBar = UiKit.Child<Image>(bar, "Fill");
        var line = Templates.Create("Delimiter");
        line.AddComponent<RectTransform>();
        bar.delimiterPrefab = line.AddComponent<Image>();
        bar.maxValue = max;
        bar.initMaxValue = initMaxValue;
        bar.delimiterColor = Color.blue;
        bar.inactiveDelimiterColor = Color.black;
        bar.fillBarColor = Color.green;
        bar.fillBarBackgroundColor = Color.white;
        bar.inactiveFillBarBackgroundColor = Color.gray;
        return bar;
    }
}
