using System.Diagnostics;

namespace Brakkel.App.Tests;

/// <summary>The built Brakkel executable, started as a child process the way a player or a script starts it.</summary>
internal static class AppProcess
{
    private static readonly TimeSpan Timeout = TimeSpan.FromSeconds(60);

    /// <summary>The App's own build output for this configuration, found from where the tests run.</summary>
    public static string Executable { get; } = FindExecutable(Path.Combine("src", "App"), "Brakkel");

    /// <summary>The play-through, which plays the game with the tests' scripted finger.</summary>
    public static string PlayThrough { get; } = FindExecutable(Path.Combine("tests", "PlayThrough"), "Brakkel.PlayThrough");

    /// <summary>Whether a window can be opened here: a display, or xvfb-run to make one.</summary>
    public static bool CanShowWindow => HasDisplay || XvfbRun is not null;

    private static bool HasDisplay => !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"));

    private static string? XvfbRun => FindOnPath("xvfb-run");

    /// <summary>Starts the executable with <paramref name="args"/>; the environment's variables are changed as given (null removes one).</summary>
    public static Process Start(IEnumerable<string> args, IReadOnlyDictionary<string, string?>? environment = null, bool window = false, string? executable = null)
    {
        executable ??= Executable;
        var info = new ProcessStartInfo
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };

        if (window && !HasDisplay)
        {
            info.FileName = XvfbRun ?? throw new InvalidOperationException("no display and no xvfb-run");
            foreach (string a in (string[])["-a", "-s", "-screen 0 1280x1024x24", executable])
            {
                info.ArgumentList.Add(a);
            }
        }
        else
        {
            info.FileName = executable;
        }

        foreach (string a in args)
        {
            info.ArgumentList.Add(a);
        }

        foreach (var (name, value) in environment ?? new Dictionary<string, string?>())
        {
            if (value is null)
            {
                info.Environment.Remove(name);
            }
            else
            {
                info.Environment[name] = value;
            }
        }

        return Process.Start(info) ?? throw new InvalidOperationException($"{executable} did not start");
    }

    /// <summary>Runs the executable (the App unless <paramref name="executable"/> names another) to its end.</summary>
    public static (int ExitCode, string Output, string Error) Run(IEnumerable<string> args, IReadOnlyDictionary<string, string?>? environment = null, bool window = false, string? executable = null)
    {
        using var process = Start(args, environment, window, executable);
        var output = process.StandardOutput.ReadToEndAsync();
        var error = process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(Timeout))
        {
            process.Kill(entireProcessTree: true);
            throw new TimeoutException($"Brakkel {string.Join(' ', args)} ran past {Timeout}");
        }

        return (process.ExitCode, output.Result, error.Result);
    }

    private static string FindExecutable(string project, string name)
    {
        // tests/App.Tests/bin/<configuration>/<framework>/ -> <project>/bin/<configuration>/<framework>/
        var here = new DirectoryInfo(AppContext.BaseDirectory.TrimEnd(Path.DirectorySeparatorChar));
        string framework = here.Name;
        string configuration = here.Parent!.Name;
        for (var dir = here; dir is not null; dir = dir.Parent)
        {
            if (File.Exists(Path.Combine(dir.FullName, "Brakkel.sln")))
            {
                string file = OperatingSystem.IsWindows() ? name + ".exe" : name;
                return Path.Combine(dir.FullName, project, "bin", configuration, framework, file);
            }
        }

        throw new InvalidOperationException($"no Brakkel.sln above {here.FullName}");
    }

    private static string? FindOnPath(string name)
    {
        foreach (string dir in (Environment.GetEnvironmentVariable("PATH") ?? string.Empty).Split(Path.PathSeparator, StringSplitOptions.RemoveEmptyEntries))
        {
            string candidate = Path.Combine(dir, name);
            if (File.Exists(candidate))
            {
                return candidate;
            }
        }

        return null;
    }
}
