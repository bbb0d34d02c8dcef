/*
 * Runs complete races and checks what a player would notice: that all karts finish, that the sand
 * trap gives the kart back to the road, and that a pause loses nothing. Each test waits for GO
 * before it acts, since the karts don't race during the countdown. RaceRig steps the game and its
 * Driver steers the player's kart, with a frame limit on each wait for an event.
 */
using Brakkel.Kit;
using Xunit.Abstractions;

namespace Brakkel.Content.Tests.Kit;

/// <summary>The whole kit race, headless, with the scripted driver on the player's kart.</summary>
public sealed class KitRaceFlowTests(ITestOutputHelper output)
{
    /// <summary>
    /// Limits the wait for the last kart, so that one stuck on the track can't keep the test
    /// running for ever.
    /// </summary>
    private const int RaceFrames = 6000;

    [Fact]
    public void All_four_karts_finish_three_laps_without_an_error_line()
    {
        using var rig = new RaceRig();
        rig.UntilGo();
        // Finish frames count from the start of the run, so this is subtracted to report them from
        // GO without the countdown.
        int go = rig.Host.FrameCount;
        rig.DriveUntil("every kart has done three laps", () => rig.Karts.All(k => k.raceIsFinished), RaceFrames);

        foreach (var kart in rig.Karts)
        {
            Assert.Equal(3, rig.Laps.LapsOf(kart));
            output.WriteLine($"{kart.name}: finished {rig.Laps.finishFrames[kart] - go} frames after GO, laps {string.Join(" / ", rig.Laps.lapTimes[kart].Select(t => t.ToString("0.00")))} s");
        }

        output.WriteLine($"GO at frame {go}, last finish {rig.Laps.finishFrames.Values.Max() - go} frames later");
        Assert.Equal("Lap 3/3", rig.Laps.lapText!.text);
        Assert.Empty(rig.Host.Log.Errors);
    }

    [Fact]
    public void Running_into_the_sand_trap_respawns_the_kart_on_the_road_facing_along_it_and_it_drives_on()
    {
        using var rig = new RaceRig();
        rig.UntilGo();
        rig.Driver.IntoTheTrap = true;
        rig.DriveUntil("the player's kart enters the trap", () => rig.Player.b_CarIsRespawning, 900);
        var trap = rig.Player.transform.position;
        // Confirms that the respawn began where the trap is, in the gap or past the end of the
        // straight, and not through some other mishap on the way.
        Assert.True(KitRaceScene.InGap(trap) || trap.Z > KitTrack.Straight, $"respawned at {trap}");
        rig.Driver.IntoTheTrap = false;

        rig.DriveUntil("the respawn ends", () => !rig.Player.b_CarIsRespawning, 600);
        // Half the road's width is the most a kart can be off the centre line and still be on the
        // road. The value 0.95 is the cosine of about 18 degrees.
        var (off, along) = RaceRig.OnTrack(rig.Player.transform.position, rig.Player.transform.forward);
        Assert.True(off < KitTrack.Width / 2f, $"{off} m off the centre line");
        Assert.True(along > 0.95f, $"faces {along} along the road");
        Assert.True(rig.Player.carStarted);

        // The path position is noted after the respawn, so the gain below shows progress along the
        // track and not just movement.
        double before = rig.Player.carPathFollow!.percent;
        rig.Drive(120);
        Assert.True(rig.Player.carPathFollow.percent > before + 0.05, $"from {before} to {rig.Player.carPathFollow.percent}");
        Assert.Equal(0, rig.Queue.Count);
    }

    [Fact]
    public void The_pause_button_freezes_the_race_and_resume_gives_every_kart_its_speed_back()
    {
        using var rig = new RaceRig();
        rig.UntilGo();
        rig.Drive(240);
        // The speeds must be read before the pause, because a paused body is kinematic and its
        // speed is then kept in tmpVelocity.
        var speeds = rig.Karts.Select(k => k.rb!.velocity).ToArray();
        rig.Driver.Stop();
        rig.Tap("Pause Button");

        Assert.True(GameObject.Find("Pause Page")!.activeInHierarchy);
        var places = rig.Karts.Select(k => k.transform.position).ToArray();
        float clock = rig.Laps.clock;
        rig.Host.Step(60);
        Assert.Equal(places, rig.Karts.Select(k => k.transform.position).ToArray());
        Assert.Equal(clock, rig.Laps.clock);
        Assert.All(rig.Karts, k => Assert.True(k.b_Pause && k.rb!.isKinematic));
        Assert.All(speeds.Zip(rig.Karts), pair => Assert.True(Vector3.Distance(pair.First, pair.Second.tmpVelocity) < 0.5f, $"{pair.Second.name} kept {pair.Second.tmpVelocity}, ran at {pair.First}"));

        rig.Tap("Resume");
        // Find doesn't return inactive objects, so a closed page comes back as null, which counts
        // as not active here.
        Assert.False(GameObject.Find("Pause Page")?.activeInHierarchy ?? false);
        Assert.All(rig.Karts, k => Assert.False(k.b_Pause || k.rb!.isKinematic));
        Assert.All(speeds.Zip(rig.Karts), pair => Assert.True(Vector3.Distance(pair.First, pair.Second.rb!.velocity) < 0.6f, $"{pair.Second.name} back at {pair.Second.rb!.velocity}, ran at {pair.First}"));
        // No step stands between the tap and this check, so the clock must already have moved on
        // within the tap itself.
        Assert.True(rig.Laps.clock > clock);
    }
}
