/*
 * Runs whole shops on a headless host and checks item states, stored states, buttons and the timed
 * random pick. Most tests build a ShopFixture through Start, which steps one frame so that the
 * shop has started, then click and compare states by item id. The stored states live in a folder
 * owned by the test instance; a restart is simulated by disposing the host and making another over
 * the same folder. Tests that need earlier purchases write them to the store before building the
 * shop.
 */
using Tolvaric.SDK.Systems;
using Tolvaric.ShopTool.Main;
using Tolvaric.ShopTool.Main.Additional;
using Tolvaric.ShopTool.Main.Data;
using static Brakkel.Sdk.Tests.packages.ShopTool.ShopFixture;

namespace Brakkel.Sdk.Tests.packages.ShopTool;

public sealed class ShopPanelTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance for each test case, so each case gets an empty folder and no
    /// stored state leaks between them.
    /// </summary>
    private readonly string folder = Directory.CreateTempSubdirectory("shop").FullName;
    private HeadlessHost host;

    public ShopPanelTests() => host = Host();

    /// <summary>
    /// The host goes first, so that it is finished with the folder before the folder is deleted.
    /// The field may hold a second host by now, when the test has simulated a restart.
    /// </summary>
    public void Dispose()
    {
        host.Dispose();
        Directory.Delete(folder, true);
    }

    /// <summary>
    /// The folder carries stored states from one host to the next, and the fixed seed makes the
    /// random picks repeat from run to run.
    /// </summary>
    private HeadlessHost Host() => new(new HostOptions { DataDirectory = folder, Seed = 7 });

    /// <summary>
    /// A missing key gives -1, which equals no state the tests expect, so an item that was never
    /// stored cannot pass for one stored as Locked. The key is the id in invariant culture, without
    /// any panel number.
    /// </summary>
    private static ItemState Stored(int id) => KeyValueStore.HasKey(PrefsSaver.GetPrefsName<ItemState>(id.ToString(System.Globalization.CultureInfo.InvariantCulture)))
        ? PrefsSaver.Deserialize<ItemState>(id.ToString(System.Globalization.CultureInfo.InvariantCulture))
        : (ItemState)(-1);

    private ShopFixture Start(params ShopItemData[][] panels)
    {
        var shop = new ShopFixture(panels);
        host.Step();
        return shop;
    }

    /// <summary>
    /// After the first frame items 1 and 12 are selected, being the standard items, and the rest
    /// are locked. Item 13 is the only one bought by a tap alone.
    /// </summary>
    private ShopFixture TwoPanels() => Start(
        [Data(1, standard: true), Data(2), Data(3), Data(4)],
        [Data(11), Data(12, standard: true), Data(13, tap: true)]);

    private static ItemState[] States(ShopFixture shop, params int[] ids) => ids.Select(id => shop.ItemOf(id).GetState).ToArray();

    private static bool Shown(ShopItem item, ItemState state) => item.rectStates[(int)state].gameObject.activeSelf;

    [Fact]
    public void First_run_locks_and_stores_the_others_and_selects_each_panels_first_standard_item()
    {
        var shop = Start(
            [Data(1), Data(2, standard: true), Data(3, standard: true)],
            [Data(11), Data(12)]);

        Assert.Equal([ItemState.Locked, ItemState.Selected, ItemState.Unlocked], States(shop, 1, 2, 3));
        // With no standard item the first one is the default.
        Assert.Equal([ItemState.Selected, ItemState.Locked], States(shop, 11, 12));
        Assert.Equal([ItemState.Locked, ItemState.Selected, ItemState.Selected], [Stored(1), Stored(2), Stored(11)]);
        Assert.Equal([shop.ItemOf(2), shop.ItemOf(11)], shop.Shop.GetUsedItems());
        Assert.True(Shown(shop.ItemOf(1), ItemState.Locked) && !Shown(shop.ItemOf(1), ItemState.Selected));
        Assert.True(Shown(shop.ItemOf(2), ItemState.Selected) && !Shown(shop.ItemOf(2), ItemState.Locked));
        Assert.True(shop.Panels[0].gameObject.activeSelf);
        Assert.Same(shop.Panels[0], shop.Shop.GetShopView!.GetCurrentPanel());
    }

    [Fact]
    public void Stored_states_come_back_after_a_restart_in_their_own_panels_and_standard_items_are_unlocked()
    {
        var shop = TwoPanels();
        // The tap buys and selects 13, which leaves 12 unlocked. The click on 3 only highlights
        // it, and the buy button then selects it and leaves 1 unlocked. The restart must bring
        // back exactly this.
        Click(shop.ItemOf(13));
        Click(shop.ItemOf(3));
        Click(shop.Buy);
        host.Dispose();

        host = Host();
        var again = TwoPanels();

        Assert.Equal([ItemState.Unlocked, ItemState.Locked, ItemState.Selected, ItemState.Locked], States(again, 1, 2, 3, 4));
        Assert.Equal([ItemState.Locked, ItemState.Unlocked, ItemState.Selected], States(again, 11, 12, 13));
        Assert.Equal([again.ItemOf(3), again.ItemOf(13)], again.Shop.GetUsedItems());
    }

    [Fact]
    public void A_stored_selection_of_a_standard_item_is_set_back_to_unlocked_when_another_is_stored_selected()
    {
        // Two items of one panel are stored as selected before the shop exists. Only one may stay
        // so: 3 keeps the selection, and the standard item 1 is unlocked both on screen and in the
        // store.
        PrefsSaver.Serialize(ItemState.Selected, "1");
        PrefsSaver.Serialize(ItemState.Selected, "3");

        var shop = TwoPanels();

        Assert.Equal([ItemState.Unlocked, ItemState.Selected], States(shop, 1, 3));
        Assert.Equal(ItemState.Unlocked, Stored(1));
    }

    public static TheoryData<int, bool, ItemState[], int?, string> Clicks => new()
    {
        // Item clicked, whether it was highlighted first, states of 1..4 after, highlighted id, buy sign.
        { 2, false, [ItemState.Selected, ItemState.Locked, ItemState.Unlocked, ItemState.Locked], 2, "100" },
        { 1, true, [ItemState.Selected, ItemState.Locked, ItemState.Unlocked, ItemState.Locked], null, "owned" },
        { 4, false, [ItemState.Unlocked, ItemState.Locked, ItemState.Unlocked, ItemState.Selected], null, "owned" },
        { 3, true, [ItemState.Unlocked, ItemState.Locked, ItemState.Selected, ItemState.Locked], null, "owned" },
    };

    [Theory]
    [MemberData(nameof(Clicks))]
    public void A_click_buys_highlights_or_selects_as_the_items_state_allows(int id, bool highlightFirst, ItemState[] states, int? highlighted, string sign)
    {
        // 4 is bought with a tap; 3 has been owned since an earlier run.
        PrefsSaver.Serialize(ItemState.Unlocked, "3");
        // Item 1 starts selected, 2 is locked and needs the buy button, 3 is owned and 4 is bought
        // by its tap. So a click on 2 only highlights it and shows its price, while clicks on 3
        // and 4 move the selection and leave 1 unlocked.
        var shop = Start([Data(1, standard: true), Data(2), Data(3), Data(4, tap: true)]);
        if (highlightFirst)
        {
            Click(shop.ItemOf(2));
        }

        Click(shop.ItemOf(id));

        Assert.Equal(states, States(shop, 1, 2, 3, 4));
        // SingleOrDefault gives null when nothing is highlighted and throws when two items are, so
        // this also checks that at most one highlight is on.
        Assert.Equal(highlighted, shop.Panels[0].items.SingleOrDefault(i => i.highLightedRect!.gameObject.activeSelf)?.Data!.ID);
        Assert.Equal(sign, shop.Buy.sign!.text);
        Assert.Equal(sign != "owned", shop.Buy.isClickable);
    }

    [Fact]
    public void Buying_the_highlighted_item_selects_it_and_turns_the_buy_button_off()
    {
        var shop = TwoPanels();
        Click(shop.ItemOf(2));
        Assert.Same(shop.Look.ActiveIcon, shop.Buy.imageBG!.sprite);

        Click(shop.Buy);

        Assert.Equal([ItemState.Unlocked, ItemState.Selected], States(shop, 1, 2));
        Assert.Equal(ItemState.Selected, Stored(2));
        Assert.Same(shop.ItemOf(2), shop.Selections[^1]);
        Assert.Equal("owned", shop.Buy.sign!.text);
        Assert.Same(shop.Look.DisabledIcon, shop.Buy.imageBG.sprite);
        Assert.False(shop.ItemOf(2).highLightedRect!.gameObject.activeSelf);
    }

    [Fact]
    public void Buy_with_nothing_highlighted_does_nothing_even_when_forced_clickable()
    {
        var shop = TwoPanels();
        // Forcing the flag lets the click reach the button's own handling, which must cope with
        // having no highlighted item.
        shop.Buy.isClickable = true;
        // Drops the selections recorded while the shop started, so the list shows just what the
        // click causes.
        shop.Selections.Clear();

        Click(shop.Buy);

        Assert.Empty(shop.Selections);
        Assert.Equal([ItemState.Selected, ItemState.Locked, ItemState.Locked, ItemState.Locked], States(shop, 1, 2, 3, 4));
    }

    [Fact]
    public void Selecting_an_item_of_a_hidden_panel_changes_that_panel_only()
    {
        var shop = TwoPanels();

        // Item 11 sits on the second panel, which is not the current one. Item 12 loses its
        // selection to it, while item 1 keeps its own, as each panel holds a separate selection.
        shop.Shop.SelectItem(shop.ItemOf(11));

        Assert.Equal([ItemState.Selected, ItemState.Selected, ItemState.Unlocked], States(shop, 1, 11, 12));
        Assert.Same(shop.ItemOf(11), shop.Panels[1].GetSelected);
        Assert.Same(shop.ItemOf(1), shop.Panels[0].GetSelected);
    }

    [Fact]
    public void A_tab_shows_its_panel_and_hides_the_other()
    {
        var shop = TwoPanels();

        Click(shop.Tabs[1]);
        // The old panel becomes inactive only once its fade has ended, and a second is enough for
        // that.
        host.StepSeconds(1f);

        Assert.Same(shop.Panels[1], shop.Shop.GetShopView!.GetCurrentPanel());
        Assert.True(shop.Panels[1].gameObject.activeSelf);
        Assert.False(shop.Panels[0].gameObject.activeSelf);
    }

    [Fact]
    public void The_roulette_highlights_eleven_to_twenty_locked_items_a_third_of_a_second_apart_and_unlocks_the_last()
    {
        var shop = TwoPanels();
        var times = new List<float>();
        shop.Shop.OnHighlighted += _ => times.Add(Time.time);

        Click(shop.Random);
        Assert.False(shop.Random.isClickable);
        // Twenty highlights about 0.3 seconds apart take a little over six seconds, so seven cover
        // the longest run.
        host.StepSeconds(7f);

        Assert.InRange(times.Count, 11, 20);
        // Zipping the list with itself shifted by one pairs each time with the next, giving the
        // gaps between neighbouring highlights.
        Assert.All(times.Zip(times.Skip(1), (a, b) => b - a), gap => Assert.InRange(gap, 0.29f, 0.32f));
        Assert.All(shop.Highlights, item => Assert.Contains(item!.Data!.ID, new[] { 2, 3, 4 }));
        var last = shop.Highlights[^1]!;
        Assert.Equal(ItemState.Selected, last.GetState);
        // Item 1 was selected at the start; the roulette's win takes the selection over and leaves
        // it merely unlocked.
        Assert.Equal(ItemState.Unlocked, shop.ItemOf(1).GetState);
        Assert.False(last.highLightedRect!.gameObject.activeSelf);
        Assert.True(shop.Random.isClickable);
    }

    [Fact]
    public void A_roulette_ends_when_the_last_locked_item_is_bought_while_it_runs()
    {
        var shop = Start([Data(1, standard: true), Data(2, tap: true)]);

        Click(shop.Random);
        host.Step();
        // Item 2 is the only locked item, so buying it by tap while the roulette runs leaves
        // nothing to pick. The count taken right after must not grow during the next seven
        // seconds.
        Click(shop.ItemOf(2));
        int highlights = shop.Highlights.Count;
        host.StepSeconds(7f);

        Assert.Equal(1, highlights);
        Assert.Equal(highlights, shop.Highlights.Count);
        Assert.False(shop.Random.IsRolling);
        Assert.Equal([ItemState.Unlocked, ItemState.Selected], States(shop, 1, 2));
    }

    [Fact]
    public void The_random_button_is_dead_while_a_roulette_runs_and_the_roulette_stays_on_its_panel()
    {
        var shop = TwoPanels();
        Click(shop.Random);
        host.Step();

        // The tab changes the current panel in mid-run and the second press must be ignored. The
        // highlights therefore stay on 2, 3 and 4, and the second panel keeps its starting states.
        Click(shop.Tabs[1]);
        Click(shop.Random);
        host.Step();
        Assert.False(shop.Random.isClickable);
        host.StepSeconds(7f);

        // A second roulette would have doubled the pace of the highlights.
        Assert.InRange(shop.Highlights.Count, 11, 20);
        Assert.All(shop.Highlights, item => Assert.Contains(item!.Data!.ID, new[] { 2, 3, 4 }));
        Assert.Equal([ItemState.Locked, ItemState.Selected, ItemState.Locked], States(shop, 11, 12, 13));
        Assert.Single(shop.Panels[0].items, i => i.GetState == ItemState.Selected && i.Data!.ID != 1);
    }

    [Fact]
    public void A_roulette_stopped_by_hiding_the_button_leaves_it_pressable_and_unlocks_nothing()
    {
        var shop = TwoPanels();
        Click(shop.Random);
        host.Step();

        shop.Random.gameObject.SetActive(false);
        // Long enough for a whole roulette, so one that had survived the hiding would have
        // unlocked an item by now.
        host.StepSeconds(7f);
        shop.Random.gameObject.SetActive(true);

        Assert.False(shop.Random.IsRolling);
        Assert.Equal([ItemState.Locked, ItemState.Locked, ItemState.Locked], States(shop, 2, 3, 4));
        Click(shop.Random);
        Assert.True(shop.Random.IsRolling);
    }

    [Fact]
    public void A_press_with_nothing_locked_turns_the_random_button_off_until_a_tab_with_something_locked()
    {
        var shop = TwoPanels();
        foreach (var id in new[] { 2, 3, 4 })
        {
            // Sets the state directly, without a click or a purchase, so the random button learns
            // that nothing is locked only when it is pressed.
            shop.ItemOf(id).SetState(ItemState.Unlocked);
        }

        Click(shop.Random);
        host.Step();

        Assert.Equal("all owned", shop.Random.sign!.text);
        Assert.False(shop.Random.isClickable);
        Assert.False(shop.Random.IsRolling);
        Assert.Empty(shop.Highlights);

        // The first panel has nothing locked, so going to it keeps the button off. The second
        // still has 11 and 13 locked, so its tab turns the button on again.
        Click(shop.Tabs[0]);
        Assert.False(shop.Random.isClickable);
        Click(shop.Tabs[1]);
        Assert.Equal("random", shop.Random.sign!.text);
        Assert.True(shop.Random.isClickable);
    }

    [Fact]
    public void An_empty_panel_is_an_error_line_and_the_other_panels_still_work()
    {
        // The empty panel comes first, so its error must not stop the start of the panel after it,
        // and it adds no entry to the used items.
        var shop = Start([], [Data(11, standard: true), Data(12)]);

        Assert.True(host.Log.Contains(LogType.Error, "has no items"));
        Assert.Null(shop.Panels[0].GetSelected);
        Assert.Equal([shop.ItemOf(11)], shop.Shop.GetUsedItems());
    }
}
