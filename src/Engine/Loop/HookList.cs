namespace Brakkel.Engine;

/// <summary>
/// The behaviours that take one frame hook, in the order they were enabled. Removal leaves a hole that is
/// closed after the pass, so behaviours may enable and disable each other mid-pass.
/// </summary>
internal sealed class HookList(int slot)
{
    private readonly List<ScriptBehaviour?> items = new();
    private bool hasHoles;

    public int Count => items.Count;

    public void Add(ScriptBehaviour behaviour)
    {
        if (behaviour.hookSlots[slot] >= 0)
        {
            return;
        }

        behaviour.hookSlots[slot] = items.Count;
        items.Add(behaviour);
    }

    public void Remove(ScriptBehaviour behaviour)
    {
        int index = behaviour.hookSlots[slot];
        if (index < 0)
        {
            return;
        }

        items[index] = null;
        behaviour.hookSlots[slot] = -1;
        hasHoles = true;
    }

    /// <summary>Calls the hook on every behaviour present when the pass began and still here when reached.</summary>
    public void Run(Action<ScriptBehaviour> hook)
    {
        int count = items.Count;
        for (int i = 0; i < count; i++)
        {
            var b = items[i];
            if (b is null || !b.started)
            {
                continue;
            }

            try
            {
                hook(b);
            }
            catch (Exception e)
            {
                Debug.LogException(e, b);
            }
        }

        if (hasHoles)
        {
            Compact();
        }
    }

    private void Compact()
    {
        int write = 0;
        for (int read = 0; read < items.Count; read++)
        {
            var b = items[read];
            if (b is null)
            {
                continue;
            }

            b.hookSlots[slot] = write;
            items[write++] = b;
        }

        items.RemoveRange(write, items.Count - write);
        hasHoles = false;
    }
}
