using System.Globalization;
using Brakkel.Tests.Support;
using Tolvaric.Ostrevin.UI.Screens;
using Tolvaric.Scripts.UIOstrev;
using Tolvaric.SDK.GameplayFramework;
using TolvaricLab.UIBuilder.Core;

namespace Brakkel.Bench;

/// <summary>
/// The first level's end headless, played by the scripted fingers: how many frames pass from the player's car
/// crossing the line to the next level's main screen (the flags, the camera's orbit, the finish screen, a claim
/// as soon as the screen has settled, the transition), and what a frame costs while the finish screen is up and
/// animating (count-up, standings, breathing claim, flying wrenches), each frame's best of a few runs.
/// </summary>
internal sealed class FinishBenchmark : IBenchmark
{
    private const int Seed = 1;

    /// <summary>Frames to wait at most from the end of construction to the next level.</summary>
    private const int FrameLimit = 60 * 150;

    public string Name => "finish";

    public void Run(BenchReport report)
    {
        FrameLog? best = null;
        Outcome outcome = default;
        for (int run = 0; run < FrameLog.Runs; run++)
        {
            var log = new FrameLog(FrameLimit);
            outcome = PlayEnd(log);
            if (best is null)
            {
                best = log;
            }
            else
            {
                best.KeepFastest(log);
            }
        }

        report.Note(string.Create(
            CultureInfo.InvariantCulture,
            $"finish: the line to the next level's main screen in {outcome.LineToNext} frames ({outcome.LineToNext / 60f:F1} s at 60 a second): the finish screen up {outcome.ShownAfterLine} frames after the line, settled and claimed at {outcome.ClaimedAfterLine}, {outcome.Errors} error lines"));
        best?.Print(report, $"finish screen up (each frame's best of {FrameLog.Runs} runs)", 0, -1);
    }

    /// <summary>Plays a seeded first level to its end; the frames with the finish screen up, before the claim's load, go into <paramref name="log"/>.</summary>
    private static Outcome PlayEnd(FrameLog log)
    {
        using var host = new HeadlessHost(new HostOptions { Seed = Seed });
        var walker = new LevelWalker(host);
        walker.Boot();
        walker.PlayStage();
        string level = SceneManager.ActiveSceneName;
        var finish = UIManager.I!.GetWindow<FinishScreen>()!;
        int frame = 0, line = -1, shown = -1, claimed = -1;
        Action<PlayerEntity> onFinished = p =>
        {
            if (line < 0 && p.IsAlive() && p.state.isCurrentPlayer)
            {
                line = frame;
            }
        };
        GameManager.I!.onPlayerFinished += onFinished;
        var finger = new RaceFinger(host.Input);
        GC.Collect();
        for (; frame < FrameLimit && !NextLevelShown(level); frame++)
        {
            if (line < 0)
            {
                finger.Update();
            }
            else
            {
                finger.Lift();
            }

            bool up = finish.gameObject.activeSelf && claimed < 0;
            if (up && shown < 0)
            {
                shown = frame;
            }

            if (up)
            {
                log.Begin();
            }

            host.Step();
            if (up)
            {
                log.End();
            }

            if (claimed < 0 && line >= 0 && finish.gameObject.activeSelf && finish.CG!.alpha >= 1f && Time.timeScale == 1f && RowsIn(finish))
            {
                finish.claimButton!.OnPointerClick(new PointerEventData());
                claimed = frame;
            }
        }

        return new Outcome(frame - line, shown - line, claimed - line, host.Log.ErrorCount);
    }

    /// <summary>Whether every row of the standings has come in.</summary>
    private static bool RowsIn(FinishScreen finish)
    {
        foreach (var row in finish.leaderBoard.IsAlive() ? finish.leaderBoard.rows : [])
        {
            if (!row.gameObject.activeSelf)
            {
                return false;
            }
        }

        return true;
    }

    private static bool NextLevelShown(string level)
    {
        var ui = UIManager.I;
        return SceneManager.ActiveSceneName != level && ui.IsAlive()
            && ui.GetWindow<MainScreen>() is { } main && main.gameObject.activeSelf
            && ui.GetWindow<LoadingScreen>() is { } cover && !cover.gameObject.activeSelf;
    }

    private readonly record struct Outcome(int LineToNext, int ShownAfterLine, int ClaimedAfterLine, int Errors);
}
