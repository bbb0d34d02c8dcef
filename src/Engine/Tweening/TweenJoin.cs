/*
 * Counts down through a continuation on each unfinished tween, and the last one to end completes
 * the join and fires onComplete; null and already finished tweens are not counted.
 */
namespace Brakkel.Engine;

/// <summary>A tween that stands for a set of others: it completes once each of them has completed or been killed.</summary>
internal sealed class TweenJoin : Tween
{
    private int remaining;

    public TweenJoin(IEnumerable<Tween?> tweens)
        : base(Ease.Linear)
    {
        started = true;
        startFired = true;
        var waiting = new List<Tween>();
        foreach (var t in tweens)
        {
            if (t is not null && !t.IsFinished)
            {
                waiting.Add(t);
            }
        }

        // Stored before the first continuation is added, so OneFinished counts down from the full
        // number.
        remaining = waiting.Count;
        if (remaining == 0)
        {
            complete = true;
            return;
        }

        foreach (var t in waiting)
        {
            t.AddContinuation(OneFinished);
        }
    }

    internal override bool Startup() => true;

    internal override void Render(float local, int loopIndex, bool callbacks)
    {
    }

    private void OneFinished()
    {
        // Each call lowers the count, even once the join has completed or gone inactive.
        if (--remaining > 0 || complete || !active)
        {
            return;
        }

        complete = true;
        Fire(onComplete);
        NotifyFinished();
    }
}
