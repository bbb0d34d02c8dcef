namespace Brakkel.Engine;

/// <summary>The engine systems that run at each <see cref="LoopPhase"/>, in the order of their rank.</summary>
internal sealed class LoopPhases
{
    private readonly List<(int Order, Action Step)>[] steps;

    public LoopPhases()
    {
        steps = new List<(int, Action)>[Enum.GetValues<LoopPhase>().Length];
        for (int i = 0; i < steps.Length; i++)
        {
            steps[i] = new List<(int, Action)>();
        }
    }

    /// <summary>Adds a step; lower orders run first, equal orders in the order added.</summary>
    public void Add(LoopPhase phase, int order, Action step)
    {
        var list = steps[(int)phase];
        int at = list.Count;
        while (at > 0 && list[at - 1].Order > order)
        {
            at--;
        }

        list.Insert(at, (order, step));
    }

    public void Remove(LoopPhase phase, Action step) => steps[(int)phase].RemoveAll(s => s.Step == step);

    public void Run(LoopPhase phase)
    {
        var list = steps[(int)phase];
        for (int i = 0; i < list.Count; i++)
        {
            try
            {
                list[i].Step();
            }
            catch (Exception e)
            {
                Debug.LogException(e);
            }
        }
    }
}
