/*
 * Holds the three per-frame hook lists and the queue of behaviours whose Start has yet to run.
 * QueueStart fills the queue, RunPendingStarts drains it, and the Run methods pass a cached
 * delegate to the matching HookList. That list skips behaviours not marked started, so a hook
 * reaches a behaviour only after RunPendingStarts has got to it.
 */
namespace Brakkel.Engine;

/// <summary>The per-frame hook lists and the behaviours waiting for their Start.</summary>
internal sealed class HookLists
{
    /// <summary>
    /// These values index each behaviour's hookSlots array, so they must stay distinct and below
    /// SlotCount.
    /// </summary>
    public const int FixedUpdateSlot = 0;
    public const int UpdateSlot = 1;
    public const int LateUpdateSlot = 2;
    public const int SlotCount = 3;

    private static readonly Action<ScriptBehaviour> CallFixedUpdate = b => b.InvokeFixedUpdate();
    private static readonly Action<ScriptBehaviour> CallUpdate = b => b.InvokeUpdate();
    private static readonly Action<ScriptBehaviour> CallLateUpdate = b => b.InvokeLateUpdate();

    private readonly List<ScriptBehaviour> pendingStarts = new();
    private readonly List<ScriptBehaviour> startsRunning = new();

    public HookList FixedUpdate { get; } = new(FixedUpdateSlot);

    public HookList Update { get; } = new(UpdateSlot);

    public HookList LateUpdate { get; } = new(LateUpdateSlot);

    public void QueueStart(ScriptBehaviour behaviour)
    {
        // The startQueued flag keeps a behaviour from being listed twice when it is enabled again
        // before its Start.
        if (!behaviour.startQueued && !behaviour.started)
        {
            behaviour.startQueued = true;
            pendingStarts.Add(behaviour);
        }
    }

    /// <summary>Runs Start for every behaviour enabled since the last phase; Starts that enable more run them too.</summary>
    public void RunPendingStarts()
    {
        while (pendingStarts.Count > 0)
        {
            // The batch is copied out first because a Start may call QueueStart, and adding to the
            // list being enumerated would throw.
            startsRunning.AddRange(pendingStarts);
            pendingStarts.Clear();
            foreach (var b in startsRunning)
            {
                // Cleared before the checks, so a behaviour skipped here as disabled can be queued
                // again later.
                b.startQueued = false;
                if (b.started || !b.isActiveAndEnabled)
                {
                    continue;
                }

                // Set before the call, so a Start that throws is logged and not retried.
                b.started = true;
                try
                {
                    b.InvokeStart();
                }
                catch (Exception e)
                {
                    Debug.LogException(e, b);
                }
            }

            startsRunning.Clear();
        }
    }

    public void RunFixedUpdate() => FixedUpdate.Run(CallFixedUpdate);

    public void RunUpdate() => Update.Run(CallUpdate);

    public void RunLateUpdate() => LateUpdate.Run(CallLateUpdate);
}
