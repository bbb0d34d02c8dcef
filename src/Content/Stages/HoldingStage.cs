using ProjectSpecific.Helmets;
using Tolvaric.Brakkel.GameplayFramework;
using Tolvaric.SDK.GameplayFramework;
using Tolvaric.SDK.GameplayFramework.Core;

namespace Brakkel.Content;

/// <summary>
/// A plain stage that stands in for the construction and racing stages until they exist: it paints each
/// participant's figure in its colour, puts the bots' helmets on, keeps each participant a while (later ids
/// a little longer, so the hand-overs come one by one) and then lets it go. It can keep the player, as the
/// race does after the finish.
/// </summary>
public sealed class HoldingStage : BrakkelGameContainer
{
    public float holdSeconds = 2f;

    /// <summary>Extra seconds per participant id.</summary>
    public float staggerSeconds = 0.5f;

    public bool keepCurrentPlayer;

    /// <summary>Draw each bot's helmet from the level's pool here; otherwise dress the one drawn before.</summary>
    public bool drawHelmets;

    private readonly List<PlayerEntity> waiting = new();
    private readonly List<float> leaveAt = new();

    protected override void InitController(PlayerEntity player, ControllerBase? controller)
    {
        if (!controller.IsAlive() || !player.IsAlive())
        {
            return;
        }

        if (controller.TryGetComponent<FigurePaint>(out var paint) && paint.IsAlive() && player.state.color is { } color)
        {
            paint.Paint(color.legoColor);
        }

        if (player.state.isBot && controller.TryGetComponent<HelmetDresser>(out var dresser) && dresser.IsAlive())
        {
            if (drawHelmets)
            {
                dresser.PutOnHelmet(player);
            }
            else
            {
                dresser.Dress(player);
            }
        }
    }

    protected override void OnPlayerEnter(PlayerEntity player)
    {
        base.OnPlayerEnter(player);
        if (!player.IsAlive() || (keepCurrentPlayer && player.state.isCurrentPlayer))
        {
            return;
        }

        waiting.Add(player);
        leaveAt.Add(Time.time + holdSeconds + (staggerSeconds * player.state.playerId));
    }

    protected override void Update()
    {
        // Backwards, so a participant handed straight back to this stage is not let go in the same pass.
        for (int i = waiting.Count - 1; i >= 0; i--)
        {
            if (i >= waiting.Count || Time.time < leaveAt[i])
            {
                continue;
            }

            var player = waiting[i];
            waiting.RemoveAt(i);
            leaveAt.RemoveAt(i);
            LeavePlayer(player);
        }
    }
}
