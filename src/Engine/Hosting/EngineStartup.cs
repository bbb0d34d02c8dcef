namespace Brakkel.Engine;

/// <summary>What every host does when a run starts and ends, whatever draws it.</summary>
public static class EngineStartup
{
    private static KeyValueStoreState? openStore;

    /// <summary>The data folder of the current run.</summary>
    public static string DataDirectory { get; private set; } = Path.GetTempPath();

    /// <summary>
    /// Opens the run's store in <paramref name="dataDirectory"/> and saves its changes from then on; call after
    /// the run's loop is made. With <paramref name="writable"/> false the folder is only read and the run's
    /// values stay in memory.
    /// </summary>
    public static void Start(string dataDirectory, bool writable = true)
    {
        ArgumentNullException.ThrowIfNull(dataDirectory);
        DataDirectory = dataDirectory;
        CodeWarmUp.Start();

        var store = EngineContext.Current.GetSystem<KeyValueStoreState>();
        if (openStore is not null && openStore != store)
        {
            openStore.Close();
        }

        store.Open(dataDirectory, writable);
        openStore = store;
        _ = EngineContext.Current.GetSystem<StoreAutoSaver>();

        // Removed first so that a second start does not flush twice.
        ApplicationEvents.Quitting -= FlushStore;
        ApplicationEvents.Quitting += FlushStore;
        AppDomain.CurrentDomain.ProcessExit -= OnProcessExit;
        AppDomain.CurrentDomain.ProcessExit += OnProcessExit;
    }

    /// <summary>Flushes and closes the store. Safe to call twice.</summary>
    public static void Stop()
    {
        ApplicationEvents.Quitting -= FlushStore;
        AppDomain.CurrentDomain.ProcessExit -= OnProcessExit;
        openStore?.Close();
        openStore = null;
    }

    private static void FlushStore() => openStore?.Flush();

    // A last chance when the process ends without the host's orderly stop (a stop signal, say).
    private static void OnProcessExit(object? sender, EventArgs e) => openStore?.Flush();
}
