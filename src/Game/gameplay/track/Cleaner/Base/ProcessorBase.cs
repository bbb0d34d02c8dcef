using ProjectSpecific.LevelSystem.Cleaner.Data;

namespace ProjectSpecific.LevelSystem.Cleaner.Core.Base;

/// <summary>
/// Moves containers of one type through three lists as the player drives: off and ahead (sorted along the track),
/// on, and off behind. Each frame looks only at the fronts of the first two, so its cost does not grow with the
/// number of containers. Containers that died on their own (taken coins, loot) are moved along but not touched.
/// </summary>
public abstract class ProcessorBase<TContainer, TSettings> : IProcessor
    where TContainer : ContainerBase
    where TSettings : SettingsBase
{
    /// <summary>Off and ahead of the player, by percent ascending.</summary>
    public List<ContainerData<TContainer>> afterContainers = new();

    /// <summary>On, in the order they were switched on.</summary>
    public List<ContainerData<TContainer>> beforeContainers = new();

    /// <summary>Off behind the player, in the order they were switched off.</summary>
    public List<ContainerData<TContainer>> disabledContainers = new();

    public TSettings? settings;

    public double splineLength;

    public TSettings? Settings => settings;

    public override void Process(Vector2 range, double playerPercent)
    {
        ProcessAfter(range.Y, playerPercent);
        ProcessBefore(range.X, playerPercent);
    }

    public override void EnableAfter(double percent)
    {
        foreach (var data in disabledContainers)
        {
            if (data.percent >= percent && data.container.IsAlive())
            {
                EnableContainer(data.container);
            }
        }
    }

    public virtual void ProcessAfter(double maxPercent, double playerPercent) => EnableBeforeInAfter(playerPercent);

    public virtual void ProcessBefore(double minPercent, double playerPercent) => DisableBeforeInBefore(playerPercent);

    public abstract void DisableContainer(TContainer container);

    public abstract void EnableContainer(TContainer container);

    /// <summary>
    /// Takes every active container of its type in the level, places it on <paramref name="spline"/>, switches it
    /// off, and switches on those within the margin ahead of the start. Containers inactive now are never managed.
    /// </summary>
    public void Init(TSettings newSettings, SplineComputer spline)
    {
        splineLength = spline.CalculateLength();
        foreach (var container in Object.FindObjectsOfType<TContainer>())
        {
            var data = new ContainerData<TContainer> { percent = spline.Project(container.transform.position).percent, container = container };
            DisableContainer(container);
            int at = afterContainers.FindIndex(d => d.percent > data.percent);
            afterContainers.Insert(at < 0 ? afterContainers.Count : at, data);
        }

        settings = newSettings;
        EnableBeforeInAfter(0);
    }

    public ContainerData<TContainer>? GetFirstAfterData() => afterContainers.Count > 0 ? afterContainers[0] : null;

    public ContainerData<TContainer>? GetFirstBeforeData() => beforeContainers.Count > 0 ? beforeContainers[0] : null;

    public void RemoveFirstAfter() => afterContainers.RemoveAt(0);

    public void RemoveFirstBefore() => beforeContainers.RemoveAt(0);

    /// <summary>Switches on what has come within the margin ahead of <paramref name="percent"/>.</summary>
    public void EnableBeforeInAfter(double percent)
    {
        double reach = percent + (Offset(settings?.afterOffset) / splineLength);
        while (GetFirstAfterData() is { } first && reach > first.percent)
        {
            if (first.container.IsAlive())
            {
                EnableContainer(first.container);
            }

            RemoveFirstAfter();
            beforeContainers.Add(first);
        }
    }

    /// <summary>Switches off what has fallen beyond the margin behind <paramref name="percent"/>.</summary>
    public void DisableBeforeInBefore(double percent)
    {
        double reach = percent - (Offset(settings?.beforeOffset) / splineLength);
        while (GetFirstBeforeData() is { } first && reach > first.percent)
        {
            if (first.container.IsAlive())
            {
                DisableContainer(first.container);
            }

            RemoveFirstBefore();
            disabledContainers.Add(first);
        }
    }

    private static double Offset(float? metres) => metres ?? 0f;
}
