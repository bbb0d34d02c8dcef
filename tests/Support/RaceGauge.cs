using Brakkel.Content;
using ProjectSpecific.GameplayFramework.Controllers;
using Tolvaric.Brakkel.GameplayFramework;

namespace Brakkel.Tests.Support;

/// <summary>
/// Watches a race frame by frame while the player's car drives it: how far its pace point runs ahead of it, and
/// how far the bots get ahead of it along the track. Call <see cref="Measure"/> once after every frame.
/// </summary>
public sealed class RaceGauge
{
    private double paceGapSum;

    /// <summary>Frames measured: the player's car was driving, before it finished.</summary>
    public int Frames { get; private set; }

    public float MinPaceGap { get; private set; } = float.PositiveInfinity;

    public float MaxPaceGap { get; private set; }

    /// <summary>Frames the player's car was below its full pace (a hit, a slow gate), left out of the pace gap.</summary>
    public int SlowedFrames { get; private set; }

    public float MeanPaceGap => Frames == SlowedFrames ? 0f : (float)(paceGapSum / (Frames - SlowedFrames));

    /// <summary>The farthest any bot drove ahead of the player's car, along the track.</summary>
    public float MaxBotLead { get; private set; } = float.NegativeInfinity;

    /// <summary>The farthest any bot fell behind the player's car, along the track.</summary>
    public float MaxBotLag { get; private set; }

    /// <summary>Takes this frame's figures; a frame without the player's car on the road counts for nothing.</summary>
    public void Measure()
    {
        var stage = RacingGameContainer.I;
        var track = stage.IsAlive() ? stage.splineComputer : null;
        var holder = PlayerContainer.I;
        var player = holder.IsAlive() ? holder.CarController : null;
        var mover = player.IsAlive() ? player.CarFollower : null;
        if (!track.IsAlive() || !player.IsAlive() || !player.isActiveAndEnabled || !mover.IsAlive()
            || !mover.followerEnabled || !mover.target.IsAlive() || mover.CarSpeed < 1f)
        {
            return;
        }

        float own = track.DistanceAlong(player.transform.position);
        if (own > track.CalculateLength() - RaceTrack.FinishBeforeEnd)
        {
            return;
        }

        Frames++;
        if (mover.speedMultiplier < 1f || mover.CarSpeed < 0.95f * mover.SpeedLimit)
        {
            // A hit or a slow gate holds the car back for a moment; the pace point runs on and the gap opens by design.
            SlowedFrames++;
        }
        else
        {
            Gap(Vector3.Distance(player.transform.position, mover.target.position));
        }

        if (stage!.gameState?.players is not { } players)
        {
            return;
        }

        foreach (var participant in players)
        {
            if (participant.CurrentController is AiBrainController bot && bot.isActiveAndEnabled)
            {
                float theirs = track.DistanceAlong(bot.transform.position);
                MaxBotLead = MathF.Max(MaxBotLead, theirs - own);
                MaxBotLag = MathF.Max(MaxBotLag, own - theirs);
            }
        }
    }

    private void Gap(float gap)
    {
        paceGapSum += gap;
        MinPaceGap = MathF.Min(MinPaceGap, gap);
        MaxPaceGap = MathF.Max(MaxPaceGap, gap);
    }
}
