/*
 * Plays one level whose reward brings the wrenches exactly to the second car's price, then follows
 * the offer through the finish screen, the gift screen, the next level's shop, the purchase and
 * the main screen. Before most clicks it waits until the expected screen is up and opaque, since
 * each click relies on the screen the one before it brought. Shop and Window read the current
 * singletons on each use, which matters because the claim leads into another level.
 */
using Brakkel.Tests.Support;
using Tolvaric.Brakkel.Data;
using Tolvaric.Brakkel.Shop;
using Tolvaric.Ostrevin.UI.Screens;
using Tolvaric.Scripts.UIOstrev;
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

    /// <summary>
    /// True when the window asked for is the one active screen, leaving out those marked Ignore,
    /// and has reached full alpha. While two screens overlap in a change, the list has two entries
    /// and the result is false.
    /// </summary>
    private static bool Alone<T>()
        where T : ScreenView
        => UIManager.I!.screens.Where(s => !s.Ignore && s.gameObject.activeSelf).SequenceEqual([Window<T>()]) && Window<T>().CG!.alpha >= 1f;

    [Fact]
    public void A_finished_level_that_brings_a_cars_price_offers_it_and_its_claim_opens_the_next_level_in_the_shop_to_buy_it()
    {
        var walker = new LevelWalker(host.Host);
        walker.Boot();
        host.StepUntil("the main screen", () => Alone<MainScreen>(), 60 * 3);
        string level = DataSystem.CurrentLevel.Value;
        int price = Shop.items[1].Price;
        var finish = Window<FinishScreen>();
        int reward = finish.results!.GetReward();
        Assert.InRange(reward, 1, price);
        // Leaves the player exactly one reward short: with a price of 30 and a reward of 10, 20
        // are stored and the claim makes them 30. The range check above keeps the stored amount
        // from going below zero.
        DataSystem.Wrenches.Value = price - reward;

        Assert.True(walker.PlayStage(), "the construction stage was not over in time");
        Assert.True(walker.PlayRace(), "not every car finished");
        // Being visible is not enough for the click: the wait also needs time to run at its normal
        // speed again.
        host.StepUntil("the finish screen's claim", () => finish.gameObject.activeSelf && finish.CG!.alpha >= 1f && Time.timeScale == 1f, 60 * 30);
        Click(finish.claimButton);
        host.StepUntil("the gift screen", () => Alone<GiftScreen>(), 60 * 5);
        Assert.Equal(price, DataSystem.Wrenches.Value);
        Assert.Equal(1, Shop.ShowCarID);
        Assert.True(Shop.giftCamera!.enabled);
        // Of the seven containers just the offered car's, at index 1, is on for the gift picture;
        // the shop later needs them all on again.
        Assert.Equal([false, true, false, false, false, false, false], Shop.CarsView!.carContainers.Select(s => s.gameObject.activeSelf));

        Click(Window<GiftScreen>().claimBtn);
        host.StepUntil("the shop after the next level's load", () => Alone<ShopScreen>(), 60 * 5);
        Assert.NotEqual(level, DataSystem.CurrentLevel.Value);
        Assert.Equal(1, Shop.ShowCarID);
        // The claim opens the shop at the offered car but does not hand it over: it stays locked,
        // and the player keeps the first body, until the buy click below.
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
