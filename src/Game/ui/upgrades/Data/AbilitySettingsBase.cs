namespace ProjectSpecific.AbilitySystem.Data;

/// <summary>An ability's level table: how high it goes and what each step up costs.</summary>
[Serializable]
public class AbilitySettingsBase
{
    public int maxLevel;

    /// <summary>The price of going from level L to L + 1 at index L, so one entry per level below the top.</summary>
    public List<int> costs = new();

    public int MaxLevel => maxLevel;

    /// <summary>Keeps a list at <paramref name="length"/>: trimmed from the end, or grown with copies of its last entry.</summary>
    public static void SetSmartLength<T>(List<T?> list, int length)
    {
        ArgumentNullException.ThrowIfNull(list);
        if (length > 0 && list.Count == 0)
        {
            list.Add(default);
        }

        if (length < list.Count)
        {
            list.RemoveRange(Math.Max(0, length), list.Count - Math.Max(0, length));
            return;
        }

        while (list.Count < length)
        {
            list.Add(list[^1]);
        }
    }

    /// <summary>The price of the step up from <paramref name="level"/>; -1 outside the table.</summary>
    public int GetCost(int level) => level < 0 || level >= costs.Count ? -1 : costs[level];

    public bool IsCorrectLevel(int level) => level >= 0 && level <= maxLevel;

    public bool IsMaxLevel(int level) => level == maxLevel;

    /// <summary>Fits the cost table and the per-level lists to <see cref="maxLevel"/>, for whoever edits the table.</summary>
    public void RefreshMaxLevel()
    {
        SetSmartLength(costs, maxLevel);
        ResizeLists(maxLevel);
    }

    /// <summary>The entry for <paramref name="level"/> of a per-level list that starts at level 1; the default outside it.</summary>
    protected static T? PerLevel<T>(List<T> list, int level)
    {
        ArgumentNullException.ThrowIfNull(list);
        return level <= 0 || level > list.Count ? default : list[level - 1];
    }

    /// <summary>Fits a subclass's per-level lists to <paramref name="maxLevel"/>.</summary>
    public virtual void ResizeLists(int maxLevel)
    {
    }
}
