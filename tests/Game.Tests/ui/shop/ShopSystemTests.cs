/*
 * Runs the shop system together with its line-up and screen, and checks what each action does to
 * item states, the stored data and the display. Most tests go through Open, which sets the
 * wrenches, builds a fixture and steps once; those that need odd ids, a missing view or a second
 * run build the fixture themselves. Wrenches, the current car and KeyValueStore are static and
 * outlive a fixture, which lets a second fixture in the same test play the next run of the game.
 * Expected errors are announced before the shop is built, since they are logged as it starts.
 */
using Tolvaric.Brakkel.Data;
using Tolvaric.Brakkel.Shop;
using Tolvaric.Quendor;

namespace Brakkel.Game.Tests.ui.shop;

/// <summary>The car shop on its own: first start, buying, choosing, browsing, swiping, the gift offer and the stages' questions.</summary>
public sealed class ShopSystemTests : IDisposable
{
    private static readonly int[] ThreeCars = [0, 30, 60];

    private readonly TestHost host = new();

    public ShopSystemTests() => host.Step();

    public void Dispose() => host.Dispose();

    /// <summary>
    /// The balance is set before the fixture wakes the shop. Null prices mean the three usual cars,
    /// while an empty array really gives a shop without cars.
    /// </summary>
    private ShopFixture Open(int wrenches, int[]? prices = null, int standard = 0)
    {
        DataSystem.Wrenches.Value = wrenches;
        var shop = new ShopFixture(prices ?? ThreeCars, standard);
        host.Step();
        return shop;
    }

    [Fact]
    public void A_first_start_selects_and_stores_the_standard_car_and_darkens_the_locked_ones()
    {
        var f = Open(0);

        Assert.Equal([ItemStateType.Selected, ItemStateType.Locked, ItemStateType.Locked], f.States);
        Assert.Equal(0, DataSystem.CurrentCarID.Value);
        Assert.Equal(0, f.Shop.ShowCarID);
        // Three cars make four slots: the row ends in one without a car.
        Assert.Equal(4, f.Preview.carContainers.Count);
        Assert.Equal([false, true, true], [f.Dark(0), f.Dark(1), f.Dark(2)]);
        Assert.Null(f.Preview.carContainers[3].car);

        // The standard car owned: select, no buy, no lock, and its name is up before any browsing.
        Assert.False(f.Screen.buyButton!.gameObject.activeSelf);
        Assert.True(f.Screen.changeButton!.gameObject.activeSelf);
        Assert.False(f.Screen.lockImage!.activeSelf);
        Assert.Equal("Car 0", f.Screen.skinNameText!.text);
        Assert.False(f.Preview.LineUp!.activeSelf);
    }

    /// <summary>
    /// Buying car 1 spends all 30 wrenches, so car 2 at 60 cannot be offered and the call returns
    /// false. The second fixture gets new item objects, so the states it shows can only come from
    /// the store.
    /// </summary>
    [Fact]
    public void The_states_and_the_offer_flag_are_stored_so_a_new_run_finds_them()
    {
        var f = Open(30);
        f.Shop.NextCar();
        ShopFixture.Click(f.Screen.BuyButton);
        Assert.True(f.Shop.TryAdvertiseItem() is false);
        Object.DestroyImmediate(f.Root);

        DataSystem.Wrenches.Value = 60;
        var again = new ShopFixture(ThreeCars);
        Assert.Equal([ItemStateType.Unlocked, ItemStateType.Selected, ItemStateType.Locked], again.States);
        Assert.Equal(1, again.Shop.ShowCarID);
        Assert.Equal([false, false, true], [again.Dark(0), again.Dark(1), again.Dark(2)]);
        Assert.Equal(1, KeyValueStore.GetInt("CurrentCar", -1));
    }

    /// <summary>
    /// The price is 30: 45 leaves 15, an exact 30 leaves 0, and 29 buys nothing. The click reaches
    /// the shop even when the button is greyed, so the last row proves the refusal lies in the
    /// purchase itself.
    /// </summary>
    [Theory]
    [InlineData(30, true, 0)]
    [InlineData(45, true, 15)]
    [InlineData(29, false, 29)]
    public void Buying_the_second_car_pays_selects_it_and_announces_its_skin_only_when_the_wrenches_cover_it(int wrenches, bool bought, int left)
    {
        var f = Open(wrenches);
        var skins = new List<CarSkinType>();
        f.Shop.OnChangeCarSkin += skins.Add;
        f.Shop.NextCar();
        Assert.Equal(bought, !f.Screen.inactiveBuyButton!.activeSelf);

        ShopFixture.Click(f.Screen.BuyButton);

        Assert.Equal(left, DataSystem.Wrenches.Value);
        Assert.Equal(bought ? [ItemStateType.Unlocked, ItemStateType.Selected, ItemStateType.Locked] : [ItemStateType.Selected, ItemStateType.Locked, ItemStateType.Locked], f.States);
        Assert.Equal(bought ? 1 : 0, DataSystem.CurrentCarID.Value);
        Assert.Equal(bought ? [CarSkinType.Car1] : [], skins);
        Assert.Equal(bought, f.Screen.changeButton!.gameObject.activeSelf);
        Assert.Equal(!bought, f.Screen.lockImage!.activeSelf);

        // The silhouette fades to the car's colours in half a second; both body parts share one copy.
        host.StepSeconds(0.25f);
        // At 0.25 of the 0.5 seconds a bought car must be between the two colours, equal to
        // neither. A refused one has no fade to check.
        if (bought)
        {
            Assert.NotEqual(ShopFixture.BodyColour, f.Body(1).sharedMaterial!.color);
            Assert.False(f.Dark(1));
        }

        host.StepSeconds(0.3f);
        Assert.True(ShopFixture.Near(bought ? ShopFixture.BodyColour : ShopFixture.ShadowColour, f.Body(1).sharedMaterial!.color));
        Assert.Same(f.Body(1).sharedMaterial, f.Renderer(1, "Bumper").sharedMaterial);
        Assert.Same(f.BodyMaterial, f.Body(0).sharedMaterial);
    }

    /// <summary>
    /// The 90 wrenches cover 30 + 60, so all three cars are owned and car 2 is selected before the
    /// choice is tested.
    /// </summary>
    [Fact]
    public void Selecting_an_owned_car_moves_the_selection_and_on_the_selected_car_does_nothing()
    {
        var f = Open(90);
        f.Shop.NextCar();
        f.Shop.BuyCar();
        f.Shop.NextCar();
        f.Shop.BuyCar();
        // Subscribed only after the purchases, because buying announces a skin too and would fill
        // the list.
        var skins = new List<CarSkinType>();
        f.Shop.OnChangeCarSkin += skins.Add;

        f.Shop.ShowCar(1);
        f.Shop.ChangeCar();
        Assert.Equal([ItemStateType.Unlocked, ItemStateType.Selected, ItemStateType.Unlocked], f.States);
        // Car 1 is already selected, so no second skin is announced; index 7 names no car and
        // leaves ShowCarID at 1.
        f.Shop.ChangeCar();
        f.Shop.ShowCar(7);

        Assert.Equal([CarSkinType.Car1], skins);
        Assert.Equal(1, DataSystem.CurrentCarID.Value);
        Assert.Equal(1, f.Shop.ShowCarID);
        Assert.Equal(0, DataSystem.Wrenches.Value);
    }

    /// <summary>
    /// With three cars, next from 2 gives 0 and back from 0 gives 2. No wrenches are held, so only
    /// car 0 is owned and the lock shows on the other two.
    /// </summary>
    [Theory]
    [InlineData(0, "next", 1)]
    [InlineData(2, "next", 0)]
    [InlineData(0, "back", 2)]
    [InlineData(1, "back", 0)]
    public void The_arrows_wrap_round_the_list_and_bring_the_car_its_name_price_and_slot(int from, string arrow, int to)
    {
        var f = Open(0);
        f.Shop.ShowCar(from);

        ShopFixture.Click(arrow == "next" ? f.Screen.NextButton : f.Screen.BackButton);
        host.StepSeconds(0.35f);

        Assert.Equal(to, f.Shop.ShowCarID);
        Assert.Equal("Car " + to, f.Screen.skinNameText!.text);
        Assert.Equal("Car " + to, f.Screen.skinNameShadow!.text);
        Assert.Equal(ThreeCars[to].ToString(System.Globalization.CultureInfo.InvariantCulture), f.Screen.buyButtonPriceText!.text);
        Assert.Equal(new Vector3(4f * to, 0f, 0f), f.Preview.carsContainer!.localPosition);
        Assert.Equal(to != 0, f.Screen.lockImage!.activeSelf);
    }

    /// <summary>
    /// The view moves against the stick: from car 1, x = -0.6 puts the camera at 1.6 and the dolly
    /// at 6.4, and letting go settles on car 2. At -0.2 the camera reaches 1.2 and returns to 1.
    /// The rows place the threshold above 0.25 and no higher than 0.6.
    /// </summary>
    [Theory]
    [InlineData(-0.6f, 2)]
    [InlineData(0.6f, 0)]
    [InlineData(-0.2f, 1)]
    [InlineData(0.25f, 1)]
    public void A_swipe_past_the_threshold_changes_the_car_and_a_short_one_slides_back(float x, int to)
    {
        var f = Open(0);
        f.Shop.ShowCar(1);
        // The slide to car 1 has to end first, or it would still be moving the dolly when the
        // swipe is measured.
        host.StepSeconds(0.35f);
        host.Step();

        f.Swipe(host, x, release: false);
        Assert.Equal(1f - x, f.Preview.CameraPos, 2);
        Assert.Equal(4f * (1f - x), f.Preview.carsContainer!.localPosition.X, 1);
        // Presses again from the centre, pulls to the same x and this time lets go.
        f.Swipe(host, x);
        host.StepSeconds(0.35f);

        Assert.Equal(to, f.Shop.ShowCarID);
        Assert.Equal(new Vector3(4f * to, 0f, 0f), f.Preview.carsContainer.localPosition);
    }

    /// <summary>
    /// With no items, ShowCarID is -1 and the skin is None. The line-up still has its one slot
    /// without a car.
    /// </summary>
    [Fact]
    public void An_empty_shop_browses_nothing_buys_nothing_and_drives_no_skin()
    {
        var f = Open(100, []);
        f.Shop.NextCar();
        f.Shop.PreviousCar();
        f.Shop.BuyCar();

        Assert.Equal(-1, f.Shop.ShowCarID);
        Assert.Equal(CarSkinType.None, f.Shop.GetSkinType());
        Assert.Empty(f.Shop.GetUnlockedCars());
        Assert.Single(f.Preview.carContainers);
    }

    /// <summary>
    /// At 59 wrenches car 1 (30) is the first locked car within reach. At 60 car 1 has had its
    /// turn, so car 2 (60) comes next, ahead of the cheaper car 3 (50), because list order decides
    /// and not price.
    /// </summary>
    [Fact]
    public void The_gift_offer_presents_the_first_affordable_locked_car_once_ever_and_leaves_it_locked()
    {
        var f = Open(59, [0, 30, 60, 50]);
        Assert.True(f.Shop.TryAdvertiseItem());
        Assert.Equal(1, f.Shop.ShowCarID);

        DataSystem.Wrenches.Value = 60;
        Assert.True(f.Shop.TryAdvertiseItem());
        Assert.Equal(2, f.Shop.ShowCarID);
        Assert.Equal([false, false, true, false, false], f.Preview.carContainers.Select(s => s.gameObject.activeSelf));
        Assert.Equal(2f, f.Preview.CameraPos);
        Assert.Equal("Car 2", f.Screen.skinNameText!.text);
        Assert.True(f.Screen.buyButton!.gameObject.activeSelf);
        Assert.Equal(ItemStateType.Locked, f.Items[2].State);
        Assert.True(f.Dark(2));

        // Car 3 costs less yet comes later in the list; then nothing is left to offer, in this run or the next.
        Assert.True(f.Shop.TryAdvertiseItem());
        Assert.Equal(3, f.Shop.ShowCarID);
        Assert.False(f.Shop.TryAdvertiseItem());
        Object.DestroyImmediate(f.Root);
        // New items over the same store: the offers made earlier must be remembered although none
        // of the cars was bought.
        var next = new ShopFixture([0, 30, 60, 50]);
        Assert.False(next.Shop.TryAdvertiseItem());
        Assert.All(next.Items.Skip(1), i => Assert.Equal(ItemStateType.Locked, i.State));
    }

    /// <summary>
    /// The selected car counts as owned, so after the purchase the list holds car 0, now merely
    /// unlocked, and car 2, in item order.
    /// </summary>
    [Fact]
    public void The_bots_draw_only_from_owned_cars()
    {
        var f = Open(60);
        Assert.Equal([CarSkinType.Car0], f.Shop.GetUnlockedCars());
        f.Shop.ShowCar(2);
        f.Shop.BuyCar();
        Assert.Equal([CarSkinType.Car0, CarSkinType.Car2], f.Shop.GetUnlockedCars());
        Assert.Equal(CarSkinType.Car2, f.Shop.GetSkinType());
    }

    /// <summary>
    /// Clearing the store sets the current id to -1, but the items keep their states in memory.
    /// GetSkinType therefore falls back to the item still marked selected, and to the standard one
    /// when none is; both ways log the warning.
    /// </summary>
    [Theory]
    [InlineData(true, CarSkinType.Car1)]
    [InlineData(false, CarSkinType.Car0)]
    public void After_the_store_is_cleared_the_player_still_drives_the_selected_car_else_the_standard_one(bool boughtFirst, CarSkinType expected)
    {
        var f = Open(30);
        if (boughtFirst)
        {
            f.Shop.ShowCar(1);
            f.Shop.BuyCar();
        }
        else
        {
            // No car selected at all, as when the store was wiped under a shop that never had one.
            f.Items[0].Unselect();
        }

        KeyValueStore.DeleteAll();
        Assert.Equal(-1, DataSystem.CurrentCarID.Value);

        Assert.Equal(expected, f.Shop.GetSkinType());
        Assert.True(host.Log.Contains(LogType.Warning, "no shop car"));
    }

    /// <summary>
    /// Car 1 is made the standard so that the fallback cannot be mistaken for picking the first
    /// item. It is selected despite its price of 30 and an empty balance, while car 0 stays locked
    /// even though it costs 0.
    /// </summary>
    [Fact]
    public void A_stored_car_that_names_no_item_is_reported_and_the_shop_starts_afresh()
    {
        DataSystem.CurrentCarID.Value = 9;
        host.ExpectErrors("stored car 9 is no shop car");
        var f = Open(0, standard: 1);

        Assert.Equal(1, DataSystem.CurrentCarID.Value);
        Assert.Equal([ItemStateType.Locked, ItemStateType.Selected, ItemStateType.Locked], f.States);
        Assert.Equal(CarSkinType.Car1, f.Shop.GetSkinType());
    }

    [Fact]
    public void An_item_whose_id_is_not_its_place_is_reported()
    {
        // Registered before the fixture, which logs the error while the shop starts.
        host.ExpectErrors("has id 5 at place 1");
        DataSystem.Wrenches.Value = 0;
        var f = new ShopFixture(ThreeCars, ids: [0, 5, 2]);

        // Browsing onto it finds no item by that id: the buttons stay as they were.
        f.Shop.ShowCar(1);
        Assert.False(f.Screen.buyButton!.gameObject.activeSelf);
    }

    /// <summary>
    /// The empty slot keeps the later cars at their places, so there are still four slots.
    /// </summary>
    [Fact]
    public void A_car_without_a_view_gets_an_empty_slot_and_an_error_line_and_is_sold_all_the_same()
    {
        host.ExpectErrors("Car 1 has no view");
        DataSystem.Wrenches.Value = 30;
        var f = new ShopFixture(ThreeCars, withoutView: 1);

        Assert.Null(f.Preview.carContainers[1].car);
        Assert.Equal(4, f.Preview.carContainers.Count);
        f.Shop.ShowCar(1);
        f.Shop.BuyCar();
        // Runs past the half-second fade, so an unlock on a slot with no car to recolour gets its
        // full time.
        host.StepSeconds(0.6f);
        Assert.Equal(ItemStateType.Selected, f.Items[1].State);
    }

    /// <summary>
    /// Two rules drive the same overlay: each wrench change applies the screen's rule, and
    /// SetActiveButtons applies the price of the car on show.
    /// </summary>
    [Fact]
    public void The_screen_greys_buy_below_the_cheapest_price_at_every_wrench_change_and_the_latest_rule_wins()
    {
        var f = Open(100);
        f.Shop.ShowCar(2);
        Assert.False(f.Screen.inactiveBuyButton!.activeSelf);

        // Car 2 costs 60, yet the button stays open at 40, because a wrench change alone asks only
        // about the cheapest price, 30.
        DataSystem.Wrenches.Value = 40;
        Assert.False(f.Screen.inactiveBuyButton.activeSelf);
        Assert.True(f.Screen.buyButton!.CG!.blocksRaycasts);
        Assert.Equal("40", f.Screen.counter!.counter!.text);

        // The car's own rule greys it at 40 for a 60 car...
        f.Shop.SetActiveButtons();
        Assert.True(f.Screen.inactiveBuyButton.activeSelf);
        Assert.False(f.Screen.buyButton.CG.blocksRaycasts);

        // ...and the screen's rule, at 20, under the cheapest price.
        DataSystem.Wrenches.Value = 20;
        Assert.True(f.Screen.inactiveBuyButton.activeSelf);
    }

    /// <summary>
    /// Show and GiftShow each turn one camera on and the other off, and both show the line-up. Hide
    /// only takes the line-up away, so the shop camera is still enabled after it.
    /// </summary>
    [Fact]
    public void Show_gift_show_and_hide_switch_the_cameras_and_the_line_up_but_hide_leaves_the_cameras()
    {
        var f = Open(0);
        f.Shop.Show();
        Assert.Equal((true, false, true), (f.Shop.shopCamera!.enabled, f.Shop.giftCamera!.enabled, f.Preview.LineUp!.activeSelf));
        f.Shop.Hide();
        Assert.Equal((true, false, false), (f.Shop.shopCamera.enabled, f.Shop.giftCamera.enabled, f.Preview.LineUp.activeSelf));
        f.Shop.GiftShow();
        Assert.Equal((false, true, true), (f.Shop.shopCamera.enabled, f.Shop.giftCamera.enabled, f.Preview.LineUp.activeSelf));
    }
}
