using ProjectSpecific.GameplayFramework.Controllers;
using Tolvaric.Quendor;
using Tolvaric.SDK.GameplayFramework;
using Tolvaric.SDK.GameplayFramework.Core;

/// <summary>
/// Gives each participant of the race its car of the participant's skin and dresses the bots. While the cars are
/// still being built it copies, one piece a frame, each participant's racing controller and car body ahead, so a
/// car that is built only wakes them rather than copying them in the frame it leaves for the race.
/// </summary>
public class RacingControllerProvider : ControllerProvider
{
    /// <summary>Bodies copied ahead, inactive under this provider, with the skin each is of.</summary>
    private readonly Dictionary<PlayerEntity, (CarSkinType Skin, CarCharacter? Body)> bodies = new();

    /// <summary>Frames of the level left alone before the copying starts: they belong to its load.</summary>
    private const int LoadFrames = 3;

    private bool allPrepared;

    private int framesSeen;

    protected override void Update()
    {
        if (allPrepared || framesSeen++ < LoadFrames)
        {
            return;
        }

        var manager = GameManager.I.IsAlive() ? GameManager.I.dependencyManager : null;
        var players = manager.IsAlive() && manager.sessionState.IsAlive() ? manager.sessionState.players : null;

        // Until the level's participants are known there is nothing to copy yet.
        if (players is { Count: > 0 })
        {
            allPrepared = !PrepareNext(players);
        }
    }

    protected override void SetupController(PlayerEntity player, ControllerBase? controller)
    {
        if (!player.IsAlive())
        {
            return;
        }

        if (player.state.isBot && controller is AiBrainController bot && bot.IsAlive())
        {
            if (bot.dresser.IsAlive())
            {
                bot.dresser.Dress(player);
            }

            bot.entity = player;
        }

        CarCharacter? ready = null;
        if (bodies.Remove(player, out var body) && body.Body.IsAlive())
        {
            // The skin may have changed since the body was copied (the player's pick in the arena).
            if (body.Skin == player.State.carSkinType)
            {
                ready = body.Body;
            }
            else
            {
                Object.Destroy(body.Body.gameObject);
            }
        }

        if (controller is BrakkelController racing && racing.IsAlive())
        {
            racing.SetCharacter(player.State.carSkinType, ready);
        }
        else if (ready.IsAlive())
        {
            Object.Destroy(ready.gameObject);
        }
    }

    /// <summary>
    /// Copies one piece ahead (a controller, then a body) for the first of <paramref name="players"/> still missing
    /// one and not yet racing; false when none is.
    /// </summary>
    public bool PrepareNext(IReadOnlyList<PlayerEntity> players)
    {
        for (int i = 0; i < players.Count; i++)
        {
            var player = players[i];
            if (!player.IsAlive() || player.state is null || player.CurrentController is BrakkelController)
            {
                continue;
            }

            if (Prepare(player))
            {
                return true;
            }

            if (!bodies.ContainsKey(player))
            {
                bodies[player] = (player.state.carSkinType, BrakkelController.PrepareCharacter(player.state.carSkinType, transform));
                return true;
            }
        }

        return false;
    }
}
