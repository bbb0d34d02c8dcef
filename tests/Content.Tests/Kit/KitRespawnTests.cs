/*
 * Follows respawns from the request to the moment the kart drives again. A respawning kart passes
 * through two states that these tests tell apart: b_CarIsRespawning is true for the whole
 * sequence, while the body is kinematic only as long as the kart is switched off. Pauses and new
 * requests are placed in one state or the other, since a resume also changes the kinematic flag.
 * RaceRig supplies the karts and the queue, and each test starts after GO.
 */
using Brakkel.Kit;

namespace Brakkel.Content.Tests.Kit;

/// <summary>Respawns through the race's own queue: their order, driving on, pauses during and after, and no checkpoint.</summary>
public sealed class KitRespawnTests
{
    [Fact]
    public void Two_karts_respawn_in_queue_order_and_the_second_waits_until_the_first_has_left_the_spot()
    {
        using var rig = new RaceRig();
        rig.UntilGo();
        // The two front karts: the player's and the one beside it, whose nearest checkpoint is the same.
        var first = rig.Manager.list_Cars[0]!;
        var second = rig.Manager.list_Cars[1]!;
        // Both requests fall in the same frame, so only the order of these calls decides who goes
        // first.
        first.RespawnTheCar();
        second.RespawnTheCar();
        var spot = first.FindClosestCheckpoint()!.transform.position;
        Assert.Equal(spot, second.FindClosestCheckpoint()!.transform.position);

        // The player drives off the spot as soon as the kart is back; until then the other kart waits its turn.
        rig.Host.Input.KeyDown(KeyCode.UpArrow);
        var secondStart = second.transform.position;
        // A value of -1 means not seen yet. The condition below runs at each check and fills each
        // one once, with the first frame at which the event shows.
        int firstBack = -1, secondMoved = -1, secondBack = -1;
        float firstOffSpot = 0f;
        rig.Host.StepUntil("both respawns end", () =>
        {
            int frame = rig.Host.FrameCount;
            if (firstBack < 0 && !first.rb!.isKinematic)
            {
                firstBack = frame;
            }

            if (secondMoved < 0 && Vector3.Distance(second.transform.position, secondStart) > 0.01f)
            {
                secondMoved = frame;
            }

            if (secondBack < 0 && !second.rb!.isKinematic)
            {
                secondBack = frame;
                // The first kart's distance has to be taken in this very frame; by the end of the
                // wait it has driven on and would pass in any case.
                firstOffSpot = Vector3.Distance(first.transform.position, spot);
            }

            return !first.b_CarIsRespawning && !second.b_CarIsRespawning;
        }, 1200);

        // The second kart may be moved in the same frame in which the first is switched on, but it
        // must be switched on later. Had it not moved, the -1 would fall below the range.
        Assert.InRange(secondMoved, firstBack, int.MaxValue);
        Assert.True(secondBack > firstBack, $"second back at {secondBack}, first at {firstBack}");
        Assert.True(firstOffSpot >= rig.Queue.spotRadius, $"the first was {firstOffSpot} m from the spot");
        rig.Host.Step(120);
        Assert.All([first, second], k => Assert.True(k.carStarted && k.rb!.velocity.Length() > 1f, $"{k.name} at {k.rb!.velocity.Length()}"));
        Assert.Equal(0, rig.Queue.Count);
    }

    [Fact]
    public void A_pause_while_the_kart_is_switched_off_keeps_it_off_until_the_sequence_switches_it_on()
    {
        using var rig = new RaceRig();
        rig.UntilGo();
        var kart = rig.Player;
        var pause = GameObject.Find("PauseManager")!.GetComponent<PauseManager>()!;
        kart.RespawnTheCar();
        // Twenty steps bring the sequence to where the kart is switched off, the state in which
        // the pause must catch it.
        rig.Host.Step(20);
        pause.PauseGame();
        rig.Host.Step(90);
        Assert.True(kart.b_CarIsRespawning);
        pause.PauseGame();
        rig.Host.Step();

        // A resume normally makes the bodies dynamic again. Doing that here would release the kart
        // in the middle of its sequence, so it must stay kinematic until the sequence itself
        // switches it on.
        Assert.True(kart.rb!.isKinematic, "resumed while switched off");
        rig.Host.StepUntil("the kart is switched on", () => !kart.rb.isKinematic, 600);
        Assert.True(kart.carStarted);
    }

    [Fact]
    public void A_pause_and_a_new_request_in_the_human_karts_last_second_leave_it_driving()
    {
        using var rig = new RaceRig();
        rig.UntilGo();
        var kart = rig.Player;
        var pause = GameObject.Find("PauseManager")!.GetComponent<PauseManager>()!;
        kart.RespawnTheCar();
        // The window wanted is the one where the kart can already move but its respawn hasn't
        // ended, so both flags are needed.
        rig.Host.StepUntil("the kart is switched on before its last second", () => kart.b_CarIsRespawning && !kart.rb!.isKinematic, 600);
        pause.PauseGame();
        rig.Host.Step(30);
        pause.PauseGame();
        // The kart is still respawning, so this request must not start a second sequence; that
        // would switch the kart off again and fail the checks below.
        kart.RespawnTheCar();
        rig.Host.Step();

        Assert.False(kart.rb!.isKinematic);
        Assert.True(kart.carStarted);
        rig.Host.StepUntil("the respawn ends", () => !kart.b_CarIsRespawning, 120);
        rig.Host.Input.KeyDown(KeyCode.UpArrow);
        rig.Host.Step(60);
        Assert.True(kart.rb.velocity.Length() > 2f, $"at {kart.rb.velocity.Length()}");
    }

    [Fact]
    public void Without_a_checkpoint_each_kart_says_so_once_and_drives_on()
    {
        using var rig = new RaceRig();
        rig.Host.ExpectErrors("cannot respawn");
        rig.UntilGo();
        // The checkpoints go only after GO, so the race starts as usual and just the respawn finds
        // none.
        foreach (var checkpoint in GameObject.FindGameObjectsWithTag("Checkpoint"))
        {
            Object.DestroyImmediate(checkpoint);
        }

        var karts = rig.Karts.Take(2).ToArray();
        foreach (var kart in karts)
        {
            kart.RespawnTheCar();
            kart.RespawnTheCar();
        }

        rig.Host.Step(10);
        // Two karts ask twice each, which makes four requests but only two messages, one for each
        // kart.
        Assert.Equal(2, rig.Host.Log.Errors.Count(e => e.Message.Contains("cannot respawn", StringComparison.Ordinal)));
        // A refused request must leave no trace: a kart left marked as respawning or kinematic
        // would be stuck for the rest of the race.
        Assert.All(karts, k => Assert.True(k.carStarted && !k.b_CarIsRespawning && !k.rb!.isKinematic));
    }
}
