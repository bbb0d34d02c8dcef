namespace Brakkel.Engine;

/// <summary>
/// The kept rigs of one animation that an owner plays per event, each on one object at a time, several at once: a
/// rig is taken for an event, built and played, and waits here again once its sequence has ended, however it
/// ended (see <see cref="SequenceRig"/>). A new rig is made only while every kept one is playing.
/// </summary>
public sealed class SequenceRigPool
{
    private readonly Stack<SequenceRig> idle = new();
    private readonly int parts;
    private readonly Action<SequenceRig>? ended;

    /// <param name="parts">How many parts the animation's sequence has.</param>
    /// <param name="ended">Hears each rig as it ends, before it waits to be taken again.</param>
    public SequenceRigPool(int parts, Action<SequenceRig>? ended = null)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(parts);
        this.parts = parts;
        this.ended = ended;
    }

    /// <summary>Rigs waiting to be taken.</summary>
    public int IdleCount => idle.Count;

    /// <summary>
    /// A rig whose sequence stands empty and new, to be built and played on <paramref name="on"/>: a kept one with
    /// its parts moved onto it, or a new one while every kept rig is playing.
    /// </summary>
    public SequenceRig Take(Transform on)
    {
        ArgumentNullException.ThrowIfNull(on);
        if (!idle.TryPop(out var rig))
        {
            rig = new SequenceRig(this, parts);
        }

        rig.Begin(on);
        return rig;
    }

    /// <summary>
    /// Makes <paramref name="count"/> rigs ahead, while a level loads rather than in the frame that first needs
    /// them: <paramref name="makeParts"/> makes each rig's parts through its part methods (any values; they are
    /// made again when the rig is built for real) on <paramref name="on"/>, which nothing changes.
    /// </summary>
    public void Prepare(Transform on, int count, Action<SequenceRig> makeParts)
    {
        ArgumentNullException.ThrowIfNull(on);
        ArgumentNullException.ThrowIfNull(makeParts);
        for (int i = 0; i < count; i++)
        {
            var rig = new SequenceRig(this, parts);
            rig.Begin(on);
            makeParts(rig);
            rig.Stop();
        }
    }

    internal void Ended(SequenceRig rig)
    {
        ended?.Invoke(rig);
        rig.Holder = null;
        idle.Push(rig);
    }
}
