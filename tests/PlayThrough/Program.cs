using System.Globalization;
using Brakkel.Tests.Support;

namespace Brakkel.PlayThrough;

/// <summary>
/// Plays the game headless from boot as far as it is built, with the scripted finger, the way CI checks it:
/// the start scene, the first level's construction stage until every car is built and every participant has
/// left it, then a few seconds more of what follows. Any error line the game logs fails the run (exit 1).
/// Arguments: an optional data folder (default: a fresh temporary one) and a seed (default 1).
/// </summary>
internal static class Program
{
    private const int AfterStageFrames = 60 * 5;

    private static int Main(string[] args)
    {
        string? dataDirectory = args.Length > 0 ? args[0] : null;
        int seed = args.Length > 1 && int.TryParse(args[1], NumberStyles.Integer, CultureInfo.InvariantCulture, out int s) ? s : 1;

        var options = new HostOptions { DataDirectory = dataDirectory, Seed = seed, LogToFile = dataDirectory is not null };
        using var host = new HeadlessHost(options);
        var walker = new LevelWalker(host);
        walker.Boot();
        string level = SceneManager.ActiveSceneName;
        if (!Object.FindObjectOfType<ConstructionGameContainer>().IsAlive())
        {
            return Fail(host, $"no construction stage in \"{level}\"");
        }

        if (!walker.PlayStage())
        {
            return Fail(host, $"the construction stage of \"{level}\" was not over after {walker.LastStageFrames} frames ({walker.LastDelivered} blocks delivered to the player's car)");
        }

        host.Step(AfterStageFrames);
        int frames = walker.LastStageFrames + AfterStageFrames;
        Console.WriteLine(string.Create(
            CultureInfo.InvariantCulture,
            $"play-through: \"{level}\": construction stage over after {walker.LastStageFrames} frames ({walker.LastStageFrames / 60f:F1} s), the player's car built from {walker.LastDelivered} blocks in {walker.LastTrips} trips; {frames} frames in all, scene \"{SceneManager.ActiveSceneName}\", {Debug.ErrorCount} errors"));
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
