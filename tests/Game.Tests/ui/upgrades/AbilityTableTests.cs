/*
 * Checks the rules behind the upgrades without a car, a button or a manager in the scene. The
 * first tests cover the settings lists: how they are resized and what a level outside them
 * returns. The next ones buy through UpgradeProcessor, which takes the price from the table, the
 * level from the saver and the coins from DataSystem, and compare level and coins together through
 * State. The last ones cover the saver's writes to disk and an ability that has no settings.
 */
using ProjectSpecific.AbilitySystem.Core;
using ProjectSpecific.AbilitySystem.Data;
using Tolvaric.Brakkel.Data;
using static Brakkel.Game.Tests.ui.upgrades.AbilityKit;
using ArmorAbility = ProjectSpecific.AbilitySystem.Abilities.Passive.Armor;
using PartsAbility = ProjectSpecific.AbilitySystem.Abilities.Passive.InitialDetail;

namespace Brakkel.Game.Tests.ui.upgrades;

/// <summary>The level tables, the stored levels and the buying rule.</summary>
public sealed class AbilityTableTests : IDisposable
{
    private readonly TestHost host = new();

    public void Dispose() => host.Dispose();

    /// <summary>
    /// Reading a level that was never stored also stores it as 0, so this is not a pure read.
    /// </summary>
    private static (int Level, int Coins) State(AbilityManagerData data, int id) => (data.saver.GetCurrentLevel(id), DataSystem.SavedCoins.Value);

    [Theory]
    [InlineData(new int[0], 3, new[] { 0, 0, 0 })]
    [InlineData(new[] { 1, 2, 3 }, 1, new[] { 1 })]
    [InlineData(new[] { 4, 7 }, 4, new[] { 4, 7, 7, 7 })]
    [InlineData(new[] { 5 }, 1, new[] { 5 })]
    [InlineData(new int[0], 0, new int[0])]
    [InlineData(new[] { 1, 2 }, 0, new int[0])]
    public void Smart_length_trims_from_the_end_or_grows_with_copies_of_the_last_entry(int[] start, int length, int[] expected)
    {
        var list = start.ToList();
        // The list is changed in place. [4, 7] at length 4 becomes [4, 7, 7, 7], while an empty
        // list has no last entry to copy and is filled with zeros.
        AbilitySettingsBase.SetSmartLength(list, length);
        Assert.Equal(expected, list);
    }

    [Fact]
    public void Refreshing_the_top_level_fits_the_costs_and_the_per_level_list_together()
    {
        var armor = new ArmorAbility.Settings { maxLevel = 4 };
        armor.costs.AddRange([10, 20]);
        armor.armorValues.Add(0.1f);

        // Both lists are brought to maxLevel: two costs grow to four by repeating 20, and the
        // single armour value is repeated three times.
        armor.RefreshMaxLevel();

        Assert.Equal([10, 20, 20, 20], armor.costs);
        Assert.Equal([0.1f, 0.1f, 0.1f, 0.1f], armor.armorValues);
    }

    [Theory]
    [InlineData(-1, 0, 0f, -1)]
    [InlineData(0, 0, 0f, 10)]
    [InlineData(1, 3, 0.1f, 20)]
    [InlineData(2, 6, 0.25f, -1)]
    [InlineData(3, 0, 0f, -1)]
    public void A_level_beyond_the_value_lists_reads_as_nothing(int level, int parts, float armor, int cost)
    {
        var partsTable = new PartsAbility.Settings { maxLevel = 2 };
        partsTable.additionCounts.AddRange([3, 6]);
        partsTable.costs.AddRange([10, 20]);
        var armorTable = new ArmorAbility.Settings { maxLevel = 2 };
        armorTable.armorValues.AddRange([0.1f, 0.25f]);

        // Values and costs are indexed differently: a level's value sits at level - 1, but its
        // cost is the price of the next level, at index level. Level 1 thus reads 3 parts, 0.1
        // armour and cost 20; level 2 has values but no next price, hence -1.
        Assert.Equal((parts, armor, cost), (partsTable.GetAdditionCount(level), armorTable.GetArmorValue(level), partsTable.GetCost(level)));
    }

    [Fact]
    public void With_costs_10_20_30_fifteen_coins_buy_one_level_and_the_top_level_has_no_next()
    {
        var data = Data(Armor(0, [0.1f, 0.2f, 0.3f], 10, 20, 30));
        var buying = new UpgradeProcessor(data, null);
        DataSystem.SavedCoins.Value = 15;

        // 15 coins pay the first price of 10 and leave 5, so the second call, priced at 20, must
        // change nothing.
        buying.UpgradeAbility(0);
        Assert.Equal((1, 5), State(data, 0));
        buying.UpgradeAbility(0);
        Assert.Equal((1, 5), State(data, 0));

        DataSystem.SavedCoins.Value = 100;
        buying.UpgradeAbility(0);
        buying.UpgradeAbility(0);
        // The two calls before this took 20 and 30 from 100; this one meets the top level and
        // leaves the 50 alone.
        buying.UpgradeAbility(0);
        Assert.Equal((3, 50), State(data, 0));
        Assert.Equal(3, KeyValueStore.GetInt("Ability_Level_0"));

        var processor = data.settings!.GetAbilityProcessor(0)!;
        Assert.False(processor.CanUpgradeTo(4));
        // Level 3 is already stored, yet this is true: the answer depends on the table's range and
        // not on the level reached.
        Assert.True(processor.CanUpgradeTo(3));
        Assert.Equal(-1, processor.GetCostFor(3));
    }

    /// <summary>A price below 0, past a short table or written so, would pay the player for the level.</summary>
    [Theory]
    [InlineData(3, new[] { 10 }, 1)]
    [InlineData(3, new[] { 10, -5, 30 }, 1)]
    [InlineData(2, new[] { 10, 20 }, 2)]
    public void A_purchase_without_a_price_or_past_the_top_is_refused_and_costs_nothing(int maxLevel, int[] costs, int level)
    {
        var data = Data(Speed(0, 1f, 0.1f, maxLevel, costs));
        StoreLevel(0, level);
        DataSystem.SavedCoins.Value = 100;

        // The next price is read at index level: missing for [10] at level 1, -5 in the second
        // case, and past the top for level 2 of 2.
        new UpgradeProcessor(data, null).UpgradeAbility(0);

        Assert.Equal((level, 100), State(data, 0));
    }

    [Fact]
    public void An_unknown_id_buys_nothing()
    {
        var data = ThreeAbilities();
        DataSystem.SavedCoins.Value = 100;

        new UpgradeProcessor(data, null).UpgradeAbility(9);

        Assert.Equal(100, DataSystem.SavedCoins.Value);
        // The key is looked up directly, because asking the saver for the level would itself
        // create it.
        Assert.False(KeyValueStore.HasKey("Ability_Level_9"));
    }

    [Fact]
    public void A_first_read_stores_level_zero_and_flushes_and_so_does_each_new_level()
    {
        var saver = new AbilitySaver { prefsPrefix = "Ability_Level" };
        string file = Path.Combine(host.DataDirectory, "store.json");

        Assert.Equal("Ability_Level_7", saver.GetPrefsName(7));
        Assert.Equal(0, saver.GetCurrentLevel(7));
        // The file is read straight after the call with no frame stepped, so the saver must have
        // written it out by then.
        Assert.Contains("\"Ability_Level_7\": 0", File.ReadAllText(file), StringComparison.Ordinal);

        saver.SetLevel(7, 4);
        Assert.Contains("\"Ability_Level_7\": 4", File.ReadAllText(file), StringComparison.Ordinal);
        Assert.Equal(4, saver.GetCurrentLevel(7));
    }

    [Fact]
    public void An_ability_without_settings_makes_no_processor_and_says_why()
    {
        // This both permits the line and requires it: the test also fails if the error is never
        // logged.
        host.ExpectErrors("Creating processor (Processor) failed. Settings (Settings) is null");
        var ability = DataAsset.CreateInstance<ArmorAbility.Ability>();

        Assert.Null(ability.CreateProcessor());
        Assert.Null(ability.GetSettings());
    }
}
