namespace Brakkel.Engine;

/// <summary>
/// Pending waits of one phase. A pass sees only the waits present when it began, so a continuation that waits
/// again is not ended by the same pass; finished ones leave holes that are closed after the pass.
/// </summary>
internal sealed class FrameWaitList
{
    private readonly List<FrameWait?> items = new();
    private bool hasHoles;

    public int Count => items.Count;

    public FrameWait? this[int index] => items[index];

    public void Add(FrameWait wait) => items.Add(wait);

    /// <summary>Takes a wait out before it is ended, as ending it may hand the same object to a new wait.</summary>
    public FrameWait Take(int index)
    {
        var wait = items[index]!;
        items[index] = null;
        hasHoles = true;
        return wait;
    }

    public void CloseHoles()
    {
        if (!hasHoles)
        {
            return;
        }

        int write = 0;
        for (int read = 0; read < items.Count; read++)
        {
            if (items[read] is { } wait)
            {
                items[write++] = wait;
            }
        }

        items.RemoveRange(write, items.Count - write);
        hasHoles = false;
    }
}
