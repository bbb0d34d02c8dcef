/*
 * Times a frame under three loads: an empty host, 2,000 separate tweens, and 200 looping
 * sequences. Each load gets a host of its own, and the measured action is a single step of that
 * host. The empty frame comes first, as the figure to hold the other two against.
 */
using System.Globalization;
using System.Numerics;

namespace Brakkel.Bench;

/// <summary>The frame cost of 2,000 running tweens of several kinds, and the bytes they allocate per frame (0 is the aim).</summary>
internal sealed class TweenBench : IBenchmark
{
    private const int Count = 2000;

    public string Name => "tweens";

    public void Run(BenchReport report)
    {
        using (var empty = new HeadlessHost())
        {
            report.Measure("empty frame (baseline)", 120, 2000, () => empty.Step());
        }

        using var host = new HeadlessHost();
        var values = new float[Count];
        var transforms = new Transform[Count];
        for (int i = 0; i < Count; i++)
        {
            // The lambdas in case 1 outlive this pass, and a for loop has one i for all passes.
            // Capturing i itself would have them index values[2000], past the end, once the loop
            // is done.
            int index = i;
            var t = new GameObject("t" + i.ToString(CultureInfo.InvariantCulture)).transform;
            transforms[i] = t;

            // Endless loops keep every tween running for the whole measurement.
            switch (i % 4)
            {
                case 0:
                    // Durations run from 1 to 7 seconds, so the tweens don't all turn round on the
                    // same frame; i = 8 gives 1 + 1 = 2 seconds.
                    t.DOMove(new Vector3(i, 1f, 2f), 1f + (i % 7)).SetLoops(-1, LoopType.Yoyo);
                    break;
                case 1:
                    Tweens.To(() => values[index], v => values[index] = v, 10f, 2f).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Restart);
                    break;
                case 2:
                    t.DORotate(new Vector3(0f, 360f, 0f), 3f, RotateMode.FastBeyond360).SetEase(Ease.Linear).SetLoops(-1, LoopType.Incremental);
                    break;
                default:
                    t.DOScale(2f, 0.5f).SetEase(Ease.OutElastic).SetLoops(-1, LoopType.Yoyo).SetUpdate(TweenClock.Unscaled);
                    break;
            }
        }

        report.Measure($"{Count} running tweens, one frame", 120, 2000, () => host.Step());
        report.Note(string.Create(CultureInfo.InvariantCulture, $"  tweens active: {Tweens.TotalActiveTweens()}"));

        using var seqHost = new HeadlessHost();
        for (int i = 0; i < Count / 10; i++)
        {
            var t = new GameObject("s").transform;
            // One pass lasts 0.9 s: the move along x and the scaling start together at 0, the gap
            // runs from 0.5 to 0.6, the move along y ends at 0.9, and the rotation lies across
            // them from 0.2 to 0.6.
            Tweens.Sequence()
                .Append(t.DOMoveX(5f, 0.5f))
                .Join(t.DOScale(1.5f, 0.25f))
                .AppendInterval(0.1f)
                .Append(t.DOMoveY(2f, 0.3f))
                .Insert(0.2f, t.DOLocalRotate(new Vector3(0f, 90f, 0f), 0.4f))
                .AppendCallback(static () => { })
                .SetLoops(-1, LoopType.Yoyo);
        }

        report.Measure($"{Count / 10} looping sequences of 4 tweens, one frame", 120, 2000, () => seqHost.Step());
    }
}
