/*
 * Builds the ability data and the upgrade buttons that the neighbouring tests share. Speed, Parts
 * and Armor each fill their own settings type and pass it to Entry, which adds the levels and
 * costs and wraps it in a table entry; Data gathers entries into the manager data. StoreLevel
 * prepares a saved level, and Row makes the buttons a manager binds to. Nothing here steps the
 * host, so callers decide when frames run.
 */
using ProjectSpecific.AbilitySystem.Core;
using ProjectSpecific.AbilitySystem.Data;
using ProjectSpecific.AbilitySystem.UI;
using Armor = ProjectSpecific.AbilitySystem.Abilities.Passive.Armor;
using InitialDetail = ProjectSpecific.AbilitySystem.Abilities.Passive.InitialDetail;
using Speed = ProjectSpecific.AbilitySystem.Abilities.Passive.Speed;

namespace Brakkel.Game.Tests.ui.upgrades;

/// <summary>Ability tables and a row of upgrade buttons built in code, each with the pieces its tests read.</summary>
internal static class AbilityKit
{
    public static AbilityManagerData Data(params AbilityRefData[] entries)
    {
        var settings = DataAsset.CreateInstance<AbilityManagerSettings>();
        settings.abilities.AddRange(entries);
        return new AbilityManagerData { settings = settings };
    }

    /// <summary>
    /// The top level is given separately from the costs, so a test can make a price table that is
    /// too short: maxLevel 3 with the single cost 10 leaves levels 2 and 3 without a price.
    /// </summary>
    public static AbilityRefData Speed(int id, float baseMul, float perLevel, int maxLevel, params int[] costs)
        => Entry<Speed.Ability, Speed.Processor, Speed.Settings>(id, new Speed.Settings { baseSpeedMul = baseMul, levelSpeedMul = perLevel }, maxLevel, costs);

    /// <summary>
    /// The top level is the number of counts: [3, 6] gives two levels, adding 3 parts at level 1
    /// and 6 at level 2.
    /// </summary>
    public static AbilityRefData Parts(int id, int[] counts, params int[] costs)
    {
        var settings = new InitialDetail.Settings();
        settings.additionCounts.AddRange(counts);
        return Entry<InitialDetail.Ability, InitialDetail.Processor, InitialDetail.Settings>(id, settings, counts.Length, costs);
    }

    public static AbilityRefData Armor(int id, float[] values, params int[] costs)
    {
        var settings = new Armor.Settings();
        settings.armorValues.AddRange(values);
        return Entry<Armor.Ability, Armor.Processor, Armor.Settings>(id, settings, values.Length, costs);
    }

    /// <summary>The shared test table: speed, parts and armour with ids 0, 1, 2, three levels at 10, 20 and 30.</summary>
    public static AbilityManagerData ThreeAbilities()
        => Data(Speed(0, 1f, 0.2f, 3, 10, 20, 30), Parts(1, [3, 6, 9], 10, 20, 30), Armor(2, [0.1f, 0.25f, 0.4f], 10, 20, 30));

    /// <summary>
    /// The key must match the one the manager data's saver reads, prefix, underscore and id, or the
    /// level would read as 0. StoreLevel(2, 2) writes 2 under "Ability_Level_2".
    /// </summary>
    public static void StoreLevel(int id, int level) => KeyValueStore.SetInt("Ability_Level_" + id, level);

    /// <summary>A row of <paramref name="count"/> buttons, each with its images, texts and a bar with a delimiter template.</summary>
    public static AbilityContainerView Row(Component canvas, int count)
    {
        var row = UiKit.Child<RectTransform>(canvas, "Row").gameObject;
        // Kept inactive while the buttons are attached, so the container does not wake with an
        // empty list.
        row.SetActive(false);
        var container = row.AddComponent<AbilityContainerView>();
        // One delimiter template serves the bars of all the buttons in the row.
        var delimiter = Templates.Create("Delimiter").AddComponent<Image>();
        for (int i = 0; i < count; i++)
        {
            var view = UiKit.Child<AbilityUpgradeView>(row, "Button " + i);
            view.bgSprite = UiKit.Sprite("on");
            view.inactiveBgSprite = UiKit.Sprite("off");
            view.bg = UiKit.Child<Image>(view, "Bg");
            view.fg = UiKit.Child<Image>(view, "Fg");
            view.titleContainer = UiKit.Child<Text>(view, "Title");
            view.currentLevelText = UiKit.Child<Text>(view, "Level");
            view.costContainer = UiKit.Child<Text>(view, "Cost");
            var bar = UiKit.Child<ProgressBarWithDelimiters>(view, "Bar");
            bar.delimiterPrefab = delimiter;
            bar.fillBar = UiKit.Child<Image>(bar, "Fill");
            bar.fillBarBackground = bar.gameObject.AddComponent<Image>();
            view.progressBar = bar;
            container.upgradeViews.Add(view);
        }

        // Woken with its list filled, as a scene wakes it.
        row.SetActive(true);
        return container;
    }

    /// <summary>
    /// The constraints tie an ability to its processor and settings types, so a mismatched trio
    /// does not compile. The costs are copied as given and not checked against maxLevel.
    /// </summary>
    private static AbilityRefData Entry<TAbility, TProcessor, TSettings>(int id, TSettings settings, int maxLevel, int[] costs)
        where TAbility : AbilityContainerBase<TProcessor, TSettings>, new()
        where TProcessor : AbilityProcessorBase<TSettings>, new()
        where TSettings : AbilitySettingsBase
    {
        settings.maxLevel = maxLevel;
        settings.costs.AddRange(costs);
        var ability = DataAsset.CreateInstance<TAbility>();
        // An ability left without settings makes no processor and logs an error, so this must be
        // set before the entry is used.
        ability.settings = settings;
        var look = DataAsset.CreateInstance<AbilityUISettings>();
        look.title = "Ability " + id;
        return new AbilityRefData { id = id, ability = ability, uiSettings = look };
    }
}
