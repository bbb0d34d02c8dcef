/*
 * Checks a countdown view by stepping a headless host by hand and reading the view after each
 * frame. The constructor builds the view with a fill image and a text and steps one frame; each
 * test then starts a run and counts expiry callbacks. A run takes its first quarter second off at
 * once, before the next step, so expected values are one frame ahead of the steps taken.
 */
using TolvaricLab.UIBuilder.AddOns.Timer;

namespace Brakkel.Sdk.Tests.ui;

/// <summary>The countdown view at a steady 0.25 s per frame.</summary>
public sealed class TimerViewTests : IDisposable
{
    private readonly HeadlessHost host = new(new HostOptions { FrameLength = 0.25f });
    private readonly TimerView view;

    public TimerViewTests()
    {
        var canvas = UiFixture.Canvas();
        view = UiFixture.View<TimerView>(canvas, "timer");
        view.fill = new GameObject("fill").AddComponent<Image>();
        view.text = new GameObject("seconds").AddComponent<Text>();
        host.Step();
    }

    public void Dispose() => host.Dispose();

    [Theory]
    [InlineData(3f, "3 3 3 2 2 2 2 1 1 1 1 0")]
    [InlineData(0.9f, "1 1 1 0")]
    [InlineData(0f, "0")]
    public void Shows_whole_seconds_left_rounded_up_and_never_minus_zero(float duration, string shown)
    {
        int expiries = 0;
        var texts = new List<string>();
        view.Run(duration, () => expiries++);
        texts.Add(view.text!.text);
        // The cap of 20 texts ends the loop when no expiry comes, so the asserts fail instead of
        // the test hanging.
        while (expiries == 0 && texts.Count < 20)
        {
            host.Step();
            // The frame that expires adds no text. For 0.9 s the time left goes 0.65, 0.4, 0.15,
            // -0.1, shown as 1 1 1 0.
            if (expiries == 0)
            {
                texts.Add(view.text.text);
            }
        }

        Assert.Equal(shown, string.Join(" ", texts));
        Assert.Equal(1, expiries);
        Assert.Equal(0f, view.fill!.fillAmount);
    }

    [Fact]
    public void The_fill_empties_with_the_progress()
    {
        view.Run(1f, null);
        Assert.Equal(0.75f, view.fill!.fillAmount, 4);
        host.Step();
        Assert.Equal(0.5f, view.fill.fillAmount, 4);
    }

    [Fact]
    public void A_second_run_stops_the_first_whose_expiry_never_comes()
    {
        int first = 0;
        int second = 0;
        view.Run(0.5f, () => first++);
        // Taken before the second run, so the last check looks at the first run's timer.
        var stopped = view.timer!;
        host.Step();
        view.Run(0.5f, () => second++);
        host.Step(4);

        Assert.Equal(0, first);
        Assert.Equal(1, second);
        Assert.True(stopped.Task.IsCompletedSuccessfully);
    }

    [Theory]
    [InlineData(false, 1)]
    [InlineData(true, 0)]
    public void Waiting_for_a_run_ends_when_it_expires_or_is_stopped(bool stop, int expiries)
    {
        int expired = 0;
        var wait = view.RunAsync(0.5f, () => expired++);
        if (stop)
        {
            view.Stop();
        }

        host.Step();
        // Unstopped, the first step only brings the time left to zero; expiry comes a frame later.
        Assert.Equal(stop, wait.IsCompleted);
        host.Step(2);

        Assert.True(wait.IsCompletedSuccessfully);
        Assert.Equal(expiries, expired);
    }
}
