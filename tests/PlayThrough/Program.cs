using System.Globalization;
using Brakkel.Tests.Support;
using Tolvaric.Ostrevin.UI.Screens;
using Tolvaric.Scripts.UIOstrev;
using TolvaricLab.UIBuilder.Core;

namespace Brakkel.PlayThrough;

/// <summary>
/// Plays the game headless from boot as far as it is built, with the scripted finger, the way CI checks it:
/// the start scene, the first level's construction stage until every car is built and every participant has
/// left it, the race until every car has crossed the finish, the finish screen until the camera's orbit is
/// over, its claim, and the next level's main screen, and a few seconds more. Any error line the game logs fails the run (exit 1).
/// Arguments: an optional data folder (default: a fresh temporary one), a seed (default 1) and a number of
/// levels: with one, it walks that many levels in a row instead, each ended the way the game ends a level,
/// printing a line as each is finished and the next opened (the kill probe's child). With "whole" after the
/// number, each of those levels is played whole instead, construction, race and finish, as a player goes on
/// playing: a race that never ends or any error line fails the run.
/// </summary>
internal static class Program
{
    private const int AfterRaceFrames = 60 * 3;

    private static int Main(string[] args)
    {
        string? dataDirectory = args.Length > 0 ? args[0] : null;
        int seed = args.Length > 1 && int.TryParse(args[1], NumberStyles.Integer, CultureInfo.InvariantCulture, out int s) ? s : 1;
        int levels = args.Length > 2 && int.TryParse(args[2], NumberStyles.Integer, CultureInfo.InvariantCulture, out int n) ? n : 0;
        bool whole = args.Length > 3 && args[3] == "whole";

        var options = new HostOptions { DataDirectory = dataDirectory, Seed = seed, LogToFile = dataDirectory is not null };
        using var host = new HeadlessHost(options);
        var walker = new LevelWalker(host);
        walker.Boot();
        string level = SceneManager.ActiveSceneName;
        if (!Object.FindObjectOfType<ConstructionGameContainer>().IsAlive())
        {
            return Fail(host, $"no construction stage in \"{level}\"");
        }

        if (levels > 0)
        {
            return whole ? PlayOn(host, walker, levels) : Walk(host, walker, levels);
        }

        if (!walker.PlayStage())
        {
            return Fail(host, $"the construction stage of \"{level}\" was not over after {walker.LastStageFrames} frames ({walker.LastDelivered} blocks delivered to the player's car)");
        }

        Console.WriteLine(string.Create(
            CultureInfo.InvariantCulture,
            $"play-through: \"{level}\": construction stage over after {walker.LastStageFrames} frames ({walker.LastStageFrames / 60f:F1} s), the player's car built from {walker.LastDelivered} blocks in {walker.LastTrips} trips"));
        if (!walker.PlayRace())
        {
            return Fail(host, $"the race of \"{level}\" was not over after {walker.LastRaceFrames} frames ({walker.LastFinished} cars crossed the finish)");
        }

        Console.WriteLine(string.Create(
            CultureInfo.InvariantCulture,
            $"play-through: \"{level}\": race over after {walker.LastRaceFrames} frames ({walker.LastRaceFrames / 60f:F1} s), {walker.LastFinished} cars crossed the finish"));
        if (!walker.PlayFinish())
        {
            return Fail(host, walker.LastClaimFrames == 0
                ? $"the finish screen of \"{level}\" was not up at the normal pace {walker.LastSettleFrames} frames after the race"
                : $"the claim on \"{level}\" did not lead to the next level's main screen in {walker.LastClaimFrames} frames");
        }

        int waited = walker.LastSettleFrames;
        int claimed = walker.LastClaimFrames;
        host.Step(AfterRaceFrames);
        int frames = walker.LastStageFrames + walker.LastRaceFrames + waited + claimed + AfterRaceFrames;
        Console.WriteLine(string.Create(
            CultureInfo.InvariantCulture,
            $"play-through: \"{level}\": finish screen settled {waited} frames after the race, claimed, and \"{SceneManager.ActiveSceneName}\" shown {claimed} frames later; {frames} frames in all, {Debug.ErrorCount} errors"));
        return Debug.ErrorCount == 0 ? 0 : Fail(host, $"{Debug.ErrorCount} error lines logged");
    }

    private static int Walk(HeadlessHost host, LevelWalker walker, int levels)
    {
        for (int i = 0; i < levels; i++)
        {
            string level = SceneManager.ActiveSceneName;
            if (!walker.PlayStage())
            {
                return Fail(host, $"the construction stage of \"{level}\" was not over after {walker.LastStageFrames} frames");
            }

            Console.WriteLine($"play-through: finished \"{level}\" after {walker.LastStageFrames} frames");
            walker.LoadNext();
            Console.WriteLine($"play-through: opened \"{SceneManager.ActiveSceneName}\"");
        }

        return Debug.ErrorCount == 0 ? 0 : Fail(host, $"{Debug.ErrorCount} error lines logged");
    }

    private static int PlayOn(HeadlessHost host, LevelWalker walker, int levels)
    {
        for (int i = 1; i <= levels; i++)
        {
            string level = SceneManager.ActiveSceneName;
            string? failure = !walker.PlayStage() ? $"the construction stage of level {i} (\"{level}\") was not over after {walker.LastStageFrames} frames"
                : !walker.PlayRace() ? $"the race of level {i} (\"{level}\") was not over after {walker.LastRaceFrames} frames ({walker.LastFinished} cars crossed the finish)"
                : !walker.PlayFinish() ? $"the finish of level {i} (\"{level}\") did not lead to the next level's main screen"
                : null;
            if (failure is not null)
            {
                return Fail(host, failure);
            }
        }

        Console.WriteLine($"play-through: {levels} levels played whole, now on \"{SceneManager.ActiveSceneName}\", {Debug.ErrorCount} errors");
        return Debug.ErrorCount == 0 ? 0 : Fail(host, $"{Debug.ErrorCount} error lines logged");
    }

    private static int Fail(HeadlessHost host, string why)
    {
        Console.Error.WriteLine($"play-through: FAILED: {why}");
        foreach (var entry in host.Log.Errors)
        {
            Console.Error.WriteLine($"  {entry}");
        }

        return 1;
    }
}
