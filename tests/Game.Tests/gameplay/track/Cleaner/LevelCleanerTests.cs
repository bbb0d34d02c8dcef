/*
 * Checks which containers the level cleaner keeps active, and which colliders it keeps enabled, as
 * a car moves along z. xUnit builds a new instance for each case, so the constructor gives each
 * one its own session, game manager, player and bot, and Dispose ends the host. A test places its
 * containers first, then calls Cleaner, which hands over the providers and steps the host once.
 * After that DriveTo moves a car and steps again, so the cleaner has reacted by the time Live is
 * read.
 */
using Brakkel.Game.Tests.stages.racing;
using ProjectSpecific.GameplayFramework.Controllers;
using ProjectSpecific.LevelSystem.Cleaner.Containers;
using ProjectSpecific.LevelSystem.Cleaner.Core;
using ProjectSpecific.LevelSystem.Cleaner.Core.Base;
using Tolvaric.SDK.GameplayFramework;
using PhysicsProvider = ProjectSpecific.LevelSystem.Cleaner.PhysicsObstacle.Provider;
using ViewEnvironmentProvider = ProjectSpecific.LevelSystem.Cleaner.ViewEnvironment.Provider;
using ViewObstacleProvider = ProjectSpecific.LevelSystem.Cleaner.ViewObstacle.Provider;

namespace Brakkel.Game.Tests.gameplay.track.Cleaner;

/// <summary>
/// The cleaner on a straight 1000-metre track with containers along it: what is live as the player's car (or only
/// a bot) drives, with margins of 100 m ahead and 20 m behind.
/// </summary>
public sealed class LevelCleanerTests : IDisposable
{
    private readonly TestHost host = new();
    private readonly RacingFixture track = new(1000f);
    private readonly SessionState session;
    private readonly Transform player;
    private readonly Transform bot;

    public LevelCleanerTests()
    {
        // A game manager with no UI says so once; the cleaner only reads its level's participants.
        host.ExpectErrors("UIManager is null");
        session = new GameObject("Session").AddComponent<SessionState>();
        var dependencies = new GameObject("Dependencies").AddComponent<DependencyManager>();
        dependencies.sessionState = session;
        new GameObject("Game").AddComponent<GameManager>().dependencyManager = dependencies;
        // The player is registered before the bot and so sits at index 0 of session.players, which
        // the bots-only test relies on when it removes that entry.
        player = Racer<RacingPlayerController>("Player");
        bot = Racer<RacingFixture.BodyOnlyController>("Bot");
    }

    public void Dispose() => host.Dispose();

    /// <summary>
    /// The controller is disabled so that only DriveTo moves the car. Adding the entity to
    /// session.players is what makes the car a participant.
    /// </summary>
    private Transform Racer<T>(string name)
        where T : BrakkelController
    {
        var car = new GameObject(name);
        var controller = car.AddComponent<T>();
        controller.enabled = false;
        var entity = car.AddComponent<PlayerEntity>();
        entity.currentController = controller;
        session.players!.Add(entity);
        return car.transform;
    }

    private static T Container<T>(float at)
        where T : ContainerBase
    {
        var group = new GameObject($"{typeof(T).Name} {at}");
        group.transform.position = new Vector3(3f, 0f, at);
        var child = new GameObject("Piece");
        child.transform.SetParent(group.transform, false);
        child.AddComponent<BoxCollider>().isTrigger = true;
        // The component goes on after the child exists. For an ObstacleContainer, FindColliders
        // then runs, so that colliders[0] can be read by the tests that look at it.
        var container = group.AddComponent<T>();
        (container as ObstacleContainer)?.FindColliders();
        return container;
    }

    /// <summary>
    /// The settings come through a delegate because T is constrained only to IProvider. With 100
    /// ahead and 20 behind, a container at 300 is due from about 200 and is dropped after about
    /// 320.
    /// </summary>
    private static T Provider<T>(Func<T, SettingsBase> settingsOf)
        where T : IProvider, new()
    {
        var provider = DataAsset.CreateInstance<T>();
        var settings = settingsOf(provider);
        settings.afterOffset = 100f;
        settings.beforeOffset = 20f;
        return provider;
    }

    private static ViewEnvironmentProvider ViewEnvironment() => Provider<ViewEnvironmentProvider>(p => p.settings);

    private static ViewObstacleProvider ViewObstacle() => Provider<ViewObstacleProvider>(p => p.settings);

    private static PhysicsProvider Physics() => Provider<PhysicsProvider>(p => p.settings);

    /// <summary>
    /// Providers are added before the first step, in the order given, and that order affects the
    /// result when physics and view are combined. The player still stands at z = 0 during this
    /// step.
    /// </summary>
    private LevelCleaner Cleaner(params IProvider[] providers)
    {
        var cleaner = new GameObject("Cleaner").AddComponent<LevelCleaner>();
        cleaner.providers.AddRange(providers);
        host.Step();
        return cleaner;
    }

    private void DriveTo(Transform car, float z)
    {
        car.position = new Vector3(0f, 0f, z);
        host.Step();
    }

    private static bool Live(ContainerBase c) => c.gameObject.activeSelf;

    /// <summary>
    /// The rows sit one metre either side of each limit. At 49 the reach ahead is 149, short of
    /// 150, and at 51 it is 151. At 319 the limit behind is 299, so 300 is still live; at 321 it is
    /// 301 and has passed it.
    /// </summary>
    [Theory]
    [InlineData(0f, 99f, true)]
    [InlineData(0f, 101f, false)]
    [InlineData(49f, 150f, false)]
    [InlineData(51f, 150f, true)]
    [InlineData(319f, 300f, true)]
    [InlineData(321f, 300f, false)]
    public void A_container_is_live_from_its_margin_ahead_until_the_car_passes_its_margin_behind(float car, float at, bool live)
    {
        var container = Container<EnvironmentContainer>(at);
        Cleaner(ViewEnvironment());
        // The car approaches in steps of 10 instead of jumping, so a container goes through its
        // live stretch before it is left behind. For 321 the loop ends at 320 and the call after
        // it covers the last metre.
        for (float z = 0f; z <= car; z += 10f)
        {
            DriveTo(player, MathF.Min(z, car));
        }

        DriveTo(player, car);
        Assert.Equal(live, Live(container));
    }

    [Fact]
    public void A_container_left_behind_never_comes_back_until_the_finish_wakes_the_second_half()
    {
        var early = Container<EnvironmentContainer>(300f);
        var late = Container<EnvironmentContainer>(600f);
        var cleaner = Cleaner(ViewEnvironment());
        // At 250 the reach is 350, so early is live; at 400 the limit behind is 380 and early is
        // dropped. By 700 that limit is 680, past late as well. Going back to 200 puts early at
        // the edge of the margin ahead again, yet it stays off.
        foreach (float z in new[] { 250f, 400f, 700f, 200f, 900f })
        {
            DriveTo(player, z);
        }

        Assert.False(Live(early));
        Assert.False(Live(late));

        // Half of the 1000-metre track is 500, so the container at 600 wakes and the one at 300
        // does not.
        cleaner.EnableAfter(0.5);
        Assert.True(Live(late));
        Assert.False(Live(early));
    }

    [Fact]
    public void While_only_bots_race_nothing_beyond_the_start_stretch_comes_alive()
    {
        var start = Container<ObstacleContainer>(60f);
        var ahead = Container<ObstacleContainer>(300f);
        session.players!.RemoveAt(0);
        Cleaner(ViewObstacle());
        // For a player, 250 would reach 350 and wake the container at 300, and 320 would drop the
        // one at 60. Neither happens for a bot.
        DriveTo(bot, 250f);
        DriveTo(bot, 320f);

        Assert.True(Live(start));
        Assert.False(Live(ahead));
    }

    [Fact]
    public void A_container_inactive_when_the_cleaner_starts_is_never_managed()
    {
        var hidden = Container<EnvironmentContainer>(50f);
        hidden.gameObject.SetActive(false);
        var managed = Container<EnvironmentContainer>(400f);
        Cleaner(ViewEnvironment());
        // The window at 350 runs from 330 to 450, which takes in the managed container at 400.
        DriveTo(player, 350f);

        Assert.False(Live(hidden));
        Assert.True(Live(managed));
    }

    [Theory]
    [InlineData(true, true)]
    [InlineData(false, false)]
    public void The_physics_provider_must_come_first_for_both_obstacle_processors_to_act(bool physicsFirst, bool physicsActs)
    {
        var obstacle = Container<ObstacleContainer>(300f);
        var collider = obstacle.colliders[0];
        var physics = Physics();
        var view = ViewObstacle();
        var cleaner = Cleaner(physicsFirst ? [physics, view] : [view, physics]);
        Assert.Equal(2, cleaner.processors.Count);
        Assert.False(Live(obstacle));
        // Both processors exist in either order. With the view first, the object is already
        // switched off and its collider is left enabled; with physics first, both are off.
        Assert.Equal(!physicsActs, collider.enabled);

        DriveTo(player, 250f);
        Assert.True(Live(obstacle));
        Assert.True(collider.enabled);
    }

    [Fact]
    public void Containers_and_colliders_that_died_on_their_own_are_passed_over()
    {
        var taken = Container<ObstacleContainer>(150f);
        var halfGone = Container<ObstacleContainer>(160f);
        var after = Container<ObstacleContainer>(170f);
        var cleaner = Cleaner(Physics(), ViewObstacle());
        // Destroy takes effect at the end of the frame, hence the step after it. The cleaner has
        // already started, so it must cope with containers and colliders that vanish later.
        Object.Destroy(taken.gameObject);
        Object.Destroy(halfGone.colliders[0]);
        host.Step();

        // At 100 the reach of 200 takes in all three positions, and at 200 the limit behind, 180,
        // has passed them. The dead entries are therefore met on the way in and on the way out.
        foreach (float z in new[] { 100f, 200f, 400f })
        {
            DriveTo(player, z);
        }

        cleaner.EnableAfter(0);
        Assert.True(Live(halfGone));
        Assert.True(Live(after));
        Assert.True(after.colliders[0].enabled);
    }
}
