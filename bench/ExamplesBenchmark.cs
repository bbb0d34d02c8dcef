/*
 * Plays the example scenes with a scripted pointer, first in a headless host for the figures and
 * then, if there is a display, in a window for two pictures. Play starts the framework scene on
 * either host, taking the host's stepping and waiting as delegates. Progress is read from the text
 * of the scene's label, so the waits depend on its exact wording. The headless host is disposed
 * before the window opens.
 */
using System.Globalization;
using Brakkel.Content;
using Brakkel.Content.Examples;
using Brakkel.Engine.Desktop;
using Tolvaric.SDK.GameplayFramework.GameContainersExample;
using Tolvaric.SDK.GameplayFramework.GameContainersExample.Win;
using TolvaricLab.FX;

namespace Brakkel.Bench;

/// <summary>
/// The framework's example scenes with a finger that drags forward and holds: a steady frame's cost headless,
/// the effects made against the effects spawned, the finish flash's pool, and with a display the pictures
/// (to BRAKKEL_SHOTS, by default /tmp).
/// </summary>
internal sealed class ExamplesBenchmark : IBenchmark
{
    private const int Seed = 1;

    public string Name => "examples";

    public void Run(BenchReport report)
    {
        using (var host = new HeadlessHost(new HostOptions { Seed = Seed }))
        {
            ContentCatalogue.RegisterAll();
            Play(report, host.Input, n => host.Step(n), c => host.StepUntil(c, 3000), FrameworkExamplesScene.SceneName);
            // Play leaves the finger down and dragged forward, so these frames measure a run in
            // motion.
            report.Measure("examples: running frame headless", 30, 240, () => host.Step());
            host.StepUntil(() => Label() == "Победа!", 3000);
            // Passing true counts inactive bursts as well.
            int coins = Object.FindObjectsOfType<CoinBurst>(true).Length;
            report.Note(string.Format(CultureInfo.InvariantCulture, "examples: {0} coin bursts spawned, {1} effect instances made", coins, FXManager.I!.OnScene.Count));
            var flash = Object.FindObjectOfType<FinishFlash>()!;
            // Starts a flash every three frames, 60 frames in all, and runs 60 more before the
            // pool's size is read.
            for (int i = 0; i < 20; i++)
            {
                flash.fading!.Animate([flash.line!]);
                host.Step(3);
            }

            host.Step(60);

            report.Note(string.Format(CultureInfo.InvariantCulture, "examples: finish fade pool after 4 crossings and 20 flashes: {0}", flash.fading!.settings[0].FadeMaterials.Count));
            SceneManager.LoadScene(SurvivalExampleScene.SceneName);
            // Either sign ends the wait: the countdown object is gone or the label shows the
            // remaining count. The result is not checked, so measuring starts after 600 frames at
            // the latest.
            host.StepUntil(() => GameObject.Find("Countdown") is null || Label().StartsWith("Осталось", StringComparison.Ordinal), 600);
            report.Measure("examples: survival frame headless", 30, 240, () => host.Step());
        }

        if (!WindowRun.HasDisplay(report, Name))
        {
            return;
        }

        string dir = Environment.GetEnvironmentVariable("BRAKKEL_SHOTS") is { Length: > 0 } d ? d : "/tmp";
        using (var window = new DesktopHost(new HostOptions { Seed = Seed }, targetFrameRate: 0))
        {
            var input = new ScriptedInputSource();
            // The script has to replace the window's input before Play, which sends its pointer
            // events there.
            window.Loop.InputSource = input;
            ContentCatalogue.RegisterAll();
            Play(report, input, n => window.Step(n), c => StepUntil(window, c), FrameworkExamplesScene.SceneName);
            StepUntil(window, () => Label() == "Осталось монет: 6");
            Shot(window, Path.Combine(dir, "examples-collect.png"));
            StepUntil(window, () => Label() == "Победа!");
            window.Step(150);
            Shot(window, Path.Combine(dir, "examples-win.png"));
            report.Note("examples: pictures in " + dir);
        }
    }

    /// <summary>
    /// A missing object or component gives an empty string, so a wait simply goes on while the
    /// scene has no label.
    /// </summary>
    private static string Label() => GameObject.Find("Label")?.GetComponent<Text>()?.text ?? string.Empty;

    /// <summary>Loads the scene, holds the finger down through the countdown and drags it forward at "GO!".</summary>
    private static void Play(BenchReport report, ScriptedInputSource input, Action<int> step, Func<Func<bool>, bool> until, string scene)
    {
        SceneManager.LoadScene(scene);
        step(2);
        input.PointerDown(new Vector2(270, 300));
        step(1);
        input.PointerMove(new Vector2(270, 360));
        if (!until(() => GameObject.Find("Countdown")?.GetComponent<Text>()?.text == "GO!"))
        {
            report.Note("examples: the countdown never said GO!");
        }

        // The finger is not lifted afterwards: it stays 320 units from where it went down, and the
        // caller's frames run with that drag held.
        input.PointerMove(new Vector2(270, 620));
        step(1);
    }

    /// <summary>
    /// Tests before each step and once more after the last, so a condition met by step 3000 still
    /// counts and one already true costs no frame.
    /// </summary>
    private static bool StepUntil(DesktopHost host, Func<bool> condition)
    {
        for (int i = 0; i < 3000; i++)
        {
            if (condition())
            {
                return true;
            }

            host.Step();
        }

        return condition();
    }

    /// <summary>
    /// Asks for the next frame and steps two, so the pictured frame is over on return.
    /// </summary>
    private static void Shot(DesktopHost host, string path)
    {
        host.ScreenshotAt(host.FrameCount + 1, path);
        host.Step(2);
    }
}
