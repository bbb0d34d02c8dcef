/*
 * Covers two steps of spawning: ControllerProvider, which gives a participant its controller and
 * place, and BrakkelPlayerEntitySpawner, which makes the participants from a configuration. Tests
 * of the first build their objects directly with Provider and Participant. Tests of the second
 * call SpawnerScene, which loads a small scene and returns its session and spawner, and then call
 * Spawn themselves. Errors are logged rather than thrown and add up within a test, so the expected
 * messages follow the order of the calls.
 */
using ProjectSpecific.Utility.ColorSystem.Data;
using Tolvaric.Brakkel.Data;
using Tolvaric.Brakkel.GameplayFramework;
using Tolvaric.Brakkel.Shop;
using Tolvaric.Quendor;
using Tolvaric.SDK.GameplayFramework;
using Tolvaric.SDK.GameplayFramework.Core;

namespace Brakkel.Game.Tests.gameplay.framework;

public sealed class SpawnTests : IDisposable
{
    private readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    /// <summary>
    /// The provider stands at z = -50 and place i at x = 10 * i, so a controller's position shows
    /// where it was put: x = 20 means the third place. The places are also turned by 90 degrees, to
    /// show whether rotation is taken over.
    /// </summary>
    private static (ControllerProvider Provider, TestController Template) Provider(SpawnOrderType order, int places, ControllerUseType use = ControllerUseType.SpawnNew)
    {
        var provider = new GameObject("Provider").AddComponent<ControllerProvider>();
        provider.transform.position = new Vector3(0f, 0f, -50f);
        provider.spawnOrderType = order;
        for (int i = 0; i < places; i++)
        {
            var place = new GameObject("Place " + i).transform;
            place.position = new Vector3(10f * i, 0f, 0f);
            place.rotation = Quaternion.Euler(0f, 90f, 0f);
            provider.spawnPointsProvider.spawnTransforms.Add(place);
        }

        // A new controller is copied from a template, while an existing one is an ordinary scene
        // object that is handed out itself.
        var template = use == ControllerUseType.SpawnNew
            ? Templates.Create("Controller").AddComponent<TestController>()
            : new GameObject("Shared").AddComponent<TestController>();
        provider.playerConfig = new ControllerConfig { useType = use, controllerSource = template };
        provider.botConfig = new ControllerConfig { useType = use, controllerSource = template };
        return (provider, template);
    }

    /// <summary>
    /// Id 0 is the human and current player, and any other id is a bot. That decides whether the
    /// provider reads playerConfig or botConfig.
    /// </summary>
    private static PlayerEntity Participant(int id)
    {
        var entity = new GameObject("Player " + (id + 1)).AddComponent<PlayerEntity>();
        entity.state.playerId = id;
        entity.state.isCurrentPlayer = id == 0;
        entity.state.isBot = id != 0;
        return entity;
    }

    /// <summary>
    /// Both orders wrap around. With two places by index, ids 0, 1 and 2 get x = 0, 10 and 0, as id
    /// 2 starts again at the first place. With three places the fourth participant is the one that
    /// wraps.
    /// </summary>
    [Theory]
    [InlineData(SpawnOrderType.Ascending, 3, new[] { 0, 10, 20, 0 })]
    [InlineData(SpawnOrderType.ByIndex, 2, new[] { 0, 10, 0 })]
    [InlineData(SpawnOrderType.ByIndex, 3, new[] { 0, 10, 20, 0 })]
    public void New_controllers_take_their_places_in_turn_or_by_participant_id(SpawnOrderType order, int places, int[] expectedX)
    {
        var (provider, _) = Provider(order, places);
        var xs = new List<int>();
        for (int id = 0; id < expectedX.Length; id++)
        {
            var controller = provider.GetController(Participant(id))!;
            // Rounding removes float noise, and with places 10 apart it cannot confuse two of
            // them.
            xs.Add((int)MathF.Round(controller.transform.position.X));
            Assert.Same(provider.transform, controller.transform.parent);
            // Only the position of the place is used for a new controller; the 90 degree turn is
            // not.
            Assert.Equal(Quaternion.Identity, controller.transform.rotation);
        }

        Assert.Equal(expectedX, xs);
    }

    [Fact]
    public void Places_by_index_without_spawn_transforms_log_an_error_and_use_the_provider()
    {
        var (provider, _) = Provider(SpawnOrderType.ByIndex, 0);

        // There is no place for index 2 to wrap onto, so the call logs an error and falls back to
        // the provider's own position instead of failing.
        var controller = provider.GetController(Participant(2))!;

        Assert.Equal(new Vector3(0f, 0f, -50f), controller.transform.position);
        Assert.Equal("No spawn transforms set", host.Log.Errors.Single().Message);
    }

    [Fact]
    public void A_new_stage_controller_turns_off_the_previous_one_and_becomes_the_present_one()
    {
        var (provider, _) = Provider(SpawnOrderType.Ascending, 1);
        var entity = Participant(1);
        var announced = new List<ControllerBase?>();
        entity.OnControllerChangedEvent += announced.Add;

        var first = provider.GetController(entity)!;
        var second = provider.GetController(entity)!;

        // The earlier controller is deactivated, not destroyed, so it can still be read here.
        Assert.False(first.gameObject.activeSelf);
        Assert.True(second.gameObject.activeSelf);
        Assert.Same(second, entity.CurrentController);
        // Each call announces its controller once, and turning off the first adds no announcement
        // of its own.
        Assert.Equal([first, second], announced);
    }

    [Fact]
    public void Every_participant_using_an_existing_controller_gets_the_same_object_at_its_place()
    {
        var (provider, shared) = Provider(SpawnOrderType.Ascending, 2, ControllerUseType.UseExisting);
        // Switched off first, to show that handing out an existing controller also activates it.
        shared.gameObject.SetActive(false);

        var a = provider.GetController(Participant(0));
        Assert.True(shared.gameObject.activeSelf);
        // Unlike a new controller, the existing one takes the rotation of its place too.
        Assert.Equal(Quaternion.Euler(0f, 90f, 0f), shared.transform.rotation);
        var b = provider.GetController(Participant(1));

        Assert.Same(shared, a);
        Assert.Same(shared, b);
        // The second request moved the shared object on to the second place, so its position
        // follows the latest caller.
        Assert.Equal(10f, shared.transform.position.X);
    }

    [Fact]
    public void A_missing_config_is_an_error_and_a_null_controller_is_still_announced()
    {
        var (provider, _) = Provider(SpawnOrderType.Ascending, 1);
        // Participant 1 is a bot, so the bot's config is the one that counts here.
        provider.botConfig = null;
        var entity = Participant(1);
        var announced = new List<ControllerBase?>();
        entity.OnControllerChangedEvent += announced.Add;

        Assert.Null(provider.GetController(entity));
        // A null participant gives null without an error, which is why the log below still holds a
        // single message.
        Assert.Null(provider.GetController(null!));

        Assert.Equal("Config is null", host.Log.Errors.Single().Message);
        // The null result is announced even though the participant had no controller before, so
        // handlers must accept null.
        Assert.Equal([null], announced);
    }

    /// <summary>
    /// A scene with just a session and a spawner. They are linked before the callback runs, so the
    /// callback only has to add what a test varies.
    /// </summary>
    private sealed class Spawns(string name, Action<SessionState, BrakkelPlayerEntitySpawner> setup) : IScene
    {
        public string Name => name;

        public void Build(Scene scene)
        {
            var session = new GameObject("Session").AddComponent<SessionState>();
            var spawner = new GameObject("Spawner").AddComponent<BrakkelPlayerEntitySpawner>();
            spawner.sessionState = session;
            setup(session, spawner);
        }
    }

    /// <summary>
    /// The two locals are filled by the callback while the scene is being built. The scene must
    /// therefore be registered before it is loaded, and the return relies on LoadScene having built
    /// it by then.
    /// </summary>
    private (SessionState Session, BrakkelPlayerEntitySpawner Spawner) SpawnerScene(PlayersConfig? config, bool withShop = true)
    {
        SessionState? session = null;
        BrakkelPlayerEntitySpawner? spawner = null;
        SceneCatalogue.Register(new Spawns("Spawns", (s, sp) =>
        {
            session = s;
            spawner = sp;
            sp.playersConfig = config;
            if (withShop)
            {
                // An item's id is its place in the list, so the stored car 3 is the fourth.
                var shop = new GameObject("Shop").AddComponent<ShopSystem>();
                for (int id = 0; id < 4; id++)
                {
                    var item = DataAsset.CreateInstance<ShopItem>();
                    item.id = id;
                    // Item 3 carries Car4, which tells the skin given by the shop apart from the
                    // id that selects it.
                    item.SkinType = id == 3 ? CarSkinType.Car4 : (CarSkinType)id;
                    shop.items.Add(item);
                }
            }
        }));
        host.LoadScene("Spawns");
        return (session!, spawner!);
    }

    [Fact]
    public void Four_entries_make_the_player_then_three_bots_under_the_spawner_with_colours_and_skins()
    {
        // Chosen before Spawn, which looks up the player's skin by this id.
        DataSystem.CurrentCarID.Value = 3;
        var (session, spawner) = SpawnerScene(LevelKit.Players(4));

        spawner.Spawn();

        var players = session.Players!;
        Assert.Equal(["Player 1", "Player 2", "Player 3", "Player 4"], players.Select(p => p.name));
        Assert.Equal([0, 1, 2, 3], players.Select(p => p.state.playerId));
        // The first entry becomes the human player and the rest become bots, so the order of the
        // configuration matters.
        Assert.Equal([false, true, true, true], players.Select(p => p.state.isBot));
        Assert.Equal([true, false, false, false], players.Select(p => p.state.isCurrentPlayer));
        Assert.All(players, p => Assert.Same(spawner.transform, p.transform.parent));
        Assert.Equal(["Colour 0", "Colour 1", "Colour 2", "Colour 3"], players.Select(p => p.entityColor!.name));

        // The player's skin is the shop's selected car, whatever its configuration entry says; the bots keep theirs.
        Assert.Equal([CarSkinType.Car4, CarSkinType.Car1, CarSkinType.Car2, CarSkinType.Car3], players.Select(p => p.state.carSkinType));
        Assert.Same(players[0], session.GetCurrentPlayer());
    }

    [Fact]
    public void Without_a_shop_the_player_keeps_the_first_skin_and_the_spawn_says_why()
    {
        var config = LevelKit.Players(2);
        // Car5 in the player's entry must not show up in the result: the player's skin comes from
        // the shop, and without one it stays at Car0.
        config.playersData![0].carSkinType = CarSkinType.Car5;
        var (session, spawner) = SpawnerScene(config, withShop: false);

        spawner.Spawn();

        Assert.Equal(CarSkinType.Car0, session.players![0].state.carSkinType);
        Assert.Equal("Shop is null", host.Log.Errors.Single().Message);
    }

    [Fact]
    public void Empty_missing_and_broken_configurations()
    {
        var empty = DataAsset.CreateInstance<PlayersConfig>();
        var (session, spawner) = SpawnerScene(empty);
        spawner.Spawn();
        // An empty list is valid: no participants and no error. A null list, tried next, is an
        // error.
        Assert.Equal(0, session.PlayersCount);
        Assert.Empty(host.Log.Errors);
        Assert.Null(session.GetCurrentPlayer());

        // The spawner still holds this same asset, so clearing its list is enough to change what
        // the next Spawn sees.
        empty.playersData = null;
        spawner.Spawn();
        spawner.playersConfig = null;
        spawner.Spawn();
        var broken = DataAsset.CreateInstance<PlayersConfig>();
        // A null entry inside a valid list, which gets further than the two cases above: a
        // participant is made before the error is logged.
        broken.playersData!.Add(null!);
        spawner.playersConfig = broken;
        spawner.Spawn();

        Assert.Equal(["PlayersData is null", "Some fields not set", "Some value is null"], host.Log.Errors.Select(e => e.Message));

        // The broken entry still made its participant, without a colour; the current player is found now.
        Assert.Equal(1, session.PlayersCount);
        Assert.Same(session.players![0], session.GetCurrentPlayer());
    }
}
