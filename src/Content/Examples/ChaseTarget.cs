/*
 * Each frame, hands the current player's character to any spawned chaser whose brain has no target
 * yet, so figures that appear later are picked up too and a target already set is left alone.
 */
using Tolvaric.SDK.GameplayFramework.GameContainersExample;

namespace Brakkel.Content.Examples;

/// <summary>Points every chaser at the player's figure once it has spawned.</summary>
public sealed class ChaseTarget : ScriptBehaviour
{
    public SessionState? session;

    protected override void Update()
    {
        var player = session.IsAlive() ? session.GetCurrentPlayer() : null;
        var figure = player.IsAlive() && player.CurrentController.IsAlive() ? player.CurrentController.transform : null;
        if (figure is null || session!.players is not { } players)
        {
            // Nothing is assigned until both the player's figure and the player list exist; the
            // next frame tries again.
            return;
        }

        foreach (var p in players)
        {
            if (p.IsAlive() && p.CurrentController.IsAlive() && p.CurrentController.GetComponent<FollowTargetAiBrain>() is { target: null } brain)
            {
                brain.target = figure;
            }
        }
    }
}
