/*
 * Checks that a child moved later by a prepend still finishes, with durations whose float sums may
 * not be exact. xUnit builds the class anew for each row, so each has its own host.
 */
namespace Brakkel.Engine.Tests.Tweening;

public sealed class SequenceEndTests : IDisposable
{
    private readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    [Theory]
    [InlineData(0.2f, 0.3f)]
    [InlineData(0.1f, 0.7f)]
    [InlineData(0.3f, 0.6f)]
    public void A_child_pushed_back_by_a_prepend_still_reaches_its_end(float appended, float prepended)
    {
        float a = 0f, b = 0f;
        bool appendedDone = false;
        var seq = Tweens.Sequence();
        seq.Append(Tweens.To(() => a, v => a = v, 1f, appended).SetEase(Ease.Linear).OnComplete(() => appendedDone = true));
        seq.Prepend(Tweens.To(() => b, v => b = v, 1f, prepended).SetEase(Ease.Linear));

        // The extra 0.1 s carries the run past the end.
        host.StepSeconds(appended + prepended + 0.1f);

        // Compared without tolerance: the end value itself must be written.
        Assert.Equal(1f, a);
        Assert.Equal(1f, b);
        Assert.True(appendedDone);
        Assert.True(seq.IsComplete());
    }
}
