/*
 * Runs the participants in set-ups as small as each question allows. Tests of whole trips register
 * a fixture and step the host until a bot changes its target, while the withdrawal test drives a
 * registered stage by pushing blocks. Tests of a single choice use LoneBrain, whose brain is
 * switched off so that only PickPoint acts, and tests of movement build a bare figure. ListSpawner
 * takes the place of the stage's spawner where block positions must be known. A trip is followed
 * through passedPoints, currentTargetType and enoughBlocksToCarBuild.
 */
using Tolvaric.Quendor;
using Tolvaric.SDK.ItemSpawner;
using Tolvaric.SDK.SimpleCharacterMovement;
using Tolvaric.SDK.StackFeature;

namespace Brakkel.Game.Tests.stages.construction;

/// <summary>The participants of the construction stage: the bot brain's trips and choices, withdrawing a colour, and the figures' movement.</summary>
public sealed class ConstructionParticipantTests
{
    [Fact]
    public void A_bot_that_has_enough_on_its_third_point_goes_to_its_car_and_from_then_on_after_every_point()
    {
        // A fixed seed makes the bot's random choices the same on each run.
        using var host = new TestHost(new HostOptions { Seed = 4 });
        var fixture = new ConstructionFixture(blocksCount: 3).Register();
        fixture.BrainPreset.stayOnPointDelay = 0.2f;
        var bot = fixture.Container.bots[0];
        var brain = bot.brain;
        // Replaces the stage's own spawner for this bot, so the points stay the same however many
        // blocks are taken.
        var spawner = bot.gameObject.AddComponent<ListSpawner>();
        brain.SetSpawner(spawner);
        for (int i = 0; i < 5; i++)
        {
            spawner.Points.Add(new Vector3(-3f + (i * 0.8f), 0f, 4f));
        }

        brain.enabled = true;
        var reached = new List<(int Passed, TargetType Then)>();
        int lastPassed = 0;
        // The condition is asked again as frames pass and also acts: it loads the pile at the
        // right moment and notes the target at each new point.
        host.StepUntil(
            "the bot heads for its car after its third point",
            () =>
            {
                // The blocks land on the pile while the bot stays on its third point.
                if (brain.passedPoints == 2 && bot.character.stack.GetCount() == 0 && Horizontal(brain.transform.position, brain.currentTargetPosition) < brain.minDistance)
                {
                    // Two points are behind the bot and it stands within minDistance of the third,
                    // which is not counted yet. Three blocks are the whole need of a car with
                    // blocksCount 3, and the test for an empty pile keeps them from being pushed
                    // twice.
                    for (int i = 0; i < 3; i++)
                    {
                        bot.character.stack.Push(ConstructionFixture.Block(StackColorType.Pink, new Vector3(0f, 0f, 30f)));
                    }
                }

                if (brain.passedPoints != lastPassed)
                {
                    lastPassed = brain.passedPoints;
                    // Noted only when the count changes, together with the target seen at that
                    // moment, so each entry shows what the bot chose after that point.
                    reached.Add((lastPassed, brain.currentTargetType));
                }

                return brain.currentTargetType == TargetType.Car && lastPassed >= 3;
            },
            600);

        Assert.True(brain.enoughBlocksToCarBuild);
        Assert.Equal([(1, TargetType.Points), (2, TargetType.Points), (3, TargetType.Car)], reached);

        // At the car with a pile: it waits while the car takes the blocks off one by one, sets out on a new
        // trip as soon as the last is gone and, having enough, comes straight back after one point.
        var stack = bot.character.stack;
        // Stays -1 until the pile is first seen empty, then holds the number of that frame.
        int emptiedAt = -1;
        host.StepUntil(
            "the bot sets out on a new trip from its car",
            () =>
            {
                if (emptiedAt < 0 && stack.GetCount() == 0)
                {
                    emptiedAt = host.FrameCount;
                }

                return brain.currentTargetType == TargetType.Points;
            },
            600);
        // The new trip starts in the frame the pile is seen empty or in the one after.
        Assert.InRange(host.FrameCount - emptiedAt, 0, 1);
        Assert.Equal(0, brain.passedPoints);
        // Now that the bot has enough, one point is a whole trip, where the first trip took three.
        host.StepUntil("the bot, having enough, heads back to its car", () => brain.currentTargetType == TargetType.Car, 600);
        Assert.Equal(1, brain.passedPoints);
    }

    [Fact]
    public void A_bot_at_its_car_with_an_empty_pile_sets_out_again_at_once()
    {
        using var host = new TestHost(new HostOptions { Seed = 4 });
        var fixture = new ConstructionFixture().Register();
        // With one point to a trip, the bot turns to its car even though it carries nothing.
        fixture.BrainPreset.maxPassedPoints = 1;
        var brain = fixture.Container.bots[0].brain;
        var spawner = brain.gameObject.AddComponent<ListSpawner>();
        spawner.Points.Add(new Vector3(0f, 0f, 3f));
        brain.SetSpawner(spawner);
        brain.enabled = true;

        host.StepUntil("the bot heads for its car after its one point", () => brain.currentTargetType == TargetType.Car, 600);
        host.StepUntil("the bot sets out again from its car", () => brain.currentTargetType == TargetType.Points, 600);
        Assert.Equal(0, brain.passedPoints);

        // It left from its car: at most one frame's walk (10 units a second) away from it.
        Assert.True(Horizontal(brain.transform.position, brain.carTransform!.position) < brain.minDistance + (10f / 60f));
    }

    /// <summary>
    /// The brain stands at the origin, so the two numbers are the distances. The nearer block is
    /// first in one case and second in the other, which rules out a choice by list order.
    /// </summary>
    [Theory]
    [InlineData(0f, 5f, 6f, 0)]
    [InlineData(0f, 6f, 5f, 1)]
    public void Without_noise_the_nearer_block_is_chosen_in_either_order(float noise, float first, float second, int nearer)
    {
        using var host = new TestHost(new HostOptions { Seed = 1 });
        var (brain, spawner) = LoneBrain();
        spawner.Points.Add(new Vector3(first, 0f, 0f));
        spawner.Points.Add(new Vector3(0f, 0f, second));

        brain.PickPoint(noise);

        Assert.Equal(spawner.Points[nearer] with { Y = 0f }, brain.currentTargetPosition);
    }

    [Fact]
    public void With_noise_a_farther_block_can_be_chosen()
    {
        using var host = new TestHost(new HostOptions { Seed = 1 });
        var (brain, spawner) = LoneBrain();
        spawner.Points.Add(new Vector3(5f, 0f, 0f));
        spawner.Points.Add(new Vector3(0f, 0f, 6f));
        var chosen = new HashSet<Vector3>();
        // The blocks are 5 and 6 away, a difference that is small beside noise of 100, so 40 picks
        // from the fixed seed meet both.
        for (int i = 0; i < 40; i++)
        {
            brain.PickPoint(100f);
            chosen.Add(brain.currentTargetPosition);
        }

        Assert.Equal(2, chosen.Count);
    }

    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(0.05f, 0.05f)]
    public void A_block_at_the_point_just_visited_is_never_chosen_next(float dx, float dz)
    {
        using var host = new TestHost(new HostOptions { Seed = 1 });
        var (brain, spawner) = LoneBrain();
        // The visited block is the nearer one, at about 1 against 4, and would win on distance
        // alone. It lies 0.3 higher and, in the second case, about 0.07 off to the side, so the
        // match must ignore height and allow a small gap.
        spawner.Points.Add(new Vector3(1f + dx, 0.3f, dz));
        spawner.Points.Add(new Vector3(4f, 0f, 0f));
        brain.previousTargetPosition = new Vector3(1f, 0f, 0f);

        brain.PickPoint(0f);

        Assert.Equal(new Vector3(4f, 0f, 0f), brain.currentTargetPosition);
    }

    [Fact]
    public void With_no_block_of_its_colour_a_bot_targets_where_it_stands()
    {
        using var host = new TestHost();
        var (brain, _) = LoneBrain();
        brain.transform.position = new Vector3(2f, 0f, 3f);

        brain.PickPoint(120f);

        Assert.Equal(new Vector3(2f, 0f, 3f), brain.currentTargetPosition);
    }

    /// <summary>
    /// The car needs 5 and has received 2, which leaves 3. The player's colour goes at 4, one more
    /// than needed; a bot's goes at 3.
    /// </summary>
    [Theory]
    [InlineData(true, 3, false)]
    [InlineData(true, 4, true)]
    [InlineData(false, 2, false)]
    [InlineData(false, 3, true)]
    public void A_colour_is_withdrawn_once_the_player_carries_more_than_its_car_needs_or_a_bot_as_much(bool player, int carried, bool withdrawn)
    {
        using var host = new TestHost();
        var fixture = new ConstructionFixture(blocksCount: 5).Register();
        fixture.Container.StartGame();
        var stage = fixture.Container;

        var character = player ? stage.player!.character : stage.bots[0].character;
        var car = character.Car!;
        car.OnStackItemPick(ConstructionFixture.Block(character.stack.ColorType, Vector3.Zero));
        car.OnStackItemPick(ConstructionFixture.Block(character.stack.ColorType, Vector3.Zero));
        for (int i = 0; i < carried; i++)
        {
            // Pushing a block is enough to bring on the check, so no frame is stepped here.
            character.stack.Push(ConstructionFixture.Block(character.stack.ColorType, new Vector3(0f, 0f, 30f)));
        }

        var colour = (ItemSpawnerColorType)character.stack.ColorType;
        Assert.Equal(withdrawn, !fixture.Spawner.itemPrefabs.Exists(p => p.ColorType == colour));
        Assert.Equal(withdrawn, fixture.Spawner.GetItemPointsOf(colour).Count == 0);
        // The flag belongs to the bot: when the player's colour is withdrawn, the first bot's flag
        // stays false.
        Assert.Equal(!player && withdrawn, stage.bots[0].brain.enoughBlocksToCarBuild);
    }

    [Theory]
    [InlineData(0f, false)]
    [InlineData(0.1f, false)]
    [InlineData(1f, true)]
    public void A_figure_shows_run_above_a_fifth_of_a_unit_a_second_and_idle_below(float speed, bool running)
    {
        using var host = new TestHost();
        var figure = new GameObject("Figure");
        var movement = figure.AddComponent<SimpleCharacterMovement>();
        movement.preset = DataAsset.CreateInstance<SimpleCharacterMovementPreset>();
        movement.view = figure.AddComponent<SimpleCharacterMovementView>();
        var animator = figure.AddComponent<Animator>();
        movement.view.animator = animator;
        host.Step();

        for (int i = 0; i < 30; i++)
        {
            // The figure is moved by its transform, without input or target, so the run state has
            // to come from the distance covered: at 60 frames a second, speed 1 is 1/60 of a unit
            // a frame.
            figure.transform.position += new Vector3(speed / 60f, 0f, 0f);
            host.Step();
        }

        Assert.Equal(running, animator.GetBool("IsRun"));
        Assert.Equal(running, movement.isRun);

        // Standing still again, every figure shows idle.
        host.Step(5);
        Assert.False(animator.GetBool("IsRun"));
    }

    [Fact]
    public void The_stick_moves_the_players_body_by_its_share_of_the_speed_on_each_axis_and_turns_it_that_way()
    {
        using var host = new TestHost();
        var figure = new GameObject("Figure");
        var body = figure.AddComponent<Rigidbody>();
        // Without gravity the physics step moves the body only as the input asks.
        body.useGravity = false;
        figure.AddComponent<BoxCollider>();
        var movement = figure.AddComponent<SimpleCharacterMovement>();
        movement.preset = DataAsset.CreateInstance<SimpleCharacterMovementPreset>();
        host.Step();

        // Each axis is scaled by itself: half input on x gives half of the speed of 10, full input
        // on z gives all of it. Only the expected facing is normalised.
        movement.SetInput(0.5f, -1f, body);
        Physics.Simulate(Time.fixedDeltaTime);

        var moved = figure.transform.position;
        Assert.Equal(10f * 0.5f * Time.fixedDeltaTime, moved.X, 3);
        Assert.Equal(-10f * Time.fixedDeltaTime, moved.Z, 3);
        var facing = figure.transform.forward;
        Assert.Equal(Vector3.Normalize(new Vector3(0.5f, 0f, -1f)).X, facing.X, 3);
        Assert.Equal(Vector3.Normalize(new Vector3(0.5f, 0f, -1f)).Z, facing.Z, 3);
    }

    [Fact]
    public void A_walk_reaches_its_point_on_the_ground_and_a_new_target_replaces_it()
    {
        using var host = new TestHost();
        var figure = new GameObject("Figure");
        var movement = figure.AddComponent<SimpleCharacterMovement>();
        movement.preset = DataAsset.CreateInstance<SimpleCharacterMovementPreset>();
        // The heights 2 and 5 of the two targets are ignored: the figure ends at y 0.
        movement.SetTarget(new Vector3(30f, 2f, 0f), figure.transform);
        host.Step(10);
        var from = figure.transform.position;
        movement.SetTarget(new Vector3(0f, 5f, 4f), figure.transform);
        // The way is a little over 4 units, under half a second at 10 units a second, so 2 s leave
        // time to arrive.
        host.StepSeconds(2f);

        Assert.Equal(new Vector3(0f, 0f, 4f), figure.transform.position);
        var heading = Vector3.Normalize(new Vector3(0f, 0f, 4f) - from);
        Assert.Equal(heading.X, figure.transform.forward.X, 3);
        Assert.Equal(heading.Z, figure.transform.forward.Z, 3);

        // A walk after one has ended starts afresh: it turns from where the figure faces, not at once.
        movement.SetTarget(new Vector3(5f, 0f, 4f), figure.transform);
        host.Step();
        Assert.True(figure.transform.forward.X < 0.5f, $"turned at once: {figure.transform.forward}");
        Assert.True(figure.transform.position.X > 0f);
        host.StepSeconds(1f);
        Assert.Equal(new Vector3(5f, 0f, 4f), figure.transform.position);
        Assert.Equal(1f, figure.transform.forward.X, 3);
    }

    private static float Horizontal(Vector3 a, Vector3 b) => new Vector2(a.X - b.X, a.Z - b.Z).Length();

    private static (ConstructionAiBrain Brain, ListSpawner Spawner) LoneBrain()
    {
        var figure = new GameObject("Bot");
        var controller = figure.AddComponent<ConstructionAiController>();
        var brain = figure.AddComponent<ConstructionAiBrain>();
        // Switched off so that the brain does not pick or walk by itself; the tests call
        // PickPoint.
        brain.enabled = false;
        brain.controller = controller;
        brain.preset = DataAsset.CreateInstance<ConstructionAiBrainPreset>();
        controller.brain = brain;
        var spawner = figure.AddComponent<ListSpawner>();
        brain.SetSpawner(spawner);
        return (brain, spawner);
    }

    /// <summary>A spawner facade that answers a fixed list of block positions for every colour.</summary>
    private sealed class ListSpawner : SpawnerAdapter
    {
        public List<Vector3> Points { get; } = new();

        public override void StartWork()
        {
        }

        public override void StopWork()
        {
        }

        /// <summary>
        /// Hands out a new list each time, so a caller that changes it leaves Points alone.
        /// </summary>
        public override List<Vector3> GetItemPointsOf(ItemSpawnerColorType color) => new(Points);

        public override void ClearSpawnItemPrefabs()
        {
        }

        public override void AddSpawnItemPrefab(SpawningItem prefab)
        {
        }

        /// <summary>
        /// Withdrawing a colour does nothing here, so a bot that has enough still finds points to
        /// walk to on its next trip.
        /// </summary>
        public override void RemoveItemPrefab(ItemSpawnerColorType color)
        {
        }

        public override void DestroyItemsOfColor(ItemSpawnerColorType color)
        {
        }

        public override void ChangeColor(ItemSpawnerColorType from, ItemSpawnerColorType to)
        {
        }

        public override void DisableItemsOfColor(ItemSpawnerColorType color)
        {
        }

        public override void SpawnAtAllEmptyPoints()
        {
        }
    }
}
