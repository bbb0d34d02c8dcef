using Brakkel.Tests.Support;
using Tolvaric.Brakkel.Data;
using Tolvaric.Brakkel.Shop;
using Tolvaric.Ostrevin.UI.Screens;
using TolvaricLab.UIBuilder.Core;
using TolvaricLab.UIBuilder.Core.UIElements;

using static Brakkel.Content.Tests.ShopProbe;

namespace Brakkel.Content.Tests;

/// <summary>A car offered after a level, from the gift screen through the next level's shop to the main screen.</summary>
public sealed class ShopGiftFlowTests : IDisposable
{
    private readonly TestHost host;

    public ShopGiftFlowTests()
    {
        ContentCatalogue.RegisterAll();
        host = new TestHost(new HostOptions { Seed = 7 });
    }

    public void Dispose() => host.Dispose();

    private static ShopSystem Shop => ShopSystem.I!;

    private static T Window<T>()
        where T : ScreenView => UIManager.I!.GetWindow<T>()!;

    private static bool Alone<T>()
        where T : ScreenView
        => UIManager.I!.screens.Where(s => !s.Ignore && s.gameObject.activeSelf).SequenceEqual([Window<T>()]) && Window<T>().CG!.alpha >= 1f;

    [Fact]
    public void The_claimed_gift_opens_the_next_level_in_the_shop_on_that_car_locked_and_buyable_and_buying_drives_it()
    {
        host.LoadScene(ContentCatalogue.StartSceneName);
        host.Step();
        host.StepUntil("the main screen", () => Alone<MainScreen>(), 60 * 3);
        string level = DataSystem.CurrentLevel.Value;
        int price = Shop.items[1].Price;
        DataSystem.Wrenches.Value = price;

        // What the finish claim does once the level's wrenches are in.
        Assert.True(Shop.TryAdvertiseItem());
        Shop.GiftShow();
        ScreenFlow.ShowSolo<GiftScreen>();
        host.StepSeconds(0.5f);
        Assert.Equal(1, Shop.ShowCarID);
        Assert.True(Shop.giftCamera!.enabled);
        Assert.Equal([false, true, false, false, false, false, false], Shop.CarsView!.carContainers.Select(s => s.gameObject.activeSelf));

        Click(Window<GiftScreen>().claimBtn);
        host.StepUntil("the shop after the next level's load", () => Alone<ShopScreen>(), 60 * 5);
        Assert.NotEqual(level, DataSystem.CurrentLevel.Value);
        Assert.Equal(1, Shop.ShowCarID);
        Assert.Equal(ItemStateType.Locked, Shop.items[1].State);
        Assert.True(Shop.shopCamera!.enabled);
        Assert.All(Shop.CarsView.carContainers, s => Assert.True(s.gameObject.activeSelf));
        var page = Window<ShopScreen>();
        Assert.True(page.BuyButton!.gameObject.activeSelf);
        Assert.False(page.inactiveBuyButton!.activeSelf);
        Assert.Equal("Pickup", page.skinNameText!.text);
        Assert.StartsWith("Car0 ", PlayerBody());

        Click(page.BuyButton);
        host.StepSeconds(0.6f);
        Assert.Equal(0, DataSystem.Wrenches.Value);
        Assert.Equal(ItemStateType.Selected, Shop.items[1].State);
        Assert.StartsWith("Car1 ", PlayerBody());

        Click(page.exitButton);
        host.StepUntil("the main screen", () => Alone<MainScreen>(), 60 * 2);
        Assert.False(Shop.TryAdvertiseItem());
        Assert.Empty(host.Log.Errors);
    }
}
