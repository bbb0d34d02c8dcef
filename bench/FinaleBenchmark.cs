using System.Globalization;
using Brakkel.Content;
using Brakkel.Tests.Support;
using ProjectSpecific.GameplayFramework.Controllers;
using Tolvaric.Brakkel.Data;
using Tolvaric.Brakkel.GameplayFramework;
using Tolvaric.SDK.GameplayFramework;

namespace Brakkel.Bench;

/// <summary>
/// The finale in a window: the first level played by the scripted fingers, the player's car filled just before the
/// line (as the flow test does, so it can pay for every flag), a picture of it in flight between its first two flags
/// (BRAKKEL_SHOT, default /tmp/finale.png), and the finale's times in game and real seconds from the line.
/// </summary>
internal sealed class FinaleBenchmark : IBenchmark
{
    private const int Seed = 3;
    private const int FlightPictureFrames = 24;

    public string Name => "finale";

    public void Run(BenchReport report)
    {
        string shot = WindowRun.ShotPath("/tmp/finale.png");
        using var run = WindowRun.Open(report, Name, Seed);
        if (run is null)
        {
            return;
        }

        var host = run.Host;
        var stage = Object.FindObjectOfType<ConstructionGameContainer>();
        var builder = new ScriptedFinger(run.Input);
        WindowRun.StepUntil(host, () =>
        {
            builder.Update();
            return LevelWalker.StageOver(stage);
        }, LevelWalker.StageFrameLimit);
        builder.Lift();

        var track = RacingGameContainer.I!.splineComputer!;
        float length = track.CalculateLength();
        var car = PlayerContainer.I!.CarController!;
        var flags = Object.FindObjectOfType<BreakingFlagRegistrarsHandler>()!;
        // The car is kept whole on the way, so that it reaches the line as a car whatever the window's frame times
        // make of the steering.
        var driver = new RaceFinger(run.Input);
        var details = car.CarBuilder!;
        WindowRun.StepUntil(host, () =>
        {
            driver.Update();
            if (car.characterType == CharacterType.Car && details.GetActiveDetailsCount() < details.GetDetailsCount())
            {
                details.SetNumberOfDetailsImmediately(details.GetDetailsCount());
            }

            return track.DistanceAlong(car.transform.position) > length - RaceTrack.FinishBeforeEnd - 20f;
        }, LevelWalker.RaceFrameLimit);
        driver.Lift();
        DataSystem.CollectedCoins.Value = 10;

        WindowRun.StepUntil(host, () => track.DistanceAlong(car.transform.position) > length - RaceTrack.FinishBeforeEnd, 600);
        float line = Time.time;
        float lineReal = Time.unscaledTime;
        WindowRun.StepUntil(host, () => flags.registrars[0].onTriggered, 600);
        host.ScreenshotAt(host.FrameCount + FlightPictureFrames, shot);
        host.Step(FlightPictureFrames + 1);
        report.Note("finale: picture of the car in flight over the flags saved to " + shot);

        WindowRun.StepUntil(host, () => flags.registrars[^1].onTriggered, 600);
        report.Note(string.Create(CultureInfo.InvariantCulture, $"finale: line to the last flag {Time.time - line:F2} game s ({Time.unscaledTime - lineReal:F2} real s), multiplier {flags.Multiplier}, collected coins {DataSystem.CollectedCoins.Value}"));
        WindowRun.StepUntil(host, () => Time.timeScale < 0.05f, 60 * 30);
        report.Note(string.Create(CultureInfo.InvariantCulture, $"finale: line to the camera's slow-down {Time.time - line:F2} game s ({Time.unscaledTime - lineReal:F2} real s)"));
        WindowRun.StepUntil(host, () => Time.timeScale >= 1f && Time.fixedDeltaTime >= 0.02f, 60 * 40);
        report.Note(string.Create(CultureInfo.InvariantCulture, $"finale: line to normal time again {Time.unscaledTime - lineReal:F2} real s"));
    }
}
