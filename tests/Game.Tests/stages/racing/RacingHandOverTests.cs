/*
 * Drives one race start, from wiring the stage to the frame after registration, and checks what
 * each participant ends up with. The test builds a stage with three spawn points, a sleeping
 * player controller and a bot template, then three participants of whom id 0 is the player. With
 * copiedAhead it drains PrepareNext before anyone registers; after that both cases run through the
 * same registration, the same host step and the same assertions. The provider's configs and spawn
 * points must be in place before PrepareNext or RegisterPlayer is called, as the participants'
 * pieces come from them.
 */
using Brakkel.Game.Tests.stages.construction;
using Mover;
using ProjectSpecific.GameplayFramework.Controllers;
using Tolvaric.Quendor;
using Tolvaric.SDK.GameplayFramework;
using Tolvaric.SDK.GameplayFramework.Core.GameSession.GameState;
using ParticipantColor = ProjectSpecific.Utility.ColorSystem.Data.ColorData;

namespace Brakkel.Game.Tests.stages.racing;

/// <summary>
/// The racing stage on the straight with its provider: the player's controller waits asleep at the player's
/// spawn point, and bots are new copies of a template at the spawn point of their id.
/// </summary>
public sealed class RacingHandOverTests
{
    /// <summary>
    /// Puts the follower on a child of the controller, so a copy of the bot template brings a
    /// follower of its own. The assertions on the track read that follower's spline.
    /// </summary>
    private static void WithPace(BrakkelController controller)
    {
        var pace = new GameObject("Pace");
        pace.transform.SetParent(controller.transform, false);
        controller.splineFollower = pace.AddComponent<SplineFollower>();
    }

    /// <summary>
    /// Alike whether the provider made each participant's pieces new on arrival or copied them ahead; ahead, the
    /// player's skin changes after its body was copied, so that copy must give way to a body of the new skin.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Registered_participants_get_their_skin_their_track_and_a_start_and_the_player_drives_its_waiting_controller(bool copiedAhead)
    {
        using var host = new TestHost();
        var fixture = new RacingFixture(200f);
        var skins = DataAsset.CreateInstance<CarSkins>();
        // The skins differ in their number of details, so GetDetailsCount later tells which skin a
        // car's body was made from: 10 for skin 0, 20 for skin 1.
        skins.skins.Add(ConstructionFixture.Body("Body 10", 10));
        skins.skins.Add(ConstructionFixture.Body("Body 20", 20));
        new GameObject("Skins").AddComponent<CarSkinManager>().carSkins = skins;

        var stage = fixture.Stage;
        stage.gameState = stage.gameObject.AddComponent<RacingGameState>();
        var provider = stage.gameObject.AddComponent<RacingControllerProvider>();
        provider.spawnOrderType = SpawnOrderType.ByIndex;
        // The spots lie at x = -3, 0 and 3, so a position names its spawn point: bot 1 must stand
        // at x = 0 and bot 2 at x = 3.
        for (int i = 0; i < 3; i++)
        {
            var spot = new GameObject("Start " + i);
            spot.transform.position = new Vector3((i - 1) * 3f, 0f, 30f);
            provider.spawnPointsProvider.spawnTransforms.Add(spot.transform);
        }

        var waiting = new GameObject("Player Car");
        // Put to sleep before the controller is added, so the controller cannot wake during the
        // setup. The hand-over has to switch the object on, which activeSelf shows after the step.
        waiting.SetActive(false);
        var player = waiting.AddComponent<RacingPlayerController>();
        WithPace(player);
        provider.playerConfig = new ControllerConfig { useType = ControllerUseType.UseExisting, controllerSource = player };

        var template = Templates.Create("Bot Car");
        var botTemplate = template.AddComponent<AiBrainController>();
        botTemplate.preference = DataAsset.CreateInstance<RacingAIPreference>();
        botTemplate.preference.elements.Add(new RacingAIPreferenceElement("Medium", DataAsset.CreateInstance<AIData>()));
        WithPace(botTemplate);
        provider.botConfig = new ControllerConfig { useType = ControllerUseType.SpawnNew, controllerSource = botTemplate };
        stage.controllerProvider = provider;

        var entities = new List<PlayerEntity>();
        for (int i = 0; i < 3; i++)
        {
            var entity = new GameObject("Participant " + i).AddComponent<PlayerEntity>();
            entity.state.playerId = i;
            entity.state.isCurrentPlayer = i == 0;
            entity.state.isBot = i != 0;
            // The remainder deals out skins 0, 1, 0: the player gets 10 details, bot 1 gets 20 and
            // bot 2 gets 10.
            entity.state.carSkinType = (CarSkinType)(i % 2);
            entity.state.color = new ParticipantColor(i, "Colour " + i);
            entities.Add(entity);
        }

        var ahead = new List<Component>();
        if (copiedAhead)
        {
            // The player wears skin 1 only while the copies are made. Going back to skin 0 below
            // leaves a prepared body that no longer matches its participant.
            entities[0].state.carSkinType = (CarSkinType)1;
            // PrepareNext does its work in the call and returns whether to go on, so the loop
            // needs no body and ends once nothing is left to prepare.
            while (provider.PrepareNext(entities))
            {
            }

            entities[0].state.carSkinType = (CarSkinType)0;
            // Passing true also finds copies that are asleep, as these are. The five are two bot
            // controllers and three bodies, one body for each participant.
            ahead.AddRange(provider.GetComponentsInChildren<AiBrainController>(true));
            ahead.AddRange(provider.GetComponentsInChildren<CarCharacter>(true));
            Assert.Equal(5, ahead.Count);
            Assert.All(ahead, c => Assert.False(c.gameObject.activeInHierarchy));
        }

        foreach (var entity in entities)
        {
            stage.RegisterPlayer(entity);
        }

        host.Step();

        Assert.True(waiting.activeSelf);
        Assert.Same(player, entities[0].CurrentController);
        Assert.True(player.CarCharacter!.isPlayer);
        Assert.Equal(10, player.CarBuilder!.GetDetailsCount());
        Assert.Same(fixture.Track, player.splineFollower!.spline);
        Assert.True(player.splineFollower.follow);

        // Entity 0 is the player and is skipped. The cast fails the test if a bot was handed any
        // other kind of controller.
        var bots = entities.Skip(1).Select(e => (AiBrainController)e.CurrentController!).ToList();
        Assert.Equal([20, 10], bots.Select(b => b.CarBuilder!.GetDetailsCount()));
        Assert.Equal([new Vector3(0f, 0f, 30f), new Vector3(3f, 0f, 30f)], bots.Select(b => b.transform.position));
        Assert.Equal(entities.Skip(1), bots.Select(b => b.entity));
        Assert.All(bots, b => Assert.False(b.CarCharacter!.isPlayer));
        Assert.All(bots, b => Assert.Same(fixture.Track, b.splineFollower!.spline));
        Assert.Equal(3, stage.gameState.players!.Count);

        // Every copy made ahead is in the race, but the player's body of its old skin, which is gone.
        if (copiedAhead)
        {
            var racing = bots.Cast<Component>().Concat(bots.Select(b => b.CarCharacter!)).ToList();
            // Sets are compared because the two lists are ordered differently. Four of the five
            // copies, two controllers and two bodies, must be the very objects now racing; a fifth
            // one still alive would make the sets differ.
            Assert.Equal(ahead.Where(c => c.IsAlive()).ToHashSet(), racing.ToHashSet());
            Assert.DoesNotContain(player.CarCharacter, ahead);
            Assert.All(racing, c => Assert.True(c.gameObject.activeInHierarchy));
        }
    }
}
