using TolvaricLab.UIBuilder.Core.UIElements;

namespace ProjectSpecific.AbilitySystem.UI;

/// <summary>
/// The main screen's row of upgrade buttons. A button is bound to an ability id the first time the id asks
/// for one and stays bound for the life of the screen, across levels.
/// </summary>
public class AbilityContainerView : View
{
    public List<AbilityUpgradeView> upgradeViews = new();

    /// <summary>Buttons not bound yet, in list order.</summary>
    [NonSerialized]
    public Queue<AbilityUpgradeView> freeViews = new();

    [NonSerialized]
    public Dictionary<int, AbilityUpgradeView> activeViews = new();

    /// <summary>The button bound to <paramref name="id"/>, binding the next free one first; false when none is left.</summary>
    public bool TryGetUpgradeView(int id, [System.Diagnostics.CodeAnalysis.NotNullWhen(true)] out AbilityUpgradeView? view)
    {
        if (activeViews.TryGetValue(id, out view))
        {
            return true;
        }

        if (!freeViews.TryDequeue(out view))
        {
            return false;
        }

        view.abilityId = id;
        activeViews[id] = view;
        return true;
    }

    protected override void Awake()
    {
        base.Awake();
        foreach (var view in upgradeViews)
        {
            if (view.IsAlive())
            {
                freeViews.Enqueue(view);
            }
        }
    }
}
