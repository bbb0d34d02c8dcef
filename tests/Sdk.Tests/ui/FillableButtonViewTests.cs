/*
 * Checks a button that fills up from a reactive source, can be clicked when full and then plays an
 * attention animation. Two things are kept apart: interactability follows the source's value at
 * once, while the visible fill moves towards it over time. The constructor starts the image empty
 * with a linear ease, so elapsed seconds translate into a predictable amount.
 */
using TolvaricLab.Reactive;
using TolvaricLab.UIBuilder.AddOns.Button;

namespace Brakkel.Sdk.Tests.ui;

public sealed class FillableButtonViewTests : IDisposable
{
    private readonly HeadlessHost host = new();
    private readonly CountingAnimator attention = DataAsset.CreateInstance<CountingAnimator>();
    private readonly FillableButtonView button;
    private readonly Image fill;

    public FillableButtonViewTests()
    {
        var canvas = UiFixture.Canvas();
        button = UiFixture.View<FillableButtonView>(canvas, "button");
        button.AttentionAnimator = attention;
        fill = new GameObject("fill").AddComponent<Image>();
        fill.transform.SetParent(button.transform, false);
        fill.fillAmount = 0f;
        button.fillImage = fill;
        button.fillEase = Ease.Linear;
        host.Step();
    }

    public void Dispose() => host.Dispose();

    [Fact]
    public void Becomes_clickable_when_full_and_calls_for_attention_once_per_filling()
    {
        // The fill runs in real time: a paused game still sees its buttons fill.
        Time.timeScale = 0f;
        var source = new ReactiveFloat(0.5f);
        button.SetFillSource(source);
        Assert.False(button.IsInteractable);
        host.StepSeconds(0.25f);
        Assert.InRange(fill.fillAmount, 0.2f, 0.3f);

        (float Value, bool Clickable, int AttentionCycles)[] steps = [(1f, true, 1), (1f, true, 1), (0.2f, false, 1)];
        foreach (var (value, clickable, cycles) in steps)
        {
            source.Value = value;
            Assert.Equal(clickable, button.IsInteractable);
            Assert.Equal(cycles, attention.Animations);
        }

        host.StepSeconds(2f);
        // Falling to 0.2 ended the calling, so two more seconds add no cycle.
        Assert.Equal(1, attention.Animations);
        Assert.Equal(0.2f, fill.fillAmount, 3);
    }

    [Fact]
    public void Stays_calling_for_attention_while_it_is_full()
    {
        // The source is already full when attached, so the calling has to start without any change
        // of value, and it repeats for as long as the value stays at 1.
        button.SetFillSource(new ReactiveFloat(1f));
        host.StepSeconds(1.6f);

        Assert.True(button.IsInteractable);
        Assert.True(attention.Animations >= 3);
    }
}
