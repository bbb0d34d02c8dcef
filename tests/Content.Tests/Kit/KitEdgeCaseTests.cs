/*
 * Runs the kit's smaller rules through tables of inputs, each checked on running objects. Tests
 * that need one kart build a KartRig, those that need only menus, scenes or stored values build a
 * TestHost, and the pause test builds a whole RaceRig. Many of these rules read or write
 * KeyValueStore, so a test puts its values there before the call, step or scene load that uses
 * them. Table and Selection build the menu objects for their tests and return them after one step.
 */
using Brakkel.Kit;
using Brakkel.Tests.Kit;

namespace Brakkel.Content.Tests.Kit;

/// <summary>The kit's tables: impact sounds and knocks, input names, AI zones, stored indices, menus, pages and pauses.</summary>
public sealed class KitEdgeCaseTests
{
    /// <summary>
    /// Null means no sound at all, which is not the same as volume 0. Against a car, 0.12 at speed
    /// 2 would grow to 0.36 at speed 6 if the volume were simply proportional, so the 0.3 row pins
    /// a lower value there. Scenery gives half the car's volume at speed 2 and is already silent at
    /// 5.
    /// </summary>
    [Theory]
    [InlineData(true, 2f, 0.12f)]
    [InlineData(true, 6f, 0.3f)]
    [InlineData(false, 2f, 0.06f)]
    [InlineData(false, 6f, null)]
    [InlineData(false, 5f, null)]
    public void The_impact_sound_scales_with_the_hit_and_a_hard_hit_on_scenery_is_silent(bool otherIsCar, float speed, float? volume)
    {
        using var rig = new KartRig();
        float? heard = rig.Car.ImpactVolume(otherIsCar, speed);

        // Presence is compared first, so a number where silence was expected fails here, and the
        // value below is only read when there is one.
        Assert.Equal(volume.HasValue, heard.HasValue);
        if (volume is { } expected)
        {
            Assert.Equal(expected, heard!.Value, 0.0001f);
        }
    }

    /// <summary>
    /// The match is exact: "LeftArrow" is a key, while "left arrow", with its space and small
    /// letters, gives None, as do an empty and an unknown name.
    /// </summary>
    [Theory]
    [InlineData("A", KeyCode.A)]
    [InlineData("LeftArrow", KeyCode.LeftArrow)]
    [InlineData("H", KeyCode.H)]
    [InlineData("", KeyCode.None)]
    [InlineData("left arrow", KeyCode.None)]
    [InlineData("NoSuchKey", KeyCode.None)]
    public void A_key_name_gives_the_key_of_that_name_or_none(string name, KeyCode key)
    {
        using var rig = new KartRig();
        Assert.Equal(key, rig.Car.FindTheKeyCodeUpdate(name));
    }

    [Theory]
    [InlineData("A", KeyCode.A)]
    [InlineData(null, KeyCode.None)]
    public void The_stored_desktop_left_name_of_player_one_is_the_key_that_steers_left(string? stored, KeyCode key)
    {
        using var rig = new KartRig();
        // The null row removes the entry, so it tests an absent name and not an empty one.
        if (stored is null)
        {
            KeyValueStore.DeleteKey("PP_1_Desktop_Left");
        }
        else
        {
            KeyValueStore.SetString("PP_1_Desktop_Left", stored);
        }

        // No frame runs between the change to the store and the check of key_Left, so this call
        // must do the reading itself.
        rig.Car.UpdateCarInputs();
        Assert.Equal(key, rig.Car.key_Left);
        // With None there is no key to hold, so that row ends here. The other row shows that the
        // mapping also steers: after half a second at speed with the key held, the direction is
        // -1, which is left.
        if (key != KeyCode.None)
        {
            rig.UpToSpeed();
            rig.Hold(key);
            rig.Seconds(0.5f);
            Assert.Equal(-1, rig.Car.turnDirection);
        }
    }

    [Fact]
    public void An_unknown_input_name_reads_nothing_and_warns_once()
    {
        using var rig = new KartRig();
        rig.Car.Input_Left = "No Such Axis";
        rig.Hold(KeyCode.UpArrow);
        rig.Seconds(0.5f);

        Assert.Equal(0, rig.Car.turnDirection);
        // Half a second covers many frames that each could read the bad name, so a single entry
        // shows that the warning isn't repeated. The name itself must appear in the message.
        Assert.Single(rig.Host.Log.Entries, e => e.Type == LogType.Warning && e.Message.Contains("No Such Axis", StringComparison.Ordinal));
    }

    /// <summary>A knock from an AI kart, or from a human one not turning at top speed, is small; else it is big.</summary>
    [Theory]
    [InlineData(true, true, 0.25f, 0.5f)]
    [InlineData(false, false, 0.25f, 0.5f)]
    [InlineData(false, true, 1f, 0.75f)]
    public void A_knock_is_small_or_big_by_the_other_kart_and_restores_fixed_grip_after_its_window(bool otherAi, bool otherTurning, float window, float power)
    {
        using var rig = new KartRig();
        var other = Object.Instantiate(KitKarts.Template("Blue", Color.blue), new Vector3(3f, KitKarts.RideHeight, 0f), Quaternion.Identity);
        other.GetComponent<KitAiDriver>()!.enabled = otherAi;
        rig.Host.Step();
        // The flag is set after the step and directly before the hit, so no frame can overwrite it
        // in between.
        other.GetComponent<impact>()!.b_CheckBigImpactStep_Two = otherTurning;
        var knock = rig.Car.GetComponent<impact>()!;

        // Hit is called directly with the other kart's body, so the result depends on the two
        // flags of the row and not on a collision at some speed.
        knock.Hit(other.GetComponent<Rigidbody>()!);
        Assert.Equal(window, knock.timerDisableAccelerationAndRotation);
        Assert.Equal(power, knock.power);
        Assert.Equal(0f, rig.Car.BrakeForce);

        // A second knock inside the window changes nothing.
        other.GetComponent<impact>()!.b_CheckBigImpactStep_Two = !otherTurning;
        // Flipping the flag gives this check its force for a human kart: in the second row a knock
        // taken now would be a big one and raise the power from 0.5 to 0.75.
        knock.Hit(other.GetComponent<Rigidbody>()!);
        Assert.Equal(power, knock.power);

        int took = rig.Host.StepUntil("the window ends", () => !rig.Car.b_AccelerationImpact, 100);
        // Time passes in whole steps, so the window can't be met exactly. For a window of 0.25 the
        // steps taken must add up to between 0.229 and 0.291 seconds.
        Assert.InRange(took * KartRig.Step, window - 0.021f, window + 0.041f);
        // BrakeForce was 0 during the window, so the end of the window must write 35 back; the
        // kart would otherwise stay without it.
        Assert.Equal((35f, 0.2f, 1.5f), (rig.Car.BrakeForce, rig.Car.Coeff, rig.Car.CoeffZ));
    }

    /// <summary>
    /// The comparison includes equality: a roll of 70 passes a rate of 70 and 71 does not. It
    /// follows that a rate of 0 still re-aims on a roll of 0.
    /// </summary>
    [Theory]
    [InlineData(100, 100, true)]
    [InlineData(100, 0, true)]
    [InlineData(0, 0, true)]
    [InlineData(0, 1, false)]
    [InlineData(70, 70, true)]
    [InlineData(70, 71, false)]
    public void An_ai_zone_re_aims_a_driver_when_the_roll_is_within_its_rate(int rate, int roll, bool reAimed)
    {
        using var rig = new KartRig(ai: true);
        var zone = new GameObject("Zone").AddComponent<TriggersAI>();
        zone.InitTriggersAI([rig.Car]);
        // The three lists run in parallel with the zone's cars, so entry 0 of each belongs to the
        // one car given above.
        zone.l_allowRandomValue.Add(false);
        zone.l_targetsValues.Add(-1f);
        zone.successRate_BestTargetPos.Add(rate);
        var driver = rig.Car.GetComponent<KitAiDriver>()!;

        // The roll is passed in and not drawn, which makes each row repeatable.
        zone.Retarget(rig.Car.ColliderCarOnBack!, roll);

        // A re-aimed driver takes both stored values, -1 for the target's X and false for the
        // random flag. One that isn't keeps 0 and true, so both checks can tell the cases apart.
        Assert.Equal(reAimed ? -1f : 0f, driver.Target!.transform.localPosition.X);
        Assert.Equal(!reAimed, driver.allowRandomValues);
    }

    [Fact]
    public void An_ai_zone_reads_only_as_far_as_its_shortest_list_and_leaves_a_disabled_driver_alone()
    {
        using var rig = new KartRig(ai: false);
        var zone = new GameObject("Zone").AddComponent<TriggersAI>();
        zone.InitTriggersAI([rig.Car, null]);
        // The target list gets one value and the other two get two, so it is the shortest and
        // limits how far the zone may read. Going by another list's length would ask for a second
        // target that doesn't exist.
        zone.l_allowRandomValue.AddRange([false, false]);
        zone.l_targetsValues.Add(-1f);
        zone.successRate_BestTargetPos.AddRange([100, 100]);

        // A roll of 0 against a rate of 100 would re-aim an enabled driver, so a target still at 0
        // comes from the driver being disabled.
        zone.Retarget(rig.Car.ColliderCarOnBack!, 0);

        Assert.Single(zone.l_Cars);
        Assert.Equal(0f, rig.Car.GetComponent<KitAiDriver>()!.Target!.transform.localPosition.X);
    }

    /// <summary>
    /// For a list of 4 the valid indices are 0 to 3. Both 3 and 4 are tried because the upper limit
    /// is where a wrong comparison would show.
    /// </summary>
    [Theory]
    [InlineData(-1, 0, true)]
    [InlineData(0, 0, false)]
    [InlineData(3, 3, false)]
    [InlineData(4, 0, true)]
    [InlineData(null, 0, true)]
    public void A_stored_car_index_outside_the_list_becomes_0_and_is_stored(int? stored, int used, bool storedAgain)
    {
        using var host = new TestHost();
        if (stored is { } index)
        {
            KeyValueStore.SetInt("Player_0_CarLastSelection", index);
        }

        Assert.Equal(used, KitRaceManager.StoredIndex("Player_0_CarLastSelection", 4));
        // The default of -99 tells a stored 0 from a missing entry, which a default of 0 would
        // hide.
        Assert.Equal(used, KeyValueStore.GetInt("Player_0_CarLastSelection", -99));
        // The null row is where storedAgain decides: nothing was stored before, so the entry can
        // only come from StoredIndex.
        Assert.Equal(storedAgain || stored.HasValue, KeyValueStore.HasKey("Player_0_CarLastSelection"));
    }

    /// <summary>
    /// The mode counts only when WeAreOnTrack is 1: "Championship" asks for page 11 with the flag
    /// at 1, but page 0 with the flag at 0.
    /// </summary>
    [Theory]
    [InlineData(null, null, 0)]
    [InlineData(1, "OnlineMultiPlayer", 0)]
    [InlineData(1, "Championship", 11)]
    [InlineData(1, "Arcade", 2)]
    [InlineData(0, "Championship", 0)]
    public void The_menu_opens_the_page_that_fits_where_the_player_comes_from(int? onTrack, string? mode, int page)
    {
        ContentCatalogue.RegisterAll();
        using var host = new TestHost();
        if (onTrack is { } value)
        {
            KeyValueStore.SetInt("WeAreOnTrack", value);
        }

        if (mode != null)
        {
            KeyValueStore.SetString("Which_GameMode", mode);
        }

        host.LoadScene(KitMenuScene.SceneName);
        var pages = Object.FindObjectOfType<KitMenuPages>()!;
        if (page == 11)
        {
            host.ExpectErrors("no page 11");
        }

        host.Step(2);

        // Page 11 is asked for but not in the scene. The menu then logs the error announced above
        // and current stays at -1, since no page was opened.
        Assert.Equal(page == 11 ? -1 : page, pages.current);
        // The flag is cleared on opening, so a return from the track counts once and not again at
        // the next visit to the menu.
        Assert.Equal(0, KeyValueStore.GetInt("WeAreOnTrack"));
    }

    [Fact]
    public void The_menu_without_a_championship_manager_says_so_and_still_opens_its_page()
    {
        ContentCatalogue.RegisterAll();
        using var host = new TestHost();
        host.ExpectErrors("no championship manager");
        host.LoadScene(KitMenuScene.SceneName);
        // The manager is removed after the load and before the first step, so the menu's first
        // frame already runs without it.
        Object.DestroyImmediate(GameObject.Find("Championship"));
        host.Step(2);

        Assert.Equal(0, Object.FindObjectOfType<KitMenuPages>()!.current);
    }

    [Fact]
    public void The_first_run_seeds_each_leaderboard_and_a_later_run_only_marks_the_unlocked_tracks()
    {
        using var host = new TestHost();
        var menu = Table(host);
        // Each leader is written as name, score, an empty field and the score again, each ended by
        // a comma: A with 10 becomes "A,10,,10,".
        Assert.Equal("A,10,,10,B,20,,20,", KeyValueStore.GetString("Loop_Lead"));
        Assert.Equal("Unlocked", KeyValueStore.GetString("Loop_Lock"));
        Assert.Equal(0, KeyValueStore.GetInt("LastTableLoaded", -1));
        Assert.False(menu.ButtonLock!.activeSelf);

        // The second call to Table acts as a later run on the same store. The changed board must
        // survive it, while the deleted lock entry must come back, which shows that the two are
        // written under different conditions.
        KeyValueStore.SetString("Loop_Lead", "kept");
        KeyValueStore.DeleteKey("Loop_Lock");
        Table(host);
        Assert.Equal("kept", KeyValueStore.GetString("Loop_Lead"));
        Assert.Equal("Unlocked", KeyValueStore.GetString("Loop_Lock"));
    }

    /// <summary>
    /// Four karts make the indices 0 to 3, so one step on from 3 gives 0 and one step back from 0
    /// gives 3.
    /// </summary>
    [Theory]
    [InlineData(0, 3, 3)]
    [InlineData(3, 1, 0)]
    [InlineData(0, -1, 3)]
    [InlineData(2, -1, 1)]
    public void Paging_wraps_round_the_list_and_stores_each_choice(int from, int step, int to)
    {
        using var host = new TestHost();
        var selection = Selection(host);
        selection.ListOfCars[0].currentCarSelection = from;
        // The sign of step picks the direction and its size the number of presses, so the first
        // row pages three times.
        for (int i = 0; i < Math.Abs(step); i++)
        {
            if (step > 0)
            {
                selection.NextCar(0);
            }
            else
            {
                selection.lastCar(0);
            }
        }

        host.Step();
        Assert.Equal(to, selection.ListOfCars[0].currentCarSelection);
        Assert.Equal(to, KeyValueStore.GetInt("Player_0_CarLastSelection"));
        var shown = selection.ListOfCars[0].pivotToSpawnCar!.GetComponentsInChildren<CarController>();
        // Single also shows that paging leaves one kart under the pivot: after three presses, the
        // karts shown on the way must be gone.
        Assert.Equal(KitKarts.Colours[to].Name, Assert.Single(shown).name.Replace("Kart ", string.Empty, StringComparison.Ordinal));
        Assert.Equal(shown[0].name, KeyValueStore.GetString("Player_0_Car"));
    }

    [Fact]
    public void Player_one_pages_with_the_arrows_after_remapping_and_a_held_stick_pages_once()
    {
        using var host = new TestHost();
        KeyValueStore.SetString("PP_1_Desktop_Right", "D");
        // Both pad directions are stored as the same axis, so only the sign of the push can tell
        // right from left. A push to 1 must page forward.
        KeyValueStore.SetString("PP_1_Pad_Right", "Joystick1Axis1");
        KeyValueStore.SetString("PP_1_Pad_Left", "Joystick1Axis1");
        var selection = Selection(host);
        selection.initCarSelection(1);
        host.Step();

        host.Input.KeyDown(KeyCode.RightArrow);
        host.Step();
        host.Input.KeyUp(KeyCode.RightArrow);
        host.Step();
        Assert.Equal(1, selection.ListOfCars[0].currentCarSelection);

        // The arrow has brought the index to 1. Ten frames of a held stick add one page, not ten,
        // and the stick must rest at 0 for a frame before the next push counts, which then gives
        // 3.
        host.Input.PadConnect(0, "Pad");
        host.Input.PadAxis(0, 0, 1f);
        host.Step(10);
        Assert.Equal(2, selection.ListOfCars[0].currentCarSelection);
        host.Input.PadAxis(0, 0, 0f);
        host.Step();
        host.Input.PadAxis(0, 0, 1f);
        host.Step(2);
        Assert.Equal(3, selection.ListOfCars[0].currentCarSelection);
    }

    [Fact]
    public void Pausing_twice_resumes_everything_and_only_a_paused_effect_plays_again()
    {
        using var rig = new RaceRig();
        rig.UntilGo();
        rig.Drive(60);
        var pause = GameObject.Find("PauseManager")!.GetComponent<PauseManager>()!;
        var sparkle = GameObject.Find("Start Sparkle")!.GetComponent<ParticleSystem>()!;
        var burst = GameObject.Find("Start Burst")!.GetComponent<ParticleSystem>()!;

        // By now the sparkle is still running and the burst has ended, so the two effects cover
        // both cases a pause can meet.
        pause.PauseGame();
        Assert.True(sparkle.isPaused);
        Assert.True(burst.isStopped);
        Assert.True(rig.Countdown.paused && rig.Laps.paused && rig.Manager.paused);

        // PauseGame is a toggle: the same call that paused now resumes. It must restart only what
        // it paused, or the finished burst would go off again in mid-race.
        pause.PauseGame();
        Assert.True(sparkle.isPlaying);
        Assert.True(burst.isStopped);
        Assert.False(rig.Countdown.paused || rig.Laps.paused || rig.Manager.paused);
        Assert.All(rig.Karts, k => Assert.False(k.b_Pause || k.rb!.isKinematic || k.GetComponent<KitAiDriver>()!.paused));
    }

    [Fact]
    public void An_unknown_page_number_says_so_and_changes_nothing()
    {
        using var host = new TestHost();
        host.ExpectErrors("no page 7");
        var pages = new GameObject("Pages").AddComponent<KitMenuPages>();
        pages.pages.Add(new GameObject("Page 0"));
        // A valid page is opened first, so that a current of 0 at the end shows that the failed
        // request left it alone.
        pages.GoToOtherPageWithHisNumber(0);
        pages.GoToOtherPageWithHisNumber(7);

        Assert.Equal(0, pages.current);
    }

    /// <summary>
    /// Builds a menu with one unlocked track and two leaders. The track's scene name, "Loop", is
    /// the prefix of the entries that the test reads back.
    /// </summary>
    private static MainMenu Table(TestHost host)
    {
        var go = new GameObject("Table");
        // The object stays inactive until its lists are filled, because a component's start-up
        // code runs on activation and would otherwise find them empty.
        go.SetActive(false);
        var menu = go.AddComponent<MainMenu>();
        menu.SceneName.Add("Loop");
        menu.TableName.Add("The Loop");
        menu.UnlockOrLock.Add(true);
        var leaders = new MainMenu._LeadName();
        leaders.Names.AddRange(["A", "B"]);
        leaders.Score.AddRange([10, 20]);
        menu.LeadName.Add(leaders);
        menu.ButtonLock = new GameObject("Lock");
        go.SetActive(true);
        host.Step();
        return menu;
    }

    /// <summary>
    /// Builds a selection page for one player, with a pivot under which the chosen kart is shown.
    /// The catalogue, the kit's setup and the pad axes come first, so they are in place when the
    /// component starts.
    /// </summary>
    private static CarSelection Selection(TestHost host)
    {
        ContentCatalogue.RegisterAll();
        KitSetup.Prepare();
        KitInputSetup.RegisterPadAxes();
        var page = new GameObject("Page");
        var pivot = new GameObject("Pivot");
        var go = new GameObject("Selection");
        go.SetActive(false);
        var selection = go.AddComponent<CarSelection>();
        selection.inventoryItemCar = KitKarts.Inventory();
        selection.ListOfCars.Add(new CarSelection._ListOfCars { pivotToSpawnCar = pivot });
        selection.parentMenu = page;
        // Activation waits until the inventory, the player's entry and the parent page are set;
        // the step then gives the component its first frame before the test uses it.
        go.SetActive(true);
        host.Step();
        return selection;
    }
}
