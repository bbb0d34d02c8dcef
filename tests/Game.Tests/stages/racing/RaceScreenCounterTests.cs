/*
 * Checks that the player's detail count reaches the race screen and the road piles, that an
 * unknown skin falls back to the first one, and that a pusher strips details from a car passing
 * through its trigger. The tests are independent, each with its own host. Changes to the car
 * builder become visible on the screen and piles only after a host step, so the steps between a
 * change and its assertions are needed. The push test moves the other car by its transform, in and
 * out of the trigger.
 */
using Brakkel.Game.Tests.stages.construction;
using Brakkel.Game.Tests.ui;
using ProjectSpecific.GameplayFramework.Controllers;
using ProjectSpecific.GameplayFramework.GameCharacter;
using Tolvaric.Quendor;
using Tolvaric.Scripts.UIOstrev;
using TolvaricLab.UIBuilder.Core;

namespace Brakkel.Game.Tests.stages.racing;

/// <summary>The player's racing controller with a race screen and the road piles' holder; and two cars that push each other.</summary>
public sealed class RaceScreenCounterTests
{
    [Fact]
    public void The_counter_changes_only_with_the_count_the_first_time_without_animation_and_the_piles_grey_while_the_car_is_complete()
    {
        using var host = new TestHost();
        // The screen, its manager and the piles exist before the controller, and no link to them
        // is set by hand, so they must already be there when the car starts.
        var screen = UiKit.RaceScreen(new GameObject("Canvas").AddComponent<Canvas>());
        var counter = screen.detailCounter!.counter!;
        new GameObject("UI").AddComponent<UIManager>().screens = [screen];
        var piles = new GameObject("Piles").AddComponent<RoadObstaclesHolder>();
        var controller = RacingControllerTests.Controller<RacingPlayerController>(out _);

        host.Step(3);
        // The body has 10 details but the race starts with 3 showing, hence "3" of "10". This
        // first value is written directly, which is why no animation exists yet.
        Assert.Equal(3, screen.detailCount);
        Assert.Equal(10, screen.maxDetails);
        Assert.Equal(("3", "10"), (counter.counter!.text, screen.detailCounter.maxCount!.text));
        Assert.Null(counter.animation);
        Assert.True(screen.ShowsCar);

        // Going from 3 to 1 is a real change, so it animates the counter and raises a badge with
        // the difference, -2.
        controller.CarBuilder!.RemoveDetailsImmediately(2);
        host.Step(3);
        Assert.Equal("1", counter.counter.text);
        Assert.True(counter.animation!.IsActive());
        Assert.Equal(["-2"], UiKit.Badges(screen).Select(b => b.text!.text));
        Assert.False(piles.isGrayState);

        // All 10 of 10 details make the build complete and grey the piles; losing a single one
        // below must undo the grey.
        controller.CarBuilder.SetNumberOfDetailsImmediately(10);
        host.Step();
        Assert.True(piles.isGrayState);
        Assert.True(controller.isBuildComplete);
        Assert.Equal("10", counter.counter.text);

        controller.CarBuilder.RemoveDetailsImmediately(1);
        host.Step();
        Assert.False(piles.isGrayState);
        Assert.Equal("9", counter.counter.text);
    }

    [Fact]
    public void A_car_off_the_skin_list_is_an_error_and_gets_the_first_skin()
    {
        using var host = new TestHost();
        host.ExpectErrors("No car skin");
        var skins = DataAsset.CreateInstance<CarSkins>();
        // The only listed body has 12 details and is not Car3, so a count of 12 proves that the
        // fallback was used.
        skins.skins.Add(ConstructionFixture.Body("Body 12", 12));
        new GameObject("Skins").AddComponent<CarSkinManager>().carSkins = skins;
        var controller = new GameObject("Car").AddComponent<RacingPlayerController>();

        controller.SetCharacter(CarSkinType.Car3);

        Assert.Equal(12, controller.CarBuilder!.GetDetailsCount());
        Assert.True(controller.CarCharacter!.isPlayer);
        Assert.Same(controller.transform, controller.CarCharacter.transform.parent);
    }

    [Fact]
    public void A_push_takes_five_details_once_per_shield_time_of_the_pusher()
    {
        using var host = new TestHost();
        var pusher = new GameObject("Pusher");
        var trigger = pusher.AddComponent<BoxCollider>();
        trigger.isTrigger = true;
        trigger.size = new Vector3(2f, 2f, 2f);
        pusher.AddComponent<CarCollisionPusher>();

        // Outside the pusher's box, which reaches 1 unit from the origin, the car starts 10 units
        // away with all 20 details on.
        var other = Object.Instantiate(ConstructionFixture.Body("Other", 20));
        other.Builder.SetNumberOfDetailsImmediately(20);
        other.gameObject.AddComponent<BoxCollider>().size = Vector3.One;
        other.gameObject.AddComponent<Rigidbody>().isKinematic = true;
        other.transform.position = new Vector3(0f, 0f, 10f);
        host.Step();

        // Leaving again after the entry makes the next call a new entry rather than a continued
        // overlap.
        void DriveThrough()
        {
            other.transform.position = Vector3.Zero;
            host.Step(2);
            other.transform.position = new Vector3(0f, 0f, 10f);
            host.Step(2);
        }

        DriveThrough();
        DriveThrough();
        // Two passes take only one lot, 20 - 5 = 15, because the second falls within the shield
        // time.
        Assert.Equal(15, other.Builder.GetActiveDetailsCount());

        // One second outlasts the shield, so the next pass takes five more: 15 - 5 = 10.
        host.StepSeconds(1f);
        DriveThrough();
        Assert.Equal(10, other.Builder.GetActiveDetailsCount());
    }
}
