namespace Brakkel.Engine;

/// <summary>What every host does when a run starts and ends, whatever draws it.</summary>
public static class EngineStartup
{
    /// <summary>The data folder of the current run.</summary>
    public static string DataDirectory { get; private set; } = Path.GetTempPath();

    public static void Start(string dataDirectory)
    {
        DataDirectory = dataDirectory;
    }

    public static void Stop()
    {
    }
}
