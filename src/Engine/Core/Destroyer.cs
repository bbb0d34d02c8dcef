namespace Brakkel.Engine;

/// <summary>Destructions asked for during the frame, carried out at its end (or after their delay).</summary>
internal sealed class Destroyer
{
    private readonly List<Object> dueThisFrame = new();
    private readonly List<(Object Target, double At)> delayed = new();

    public void Schedule(Object obj, float delay)
    {
        if (delay <= 0f)
        {
            dueThisFrame.Add(obj);
        }
        else
        {
            delayed.Add((obj, Clock.Deadline(EngineContext.Current.Clock.Time, delay)));
        }
    }

    public void DestroyNow(Object obj) => obj.DestroyInternal();

    /// <summary>Destroys what is due; destructions asked for by destruction hooks happen in the same pass.</summary>
    public void ProcessEndOfFrame()
    {
        double now = EngineContext.Current.Clock.Time;
        int keep = 0;
        for (int i = 0; i < delayed.Count; i++)
        {
            if (delayed[i].At <= now)
            {
                dueThisFrame.Add(delayed[i].Target);
            }
            else
            {
                delayed[keep++] = delayed[i];
            }
        }

        delayed.RemoveRange(keep, delayed.Count - keep);

        for (int i = 0; i < dueThisFrame.Count; i++)
        {
            var obj = dueThisFrame[i];
            if (obj.IsAlive())
            {
                obj.DestroyInternal();
            }
        }

        dueThisFrame.Clear();
    }
}
