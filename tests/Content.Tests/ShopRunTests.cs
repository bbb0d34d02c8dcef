/*
 * Checks the shop's items, its line-up of cars, its two cameras and the round from the main screen
 * into the shop and back. Boot loads the start scene and steps until the main screen is fully
 * visible; a stored car id has to be set before it, because the selected car is settled during
 * boot. Shop, Page and Main read the current singletons on each use, so they follow a level load.
 * The light checks read the global RenderSettings, which the shop and the level take turns to set.
 */
using Brakkel.Tests.Support;
using Tolvaric.Brakkel.Data;
using Tolvaric.Brakkel.Shop;
using Tolvaric.Ostrevin.UI.Screens;
using Tolvaric.Quendor;
using TolvaricLab.UIBuilder.Core;

using static Brakkel.Content.Tests.ShopProbe;

namespace Brakkel.Content.Tests;

/// <summary>The shop in the start scene: its cars, the line-up and cameras, and the shop's own round from the main screen.</summary>
public sealed class ShopRunTests : IDisposable
{
    private readonly TestHost host;

    public ShopRunTests()
    {
        ContentCatalogue.RegisterAll();
        host = new TestHost(new HostOptions { Seed = 3 });
    }

    public void Dispose() => host.Dispose();

    private static ShopSystem Shop => ShopSystem.I!;

    private static ShopScreen Page => UIManager.I!.GetWindow<ShopScreen>()!;

    private static MainScreen Main => UIManager.I!.GetWindow<MainScreen>()!;

    private void Boot()
    {
        host.LoadScene(ContentCatalogue.StartSceneName);
        host.Step();
        // Waits for full alpha and not just the active flag, so a test's first click meets a
        // screen that has finished fading in; 180 frames are allowed for it.
        host.StepUntil("the main screen", () => Main.gameObject.activeSelf && Main.CG!.alpha >= 1f, 60 * 3);
    }

    [Fact]
    public void The_cars_are_named_after_their_bodies_rise_in_price_and_stand_whole_in_the_line_up()
    {
        Boot();

        Assert.Equal(["Compact", "Pickup", "Sports", "Van", "Buggy", "Truck"], Shop.items.Select(i => i.carName));
        Assert.Equal(Enumerable.Range(0, 6), Shop.items.Select(i => i.id));
        Assert.Equal(Enumerable.Range(0, 6).Select(i => (CarSkinType)i), Shop.items.Select(i => i.SkinType));
        Assert.Equal([true, false, false, false, false, false], Shop.items.Select(i => i.isStandard));
        var prices = Shop.items.Select(i => i.Price).ToList();
        Assert.Equal(0, prices[0]);
        // Comparing the list with its sorted copy proves that no price is lower than the one
        // before it.
        Assert.Equal(prices.Order(), prices);
        // The page's cost is the lowest price once the free first car is left out.
        Assert.Equal(prices.Skip(1).Min(), Page.SkinCost);

        var slots = Shop.CarsView!.carContainers;
        // The line-up has one slot more than there are cars, so the loop below stops after the
        // first six.
        Assert.Equal(7, slots.Count);
        for (int i = 0; i < 6; i++)
        {
            var car = CarModels.Read(slots[i].car!)!;
            Assert.Equal(i, car.Skin);
            Assert.All(car.Details, d => Assert.True(d.gameObject.activeSelf));
            Assert.All(slots[i].car!.GetComponentsInChildren<Transform>(true), t => Assert.Equal(PhysicsLayers.UI, t.gameObject.layer));
            // Slot 0 must be opened and slots 1 to 5 closed, as the standard car is the one owned
            // at the start.
            Assert.Equal(i > 0, !slots[i].isOpened);
        }

        // Locked cars are silhouettes though the line-up was off while they were made.
        var locked = slots[1].car!.GetComponentsInChildren<MeshRenderer>(true).Select(r => r.sharedMaterial!.color).Distinct();
        // Distinct folds the colours of all the renderers into one entry, so a single part left in
        // its own paint would fail the check.
        Assert.Equal([ShopLineUp.Silhouette], locked);
        Assert.Contains(slots[0].car!.GetComponentsInChildren<MeshRenderer>(true), r => r.sharedMaterial!.color == ShopCars.PlayerPaint);
        Assert.Empty(host.Log.Errors);
    }

    [Fact]
    public void Both_cameras_see_only_the_line_up_far_below_the_level_and_draw_into_the_screens_frames()
    {
        Boot();

        var lineUp = Shop.CarsView!;
        Assert.True(lineUp.transform.position.Y < -500f);
        Assert.False(lineUp.LineUp!.activeSelf);
        var pictures = ShopPictures.Current;
        foreach (var (camera, picture) in new[] { (Shop.shopCamera!, pictures.ShopView), (Shop.giftCamera!, pictures.GiftView) })
        {
            // The shift sets the bit of one layer, so the camera draws nothing on the others; a
            // layer number of 3 would give a mask of 8. It works only as long as each part of a
            // car is put on that layer.
            Assert.Equal(1 << PhysicsLayers.UI, camera.cullingMask);
            Assert.Same(picture, camera.targetTexture);
            Assert.False(camera.enabled);
            Assert.True(camera.transform.IsChildOf(lineUp.carsContainer!));
        }

        var frames = UIManager.I!.GetComponentsInChildren<RawImage>(true);
        Assert.Contains(frames, f => f.texture == pictures.ShopView && f.transform.IsChildOf(Page.viewContainer!.transform));
        Assert.Contains(frames, f => f.texture == pictures.GiftView && f.transform.IsChildOf(UIManager.I.screens.Single(v => v.name == "Gift Screen").transform));
        // As a child of the buy button, the inactive look disappears with it when the button is
        // hidden.
        Assert.True(Page.inactiveBuyButton!.transform.IsChildOf(Page.BuyButton!.transform));
    }

    [Fact]
    public void From_the_main_screen_a_car_is_bought_and_driven_and_the_way_back_restores_the_level()
    {
        // Covers the second car's price of 30 and leaves the 5 checked after the purchase.
        DataSystem.Wrenches.Value = 35;
        Boot();
        // Taken before the shop opens, since the shop puts its own sky colour in the same global
        // setting.
        var levelSky = RenderSettings.ambientSkyColor;
        Assert.StartsWith("Car0 ", PlayerBody());

        Click(Main.shopButton);
        host.StepSeconds(0.5f);
        Assert.True(Page.gameObject.activeSelf);
        Assert.True(Shop.shopCamera!.enabled);
        Assert.Equal(Shop.CarsView!.skyColor, RenderSettings.ambientSkyColor);
        Assert.Equal("Compact", Page.skinNameText!.text);

        Click(Page.NextButton);
        Click(Page.BuyButton);
        host.StepSeconds(0.6f);
        Assert.Equal(5, DataSystem.Wrenches.Value);
        Assert.Equal(ItemStateType.Selected, Shop.items[1].State);
        Assert.Equal(1, DataSystem.CurrentCarID.Value);
        Assert.StartsWith("Car1 ", PlayerBody());
        Assert.False(Page.BuyButton!.gameObject.activeSelf);

        Click(Page.ChangeButton);
        host.StepSeconds(0.5f);
        Assert.True(Main.gameObject.activeSelf);
        Assert.False(Page.gameObject.activeSelf);
        Assert.Equal(levelSky, RenderSettings.ambientSkyColor);
        Assert.False(Shop.CarsView.LineUp!.activeSelf);
        // Leaving the shop switches the line-up off but leaves its camera enabled, so the camera's
        // state does not tell whether the shop is open.
        Assert.True(Shop.shopCamera.enabled);
        Assert.Empty(host.Log.Errors);
    }

    [Fact]
    public void After_the_store_is_cleared_the_next_level_still_gives_the_player_the_selected_body()
    {
        // Exactly the second car's price, so the purchase made directly on the shop below goes
        // through.
        DataSystem.Wrenches.Value = 30;
        Boot();
        Shop.ShowCar(1);
        Shop.BuyCar();

        // Wipes the stored car id while the running shop still has the second car selected. The
        // next level therefore finds -1 and logs a warning, yet the player's body has to come from
        // the shop's selection.
        KeyValueStore.DeleteAll();
        new LevelWalker(host.Host).LoadNext();
        host.Step();

        Assert.Equal(-1, DataSystem.CurrentCarID.Value);
        Assert.StartsWith("Car1 ", PlayerBody());
        Assert.True(host.Log.Contains(LogType.Warning, "no shop car"));
        Assert.Empty(host.Log.Errors);
    }

    [Fact]
    public void A_stale_stored_car_is_reported_and_the_player_starts_in_the_standard_car()
    {
        DataSystem.CurrentCarID.Value = 42;
        // Announced before boot because that is when the id 42, outside the range 0 to 5, is
        // reported. The shop then falls back to car 0 and stores that id.
        host.ExpectErrors("stored car 42 is no shop car");
        Boot();

        Assert.Equal(0, DataSystem.CurrentCarID.Value);
        Assert.Equal(ItemStateType.Selected, Shop.items[0].State);
        Assert.StartsWith("Car0 ", PlayerBody());
    }

    [Fact]
    public void A_level_loaded_under_the_shop_keeps_the_shop_lit_and_leaving_gives_the_new_level_its_light()
    {
        Boot();

        // A mark in the old level's light: the new level must not come back in it.
        RenderSettings.ambientSkyColor = Color.red;
        ScreenFlow.EnterShop();
        host.Step();
        // The level is loaded while the shop is open, so its own light has to be held back: one
        // step later the shop's sky and fog must still stand.
        new LevelWalker(host.Host).LoadNext();
        host.Step();
        Assert.Equal(Shop.CarsView!.skyColor, RenderSettings.ambientSkyColor);
        Assert.Equal(Shop.CarsView.fogColor, RenderSettings.fogColor);

        ScreenFlow.LeaveShop();
        // Red was the light on entering the shop. Getting it back would mean that leaving restores
        // what was saved from the old level instead of the new level's light.
        Assert.NotEqual(Color.red, RenderSettings.ambientSkyColor);
        Assert.NotEqual(Shop.CarsView.skyColor, RenderSettings.ambientSkyColor);
        Assert.Equal(BrickPalette.Sky, RenderSettings.fogColor);
    }
}
