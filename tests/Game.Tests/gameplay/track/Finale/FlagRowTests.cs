/*
 * Drives cars through rows of breakable flags and checks the multiplier, the details left on the
 * car, the coins and the finish screen shows. Each test creates the host first, then the fixture's
 * scene, the cars and the flags, and steps once before any car passes. The coin counters are
 * static data, so tests that check them set both to known values beforehand.
 */
using Tolvaric.Brakkel.Data;
using Tolvaric.Brakkel.UI;

namespace Brakkel.Game.Tests.gameplay.track.Finale;

/// <summary>The flag row across the straight: flags every 10 units from z = 20, the player's car driven through them with 10 coins collected of 100 shown.</summary>
public sealed class FlagRowTests
{
    private const int Collected = 10;
    private const int Shown = 100;

    /// <summary>
    /// A flag costs (details / 3) × 0.9 of the car's details and breaks only while the car has more than that;
    /// the row settles the coins when the car cannot pay or the multiplier reaches 4, and again for every flag after.
    /// </summary>
    [Theory]
    [InlineData(30, 9, 1, 1, 9, 0, 10, "FlagIsNotBroken")]
    [InlineData(30, 5, 1, 1, 5, 0, 10, "FlagIsNotBroken")]
    [InlineData(30, 20, 3, 3, 2, 20, 30, "FlagIsNotBroken")]
    [InlineData(30, 30, 3, 4, 3, 30, 40, "AllFlagsBroken")]
    [InlineData(2, 1, 3, 4, 1, 30, 40, "AllFlagsBroken")]
    [InlineData(2, 2, 4, 5, 2, 40, 50, "AllFlagsBroken,AllFlagsBroken")]
    [InlineData(30, 30, 4, 4, 3, 30, 40, "AllFlagsBroken,FlagIsNotBroken")]
    public void Each_flag_costs_a_share_of_the_details_and_the_row_multiplies_the_race_coins(
        int details, int active, int flags, int multiplier, int activeAfter, int shownGain, int collectedAfter, string shows)
    {
        using var host = new TestHost();
        var level = new FinaleFixture();
        var car = FinaleFixture.Player(new Vector3(-1f, 0f, 0f), details, active);
        var row = FinaleFixture.Flags([.. Enumerable.Range(0, flags).Select(i => 20f + (10f * i))]);
        DataSystem.CurrentCoins.Value = Shown;
        DataSystem.CollectedCoins.Value = Collected;
        host.Step();

        for (int i = 0; i < flags; i++)
        {
            // The position must match the one the flag was created at, so that each pass meets
            // exactly one flag.
            Obstacles.TrackFixture.Pass(host, car, 20f + (10f * i));
        }

        host.StepSeconds(1f);
        Assert.Equal(multiplier, row.Multiplier);
        // With 30 details a flag costs 30 / 3 × 0.9 = 9, so 20 active go to 11, then 2, and the
        // third flag holds. With 2 details the integer division 2 / 3 gives 0, so flags break for
        // free and the count stays.
        Assert.Equal(activeAfter, car.CarBuilder!.GetActiveDetailsCount());
        // The gain is 10 × (multiplier - 1), and the collected coins end at 10 × multiplier.
        // Settling twice does not compound: at multiplier 5 the totals are +40 and 50, as if
        // settled once.
        Assert.Equal(Shown + shownGain, DataSystem.CurrentCoins.Value);
        Assert.Equal(collectedAfter, DataSystem.CollectedCoins.Value);
        Assert.Equal(shows.Split(',').Select(Enum.Parse<FinishScreenShowType>), level.Shows);
        // A flag the car could not pay for is marked as triggered too.
        Assert.All(row.registrars, r => Assert.True(r.onTriggered));
    }

    [Fact]
    public void A_flag_breaks_once_and_a_bot_passing_it_breaks_nothing()
    {
        using var host = new TestHost();
        var level = new FinaleFixture();
        var bot = FinaleFixture.Bot(new Vector3(1f, 0f, 0f), 30);
        var car = FinaleFixture.Player(new Vector3(-1f, 0f, 0f), 30, 30);
        var row = FinaleFixture.Flags([20f]);
        host.Step();

        Obstacles.TrackFixture.Pass(host, bot, 20f);
        // The bot must leave the flag unused, or the player's pass below could not break it.
        Assert.False(row.registrars[0].onTriggered);
        Assert.Equal(1, row.Multiplier);
        Assert.Equal(30, bot.CarBuilder!.GetActiveDetailsCount());

        Obstacles.TrackFixture.Pass(host, car, 20f);
        // The second pass must cost nothing: a repeated break would leave 12 details and a
        // multiplier of 3 instead of 21 and 2.
        Obstacles.TrackFixture.Pass(host, car, 20f);
        Assert.Equal(2, row.Multiplier);
        Assert.Equal(21, car.CarBuilder!.GetActiveDetailsCount());
        Assert.Empty(level.Shows);
    }

    [Fact]
    public void Without_a_finish_screen_the_row_says_so_and_still_settles_the_coins()
    {
        using var host = new TestHost();
        host.ExpectErrors("FinishScreen not found");
        // Only the scene the constructor builds is needed: a UI manager with no finish screen in
        // it.
        _ = new FinaleFixture(withScreen: false);
        var car = FinaleFixture.Player(new Vector3(-1f, 0f, 0f), 30, 5);
        FinaleFixture.Flags([20f]);
        DataSystem.CurrentCoins.Value = Shown;
        DataSystem.CollectedCoins.Value = Collected;
        host.Step();

        Obstacles.TrackFixture.Pass(host, car, 20f);

        Assert.Equal(1, host.Log.Entries.Count(e => e.Message.Contains("FinishScreen not found", StringComparison.Ordinal)));
        // With 5 active details against a cost of 9 the flag holds and the multiplier stays 1, so
        // settling leaves both amounts as they were.
        Assert.Equal((Shown, Collected), (DataSystem.CurrentCoins.Value, DataSystem.CollectedCoins.Value));
    }
}
