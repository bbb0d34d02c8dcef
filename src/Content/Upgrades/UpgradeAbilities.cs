using Brakkel.Content.Screens;
using ProjectSpecific.AbilitySystem.Core;
using ProjectSpecific.AbilitySystem.Data;
using Armor = ProjectSpecific.AbilitySystem.Abilities.Passive.Armor;
using InitialDetail = ProjectSpecific.AbilitySystem.Abilities.Passive.InitialDetail;
using Speed = ProjectSpecific.AbilitySystem.Abilities.Passive.Speed;

namespace Brakkel.Content;

/// <summary>
/// The three upgrades on sale, one table for every level: a start boost, extra parts on the racing car and
/// armour, five levels each. The main screen's buttons stay bound to these ids from level to level.
/// </summary>
public static class UpgradeAbilities
{
    public const int SpeedId = 0;
    public const int ExtraPartsId = 1;
    public const int ArmorId = 2;
    public const int MaxLevel = 5;

    /// <summary>The price of each step up, from level 0; the last buys the top level.</summary>
    public static readonly int[] Costs = [50, 100, 175, 275, 400];

    /// <summary>The run's one settings asset, made the first time a level asks for it.</summary>
    public static AbilityManagerSettings Settings => RunState.Get<Holder>().Settings;

    /// <summary>The level's ability manager, on an object of its own in the scene being built.</summary>
    public static AbilityManager Build()
    {
        var manager = new GameObject("Abilities").AddComponent<AbilityManager>();
        manager.settings = Settings;
        return manager;
    }

    private static AbilityManagerSettings Create()
    {
        var settings = DataAsset.CreateInstance<AbilityManagerSettings>();
        settings.name = "ability_manager_settings";

        var speed = Table(new Speed.Settings { baseSpeedMul = 1f, levelSpeedMul = 0.1f, duration = 5f });
        var parts = Table(new InitialDetail.Settings());
        var armor = Table(new Armor.Settings());
        for (int level = 1; level <= MaxLevel; level++)
        {
            parts.additionCounts.Add(3 * level);
            armor.armorValues.Add(0.1f * level);
        }

        settings.abilities.Add(Entry<Speed.Ability, Speed.Processor, Speed.Settings>(SpeedId, "passive_speed", speed, "SPEED", "bolt", new Color(1f, 0.86f, 0.25f)));
        settings.abilities.Add(Entry<InitialDetail.Ability, InitialDetail.Processor, InitialDetail.Settings>(ExtraPartsId, "passive_initial_detail", parts, "PARTS", "brick", new Color(1f, 0.55f, 0.3f)));
        settings.abilities.Add(Entry<Armor.Ability, Armor.Processor, Armor.Settings>(ArmorId, "passive_armor", armor, "ARMOR", "shield", new Color(0.85f, 0.95f, 1f)));
        return settings;
    }

    private static T Table<T>(T settings)
        where T : AbilitySettingsBase
    {
        settings.maxLevel = MaxLevel;
        settings.costs.AddRange(Costs);
        return settings;
    }

    private static AbilityRefData Entry<TAbility, TProcessor, TSettings>(int id, string name, TSettings settings, string title, string icon, Color iconColor)
        where TAbility : AbilityContainerBase<TProcessor, TSettings>, new()
        where TProcessor : AbilityProcessorBase<TSettings>, new()
        where TSettings : AbilitySettingsBase
    {
        var ability = DataAsset.CreateInstance<TAbility>();
        ability.name = name;
        ability.settings = settings;
        var look = DataAsset.CreateInstance<AbilityUISettings>();
        look.name = name + "_ui";
        look.bgSprite = SpriteCache.Current.Get(UpgradeButtonsLayout.PanelSprite);
        look.fgSprite = SpriteCache.Current.Get(icon);
        look.fgColor = iconColor;
        look.title = title;
        return new AbilityRefData { id = id, ability = ability, uiSettings = look };
    }

    /// <summary>Per run, so that a new run never holds sprites or assets of an earlier one.</summary>
    private sealed class Holder
    {
        private AbilityManagerSettings? settings;

        public AbilityManagerSettings Settings => settings.IsAlive() ? settings : settings = Create();
    }
}
