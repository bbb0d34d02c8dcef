/*
 * Feeds blocks to cars from ConstructionFixture and counts the details their bodies show. The
 * tests of the share hand blocks straight to OnStackItemPick, while one test lets the unloading
 * area take them from a figure's pile as frames pass. A car keeps the number of blocks received
 * apart from its body, so the body can be changed half-way and catch up with the next block. Only
 * the completion event and the unloading need the host to be stepped.
 */
using Tolvaric.Quendor;
using Tolvaric.SDK.StackFeature;

namespace Brakkel.Game.Tests.stages.construction;

/// <summary>The construction car: blocks become the body's share of details, and the last block announces it built.</summary>
public sealed class ConstructionCarTests
{
    /// <summary>
    /// Spawned through the container, so the fixture must exist first; the default skin Car0 has
    /// the body of 48 details.
    /// </summary>
    private static ConstructionCarController Car(ConstructionFixture fixture, CarSkinType skin = CarSkinType.Car0)
    {
        var car = fixture.Container.SpawnCar(fixture.Mode.preset.aiCarController, new Vector3(0f, 0f, -10f), skin);
        car.SetColor(new ProjectSpecific.Utility.ColorSystem.Data.ColorData(5, "Blue"));
        return car;
    }

    [Fact]
    public void Each_block_shows_the_share_of_details_for_the_blocks_received_and_the_tenth_completes_the_car_once()
    {
        using var host = new TestHost();
        var fixture = new ConstructionFixture();
        var car = Car(fixture);
        int completions = 0;
        car.OnBuildComplete += c => completions++;
        var shown = new List<int>();
        for (int i = 0; i < 10; i++)
        {
            car.OnStackItemPick(ConstructionFixture.Block(StackColorType.Blue, new Vector3(0f, 1f, -6f)));
            shown.Add(car.Character!.Builder.GetActiveDetailsCount());
        }

        // The share is 48 x blocks / 10, rounded down: one block gives 4.8, so 4; six give 28.8,
        // so 28; ten give all 48.
        Assert.Equal([4, 9, 14, 19, 24, 28, 33, 38, 43, 48], shown);
        Assert.False(car.stackRemover.isActive);
        Assert.Equal(1f, car.GetProgress());

        // The announcement waits for the details to fly in: the adding time (1 s) less 0.1 s.
        host.StepSeconds(0.85f);
        Assert.Equal(0, completions);
        host.StepSeconds(0.1f);
        Assert.Equal(1, completions);

        // An eleventh block must not announce the car again, and 1.5 s is longer than the 0.9 s a
        // second announcement would take.
        car.OnStackItemPick(ConstructionFixture.Block(StackColorType.Blue, Vector3.Zero));
        host.StepSeconds(1.5f);
        Assert.Equal(1, completions);
    }

    [Fact]
    public void The_unloading_area_takes_exactly_the_blocks_the_car_needs_and_then_no_more()
    {
        using var host = new TestHost();
        var fixture = new ConstructionFixture();
        var car = Car(fixture);
        // The figure is loaded 30 units away, so that the area takes nothing before the pile is
        // complete.
        var figure = StackFixtureFigure(StackColorType.Blue, new Vector3(30f, 0f, 0f));
        car.SetStackFeature(figure);
        // One block more than the car needs, so the one left on the pile shows that the area
        // stopped.
        for (int i = 0; i < 11; i++)
        {
            figure.Push(ConstructionFixture.Block(StackColorType.Blue, new Vector3(40f, 0f, 0f)));
        }

        host.Step(2);
        figure.transform.position = car.stackRemover.transform.position;
        host.StepSeconds(5f);

        Assert.Equal(10, car.nBlocks);
        Assert.Equal(1, figure.GetCount());
        Assert.True(car.Character!.Builder.isBuildComplete);
    }

    [Fact]
    public void A_new_body_shows_one_detail_and_the_next_block_brings_it_to_the_share_of_all_blocks_received()
    {
        using var host = new TestHost();
        var fixture = new ConstructionFixture();
        var car = Car(fixture);
        for (int i = 0; i < 4; i++)
        {
            car.OnStackItemPick(ConstructionFixture.Block(StackColorType.Blue, Vector3.Zero));
        }

        car.SetCharacter(CarSkinType.Car1);
        Assert.Equal(4, car.nBlocks);
        Assert.Equal(1, car.Character!.Builder.GetActiveDetailsCount());
        Assert.Equal(30, car.Character.Builder.GetDetailsCount());

        car.OnStackItemPick(ConstructionFixture.Block(StackColorType.Blue, Vector3.Zero));
        // Five of ten blocks on a body of 30 details give 15 at once, not the one detail shown
        // plus a single block's 3.
        Assert.Equal(15, car.Character.Builder.GetActiveDetailsCount());
    }

    [Fact]
    public void A_body_showing_more_than_the_share_hides_details_down_to_it_and_gains_none_until_the_share_passes_it()
    {
        using var host = new TestHost();

        // With a share of 0.1 of 48 details per 10 blocks, 0.4 of a detail per block: the first detail shown
        // at once stands above the share until the third block.
        var fixture = new ConstructionFixture(buildCompleteCount: 0.1f);
        var car = Car(fixture);
        var counts = new List<int>();
        for (int i = 0; i < 5; i++)
        {
            car.OnStackItemPick(ConstructionFixture.Block(StackColorType.Blue, Vector3.Zero));
            counts.Add(car.Character!.Builder.GetActiveDetailsCount());
        }

        // The first block hides the detail shown from the start, the third brings it back when the
        // share reaches a whole detail, and the fifth adds the second.
        Assert.Equal([0, 0, 1, 1, 2], counts);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Only_the_current_players_car_is_marked_as_the_players(bool player)
    {
        using var host = new TestHost();
        var fixture = new ConstructionFixture();
        var car = Car(fixture);
        car.SetPlayerCar(player);
        Assert.Equal(player, car.Character!.Builder.BuilderFeature.BuilderTag.isPlayer);

        // A body picked later is marked the same way.
        car.SetCharacter(CarSkinType.Car1);
        Assert.Equal(player, car.Character!.Builder.BuilderFeature.BuilderTag.isPlayer);
    }

    [Fact]
    public void Bad_set_ups_log_their_error_and_change_nothing()
    {
        using var host = new TestHost();
        // One text for each bad step below: a blocksCount of 0, a null colour, and a skin without
        // a body.
        host.ExpectErrors("The car's preset needs blocksCount above 0", "Color is null", "No car body for skin None");
        var fixture = new ConstructionFixture(blocksCount: 0);
        var car = Car(fixture);
        car.OnStackItemPick(ConstructionFixture.Block(StackColorType.Blue, Vector3.Zero));
        Assert.Equal(0, car.nBlocks);
        Assert.Equal(0f, car.GetProgress());
        // The refused block leaves the body with the one detail it starts with.
        Assert.Equal(1, car.Character!.Builder.GetActiveDetailsCount());

        car.SetColor(null);
        car.SetCharacter(CarSkinType.None);
        Assert.Null(car.Character);
    }

    /// <summary>A figure with a pile and a collider the unloading area can see.</summary>
    private static StackFeature StackFixtureFigure(StackColorType colour, Vector3 at)
    {
        var figure = new GameObject("Figure");
        figure.transform.position = at;
        figure.AddComponent<BoxCollider>().size = new Vector3(0.6f, 1.6f, 0.6f);
        var stack = figure.AddComponent<StackFeature>();
        stack.preset = DataAsset.CreateInstance<StackFeaturePreset>();
        stack.ColorType = colour;
        stack.stackHolder = figure.AddComponent<StackHolder>();
        var view = figure.AddComponent<StackView>();
        // View and stack refer to each other, so both sides have to be set.
        view.stack = stack;
        view.addAnimatior = figure.AddComponent<VerticalAddAnimator>();
        view.removeAnimatior = figure.AddComponent<RemoveAnimator>();
        stack.stackView = view;
        return stack;
    }
}
