/*
 * Plays one seeded race in which the car is steered through three pieces picked beforehand, and
 * checks their effects once the race is over. PlayRace takes two callbacks: Aim answers where
 * across the road to steer, and Watch samples the car and the camera. The barrier's and the loot's
 * events stamp the frame and the details count of the player's first touch, while Watch finds the
 * gate passage itself. Watch then measures each effect a set number of frames after its stamp.
 */
using Brakkel.Tests.Support;
using LevelBuilder;
using LevelBuilder.Additional;
using LevelBuilder.Gateway;
using ProjectSpecific.GameplayFramework.Controllers;
using Tolvaric.Brakkel.GameplayFramework;
using Tolvaric.SDK.GameplayFramework;
using TolvaricSDK.EntityBuilderFeature;

namespace Brakkel.Content.Tests;

/// <summary>
/// The first level's race from boot with the player's car steered through its first barrier, the slow side of its
/// first gate pair and its first loot: what each does to the car, and the race camera staying with it.
/// </summary>
public sealed class RacePiecesTests : IDisposable
{
    private HeadlessHost? host;

    /// <summary>
    /// The host is made inside the test, so it is still null here if its creation failed.
    /// </summary>
    public void Dispose() => host?.Dispose();

    [Fact]
    public void A_barrier_slows_shakes_and_strips_the_car_a_slow_gate_slows_it_and_a_loot_adds_details()
    {
        host = new HeadlessHost(new HostOptions { Seed = 1 });
        var walker = new LevelWalker(host);
        walker.Boot();
        Assert.True(walker.PlayStage(), "the construction stage was not over in time");

        var stage = RacingGameContainer.I!;
        var track = stage.splineComputer!;
        var car = PlayerContainer.I!.CarController!;
        var mover = car.CarFollower!;
        float Along(Vector3 p) => track.DistanceAlong(p);
        // Signed distance from the centre line: on a road heading along +z with up along +y, the
        // cross product is +x, so a point 2 units toward +x gives 2.
        float Across(Vector3 p)
        {
            var s = track.Project(p);
            return Vector3.Dot(p - s.position, Vector3.Cross(s.up, s.forward));
        }

        // The cleaner keeps the pieces far down the road asleep: they are found with the inactive ones.
        var barrier = Object.FindObjectsOfType<WallObstacle>(true).OrderBy(b => Along(b.transform.position)).First();
        var gates = Object.FindObjectsOfType<GatewayObstacle>(true).OrderBy(g => Along(g.transform.position)).First();
        // Stops the test unless both sides are speed gates and exactly one of them has a factor
        // below 1.
        var slow = new[] { gates.leftGateway, gates.rightGateway }.Cast<SpeedGateway>().Single(g => g.speedMul < 1f);
        var loot = Object.FindObjectsOfType<DetailsLoot>(true).OrderBy(l => Along(l.transform.position)).First();
        var targets = new (Transform Piece, float Across)[]
        {
            (barrier.transform, Across(barrier.transform.position)),
            (slow.transform, Across(slow.transform.position)),
            (loot.transform, Across(loot.transform.position)),
        }.OrderBy(t => Along(t.Piece.position)).ToArray();
        // Measured once before the race, so Aim can compare distances without touching a piece
        // that has since been destroyed.
        var targetAlong = targets.Select(t => Along(t.Piece.position)).ToArray();

        // Each of the three pieces, the nearest one not yet passed, is where the finger steers.
        float Aim(Vector3 position)
        {
            float at = Along(position);
            for (int i = 0; i < targets.Length; i++)
            {
                // A piece stays the target until the car is one unit past it: one at 100 is
                // dropped once the car reaches 101. A destroyed piece is dropped at once.
                if (targetAlong[i] > at - 1f && targets[i].Piece.IsAlive())
                {
                    return Math.Clamp(targets[i].Across, -4.5f, 4.5f);
                }
            }

            return 0f;
        }

        var feature = car.CarBuilder!.builderFeature!;
        int? detailsAtHit = null;
        int? detailsAtLoot = null;
        float? speedAtGate = null;
        int hitFrame = -1;
        int gateFrame = -1;
        int lootFrame = -1;
        // Pulses played before the race are counted first, so only an increase speaks for the
        // barrier.
        int warnings = Haptics.Played.Count(p => p.Pulse == HapticPulse.Warning);
        barrier.onTrigger += f =>
        {
            // Other cars can hit the barrier too, so only the player's builder counts, and only
            // its first hit.
            if (f == feature && detailsAtHit is null)
            {
                detailsAtHit = f.GetActiveDetailsCount();
                hitFrame = Time.frameCount;
            }
        };
        loot.onTrigger += c =>
        {
            // This event hands over the car's controller, not its builder as the barrier's does,
            // hence the different comparison.
            if (c == car && detailsAtLoot is null)
            {
                detailsAtLoot = feature.GetActiveDetailsCount();
                lootFrame = Time.frameCount;
            }
        };

        bool slowed = false;
        bool shaken = false;
        int? detailsAfterHit = null;
        int? detailsAfterLoot = null;
        float? speedAfterGate = null;
        float farthestCamera = 0f;
        var shakePoint = Object.FindObjectOfType<CameraShaker>()!.shakePoint!;
        var camera = Camera.main!.transform;
        bool finished = false;
        GameManager.I!.onPlayerFinished += p => finished |= p.state.isCurrentPlayer;
        void Watch()
        {
            int frame = Time.frameCount;
            // For 60 frames after the hit the slowdown and the shake are latched if seen even
            // once, while the details count is overwritten, so its last reading stands.
            if (hitFrame >= 0 && frame - hitFrame <= 60)
            {
                slowed |= mover.speedMultiplier < 1f;
                // The squared length is compared, so the view counts as shaken from an offset of
                // more than 0.001.
                shaken |= shakePoint.localPosition.LengthSquared() > 1e-6f;
                detailsAfterHit = feature.GetActiveDetailsCount();
            }

            // The gate pair is polled: the first frame that lists the car gives the speed to
            // compare with.
            if (gateFrame < 0 && gates.processedControllers.Contains(car))
            {
                gateFrame = frame;
                speedAtGate = mover.CarSpeed;
            }

            // Sampled once, exactly 60 frames later. If the race ends sooner the value stays null,
            // and the comparison after the race fails.
            if (gateFrame >= 0 && frame - gateFrame == 60)
            {
                speedAfterGate = mover.CarSpeed;
            }

            if (lootFrame >= 0 && frame - lootFrame == 30)
            {
                detailsAfterLoot = feature.GetActiveDetailsCount();
            }

            // Only frames in which the car is driving and has not finished count, which leaves the
            // finish camera out.
            if (!finished && car.isActiveAndEnabled && mover.followerEnabled)
            {
                farthestCamera = MathF.Max(farthestCamera, Vector3.Distance(camera.position, car.transform.position));
            }
        }

        Assert.True(walker.PlayRace(Watch, Aim), $"only {walker.LastFinished} of 4 cars crossed the finish in {walker.LastRaceFrames} frames");

        // Each missed piece is reported first, so it is not mistaken for a piece that had no
        // effect.
        Assert.True(detailsAtHit is not null, "the car never hit the barrier");
        Assert.True(slowed, "the barrier did not slow the car");
        Assert.True(shaken, "the barrier did not shake the view");
        Assert.True(Haptics.Played.Count(p => p.Pulse == HapticPulse.Warning) > warnings, "the barrier gave no warning pulse");
        Assert.True(detailsAfterHit < detailsAtHit, $"the barrier knocked no details off ({detailsAtHit} -> {detailsAfterHit})");

        Assert.True(speedAtGate is not null, "the car never passed the gate pair");
        Assert.Contains(car, gates.processedControllers);
        // The loss must be more than one unit of speed: from 20 the car has to be below 19.
        Assert.True(speedAfterGate < speedAtGate - 1f, $"the slow gate left the car at {speedAfterGate} from {speedAtGate}");

        Assert.True(detailsAtLoot is not null, $"the car never took the loot (taken by another: {loot.triggered})");
        Assert.True(detailsAfterLoot > detailsAtLoot, $"the loot added no details ({detailsAtLoot} -> {detailsAfterLoot})");
        Assert.False(loot.IsAlive(), "the loot is still on the road");

        // The farthest is while the rig swings in from the arena, the more so when a bot's shove has sped the car up.
        Assert.InRange(farthestCamera, 4f, 24f);
        Assert.Equal(0, host.Log.ErrorCount);
    }
}
