/*
 * Checks road piles against the objects around them: the holder that greys them, the random turn
 * and size they take, and the race screen that shows a pickup. The paint tests build piles with
 * the Pile helper, let a host step run so that the piles meet the holder, and then compare brick
 * materials by reference. The pickup test moves a car into a pile's trigger and reads the badges
 * on the screen. Whether a car counts as the player's is decided by the PlayerContainer, which the
 * last two tests set up by hand.
 */
using Brakkel.Game.Tests.ui;
using Mover;
using ProjectSpecific.GameplayFramework.Controllers;
using ProjectSpecific.Utility.ColorSystem.Helpers;
using TolvaricSDK.EntityBuilderFeature;
using TolvaricSDK.EntityBuilderFeature.Obstacles;
using TolvaricSDK.EntityBuilderFeature.Presets;

namespace Brakkel.Game.Tests.stages.racing;

/// <summary>Road piles: their grey while the player's car is complete, their holder, and whose pickups the race screen shows.</summary>
public sealed class RoadPileTests : IDisposable
{
    /// <summary>
    /// xUnit creates the class anew for each test, so no test sees another's host or materials.
    /// Initialisers run from top to bottom, which puts the host in place before the materials are
    /// made.
    /// </summary>
    private readonly TestHost host = new();
    private readonly Material bright = new(Shader.Standard) { name = "Bright" };
    private readonly Material grey = new(Shader.Standard) { name = "Grey" };

    public void Dispose() => host.Dispose();

    /// <summary>
    /// Both bricks share the one bright material, so a test can tell by reference whether a brick
    /// is bright or grey. The pile still needs a host step before it is checked against the holder.
    /// </summary>
    private RoadDetailsDye Pile(string name = "Pile")
    {
        var pile = new GameObject(name);
        var dye = pile.AddComponent<RoadDetailsDye>();
        dye.grayMaterial = grey;
        dye.dropdown = new ColorDropdown(7);
        for (int i = 0; i < 2; i++)
        {
            var brick = new GameObject("Brick").AddComponent<MeshRenderer>();
            brick.transform.SetParent(pile.transform, false);
            brick.sharedMaterial = bright;
            dye.details.Add(new DefaultDye { mesh = brick });
        }

        return dye;
    }

    /// <summary>
    /// The query runs only when it is enumerated, so each assertion sees the materials as they are
    /// at that moment.
    /// </summary>
    private static IEnumerable<Material?> Paint(RoadDetailsDye dye) => dye.details.Select(d => d.mesh.sharedMaterial);

    [Fact]
    public void Piles_go_grey_together_come_back_together_and_a_pile_made_while_grey_starts_grey()
    {
        var holder = new GameObject("Holder").AddComponent<RoadObstaclesHolder>();
        var first = Pile();
        var gone = Pile("Gone");
        host.Step();
        Assert.Equal(2, holder.roadHeapDetails.Count);

        // This pile was counted by the holder and is destroyed before the painting, so the
        // painting has to get past it and still reach the first pile.
        Object.DestroyImmediate(gone.gameObject);
        holder.PaintHeapsToGray();
        Assert.All(Paint(first), m => Assert.Same(grey, m));

        // This pile missed the call that greyed the others, so it can only turn grey by taking
        // over the holder's state when it starts.
        var late = Pile("Late");
        host.Step();
        Assert.All(Paint(late), m => Assert.Same(grey, m));

        holder.PaintHeapsToDefault();
        // The late pile must come back bright as well, although it has been grey since its start.
        // It therefore has to know its bricks' own material from before it was greyed.
        Assert.All(Paint(first).Concat(Paint(late)), m => Assert.Same(bright, m));
        Assert.False(holder.isGrayState);
    }

    [Fact]
    public void A_destroyed_holder_is_gone_for_the_next_level_and_a_pile_without_one_says_so_once_and_stays_bright()
    {
        host.ExpectErrors("no RoadObstaclesHolder");
        var holder = new GameObject("Holder").AddComponent<RoadObstaclesHolder>();
        Object.DestroyImmediate(holder.gameObject);
        // The static reference has to read as null once its holder is destroyed, or a pile of the
        // next level would be handed a dead holder.
        Assert.Null(RoadObstaclesHolder.I);

        var pile = Pile();
        // Three frames pass, so an error logged on each frame would be counted three times instead
        // of once.
        host.Step(3);

        Assert.Equal(1, host.Log.ErrorCount);
        Assert.All(Paint(pile), m => Assert.Same(bright, m));
    }

    [Fact]
    public void A_pile_takes_a_turn_of_whole_degrees_and_a_size_within_its_spread()
    {
        var detail = new GameObject("Pile").AddComponent<RoadDetail>();
        detail.scaleRandom = 0.1f;
        // With a start size of 2 and a spread of 0.1, the size may go 10 percent either way, from
        // 1.8 to 2.2.
        detail.transform.localScale = new Vector3(2f, 2f, 2f);
        host.Step();

        float yaw = detail.transform.eulerAngles.Y;
        // Euler angles read from 0 to 360, so a turn to the left shows up as a large angle: 300
        // becomes -60 before the range is checked.
        float signed = yaw > 180f ? yaw - 360f : yaw;
        Assert.InRange(signed, -90.01f, 89.01f);
        Assert.Equal(MathF.Round(signed), signed, 0.01f);
        Assert.InRange(detail.transform.localScale.X, 1.8f, 2.2f);
        // Equal X and Z show that one random factor serves both axes; a separate draw for each
        // would stretch the pile.
        Assert.Equal(detail.transform.localScale.X, detail.transform.localScale.Z, 5);
    }

    [Theory]
    [InlineData(true, "+3")]
    [InlineData(false, null)]
    public void Only_the_players_car_gets_the_pickup_pop_up(bool player, string? badge)
    {
        var screen = UiKit.RaceScreen(new GameObject("Canvas").AddComponent<Canvas>());
        UiKit.Manager(screen).Init();
        screen.SetMaxDetailsCount(10);
        screen.SetDetailsCountImmediate(2);

        // The car shows 2 of its 10 details, which leaves room for the 3 it picks up. It starts
        // ten units before the pile, outside the trigger, and is kinematic so that only the test
        // moves it.
        var car = RacingFixture.Car(new Vector3(0f, 1f, -10f), details: 10, active: 2, kinematic: true);
        var feature = car.carController!.CarCharacter!.Builder!.GetComponent<EntityBuilderFeature>()!;
        feature.gameObject.AddComponent<BoxCollider>().size = Vector3.One;
        // In the bot case the container holds a second car 30 units aside. The car that meets the
        // pile is the same in both cases and differs only in not being the player's.
        new GameObject("Player Container").AddComponent<PlayerContainer>().carController = player ? car.carController : RacingFixture.Car(new Vector3(30f, 1f, 0f)).carController;

        // Built asleep, as the track builds it, so the pile listens to its trigger once it wakes.
        var root = new GameObject("Pile");
        root.SetActive(false);
        var pile = root.AddComponent<RoadDetail>();
        var parts = new GameObject("Parts");
        parts.transform.SetParent(pile.transform, false);
        var trigger = parts.AddComponent<EntityBuilderTrigger>();
        var feed = DataAsset.CreateInstance<ObstacleTriggerPreset>();
        // The smallest and largest amounts are all 3, so the player's badge must read +3 and the
        // bot case cannot lack its badge through a smaller pickup.
        feed.presetType = ObstacleTriggerType.increase;
        (feed.detailsForPlayerMin, feed.detailsForPlayerMax, feed.detailsForBotMin, feed.detailsForBotMax) = (3, 3, 3, 3);
        trigger.preset = feed;
        var box = parts.AddComponent<BoxCollider>();
        box.isTrigger = true;
        box.size = new Vector3(3f, 3f, 3f);
        pile.trigger = trigger;
        root.SetActive(true);
        host.Step();

        // The box is three units wide around the pile at the origin, so this move takes the car
        // from outside the trigger to inside it.
        car.transform.position = new Vector3(0f, 1f, 0f);
        host.Step(2);

        Assert.Equal(badge is null ? [] : [badge], UiKit.Badges(screen).Select(b => b.text!.text));
    }

    [Fact]
    public void The_player_car_check_knows_only_the_features_of_the_players_racing_car()
    {
        var car = RacingFixture.Car(Vector3.Zero);
        var other = RacingFixture.Car(new Vector3(10f, 0f, 0f));
        EntityBuilderFeature FeatureOf(CarTargetFollower c) => c.carController!.CarCharacter!.Builder!.GetComponent<EntityBuilderFeature>()!;
        // With no PlayerContainer in the scene the check must answer false, not throw.
        Assert.False(PlayerCarCheck.IsPlayerCar(FeatureOf(car)));

        new GameObject("Player Container").AddComponent<PlayerContainer>().carController = car.carController;
        Assert.True(PlayerCarCheck.IsPlayerCar(FeatureOf(car)));
        Assert.False(PlayerCarCheck.IsPlayerCar(FeatureOf(other)));
        Assert.False(PlayerCarCheck.IsPlayerCar(null));
    }
}
