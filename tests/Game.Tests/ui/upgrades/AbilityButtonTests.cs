/*
 * Tests the row of ability upgrade buttons from binding to purchase. Level stands for the start of
 * a level: it constructs a UIProcessor and an UpgradeProcessor over the ability data, and the
 * tests make no further call before they read the buttons. Coins and bought levels live in static
 * stores, so they are normally set before Level and read back after a click. Calling Level again
 * on the same row plays the next level.
 */
using ProjectSpecific.AbilitySystem.Core;
using ProjectSpecific.AbilitySystem.UI;
using Tolvaric.Brakkel.Data;
using static Brakkel.Game.Tests.ui.upgrades.AbilityKit;

namespace Brakkel.Game.Tests.ui.upgrades;

/// <summary>The upgrade buttons as a level's processors bind, fill and sell through them.</summary>
public sealed class AbilityButtonTests : IDisposable
{
    private readonly TestHost host = new();
    private readonly AbilityContainerView row = Row(new GameObject("Canvas").AddComponent<Canvas>(), 3);

    public AbilityButtonTests() => host.Step();

    public void Dispose() => host.Dispose();

    /// <summary>
    /// Gathers title, level, cost, background sprite name and bar value, so one assert covers a
    /// button's whole face. The sprite is "on" or "off".
    /// </summary>
    private static string[] Shown(AbilityUpgradeView view)
        => [view.titleContainer!.text, view.currentLevelText!.text, view.costContainer!.text, view.bg!.sprite!.name, view.progressBar!.currentValue.ToString(System.Globalization.CultureInfo.InvariantCulture)];

    private UIProcessor Level(AbilityManagerData data, AbilityContainerView? buttons = null)
    {
        var ui = new UIProcessor(data, buttons ?? row);
        // Constructed for its effect alone: it takes part through the data and the UI processor it
        // is given, so the reference is dropped.
        _ = new UpgradeProcessor(data, ui);
        return ui;
    }

    /// <summary>
    /// With 15 coins, ability 0 at level 0 costs 10 and is on, while ability 2 at level 1 costs 20
    /// and is off. Ability 1 is at its top level, 3, and shows "MAX" and no price, yet stays on.
    /// The fourth ability finds no button left in a row of three.
    /// </summary>
    [Fact]
    public void Each_ability_gets_the_next_free_button_and_one_past_the_row_gets_none()
    {
        var data = ThreeAbilities();
        data.settings!.abilities.Add(Armor(3, [0.5f], 10));
        StoreLevel(1, 3);
        StoreLevel(2, 1);
        DataSystem.SavedCoins.Value = 15;

        Level(data);

        Assert.Equal([0, 1, 2], row.upgradeViews.Select(v => v.abilityId));
        Assert.Equal(3, row.activeViews.Count);
        Assert.False(row.TryGetUpgradeView(3, out _));
        Assert.Equal(["Ability 0", "level 0", "10", "on", "0"], Shown(row.upgradeViews[0]));
        Assert.Equal(["Ability 1", "MAX", "---", "on", "3"], Shown(row.upgradeViews[1]));
        Assert.Equal(["Ability 2", "level 1", "20", "off", "1"], Shown(row.upgradeViews[2]));
        Assert.Equal(3, row.upgradeViews[0].progressBar!.maxValue);
        Assert.False(row.upgradeViews[2].progressBar!.active);
    }

    /// <summary>
    /// One level bought in ability 2 is enough to show all three buttons, even with no coins.
    /// </summary>
    [Theory]
    [InlineData(0, 0, false)]
    [InlineData(1, 0, true)]
    [InlineData(0, 1, true)]
    [InlineData(40, 0, true)]
    public void The_buttons_show_once_there_are_coins_or_a_bought_level(int coins, int level, bool shown)
    {
        StoreLevel(2, level);
        DataSystem.SavedCoins.Value = coins;

        Level(ThreeAbilities());

        Assert.All(row.upgradeViews, v => Assert.Equal(shown, v.gameObject.activeSelf));
    }

    [Fact]
    public void Coins_saved_during_a_level_show_the_buttons_from_the_next_level_start()
    {
        Level(ThreeAbilities());
        DataSystem.SavedCoins.Value = 30;
        Assert.False(row.upgradeViews[0].gameObject.activeSelf);

        Level(ThreeAbilities());

        Assert.True(row.upgradeViews[0].gameObject.activeSelf);
    }

    [Fact]
    public void A_click_on_an_unaffordable_button_buys_nothing_but_refreshes_the_row()
    {
        DataSystem.SavedCoins.Value = 15;
        Level(ThreeAbilities());
        // Coins drop without a redraw, so the button still looks affordable. The click must judge
        // by the 5 coins held now, refuse the price of 10, and only then turn the sprite off.
        DataSystem.SavedCoins.Value = 5;
        Assert.Equal("on", row.upgradeViews[0].bg!.sprite!.name);

        row.upgradeViews[0].OnPointerClick(new PointerEventData());

        Assert.Equal((5, 0), (DataSystem.SavedCoins.Value, KeyValueStore.GetInt("Ability_Level_0")));
        Assert.Equal("off", row.upgradeViews[0].bg!.sprite!.name);
    }

    /// <summary>
    /// 35 - 10 leaves 25, which still covers the next price of 20, so the button stays on.
    /// </summary>
    [Fact]
    public void A_click_on_an_affordable_button_buys_the_level_and_shows_the_next_price()
    {
        DataSystem.SavedCoins.Value = 35;
        Level(ThreeAbilities());

        row.upgradeViews[1].OnPointerClick(new PointerEventData());

        Assert.Equal((25, 1), (DataSystem.SavedCoins.Value, KeyValueStore.GetInt("Ability_Level_1")));
        Assert.Equal(["Ability 1", "level 1", "20", "on", "1"], Shown(row.upgradeViews[1]));
    }

    [Fact]
    public void A_button_let_go_of_sells_nothing()
    {
        DataSystem.SavedCoins.Value = 35;
        Level(ThreeAbilities()).DisableFromButtons();

        row.upgradeViews[0].OnPointerClick(new PointerEventData());

        Assert.Equal(35, DataSystem.SavedCoins.Value);
    }

    /// <summary>The main screen is hidden when the first level fills its bars, so they wake only later.</summary>
    [Fact]
    public void A_bar_filled_before_its_first_frame_keeps_one_set_of_delimiters()
    {
        var early = Row(new GameObject("Hidden Canvas").AddComponent<Canvas>(), 1);
        DataSystem.SavedCoins.Value = 5;
        Level(ThreeAbilities(), early);
        host.Step();

        // The second fill comes after the bar's first frame. A maximum of 3 needs two delimiters,
        // and a bar that added a set each time would hold more.
        Level(ThreeAbilities(), early);

        var bar = early.upgradeViews[0].progressBar!;
        Assert.Equal(2, bar.GetComponentsInChildren<Image>(true).Count(i => i.name.StartsWith("Delimiter", StringComparison.Ordinal)));
    }

    /// <summary>
    /// A null row is allowed: both calls must pass without throwing, and the test's own row stays
    /// unbound.
    /// </summary>
    [Fact]
    public void Without_a_row_a_level_binds_and_shows_nothing()
    {
        var ui = new UIProcessor(ThreeAbilities(), null);

        ui.UpdateView();
        ui.DisableFromButtons();

        Assert.Empty(row.activeViews);
    }
}
