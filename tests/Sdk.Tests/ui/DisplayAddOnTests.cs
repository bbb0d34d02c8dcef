/*
 * Checks the small display views: a bar that sets its fill at once, a bar that follows a reactive
 * source, a counter with an attention animation, and wrappers around a component. Tests share a
 * canvas and a headless host that has been stepped once, build their own view on it with Child
 * supplying the parts, then read back what the view wrote.
 */
using TolvaricLab.Reactive;
using TolvaricLab.UIBuilder.AddOns;
using TolvaricLab.UIBuilder.AddOns.Bar;
using TolvaricLab.UIBuilder.AddOns.UIComponentWrapper;

namespace Brakkel.Sdk.Tests.ui;

public sealed class DisplayAddOnTests : IDisposable
{
    private readonly HeadlessHost host = new();
    private readonly Canvas canvas = UiFixture.Canvas();

    public DisplayAddOnTests() => host.Step();

    public void Dispose() => host.Dispose();

    /// <summary>
    /// Adds the RectTransform before parenting, and passes false so the child keeps its local
    /// placement under the parent.
    /// </summary>
    private T Child<T>(Component parent, string name)
        where T : Component
    {
        var go = new GameObject(name);
        go.AddComponent<RectTransform>();
        go.transform.SetParent(parent.transform, false);
        return go.AddComponent<T>();
    }

    /// <summary>
    /// The rows show the clamp to 0..1 (1.5 becomes 1, -2 becomes 0) and that null differs from an
    /// empty text: null keeps "Level old", while "" rewrites the label to the bare prefix.
    /// </summary>
    [Theory]
    [InlineData(1.5f, "x", 1f, "Level x")]
    [InlineData(0.3f, null, 0.3f, "Level old")]
    [InlineData(-2f, "", 0f, "Level ")]
    public void A_bar_clamps_its_amount_and_writes_every_set_text_only_when_given_one(float amount, string? text, float stored, string shown)
    {
        var bar = UiFixture.View<FillableImageBar>(canvas, "bar");
        bar.fillImage = Child<Image>(bar, "fill");
        var first = Child<Text>(bar, "first");
        var second = Child<Text>(bar, "second");
        // The null entry in the middle must be skipped, not end the loop, since the second label
        // is checked as well.
        bar.Text = [first, null, second];
        bar.standartText = "Level ";
        bar.SetValue(0.5f, "old");

        bar.SetValue(amount, text);

        Assert.Equal(stored, bar.GetValue());
        Assert.Equal(stored, bar.fillImage.fillAmount);
        Assert.Equal(shown, first.text);
        Assert.Equal(shown, second.text);
    }

    [Fact]
    public void A_horizontal_bar_follows_its_source_in_real_time_each_change_replacing_the_last()
    {
        // With scaled time stopped, any movement of the bar has to come from unscaled time.
        Time.timeScale = 0f;
        var bar = UiFixture.View<HorizontalBarView>(canvas, "bar");
        bar.fillImage = Child<Image>(bar, "fill");
        bar.fillImage.rectTransform.anchorMax = new Vector2(0f, 1f);
        bar.fillEase = Ease.Linear;
        bar.SetFillSpeed(2f);
        var source = new ReactiveFloat(0.8f);

        bar.ConnectTo(source);
        host.StepSeconds(0.1f);
        float midway = bar.fillImage.rectTransform.anchorMax.X;
        Assert.InRange(midway, 0.1f, 0.5f);
        // The source changes while the first fill is still on its way to 0.8; if that fill kept
        // running, the bar could not settle on 0.1.
        source.Value = 0.1f;
        host.StepSeconds(1f);

        // The fill is drawn by moving the x of anchorMax, and y keeps the 1 it was given.
        Assert.Equal(new Vector2(0.1f, 1f), bar.fillImage.rectTransform.anchorMax);
        Assert.Equal(0.1f, bar.GetValue());
        Assert.Equal(2f, bar.GetFillSpeed());
    }

    [Fact]
    public void A_counter_shows_its_number_and_plays_one_attention_cycle_on_its_attention_rectangle()
    {
        var attention = DataAsset.CreateInstance<CountingAnimator>();
        var counter = UiFixture.View<CounterView>(canvas, "counter");
        counter.attentionRect = Child<RectTransform>(counter, "icon");
        counter.text = Child<Text>(counter, "number");
        counter.AttentionAnimator = attention;
        counter.Init();
        // Init makes the attention rectangle the counter's Rect, so the animation plays on the
        // icon and not on the whole view.
        Assert.Same(counter.attentionRect, counter.Rect);

        counter.UpdateView(-12);
        host.StepSeconds(2f);

        Assert.Equal("-12", counter.text.text);
        Assert.Equal(1, attention.Animations);
    }

    [Fact]
    public void Wrappers_hand_out_their_component()
    {
        var image = UiFixture.View<ImageWrapped>(canvas, "icon");
        image.value = Child<Image>(image, "image");
        var label = UiFixture.View<TextLabelWrapped>(canvas, "label");

        Assert.Same(image.value, image.Value);
        // No component was assigned to this wrapper, and it reports null.
        Assert.Null(label.Value);
    }
}
