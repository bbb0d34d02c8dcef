namespace Brakkel.Engine;

/// <summary>
/// A delayed call its owner plays again and again (a pickup coming back, a trigger re-arming): each play makes the
/// last one's sequence again rather than a new sequence and parts. A play still waiting is stopped, without its
/// call, by the next play, as killing it and making a new delayed call would.
/// </summary>
public sealed class KeptDelayedCall
{
    private readonly Action callback;
    private Sequence? sequence;

    public KeptDelayedCall(Action callback)
    {
        ArgumentNullException.ThrowIfNull(callback);
        this.callback = callback;
    }

    /// <summary>The last play has not called back yet and was not killed.</summary>
    public bool IsWaiting => sequence is { } played && played.IsActive();

    /// <summary>Calls back after <paramref name="delay"/> seconds; by default real ones, whatever the time scale.</summary>
    public Tween Play(float delay, bool ignoreTimeScale = true)
    {
        sequence = (sequence is null ? Tweens.Sequence() : sequence.Reuse())
            .AppendInterval(delay)
            .AppendCallback(callback)
            .SetUpdate(ignoreTimeScale);
        return sequence;
    }

    /// <summary>Stops the last play without its call.</summary>
    public void Kill() => sequence?.Kill();
}
