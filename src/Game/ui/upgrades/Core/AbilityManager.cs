using ProjectSpecific.AbilitySystem.Data;
using ProjectSpecific.AbilitySystem.UI;
using Tolvaric.Ostrevin.UI.Screens;
using TolvaricLab.UIBuilder.Core;

namespace ProjectSpecific.AbilitySystem.Core;

/// <summary>
/// A level's abilities: it puts them on the player's cars, binds the main screen's upgrade buttons and sells
/// levels through them, and lets go of all of it when the level goes.
/// </summary>
public class AbilityManager : ScriptBehaviour
{
    public const string LevelPrefix = "Ability_Level";

    public AbilityManagerSettings? settings;

    [NonSerialized]
    public AbilityManagerData? data;

    [NonSerialized]
    public ControllerProcessor? controllerProcessor;

    [NonSerialized]
    public UIProcessor? uiProcessor;

    [NonSerialized]
    public UpgradeProcessor? upgradeProcessor;

    /// <summary>Buys the next level of every ability in list order, where the coins allow.</summary>
    public void UpgradeAbilities()
    {
        if (upgradeProcessor is null || settings is null)
        {
            return;
        }

        foreach (var entry in settings.abilities)
        {
            upgradeProcessor.UpgradeAbility(entry.id);
        }
    }

    /// <summary>
    /// Wires before the level's first frame, here rather than at creation: the level's participants are spawned
    /// when its dependency manager is created, the last object of the scene.
    /// </summary>
    protected override void Start()
    {
        if (settings is null)
        {
            Debug.LogError($"{name} has no ability settings", this);
            return;
        }

        CheckTables(settings);
        data = new AbilityManagerData { settings = settings, saver = new AbilitySaver { prefsPrefix = LevelPrefix } };
        controllerProcessor = new ControllerProcessor(data);
        uiProcessor = new UIProcessor(data, ButtonsOfMainScreen());
        upgradeProcessor = new UpgradeProcessor(data, uiProcessor);
    }

    protected override void OnDestroy()
    {
        uiProcessor?.DisableFromButtons();
        upgradeProcessor?.Dispose();
        controllerProcessor?.Dispose();
        uiProcessor = null;
        upgradeProcessor = null;
        controllerProcessor = null;
    }

    /// <summary>No user interface (a level opened alone) leaves the buttons out; a main screen without its row is an error.</summary>
    private AbilityContainerView? ButtonsOfMainScreen()
    {
        if (!UIManager.I.IsAlive())
        {
            return null;
        }

        var main = UIManager.I.GetWindow<MainScreen>();
        if (main.IsAlive() && !main.AbilityButtons.IsAlive())
        {
            Debug.LogError($"{main.name} has no ability buttons", this);
        }

        return main.IsAlive() ? main.AbilityButtons : null;
    }

    /// <summary>Every ability needs its asset and a price for each step below its top level.</summary>
    private void CheckTables(AbilityManagerSettings manager)
    {
        foreach (var entry in manager.abilities)
        {
            var table = entry.ability.IsAlive() ? entry.ability.GetSettings() : null;
            if (!entry.ability.IsAlive())
            {
                Debug.LogError($"Ability {entry.id} of {manager.name} has no asset", this);
            }
            else if (table is not null && table.costs.Count < table.MaxLevel)
            {
                Debug.LogError($"Ability {entry.id} ({entry.ability.name}) has {table.costs.Count} costs for {table.MaxLevel} levels: the levels past them cannot be bought", this);
            }
        }
    }
}
