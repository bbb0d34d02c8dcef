namespace Brakkel.Engine;

/// <summary>
/// The behaviours that take one frame hook, in the order they were enabled. Removal leaves a hole that is
/// closed after the pass, so behaviours may enable and disable each other mid-pass.
/// </summary>
internal sealed class HookList(int slot)
{
    private readonly PassList<ScriptBehaviour> items = new();
    private readonly Action<ScriptBehaviour, int> moved = (behaviour, index) => behaviour.hookSlots[slot] = index;

    public int Count => items.Count;

    public void Add(ScriptBehaviour behaviour)
    {
        if (behaviour.hookSlots[slot] >= 0)
        {
            return;
        }

        behaviour.hookSlots[slot] = items.Add(behaviour);
    }

    public void Remove(ScriptBehaviour behaviour)
    {
        int index = behaviour.hookSlots[slot];
        if (index < 0)
        {
            return;
        }

        items.Take(index);
        behaviour.hookSlots[slot] = -1;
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

        items.CloseHoles(moved);
    }
}
