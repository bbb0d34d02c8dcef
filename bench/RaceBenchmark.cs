using System.Diagnostics;
using System.Globalization;
using Brakkel.Content;
using Brakkel.Engine.Desktop;
using Brakkel.Tests.Support;
using LevelBuilder.Additional;
using LevelBuilder.Gateway;
using ProjectSpecific.GameplayFramework.Controllers;
using ProjectSpecific.LevelSystem.Cleaner.Containers;
using ProjectSpecific.LevelSystem.Cleaner.Core;
using Tolvaric.Brakkel.GameplayFramework;
using Tolvaric.Scripts.UIOstrev;
using TolvaricLab.UIBuilder.Core;

namespace Brakkel.Bench;

/// <summary>
/// The first level's race, from the end of its construction stage until every car has crossed the finish,
/// played by the scripted fingers: what a race frame costs headless (time and bytes), how far the pace point
/// leads the player's car and how near the bots keep. With a display it also plays it in the window, reports
/// the window's frame times and saves a picture of the player's car mid-race (to BRAKKEL_SHOT, default
/// /tmp/race.png).
/// </summary>
internal sealed class RaceBenchmark : IBenchmark
{
    private const int Seed = 1;

    /// <summary>The race's first second, when the last cars leave the arena, is left out of the steady figures.</summary>
    private const int SettleFrames = 60;

    /// <summary>Where along the track the window run's finger lets go and takes it up again.</summary>
    private const double CoastFrom = 0.12, CoastTo = 0.2;

    /// <summary>Frames from the player's finish to the orbit's picture.</summary>
    private const int OrbitPictureFrames = 75;

    /// <summary>Frames the window run waits at most for the finish screen after the orbit's picture.</summary>
    private const int FinishScreenWaitFrames = 60 * 20;

    /// <summary>Frames from the last row of the standings to the finish screen's picture.</summary>
    private const int FinishPictureFrames = 40;

    /// <summary>The stretch ahead of the player's car that the race camera shows clearly.</summary>
    private const float ViewFrom = 4f, ViewTo = 32f;

    public string Name => "race";

    public void Run(BenchReport report)
    {
        // A first run takes the gauges (and warms the code up); the seed makes the timed second the same race.
        Gauged(report);
        Timed(report, cleaner: true);
        Timed(report, cleaner: false);
        Window(report, cleaner: true);
        Window(report, cleaner: false);
    }

    private static void Gauged(BenchReport report)
    {
        using var host = new HeadlessHost(new HostOptions { Seed = Seed });
        var walker = new LevelWalker(host);
        walker.Boot();
        walker.PlayStage();
        int stageFrames = walker.LastStageFrames;
        var gauge = new RaceGauge();
        int mostObstacles = 0, mostScenery = 0;
        int obstacleGroups = Object.FindObjectsOfType<ObstacleContainer>(true).Length;
        int sceneryGroups = Object.FindObjectsOfType<EnvironmentContainer>(true).Length;
        walker.PlayRace(() =>
        {
            gauge.Measure();
            mostObstacles = Math.Max(mostObstacles, Object.FindObjectsOfType<ObstacleContainer>().Length);
            mostScenery = Math.Max(mostScenery, Object.FindObjectsOfType<EnvironmentContainer>().Length);
        });
        report.Note(Line($"race: construction {stageFrames} frames, race {walker.LastRaceFrames} frames ({walker.LastRaceFrames / 60f:F1} s), {walker.LastFinished} cars finished, {host.Log.ErrorCount} error lines"));
        report.Note(Line($"race: the pace point leads the player's car by {gauge.MinPaceGap:F1} to {gauge.MaxPaceGap:F1} units, {gauge.MeanPaceGap:F1} on the mean"));
        report.Note(Line($"race: live at most {mostObstacles} of {obstacleGroups} obstacle groups and {mostScenery} of {sceneryGroups} scenery groups (the finish wakes the second half's)"));
        report.Note(Line($"race: the bots keep between {gauge.MaxBotLag:F1} behind and {gauge.MaxBotLead:F1} ahead of the player's car"));
    }

    /// <summary>
    /// The race's frames timed headless, each frame's fastest of a few runs of the same seeded race; without the
    /// cleaner every group is woken as the race starts and stays live.
    /// </summary>
    private static void Timed(BenchReport report, bool cleaner)
    {
        FrameLog? best = null;
        for (int run = 0; run < FrameLog.Runs; run++)
        {
            using var host = new HeadlessHost(new HostOptions { Seed = Seed });
            var walker = new LevelWalker(host);
            walker.Boot();
            walker.PlayStage();
            if (!cleaner)
            {
                WakeEverything();
            }

            var log = new FrameLog(LevelWalker.RaceFrameLimit);
            GC.Collect();
            walker.PlayRace(() => log.End(), beforeFrame: log.Begin);
            if (best is null)
            {
                best = log;
            }
            else
            {
                best.KeepFastest(log);
            }
        }

        best?.Print(report, $"race{(cleaner ? string.Empty : " without the cleaner")} (each frame's best of {FrameLog.Runs} runs)", 0, SettleFrames);
    }

    /// <summary>Turns the level cleaner off with every group it put to sleep awake and every collider on.</summary>
    private static void WakeEverything()
    {
        if (LevelCleaner.I.IsAlive())
        {
            LevelCleaner.I.enabled = false;
        }

        foreach (var group in Object.FindObjectsOfType<ObstacleContainer>(true))
        {
            group.gameObject.SetActive(true);
            group.EnablePhysics();
        }

        foreach (var group in Object.FindObjectsOfType<EnvironmentContainer>(true))
        {
            group.gameObject.SetActive(true);
        }
    }

    /// <summary>The race in the window; the run without the cleaner only times its frames.</summary>
    private static void Window(BenchReport report, bool cleaner)
    {
        string shot = WindowRun.ShotPath("/tmp/race.png");
        using var run = WindowRun.Open(report, "race", Seed);
        if (run is null)
        {
            return;
        }

        var host = run.Host;
        var scripted = run.Input;
        var stage = Object.FindObjectOfType<ConstructionGameContainer>();
        var builder = new ScriptedFinger(scripted);
        for (int frames = 0; frames < LevelWalker.StageFrameLimit && !LevelWalker.StageOver(stage); frames++)
        {
            builder.Update();
            host.Step();
        }

        builder.Lift();
        if (!cleaner)
        {
            WakeEverything();
        }

        var driver = new RaceFinger(scripted);
        var track = RacingGameContainer.I.IsAlive() ? RacingGameContainer.I.splineComputer : null;
        var times = new List<double>(LevelWalker.RaceFrameLimit);
        bool pictured = !cleaner;
        bool badgePictured = !cleaner;
        string badgeShot = Path.Combine(Path.GetDirectoryName(shot) ?? ".", Path.GetFileNameWithoutExtension(shot) + "-badge.png");
        double pictureAt = PictureAt(track);
        var watch = Stopwatch.StartNew();
        for (int frames = 0; frames < LevelWalker.RaceFrameLimit && !PlayerFinished(); frames++)
        {
            // The finger lets go for a stretch, as players do, so the car coasts and the bots come by.
            var car = PlayerContainer.I.IsAlive() ? PlayerContainer.I.CarController : null;
            double at = track.IsAlive() && car.IsAlive() ? track.Project(car.transform.position).percent : 0.0;
            if (at is > CoastFrom and < CoastTo)
            {
                driver.Lift();
            }
            else
            {
                driver.Update();
            }

            if (!pictured && at > pictureAt)
            {
                host.ScreenshotAt(host.FrameCount + 1, shot);
                pictured = true;
            }

            // A second picture at the first "+n" or "-n" badge fully up past the coasting stretch.
            if (!badgePictured && at > CoastTo && BadgeUp())
            {
                host.ScreenshotAt(host.FrameCount + 1, badgeShot);
                badgePictured = true;
            }

            double started = watch.Elapsed.TotalMilliseconds;
            host.Step();
            times.Add(watch.Elapsed.TotalMilliseconds - started);
        }

        driver.Lift();
        var (median, p95) = WindowStages.Spread(times);
        report.Note(Line($"{(cleaner ? "frame of the race, window 540x960 (median / 95th pc.)" : "the same without the cleaner"),-56} {median * 1000.0,12:F1} us {p95 * 1000.0,9:F1} us ({times.Count} frames)"));
        if (!cleaner)
        {
            return;
        }

        if (pictured)
        {
            report.Note("race: picture of the player's car mid-race saved to " + shot);
        }

        if (badgePictured)
        {
            report.Note("race: picture of a detail badge mid-race saved to " + badgeShot);
        }

        string folder = Path.GetDirectoryName(shot) ?? ".";
        string name = Path.GetFileNameWithoutExtension(shot);

        // Past the finale the camera slows time almost to a stop and swings round the car: a picture halfway round.
        WindowRun.StepUntil(host, () => Time.timeScale < 0.05f, 60 * 30);
        string orbit = Path.Combine(folder, name + "-orbit.png");
        host.ScreenshotAt(host.FrameCount + OrbitPictureFrames, orbit);
        host.Step(OrbitPictureFrames + 1);
        report.Note("race: picture of the finish orbit saved to " + orbit);

        // Then the finish screen over the slowed race, once its standings are in.
        var finish = UIManager.I.IsAlive() ? UIManager.I.GetWindow<FinishScreen>() : null;
        WindowRun.StepUntil(host, () => !finish.IsAlive() || (finish.gameObject.activeSelf && finish.CG!.alpha >= 1f), FinishScreenWaitFrames);
        WindowRun.StepUntil(host, () => !finish.IsAlive() || RowsIn(finish), FinishScreenWaitFrames);
        if (finish.IsAlive() && finish.gameObject.activeSelf)
        {
            string finished = Path.Combine(folder, name + "-finish.png");
            host.ScreenshotAt(host.FrameCount + FinishPictureFrames, finished);
            host.Step(FinishPictureFrames + 1);
            report.Note("race: picture of the finish screen saved to " + finished);
        }
    }

    /// <summary>
    /// Where the picture is taken: past the coasting stretch, at the place from which the most kinds of track piece
    /// stand in view ahead (a gate pair counting most), or at a third of the track.
    /// </summary>
    private static double PictureAt(SplineComputer? track)
    {
        if (!track.IsAlive())
        {
            return 0.33;
        }

        float length = track.CalculateLength();
        var pieces = new List<(float Along, int Kind)>();
        void Add<T>(int kind)
            where T : Component
        {
            foreach (var piece in Object.FindObjectsOfType<T>(true))
            {
                pieces.Add((track.DistanceAlong(piece.transform.position), kind));
            }
        }

        Add<GatewayObstacle>(0);
        Add<WallObstacle>(1);
        Add<ExpBarrelObstacle>(2);
        Add<DetailsLoot>(3);
        Add<CoinTrigger>(4);
        Add<RoadDetail>(5);
        double best = 0.33;
        int bestScore = 0;
        for (float d = (float)(CoastTo * length); d < length * 0.85f; d += 2f)
        {
            int seen = 0;
            foreach (var (along, kind) in pieces)
            {
                if (along > d + ViewFrom && along < d + ViewTo)
                {
                    seen |= 1 << kind;
                }
            }

            int score = System.Numerics.BitOperations.PopCount((uint)seen) + ((seen & 1) != 0 ? 2 : 0);
            if (score > bestScore)
            {
                bestScore = score;
                best = d / length;
            }
        }

        return best;
    }

    /// <summary>Whether a detail badge has popped in whole and has not begun to fade.</summary>
    private static bool BadgeUp()
    {
        foreach (var badge in Object.FindObjectsOfType<DetailReact>())
        {
            if (badge.canvas.IsAlive() && badge.canvas.alpha > 0.95f && badge.transform.localScale.X > 0.95f)
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>Whether every row of the finish screen's standings has come in.</summary>
    private static bool RowsIn(FinishScreen finish)
    {
        var rows = finish.leaderBoard.IsAlive() ? finish.leaderBoard.rows : [];
        foreach (var row in rows)
        {
            if (!row.gameObject.activeSelf)
            {
                return false;
            }
        }

        return true;
    }

    private static bool PlayerFinished()
    {
        var car = PlayerContainer.I.IsAlive() ? PlayerContainer.I.CarController : null;
        var track = RacingGameContainer.I.IsAlive() ? RacingGameContainer.I.splineComputer : null;
        return car.IsAlive() && track.IsAlive()
            && track.DistanceAlong(car.transform.position) > track.CalculateLength() - RaceTrack.FinishBeforeEnd;
    }

    private static string Line(FormattableString text) => text.ToString(CultureInfo.InvariantCulture);
}
