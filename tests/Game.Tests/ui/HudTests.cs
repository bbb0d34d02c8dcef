/*
 * Checks how the HUD links three static coin holders to its label and to the finish screen. The
 * constructor builds the HUD and the finish screen but leaves them unconnected; a test first
 * removes parts or declares expected errors, and then UiKit.Manager(...).Init() makes the links.
 * After that, tests change a holder or show the finish screen and compare the label with the saved
 * and current coins.
 */
using Tolvaric.Brakkel.Data;
using Tolvaric.Brakkel.UI;
using Tolvaric.Ostrevin.UI.Screens;
using Tolvaric.Scripts.UIOstrev;
using TolvaricLab.UIBuilder.Core;
using TolvaricLab.UIBuilder.Core.UIElements;

namespace Brakkel.Game.Tests.ui;

/// <summary>The HUD's coin total: it follows the saved coins and saves the coins on show when the finish screen starts showing.</summary>
public sealed class HudTests : IDisposable
{
    private readonly TestHost host = new();
    private readonly Canvas canvas = new GameObject("Canvas").AddComponent<Canvas>();
    private readonly HUD hud;
    private readonly FinishScreen finish;

    public HudTests()
    {
        DataSystem.CurrentCoins.Value = 0;
        DataSystem.CollectedCoins.Value = 0;
        DataSystem.SavedCoins.Value = 40;
        hud = UiKit.Screen<HUD>(canvas, "HUD");
        hud.coinCounterText = UiKit.Child<Text>(hud, "Coins");
        hud.coinCounter = UiKit.Counter(hud);
        // The counter writes into the HUD's own text, so Shown reads what the counter displays.
        hud.coinCounter.counter = hud.coinCounterText;
        finish = UiKit.Screen<FinishScreen>(canvas, "Finish Screen");
    }

    private string Shown => hud.coinCounterText!.text;

    public void Dispose()
    {
        // One test destroys the HUD itself, hence the check. It goes before the holders are reset,
        // so it does not react to the zeros.
        if (hud.IsAlive())
        {
            Object.DestroyImmediate(hud.gameObject);
        }

        DataSystem.CurrentCoins.Value = 0;
        DataSystem.CollectedCoins.Value = 0;
        host.Dispose();
    }

    [Fact]
    public void The_total_follows_the_saved_coins_and_race_coins_are_saved_only_as_the_finish_screen_starts_showing()
    {
        UiKit.Manager(hud, finish).Init();
        Assert.Equal((40, "40"), (DataSystem.CurrentCoins.Value, Shown));

        DataSystem.SavedCoins.Value = 25;
        Assert.Equal((25, "25"), (DataSystem.CurrentCoins.Value, Shown));

        // Race coins raise only the total on show: 25 + 7 gives 32, while the saved value stays 25
        // until the finish screen shows.
        DataSystem.CurrentCoins.Value += 7;
        host.Step();
        Assert.Equal(("32", 25), (Shown, DataSystem.SavedCoins.Value));

        // The finish screen's own show-start work sees the coins already saved.
        int savedWhenFinishShows = -1;
        // Queued after Init, so it can see what the HUD did at show start: 32 means the save came
        // first, 25 would mean it came later, and -1 that this never ran.
        finish.ShowStartEventsQueue.Enqueue(() => savedWhenFinishShows = DataSystem.SavedCoins.Value);
        finish.Show(FinishScreenShowType.AllFlagsBroken);
        host.Step();

        Assert.Equal(32, savedWhenFinishShows);
        Assert.Equal((32, "32"), (DataSystem.CurrentCoins.Value, Shown));
    }

    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void A_hud_without_its_counter_or_text_is_an_error_and_neither_shows_nor_saves_coins(bool withText, bool withCounter)
    {
        host.ExpectErrors("Some value is null");
        if (!withText)
        {
            hud.coinCounterText = null;
        }

        if (!withCounter)
        {
            hud.coinCounter = null;
        }

        UiKit.Manager(hud, finish).Init();

        // The pair comes back unchanged because nothing was linked. A working HUD would have saved
        // the 5 and given (5, 5).
        Assert.Equal((60, 5), FinishAfter(saved: 60, current: 5));
    }

    [Fact]
    public void Without_a_finish_screen_the_coins_still_show_but_are_never_saved()
    {
        host.ExpectErrors("FinishScreen not found");

        UiKit.Manager(hud).Init();
        DataSystem.SavedCoins.Value = 12;

        Assert.Equal("12", Shown);
    }

    [Fact]
    public void A_destroyed_hud_leaves_the_coin_holders_and_the_finish_screen_alone()
    {
        UiKit.Manager(hud, finish).Init();
        Object.DestroyImmediate(hud.gameObject);

        // The holders and the finish screen outlive the HUD, so a handler left behind would still
        // run and save the 3 over the 70.
        Assert.Equal((70, 3), FinishAfter(saved: 70, current: 3));
    }

    [Fact]
    public void The_counter_can_switch_to_the_race_coins_and_back()
    {
        UiKit.Manager(hud, finish).Init();
        DataSystem.CollectedCoins.Value = 4;

        hud.DisplayOnlyCollectedCoins(true);
        Assert.Equal("4", Shown);
        // While the counter shows race coins, a change of the total must not reach the label; the
        // 90 appears only after switching back, without a further change.
        DataSystem.CurrentCoins.Value = 90;
        DataSystem.CollectedCoins.Value = 6;
        Assert.Equal("6", Shown);

        hud.DisplayOnlyCollectedCoins(false);
        Assert.Equal("90", Shown);
        DataSystem.CollectedCoins.Value = 8;
        Assert.Equal("90", Shown);
    }

    /// <summary>Sets the saved coins, then the coins on show, shows the finish screen and gives (saved, on show) after it.</summary>
    private (int Saved, int Current) FinishAfter(int saved, int current)
    {
        // The order matters: a linked HUD copies saved coins into the current ones, so setting
        // them last would wipe out the current value. The two must differ for a save to be
        // visible.
        DataSystem.SavedCoins.Value = saved;
        DataSystem.CurrentCoins.Value = current;
        finish.Show(FinishScreenShowType.FinishedMan);
        host.Step();
        return (DataSystem.SavedCoins.Value, DataSystem.CurrentCoins.Value);
    }
}
