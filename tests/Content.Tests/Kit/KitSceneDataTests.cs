/*
 * Runs kart scenes whose data is broken or switched by stored settings, and checks how the kit's
 * components react. The first two tests remove a reference or a parent, declare the error they
 * expect, step frames and then look at what the component left undone. The selection test fills
 * the key-value store before building its scene, because the choice of kart for slot 1 depends on
 * those keys. The last test goes through RaceRig, waiting for the countdown before it presses the
 * on-screen button.
 */
using Brakkel.Kit;
using Brakkel.Tests.Kit;

namespace Brakkel.Content.Tests.Kit;

/// <summary>Bad scene data: each piece says so once and stays inert while the rest plays on.</summary>
public sealed class KitSceneDataTests
{
    /// <summary>
    /// These strings pick the case in the test's switch as well as naming it; "a wheel" has no
    /// label of its own and lands in the default branch.
    /// </summary>
    public static TheoryData<string> MissingParts => ["force point", "three origins", "a wheel mesh", "a wheel"];

    [Theory]
    [MemberData(nameof(MissingParts))]
    public void A_kart_short_of_a_part_says_so_and_stays_inert(string missing)
    {
        using var rig = new KartRig(tune: car =>
        {
            switch (missing)
            {
                case "force point": car.t_ApplyForce = null; break;
                // Three origins are what remains: the range keeps indices 0 to 2 and drops the
                // rest.
                case "three origins": car.RayCastWheels = car.RayCastWheels[..3]; break;
                case "a wheel mesh": car.Wheel_Z_Rotate[2] = null; break;
                default: car.Wheel_X_Rotate[1] = null; break;
            }
        });
        rig.Host.ExpectErrors("it stays still");
        rig.Hold(KeyCode.UpArrow);
        rig.Seconds(0.5f);

        Assert.False(rig.Car.carStarted);
        // The gas is held for half a second of frames, so an error repeated per frame would fail
        // here.
        Assert.Single(rig.Host.Log.Errors);
    }

    [Fact]
    public void A_slow_down_ray_with_no_kart_three_levels_up_says_so_and_slows_nothing()
    {
        using var host = new TestHost();
        host.ExpectErrors("finds no car three levels up");
        // Counting up from Ray, Middle is the first level and Top the second, so the third level
        // does not exist.
        var top = new GameObject("Top");
        var middle = new GameObject("Middle");
        middle.transform.SetParent(top.transform);
        var ray = new GameObject("Ray");
        ray.transform.SetParent(middle.transform);
        var slow = ray.AddComponent<SlowDownCar>();
        slow.refObj = ray.transform;
        host.Step(3);

        Assert.Null(slow.carControl);
    }

    [Theory]
    [InlineData(2, true)]
    [InlineData(1, false)]
    public void With_two_players_slot_one_shows_player_twos_stored_kart_and_with_one_a_drawn_one(int players, bool stored)
    {
        ContentCatalogue.RegisterAll();
        using var host = new TestHost(new HostOptions { Seed = 3 });
        KitSetup.Prepare();
        KeyValueStore.SetInt("HowManyPlayers", players);
        KeyValueStore.SetInt("Player_1_CarLastSelection", 2);
        var go = new GameObject("Selection");
        // The object stays inactive until the inventory and both pivots are set, since activating
        // it is what lets the component's start-up callbacks run, and they must find the lists
        // filled.
        go.SetActive(false);
        var selection = go.AddComponent<CarSelection>();
        selection.inventoryItemCar = KitKarts.Inventory();
        selection.ListOfCars.Add(new CarSelection._ListOfCars { pivotToSpawnCar = new GameObject("Pivot 0") });
        selection.ListOfCars.Add(new CarSelection._ListOfCars { pivotToSpawnCar = new GameObject("Pivot 1") });
        go.SetActive(true);

        var draws = new List<int>();
        // Six runs tell the cases apart: a stored choice must give 2 six times, while a drawn one
        // must give at least two different values.
        for (int run = 0; run < 6; run++)
        {
            selection.initCarSelection(1);
            host.Step(3);
            draws.Add(selection.ListOfCars[1].currentCarSelection);
            // Slot 1 is initialised again on each pass, so exactly one kart under its pivot also
            // means the previous pass's kart has gone.
            Assert.Single(selection.ListOfCars[1].pivotToSpawnCar!.GetComponentsInChildren<CarController>());
        }

        if (stored)
        {
            Assert.All(draws, d => Assert.Equal(2, d));
        }
        else
        {
            Assert.True(draws.Distinct().Count() > 1, $"drew {string.Join(",", draws)}");
        }
    }

    [Fact]
    public void Holding_the_on_screen_gas_button_drives_the_players_kart()
    {
        using var rig = new RaceRig();
        rig.UntilGo();
        var gas = GameObject.Find("Btn_Accelerate")!.GetComponent<RectTransform>()!.GetWorldRect();
        var start = rig.Player.transform.position;
        rig.Host.Input.PointerDown(gas.center);
        rig.Host.Step(90);

        // The pack jostles off the line, so the test asks how far the kart got, not how fast it goes.
        Assert.True(rig.Player.b_btn_Acce);
        float went = Vector3.Distance(start, rig.Player.transform.position);
        Assert.True(went > 2f, $"went {went} m");
        rig.Host.Input.PointerUp();
        // The release needs a frame to be processed before the button flag can drop.
        rig.Host.Step();
        Assert.False(rig.Player.b_btn_Acce);
    }
}
