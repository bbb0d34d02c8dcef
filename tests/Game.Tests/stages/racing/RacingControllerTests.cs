/*
 * Builds a racing car with both of its forms, the detail body and a runner with a block pile, and
 * checks when the controller switches between them. Controller is generic and internal because the
 * race screen tests use it too; callers step the host once before relying on the starting state.
 * The switch is made on a host step from the number of active details or blocks, so a test changes
 * a count, steps, and then looks at the form and speed limit. The mask test is independent of all
 * this.
 */
using Brakkel.Game.Tests.stages.construction;
using Brakkel.Game.Tests.stages.packages;
using Mover;
using ProjectSpecific.GameplayFramework.Controllers;
using ProjectSpecific.GameplayFramework.Extensions;
using Tolvaric.SDK.StackFeature;

namespace Brakkel.Game.Tests.stages.racing;

/// <summary>A player's racing controller with a 10-detail car, a mover at 28 and a driver on foot with a pile.</summary>
public sealed class RacingControllerTests
{
    internal static T Controller<T>(out StackFeature pile, int details = 10)
        where T : BrakkelController
    {
        var root = new GameObject("Racing Car");
        // Unity holds back Awake and OnEnable while an object is inactive, so the components wake
        // at SetActive(true) with their links already set.
        root.SetActive(false);
        var controller = root.AddComponent<T>();
        var follower = root.AddComponent<CarTargetFollower>();
        follower.maxCarSpeed = 28f;
        follower.carController = controller;
        controller.carFollower = follower;
        controller.carCharacter = Object.Instantiate(ConstructionFixture.Body("Body", details), root.transform);
        pile = StackFixture.Figure(StackColorType.Blue, Vector3.Zero, "Runner");
        var runner = pile.gameObject.AddComponent<ConstructionGameCharacter>();
        runner.stack = pile;
        runner.transform.SetParent(root.transform, false);
        // The runner starts hidden because the controller begins as a car.
        runner.gameObject.SetActive(false);
        controller.racingLegoMen = runner;
        root.SetActive(true);
        return controller;
    }

    [Fact]
    public void A_car_that_loses_its_last_detail_runs_on_foot_at_half_the_limit_and_drives_again_after_eleven_blocks()
    {
        using var host = new TestHost();
        var controller = Controller<RacingPlayerController>(out var pile);
        host.Step();
        Assert.Equal(3, controller.CarBuilder!.GetActiveDetailsCount());

        controller.CarBuilder.SetNumberOfDetailsImmediately(0);
        host.Step();

        Assert.Equal(CharacterType.LegoMen, controller.CharacterType);
        Assert.False(controller.CarCharacter!.gameObject.activeSelf);
        Assert.True(controller.racingLegoMen!.gameObject.activeSelf);
        // On foot the limit is halved: 28 × 0.5 = 14.
        Assert.Equal(14f, controller.CarFollower!.maxCarSpeed);

        // Ten blocks must not be enough; the single block added below is the eleventh and brings
        // the car back.
        StackFixture.Load(pile, 10);
        host.Step();
        Assert.Equal(CharacterType.LegoMen, controller.CharacterType);

        StackFixture.Load(pile, 1);
        host.Step();

        Assert.Equal(CharacterType.Car, controller.CharacterType);
        Assert.True(controller.CarCharacter.gameObject.activeSelf);
        Assert.False(controller.racingLegoMen.gameObject.activeSelf);
        // The switch uses up the whole pile of eleven and gives the car just one detail, with the
        // full limit of 28 restored.
        Assert.Equal(0, pile.GetCount());
        Assert.Equal(1, controller.CarBuilder.GetActiveDetailsCount());
        Assert.Equal(28f, controller.CarFollower.maxCarSpeed);
    }

    /// <summary>
    /// In 0b1001 bits 0 and 3 are set, and skipping bit 0 gives 3. A mask with only layer zero
    /// gives -1, whereas an empty mask gives 0. Bit 31 makes the int negative but is still found.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(0b1001, 3)]
    [InlineData(0b1, -1)]
    [InlineData(1 << 31, 31)]
    public void The_first_layer_of_a_mask_skips_layer_zero(int mask, int expected) => Assert.Equal(expected, ((LayerMask)mask).GetFirstLayer());
}
