/*
 * Checks how helmet ids are handed out and how a dresser puts the matching helmet on a character.
 * Manager loads a scene holding a helmet manager with numbered templates, Bot and Dresser build
 * the two sides of a dressing, and the tests compare the id in the entity's state with the object
 * under the spawn point. The host is shared by a test's helpers and disposed after it. Manager has
 * to run first, because it supplies the helmets that dressers look up.
 */
using ProjectSpecific.GameplayFramework.Controllers;
using ProjectSpecific.Helmets;
using Tolvaric.SDK.GameplayFramework;

namespace Brakkel.Game.Tests.gameplay.track;

public sealed class HelmetTests : IDisposable
{
    private readonly HeadlessHost host = new(new HostOptions { Seed = 11 });

    public void Dispose() => host.Dispose();

    private HelmetManager Manager(int helmets)
    {
        var holder = DataAsset.CreateInstance<HelmetsHolder>();
        for (int i = 0; i < helmets; i++)
        {
            holder.helmets.Add(Templates.Create("Helmet " + i).AddComponent<CharacterHelmet>());
        }

        // Filled in by the scene's builder, which runs within LoadScene, so it is set by the time
        // this method returns.
        HelmetManager? manager = null;
        SceneCatalogue.Register(new CodeScene("Helmets", () =>
        {
            manager = new GameObject("Helmets").AddComponent<HelmetManager>();
            manager.helmetsHolder = holder;
        }));
        host.LoadScene("Helmets");
        return manager!;
    }

    private static PlayerEntity Bot(int id)
    {
        var entity = new GameObject("Bot " + id).AddComponent<PlayerEntity>();
        entity.state.isBot = true;
        entity.state.playerId = id;
        return entity;
    }

    private static HelmetDresser Dresser(Transform? parent = null)
    {
        var go = new GameObject("Character");
        if (parent is not null)
        {
            // Parented before the dresser component is added, so the component has its parent from
            // the start.
            go.transform.SetParent(parent, false);
        }

        var dresser = go.AddComponent<HelmetDresser>();
        var head = new GameObject("Head").transform;
        head.SetParent(go.transform, false);
        // The raised head separates the spawn point from the character's root: a character at (3,
        // 0, 0) must get its helmet at (3, 1.4, 0).
        head.localPosition = new Vector3(0f, 1.4f, 0f);
        dresser.spawnPoint = head;
        return dresser;
    }

    [Theory]
    [InlineData(4, 6)]
    [InlineData(1, 3)]
    [InlineData(3, 9)]
    public void Ids_cycle_through_every_helmet_before_any_repeats(int helmets, int bots)
    {
        var manager = Manager(helmets);
        var ids = new List<int>();
        for (int b = 0; b < bots; b++)
        {
            var bot = Bot(b + 1);
            Dresser().PutOnHelmet(bot);
            ids.Add(bot.state.helmetId);
        }

        // Each round is one full pass over the ids, and the last may be partial: 4 helmets and 6
        // bots give a round of four ids and one of two. Repeats are allowed between rounds but not
        // within one.
        for (int round = 0; round * helmets < bots; round++)
        {
            var drawn = ids.Skip(round * helmets).Take(helmets).ToList();
            Assert.Equal(drawn.Count, drawn.Distinct().Count());
            Assert.All(drawn, id => Assert.InRange(id, 0, helmets - 1));
        }

        Assert.Empty(host.Log.Errors);
    }

    [Fact]
    public void The_player_is_never_drawn_and_wears_helmet_zero()
    {
        var manager = Manager(4);
        var player = new GameObject("Player").AddComponent<PlayerEntity>();
        player.state.isCurrentPlayer = true;
        var dresser = Dresser();

        dresser.PutOnHelmet(player);

        Assert.Equal(0, player.state.helmetId);
        // All four ids are still in the pool, so helmet zero came without a draw.
        Assert.Equal(4, manager.unusedIds.Count);
        Assert.StartsWith("Helmet 0", dresser.currentHelmetObject!.name, StringComparison.Ordinal);
    }

    [Fact]
    public void Dressing_twice_leaves_one_helmet_at_the_spawn_point()
    {
        Manager(2);
        var dresser = Dresser();
        dresser.transform.position = new Vector3(3f, 0f, 0f);

        dresser.Dress(0);
        dresser.Dress(1);
        // Gives a deferred removal of the first helmet time to take effect before the children are
        // counted.
        host.Step();

        Assert.Equal(1, dresser.spawnPoint!.childCount);
        Assert.Same(dresser.currentHelmetObject, dresser.spawnPoint.GetChild(0).gameObject);
        Assert.Equal(new Vector3(3f, 1.4f, 0f), dresser.currentHelmetObject!.transform.position);
    }

    [Fact]
    public void A_dresser_under_a_racing_bot_takes_the_bot_and_dresses_it_before_its_first_frame()
    {
        Manager(3);
        var bot = Bot(2);
        bot.state.helmetId = 2;
        var controller = new GameObject("Bot car").AddComponent<AiBrainController>();
        controller.entity = bot;
        var dresser = Dresser(controller.transform);
        // Set before the first step, during which the dresser finds the bot through its parent
        // controller; the test itself never calls PutOnHelmet.
        dresser.pullVariableInParent = true;

        host.Step();

        Assert.Same(dresser, controller.dresser);
        Assert.StartsWith("Helmet 2", dresser.currentHelmetObject!.name, StringComparison.Ordinal);
    }

    [Fact]
    public void An_id_outside_the_holder_is_an_error_and_dresses_nothing()
    {
        Manager(2);
        var dresser = Dresser();

        // Two helmets have ids 0 and 1, so 2 is the first id past the end.
        dresser.Dress(2);

        Assert.Null(dresser.currentHelmetObject);
        Assert.Equal("No helmet with id 2", host.Log.Errors.Single().Message);
    }
}
