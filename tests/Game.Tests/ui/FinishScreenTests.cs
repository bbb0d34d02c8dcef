/*
 * Exercises the finish screen from the moment it shows to the moment its claim is paid, on scenes
 * that FlowFixture builds in code. A test usually goes through ShowFinish, which boots the start
 * scene if no game is running, shows the screen and waits for it to fade in; the test then clicks
 * the claim button and steps the host's clock. Results are read from the widgets, from the static
 * DataSystem holders and from the analytics journal. Those holders outlive a single test, so the
 * constructor seeds them, and the expected balances build on its 30 wrenches.
 */
using Brakkel.Game.Tests.gameplay;
using Tolvaric.Brakkel.UI;
using Tolvaric.Ostrevin.UI.FinishTable;
using Tolvaric.SDK.GameplayFramework;
using Tolvaric.SDK.Systems;
using DataSystem = Tolvaric.Brakkel.Data.DataSystem;
using LevelRecord = Tolvaric.SDK.LevelsDistribution.Data.LevelData;

namespace Brakkel.Game.Tests.ui;

/// <summary>The finish screen: the reward and its claim, the standings and their short-data cases.</summary>
public sealed class FinishScreenTests : IDisposable
{
    private readonly TestHost host = new();

    /// <summary>
    /// DataSystem is static, so values left by an earlier test would shift the sums below.
    /// Analytics has to be active before a level is played, or its reports would not reach the
    /// journal that Finishes counts.
    /// </summary>
    public FinishScreenTests()
    {
        FlowFixture.ActivateAnalytics();
        DataSystem.Wrenches.Value = 30;
        DataSystem.CollectedCoins.Value = 0;
    }

    public void Dispose()
    {
        DataSystem.CollectedCoins.Value = 0;
        host.Dispose();
    }

    /// <summary>
    /// Counts the level reports in the journal; a claim taken twice would show here as 2 where 1 is
    /// expected.
    /// </summary>
    private static int Finishes => Brakkel.Engine.Analytics.Journal.Count(e => e.Name == "level_finish");

    /// <summary>
    /// Passing true counts inactive wrenches too, so zero means the container holds none, not
    /// merely that they are hidden.
    /// </summary>
    private static int Flying(FlowFixture flow) => flow.Finish.result!.container!.GetComponentsInChildren<Wrench>(true).Length;

    /// <summary>
    /// Reads names in row order and skips inactive rows, so a row that has not appeared yet
    /// shortens the array.
    /// </summary>
    private static string[] Names(FlowFixture flow) => flow.Table.rows.Where(r => r.gameObject.activeSelf).Select(r => r.nick!.text).ToArray();

    /// <summary>Boots to the main screen and shows the finish screen for the given reason until its show has ended.</summary>
    private FlowFixture ShowFinish(FlowFixture? fixture = null, FinishScreenShowType type = FinishScreenShowType.AllFlagsBroken)
    {
        var flow = fixture ?? new FlowFixture(players: 4);
        // Booting only when no game is alive lets a test boot first, finish racers or change the
        // scene, and then call this without losing that state. It also lets one test finish a
        // second level in the same run.
        if (!GameManager.I.IsAlive())
        {
            flow.Boot(host);
        }

        flow.Finish.Show(type);
        host.StepUntil("the finish screen shown", () => flow.Finish.CG!.alpha >= 1f, 60);
        return flow;
    }

    public static TheoryData<string, bool> Claims => new()
    {
        { "two clicks", false },
        { "a click, the orbit's show, a click", true },
    };

    [Theory]
    [MemberData(nameof(Claims))]
    public void The_claim_is_taken_once_per_level_one_set_of_wrenches_one_reward_one_report_one_load(string why, bool showAgain)
    {
        var flow = ShowFinish();
        FlowFixture.Click(flow.Finish.claimButton);
        host.Step();
        if (showAgain)
        {
            // A second show between the clicks must not open the claim again, since the level is
            // still the same one.
            flow.Finish.Show(FinishScreenShowType.FinishedMan);
            host.StepUntil("the second show", () => flow.Finish.CG!.alpha >= 1f, 60);
        }

        FlowFixture.Click(flow.Finish.claimButton);
        host.Step();
        // A second accepted claim would put ten wrenches here. The quarter-second fade is shorter
        // than the 0.8 s flight, so the first five are still in the container even after the
        // second show.
        Assert.True(Flying(flow) == 5, why);
        Assert.Equal(1, Finishes);

        host.StepUntil("the main screen of the next level", () => flow.Alone("Main"), 60 * 5);
        // Level 1 pays 10, so 30 becomes 40; a double payment would give 50.
        Assert.Equal(30 + FlowFixture.Rewards[0], DataSystem.Wrenches.Value);
        Assert.Equal("R1", DataSystem.CurrentLevel.Value);
        Assert.Equal(1, Finishes);

        // The next level's finish takes its own claim.
        ShowFinish(flow);
        FlowFixture.Click(flow.Finish.claimButton);
        host.StepUntil("the level after", () => flow.Alone("Main") && SceneManager.ActiveSceneName == "R2", 60 * 5);
        // The second level pays 12 on top of the 40, which makes 52 and shows that the claim is
        // open again after a level change.
        Assert.Equal(30 + FlowFixture.Rewards[0] + FlowFixture.Rewards[1], DataSystem.Wrenches.Value);
        Assert.Equal(2, Finishes);
    }

    [Fact]
    public void A_claim_whose_wrenches_now_cover_a_locked_car_presents_it_on_the_gift_screen_instead_of_the_next_level()
    {
        var flow = ShowFinish();
        // The price lies between the balance before the claim, 30, and the one after it, 40, so
        // only the reward brings the car within reach. The other cars stay at 1000.
        flow.Shop.items[2].Price = 35;
        FlowFixture.Click(flow.Finish.claimButton);
        host.StepUntil("the gift screen alone", () => flow.Alone("Gift"), 60 * 4);

        Assert.Equal(2, flow.Shop.ShowCarID);
        Assert.True(flow.Shop.giftCamera!.enabled);
        // The finished level is still the active scene, so the gift screen came up in place of the
        // load.
        Assert.Equal("T1", SceneManager.ActiveSceneName);
        // The balance is 30 + 10: presenting the car does not take its price of 35.
        Assert.Equal(40, DataSystem.Wrenches.Value);
        Assert.Equal(1, Finishes);
    }

    [Fact]
    public void Finishers_rank_first_in_their_order_then_the_rest_in_session_order_and_the_players_row_shows_its_coins_as_you()
    {
        var flow = new FlowFixture(players: 4);
        flow.Boot(host);
        var level = flow.Levels["T1"];
        flow.Game.OnPlayerFinished(level.Player(2));
        flow.Game.OnPlayerFinished(level.Player(0));
        // Racer 2 reports a second finish, which must neither add an entry to the queue nor move
        // the racer from first place.
        flow.Game.OnPlayerFinished(level.Player(2));
        // Set before the show, because the table takes the player's coins from this holder and
        // leaves it at zero, as checked further down.
        DataSystem.CollectedCoins.Value = 17;

        ShowFinish(flow);
        // The four rows appear 0.1 s apart, so half a second is enough for the last one.
        host.StepSeconds(0.5f);

        var rows = flow.Table.rows;
        Assert.Equal(["Colour 2", "Colour 0", "Colour 1", "Colour 3"], flow.Table.finishQueue.Select(p => p.entityColor!.name));
        Assert.Equal(["1", "2", "3", "4"], rows.Select(r => r.placeText!.text));
        Assert.Equal("You", rows[1].nick!.text);
        Assert.Equal("17", rows[1].coins!.text);
        Assert.Same(rows[1].playerColor, rows[1].bg!.sprite);
        Assert.All([rows[0], rows[2], rows[3]], r => Assert.Same(r.defaultColor, r.bg!.sprite));
        // The first three places show coins; the fourth row keeps its container switched off.
        Assert.Equal([true, true, true, false], rows.Select(r => r.coinsContainer!.activeSelf));
        Assert.Equal(["helmet 2", "helmet 0", "helmet 1", "helmet 3"], rows.Select(r => r.helmet!.sprite!.name));

        // The bots' coins shrink with the place: a pool of 40 to 49, less 4 to 7 a place, over the place.
        int first = int.Parse(rows[0].coins!.text, System.Globalization.CultureInfo.InvariantCulture);
        int third = int.Parse(rows[2].coins!.text, System.Globalization.CultureInfo.InvariantCulture);
        // First place ranges from 40 - 7 = 33 to 49 - 4 = 45. Third place loses 12 to 21 and is
        // divided by 3, so it ranges from 19 / 3 to 37 / 3, which whole-number division makes 6 to
        // 12.
        Assert.InRange(first, 33, 45);
        Assert.InRange(third, 6, 12);
        Assert.Equal(0, DataSystem.CollectedCoins.Value);

        // The orbit's show replays the count-up but leaves the table: same names, the player's coins kept.
        var names = Names(flow);
        flow.Finish.Show(FinishScreenShowType.FinishedMan);
        host.StepSeconds(1f);
        Assert.Equal(names, Names(flow));
        // The holder is already at zero, so a table filled again by the second show would give 0
        // here instead of 17.
        Assert.Equal("17", rows[1].coins!.text);
        Assert.Equal("+" + FlowFixture.Rewards[0], flow.Finish.result!.resultText!.text);
        Assert.Empty(host.Log.Errors);
    }

    public static TheoryData<string, int[], bool> Headers => new()
    {
        { "the player first", [0, 1], true },
        { "a bot first, the player next", [1, 0], false },
        { "a bot first, the player never", [3], false },
    };

    [Theory]
    [MemberData(nameof(Headers))]
    public void The_header_follows_who_finished_first(string why, int[] finishers, bool firstPlace)
    {
        var flow = new FlowFixture(players: 4);
        flow.Boot(host);
        foreach (int i in finishers)
        {
            flow.Game.OnPlayerFinished(flow.Levels["T1"].Player(i));
        }

        // The header is set by the finish reports alone, as the finish screen is not shown in this
        // test. With [1, 0] the bot's report decides it and the player's later one changes
        // nothing.
        Assert.True(flow.Table.firstPlaceView!.activeSelf == firstPlace, why);
        Assert.Equal(!firstPlace, flow.Table.defaultView!.activeSelf);
    }

    public static TheoryData<string, string?[], string[]> NameLists => new()
    {
        { "enough names: all different", ["Ann", "Bob", "Cid", "Dee", "Eve"], [] },
        { "two names and a gap: the unused first, then again", ["Ann", null, "Bob", string.Empty], ["Ann", "Bob"] },
        { "one name: it repeats", ["Ann"], ["Ann"] },
        { "no names: a racer and the place", [], ["Racer 1", "Racer 2", "Racer 3"] },
    };

    [Theory]
    [MemberData(nameof(NameLists))]
    public void Short_name_lists_give_the_unused_names_first_then_repeat_and_an_empty_list_names_racers_by_place(string why, string?[] names, string[] only)
    {
        var flow = new FlowFixture(players: 4);
        flow.Boot(host);
        // The list is emptied and refilled before the first finish report, so that names are drawn
        // only from this case's list.
        flow.Table.preset!.names.Clear();
        flow.Table.preset.names.AddRange(names!);

        // The bots take the first three places, so theirs are the first names drawn.
        foreach (int bot in (int[])[1, 2, 3])
        {
            flow.Game.OnPlayerFinished(flow.Levels["T1"].Player(bot));
        }

        ShowFinish(flow);
        host.StepSeconds(0.5f);

        var bots = Names(flow)[..3];
        Assert.Equal("You", Names(flow)[3]);
        // This is how many of the three bots must have different names. An empty list of allowed
        // names means no limit, so all three must differ; "Ann" and "Bob" cover two bots and the
        // third repeats one; a single name covers one.
        int usable = only.Length == 0 ? 3 : Math.Min(only.Length, 3);
        Assert.True(bots.Take(usable).Distinct().Count() == usable, why);
        if (only.Length > 0)
        {
            Assert.All(bots, n => Assert.Contains(n, only));
        }

        Assert.Empty(host.Log.Errors);
    }

    [Fact]
    public void Racers_beyond_the_rows_are_left_out_with_one_error_and_a_colour_without_a_helmet_leaves_the_image_empty()
    {
        var flow = new FlowFixture(players: 4);
        flow.Boot(host);
        var table = flow.Table;
        table.rows[3].gameObject.SetActive(false);
        // Three rows are left for four racers. No one has finished, so the table follows session
        // order and racer 3 is the one left out.
        table.rows = table.rows[..3];
        table.helmets.RemoveAll(h => h.name == "Colour 1");
        host.ExpectErrors("rows");

        ShowFinish(flow);
        host.StepSeconds(0.5f);

        Assert.Single(host.Log.Errors);
        Assert.All(table.rows, r => Assert.True(r.gameObject.activeSelf));
        // Row 1 belongs to "Colour 1", whose helmet was removed; the rows around it keep their own
        // helmets, so the gap does not shift the others.
        Assert.Equal(["helmet 0", null, "helmet 2"], table.rows.Select(r => r.helmet!.sprite?.name));
        Assert.False(table.rows[1].helmet!.enabled);
        Assert.Equal(0, DataSystem.CollectedCoins.Value);
    }

    public static TheoryData<float, int> FlightCounts => new()
    {
        { 2.7f, 2 },
        { 0.5f, 0 },
        { 5f, 5 },
    };

    [Theory]
    [MemberData(nameof(FlightCounts))]
    public void The_whole_part_of_the_count_flies_each_landing_shows_the_reward_added_and_two_seconds_after_the_click_it_is_paid(float count, int flying)
    {
        var flow = ShowFinish();
        // Changed after the show but before the click, because the count is used when the claim
        // starts the flights: 2.7 gives 2 wrenches and 0.5 gives none.
        flow.Finish.result!.flyWrechesCount = count;
        var counter = flow.Finish.wrenchCounter!;
        host.StepSeconds(0.6f);

        FlowFixture.Click(flow.Finish.claimButton);
        host.Step();
        Assert.Equal(flying, Flying(flow));
        host.StepSeconds(1f);
        Assert.Equal(0, Flying(flow));
        // All flights last 0.8 s and have landed by now, so the counter already shows 40 while the
        // stored balance is still 30. With no flights nothing has landed and it still shows 30.
        Assert.Equal(flying == 0 ? "30" : "40", counter.counter!.text);
        Assert.Equal(30, DataSystem.Wrenches.Value);

        // This brings the time since the click just past two seconds, when the reward is stored
        // and the counter shows 40 even if nothing flew.
        host.StepSeconds(1.05f);
        Assert.Equal(40, DataSystem.Wrenches.Value);
        Assert.Equal("40", counter.counter.text);
    }

    [Theory]
    [InlineData(0, 0)]
    [InlineData(1, 10)]
    [InlineData(3, 15)]
    [InlineData(4, 0)]
    [InlineData(-2, 0)]
    public void A_level_outside_the_reward_table_pays_nothing_and_its_wrenches_still_fly(int number, int reward)
    {
        var flow = ShowFinish();
        // Replaces the current level after the boot, so the number can lie outside the table.
        // Numbers count from 1: level 1 reads the first entry, 10, and level 3 the last, 15, while
        // 0, 4 and -2 have no entry and give 0.
        LevelManager.I!.current = new LevelRecord(number, "level " + number);
        Assert.Equal(reward, flow.Finish.results!.GetReward());

        flow.Finish.Show(FinishScreenShowType.FlagIsNotBroken);
        // The new show sets the text back to zero at once, before any frame runs; the count-up
        // then climbs to this level's reward.
        Assert.Equal("+0", flow.Finish.result!.resultText!.text);
        host.StepSeconds(1.5f);
        Assert.Equal("+" + reward, flow.Finish.result.resultText.text);

        FlowFixture.Click(flow.Finish.claimButton);
        host.Step();
        Assert.Equal(5, Flying(flow));
        host.StepSeconds(2.1f);
        Assert.Equal(30 + reward, DataSystem.Wrenches.Value);
    }

    [Fact]
    public void Without_a_session_the_show_end_costs_an_error_line_and_the_reward_still_counts_up()
    {
        var flow = new FlowFixture(players: 4);
        flow.Boot(host);
        // Removed only after the boot, since the session is missed when the show ends. The reward
        // comes from the table of levels and needs no session, but the standings do, so their rows
        // stay hidden.
        flow.Game.dependencyManager!.sessionState = null;
        host.ExpectErrors("session");

        ShowFinish(flow);
        host.StepSeconds(1f);

        Assert.Single(host.Log.Errors);
        Assert.Equal("+" + FlowFixture.Rewards[0], flow.Finish.result!.resultText!.text);
        Assert.All(flow.Table.rows, r => Assert.False(r.gameObject.activeSelf));
    }

    [Fact]
    public void The_count_up_and_the_standings_crawl_in_slowed_time_while_the_screen_itself_shows_at_once()
    {
        var flow = new FlowFixture(players: 4);
        flow.Boot(host);
        // One second of stepping is then only 0.01 s of scaled time, far short of the 0.5 s
        // count-up and of the 0.1 s between rows, so just the first row is up. The fade still
        // completes because it does not follow the scale.
        Time.timeScale = 0.01f;
        ShowFinish(flow);
        host.StepSeconds(1f);
        Assert.Equal(1f, flow.Finish.CG!.alpha);
        Assert.NotEqual("+" + FlowFixture.Rewards[0], flow.Finish.result!.resultText!.text);
        Assert.Equal(1, flow.Table.rows.Count(r => r.gameObject.activeSelf));
        // The scale is static, so it is set back to normal speed for whatever runs next.
        Time.timeScale = 1f;
    }
}
