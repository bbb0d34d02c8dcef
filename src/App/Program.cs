/*
 * Checks the command line, registers the scenes and runs the game either headless or in a window.
 * Control goes from Main, which turns down bad input before a host exists, to one of two run
 * methods that create the host, hook up the signals and load the scene. Exit code 2 means a bad
 * command line, and 1 a window host that could not be created; otherwise the code comes from the
 * run, the screenshot check or the tool.
 */
using System.Globalization;
using System.Runtime.InteropServices;
using Brakkel.Content;
using Brakkel.Engine.Desktop;

namespace Brakkel.App;

/// <summary>Starts the game in its window, or headless for a number of frames, from the command line.</summary>
internal static class Program
{
    private const int DefaultHeadlessFrames = 600;
    private const int DefaultScreenshotFrames = 120;

    /// <summary>
    /// Signal handlers run on another thread, so volatile makes the headless loop see the change.
    /// The windowed run asks its host to quit instead.
    /// </summary>
    private static volatile bool quitAsked;

    private static int Main(string[] args)
    {
        // Tool commands are picked out first, since the game's parser turns down words it does not
        // know.
        if (ToolCommand.Asked(args))
        {
            return ToolCommand.Run(args);
        }

        var line = CommandLine.Parse(args, out string? error);
        if (line is null)
        {
            Console.Error.WriteLine($"{CommandLine.Usage} ({error})");
            return 2;
        }

        if (line.Help)
        {
            Console.WriteLine(CommandLine.Usage);
            return 0;
        }

        string dataDirectory = line.DataDirectory ?? DefaultDataDirectory();
        if (CommandLine.DataDirectoryProblem(dataDirectory) is { } problem)
        {
            Console.Error.WriteLine($"{CommandLine.Usage} ({problem})");
            return 2;
        }

        var options = new HostOptions
        {
            DataDirectory = dataDirectory,
            Seed = line.Seed,
            LogToFile = true,
            LogToConsole = true,
        };

        // Registration has to come before the lookup below, which only finds scenes already in the
        // catalogue.
        ContentCatalogue.RegisterAll();
        SceneCatalogue.Register(new AdsShowcaseScene(AdsEnvironment.Read()));
        string scene = line.Scene ?? ContentCatalogue.StartSceneName;
        if (!SceneCatalogue.Contains(scene))
        {
            Console.Error.WriteLine($"{CommandLine.Usage} (no scene named '{scene}')");
            return 2;
        }

        return line.Headless ? RunHeadless(options, line, scene) : RunWindow(options, line, scene);
    }

    private static int RunHeadless(HostOptions options, CommandLine line, string scene)
    {
        int frames = line.Frames ?? DefaultHeadlessFrames;
        using var host = new HeadlessHost(options);
        LaunchOptions.Current.DebugMenu = line.Debug;
        using var interrupt = OnSignals(() => quitAsked = true);
        SceneManager.LoadScene(scene);
        int run = 0;
        // The flag is read between frames, so a signal lets the current step finish. The run then
        // ends as usual with exit code 0, and the summary gives the frames really stepped.
        while (run < frames && !quitAsked)
        {
            host.Step();
            run++;
        }

        // Composed while the host is still alive, because it reads the clock, the active scene and
        // the error count.
        string summary = string.Create(
            CultureInfo.InvariantCulture,
            $"headless: {run} frames, {Time.unscaledTime:F2} s simulated, scene \"{SceneManager.ActiveSceneName}\", {Debug.ErrorCount} errors");
        // Disposing here puts the summary after anything the shutdown writes to the console. The
        // using declaration disposes the host again on return, so Dispose must bear a second call.
        host.Dispose();
        Console.WriteLine(summary);
        return 0;
    }

    private static int RunWindow(HostOptions options, CommandLine line, string scene)
    {
        DesktopHost host;
        try
        {
            // Only the creation of the host is inside the try; an exception of this type during
            // the run is not caught here.
            host = new DesktopHost(options);
        }
        catch (InvalidOperationException e)
        {
            Console.Error.WriteLine($"brakkel: {e.Message}");
            return 1;
        }

        using (host)
        {
            LaunchOptions.Current.DebugMenu = line.Debug;
            // Declared inside the host's using block, so the handlers are removed before the host
            // they call is disposed.
            using var interrupt = OnSignals(host.RequestQuit);
            int? frames = line.Frames;
            // Without --frames the picture is asked for at frame 120 and the run is limited to
            // 121; with --frames 30 these are 30 and 31.
            if (line.Screenshot is { } file)
            {
                frames ??= DefaultScreenshotFrames;
                host.ScreenshotAt(frames.Value, file);
            }

            SceneManager.LoadScene(scene);

            // A screenshot run stops once the picture is saved; the limit is a guard.
            int code = host.Run(line.Screenshot is null ? frames : frames + 1);
            // The picture is checked only after a run that returned 0; another code is passed on
            // unchanged.
            return code == 0 && line.Screenshot is { } shot ? ScreenshotCheck.Report(shot) : code;
        }
    }

    /// <summary>SIGINT and SIGTERM end the run in order (the store is flushed) instead of killing it.</summary>
    private static IDisposable OnSignals(Action quit)
    {
        void Handle(PosixSignalContext context)
        {
            // Cancels the signal's default action, which would end the process before the hosts
            // are disposed.
            context.Cancel = true;
            quit();
        }

        var registrations = new List<PosixSignalRegistration>();
        foreach (var signal in (PosixSignal[])[PosixSignal.SIGINT, PosixSignal.SIGTERM])
        {
            try
            {
                registrations.Add(PosixSignalRegistration.Create(signal, Handle));
            }
            catch (PlatformNotSupportedException)
            {
                // Not every platform has every signal; the window's close button still ends the run in order.
            }
        }

        return new Registrations(registrations);
    }

    private static string DefaultDataDirectory()
    {
        string root = Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData);
        // GetFolderPath gives an empty string when the system has no such folder; the temporary
        // folder then takes its place.
        if (string.IsNullOrEmpty(root))
        {
            root = Path.GetTempPath();
        }

        return Path.Combine(root, "brakkel");
    }

    private sealed class Registrations(List<PosixSignalRegistration> items) : IDisposable
    {
        public void Dispose()
        {
            foreach (var r in items)
            {
                // Disposing a registration removes its handler, which gives the signal its default
                // action back.
                r.Dispose();
            }
        }
    }
}
