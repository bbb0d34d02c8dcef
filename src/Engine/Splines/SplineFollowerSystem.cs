/*
 * Keeps one list of followers for each update mode, and Run walks the matching list in each loop
 * phase that Attach registers. A follower carries its own place in systemList and systemSlot, so
 * Remove needs no search, and a slot of -1 means it is in no list. Run closes the holes left by
 * removals after its loop, so indices hold still while followers move, and Moved then writes the
 * new slots back.
 */
namespace Brakkel.Engine;

/// <summary>Moves the run's enabled spline followers: after Update (before tweens), in each physics step, or after LateUpdate.</summary>
internal sealed class SplineFollowerSystem : IEngineSystem
{
    private static readonly Action<SplineFollower, int> Moved = static (follower, slot) => follower.systemSlot = slot;

    private readonly PassList<SplineFollower>[] lists = [new(), new(), new()];
    private EngineContext context = null!;

    public void Attach(EngineContext engineContext)
    {
        context = engineContext;
        context.Phases.Add(LoopPhase.Update, 100, RunUpdate);
        context.Phases.Add(LoopPhase.FixedUpdate, 100, RunFixed);
        context.Phases.Add(LoopPhase.LateUpdate, 100, RunLate);
    }

    public void Add(SplineFollower follower)
    {
        if (follower.systemSlot >= 0)
        {
            return;
        }

        int mode = (int)follower.updateMethod;
        follower.systemList = mode;
        follower.systemSlot = lists[mode].Add(follower);
    }

    public void Remove(SplineFollower follower)
    {
        int slot = follower.systemSlot;
        if (slot < 0)
        {
            return;
        }

        // Uses the list noted by Add, since the updateMethod setter stores the new mode before it
        // calls Remove.
        var list = lists[follower.systemList];
        if (slot < list.Count && list[slot] == follower)
        {
            list.Take(slot);
        }

        follower.systemSlot = -1;
    }

    private void RunUpdate() => Run(0, context.Clock.DeltaTime);

    private void RunFixed() => Run(1, context.Clock.FixedDeltaTime);

    private void RunLate() => Run(2, context.Clock.DeltaTime);

    private void Run(int mode, float dt)
    {
        var list = lists[mode];
        int count = list.Count;
        for (int i = 0; i < count; i++)
        {
            if (list[i] is not { } follower)
            {
                continue;
            }

            // Caught per follower, so one that throws does not stop the rest of the pass.
            try
            {
                follower.Step(dt);
            }
            catch (Exception e)
            {
                Debug.LogException(e, follower);
            }
        }

        list.CloseHoles(Moved);
    }
}
