using Brakkel.Tests.Support;
using LevelBuilder.Additional;
using ProjectSpecific.GameplayFramework.Controllers;
using ProjectSpecific.LevelSystem.Cleaner.Containers;
using Tolvaric.Brakkel.Data;
using Tolvaric.Brakkel.GameplayFramework;
using Tolvaric.Ostrevin.UI.Screens;
using Tolvaric.SDK.GameplayFramework;
using TolvaricLab.UIBuilder.Core;

namespace Brakkel.Content.Tests.Race;

/// <summary>
/// The first regular level played from boot to the finish with the scripted fingers, steered through coins,
/// loot and piles until the car is complete, then into a barrier: the coins counted are the images that
/// landed, the piles grey and come back, only the stretch round the car is live, and nothing logs an error.
/// </summary>
public sealed class AliveTrackRunTests : IDisposable
{
    private readonly HeadlessHost host = new(new HostOptions { Seed = 4 });

    public void Dispose() => host.Dispose();

    [Fact]
    public void A_regular_level_from_boot_to_the_finish_counts_the_landed_coins_and_greys_the_piles_while_the_car_is_complete()
    {
        var walker = new LevelWalker(host);
        walker.Boot();
        walker.LoadNext();
        walker.LoadNext();
        Assert.StartsWith("Level", SceneManager.ActiveSceneName, StringComparison.Ordinal);
        Assert.True(walker.PlayStage(), "the construction stage was not over in time");

        var track = RacingGameContainer.I!.splineComputer!;
        var car = (RacingPlayerController)PlayerContainer.I!.CarController!;
        var holder = RoadObstaclesHolder.I!;
        var coins = Object.FindObjectsOfType<CoinTrigger>(true).ToList();
        var piles = Object.FindObjectsOfType<RoadDetailsDye>(true).ToList();
        var barriers = Object.FindObjectsOfType<WallObstacle>(true).Select(b => b.transform).ToList();
        var rows = coins.Select(c => c.transform).ToList();
        var feeds = piles.Select(p => p.transform).Concat(Object.FindObjectsOfType<DetailsLoot>(true).Select(l => l.transform)).ToList();
        Assert.InRange(piles.Count, 4, 6);
        Assert.InRange(coins.Count, 6 * RaceCoins.PerRow, 8 * RaceCoins.PerRow);
        Assert.False(holder.isGrayState);

        float Along(Vector3 p) => track.DistanceAlong(p);
        float Across(Vector3 p)
        {
            var s = track.Project(p);
            return Vector3.Dot(p - s.position, Vector3.Cross(s.up, s.forward));
        }

        // Toward the next loot or pile while the car is not complete (a row of coins when none is near), into the
        // next barrier once it is.
        bool wasGrey = false;
        bool backFromGrey = false;
        Transform? Next(List<Transform> targets, float at, float within)
        {
            Transform? next = null;
            float nearest = within;
            foreach (var t in targets)
            {
                float ahead = t.IsAlive() && t.gameObject.activeInHierarchy ? Along(t.position) - at : -1f;
                if (ahead > 1f && ahead < nearest)
                {
                    (next, nearest) = (t, ahead);
                }
            }

            return next;
        }

        float Aim(Vector3 position)
        {
            float at = Along(position);
            var next = wasGrey && !backFromGrey ? Next(barriers, at, float.MaxValue) : Next(feeds, at, 60f) ?? Next(rows, at, float.MaxValue);
            return next is null ? 0f : Math.Clamp(Across(next.position), -4.5f, 4.5f);
        }

        int collectedBefore = DataSystem.CollectedCoins.Value;

        // Past the line the flags multiply the race's coins and the finish screen's standings spend them: count
        // them as the player's car crosses it.
        int? collectedAtFinish = null;
        GameManager.I!.onPlayerFinished += p => collectedAtFinish ??= p.IsAlive() && p.state.isCurrentPlayer ? DataSystem.CollectedCoins.Value : null;
        var target = UIManager.I!.GetWindow<HUD>()!.CounterImageTransform!.transform.position;
        var pool = GameManager.I!.EffectPipeline!.coinPool!;
        var flying = new Dictionary<Image, Vector3>();
        int landed = 0;
        int mostLiveGroups = 0;
        int maxShare = 0;
        bool greyPaint = true;
        void Watch()
        {
            foreach (var image in pool.parent!.GetComponentsInChildren<Image>())
            {
                if (image.name.StartsWith("Flying Coin", StringComparison.Ordinal))
                {
                    flying[image] = image.transform.position;
                }
            }

            foreach (var (image, last) in flying.ToList())
            {
                if (!image.gameObject.activeSelf)
                {
                    landed += Vector2.Distance(new(last.X, last.Y), new(target.X, target.Y)) < 40f ? 1 : 0;
                    flying.Remove(image);
                }
            }

            wasGrey |= holder.isGrayState;
            backFromGrey |= wasGrey && !holder.isGrayState;
            if (holder.isGrayState)
            {
                greyPaint &= piles.Where(p => p.IsAlive()).All(p => p.details.All(d => d.mesh.sharedMaterial == p.grayMaterial));
            }

            var cb = car.CarBuilder;
            if (cb.IsAlive())
            {
                maxShare = Math.Max(maxShare, cb.GetActiveDetailsCount());

                // The barriers on the way take what the loot gives; past a third of the track the car is topped up
                // as a tester's extra parts would, so the rest of the race sees it complete and then hit.
                if (!wasGrey && Along(car.transform.position) > track.CalculateLength() / 3f)
                {
                    cb.SetNumberOfDetails(cb.GetDetailsCount());
                }
            }

            mostLiveGroups = Math.Max(mostLiveGroups, Object.FindObjectsOfType<ObstacleContainer>().Length);
        }

        Assert.True(walker.PlayRace(Watch, Aim), $"only {walker.LastFinished} of 4 cars crossed the finish in {walker.LastRaceFrames} frames");
        host.StepSeconds(1f);
        Watch();

        int taken = coins.Count(c => !c.IsAlive() || !c.coinModel!.activeSelf);
        Assert.True(taken >= RaceCoins.PerRow, $"the car took only {taken} coins");
        Assert.Equal(taken, landed);
        Assert.Equal(landed, (collectedAtFinish ?? DataSystem.CollectedCoins.Value) - collectedBefore);
        var b = car.CarBuilder!;
        Assert.True(wasGrey, $"the piles never went grey: the car was never complete {b.GetActiveDetailsCount()}/{b.GetDetailsCount()} max {maxShare}");
        Assert.True(backFromGrey, "the piles never got their colours back");
        Assert.True(greyPaint, "a pile kept its colours while the car was complete");
        // Live: the groups within the margins round the car, plus what the finish woke in the second half.
        Assert.InRange(mostLiveGroups, 2, 12);
        Assert.Equal(0, host.Log.ErrorCount);
    }
}
