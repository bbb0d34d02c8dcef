/*
 * Checks two promises of the engine's data folder: a folder that refuses writes costs one error
 * line while the run continues in memory, and the log file can be read while the run is still
 * going. Each test works in its own temporary folder, made by the constructor and removed by
 * Dispose. The first test captures the process-wide error stream, so it has to put the old one
 * back.
 */
namespace Brakkel.Engine.Tests.Storage;

/// <summary>A data folder that cannot be written, and the log that a killed run leaves behind.</summary>
public sealed class DataFolderTests : IDisposable
{
    private readonly string root = Path.Combine(Path.GetTempPath(), "brakkel-folder-" + Guid.NewGuid().ToString("N"));

    public DataFolderTests() => Directory.CreateDirectory(root);

    /// <summary>Folders that refuse writes even to root: one that cannot be made, and on Linux ones in /proc.</summary>
    public static TheoryData<string, bool> UnwritableFolders()
    {
        var rows = new TheoryData<string, bool>();
        // Both settings are tried because the log file lives in the same folder, and its failure
        // must not add a second error line.
        foreach (bool logToFile in (bool[])[false, true])
        {
            rows.Add("under a file", logToFile);
            if (OperatingSystem.IsLinux())
            {
                rows.Add("/proc/self", logToFile);
                rows.Add("/proc/self/brakkel", logToFile);
            }
        }

        return rows;
    }

    public void Dispose()
    {
        try
        {
            Directory.Delete(root, recursive: true);
        }
        catch (IOException)
        {
        }
    }

    [Theory]
    [MemberData(nameof(UnwritableFolders))]
    public void A_folder_that_cannot_be_written_costs_one_console_line_and_the_run_goes_on_in_memory(string where, bool logToFile)
    {
        string file = Path.Combine(root, "a file");
        File.WriteAllText(file, "in the way");
        // The row holds only a label here, since the path depends on this instance's root. A path
        // below a regular file cannot be created as a folder.
        string folder = where == "under a file" ? Path.Combine(file, "data") : where;

        var console = new StringWriter();
        var error = Console.Error;
        // Redirected before the host starts, so that lines printed during startup are caught as
        // well.
        Console.SetError(console);
        try
        {
            using (var host = new HeadlessHost(new HostOptions { DataDirectory = folder, LogToFile = logToFile, LogToConsole = true }))
            {
                KeyValueStore.SetInt("coins", 5);
                host.Step(3);
                KeyValueStore.Save();
                Assert.Equal(5, KeyValueStore.GetInt("coins"));

                // Three steps and an explicit save have passed, yet the failure is reported a
                // single time.
                var line = Assert.Single(host.Log.Errors);
                Assert.StartsWith($"cannot write to {folder}: ", line.Message, StringComparison.Ordinal);
                Assert.EndsWith("progress will not be saved", line.Message, StringComparison.Ordinal);
            }

            // Read after the host is disposed, so a second complaint during shutdown would be
            // counted too.
            string[] lines = console.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries);
            Assert.Contains("cannot write to", Assert.Single(lines), StringComparison.Ordinal);
        }
        finally
        {
            Console.SetError(error);
        }

        // The failed attempt must leave nothing behind and must not replace the file that blocked
        // it.
        Assert.Equal([file], Directory.GetFileSystemEntries(root));
        Assert.Equal("in the way", File.ReadAllText(file));
    }

    [Fact]
    public void The_log_file_gets_every_line_within_a_second_and_an_error_line_at_once()
    {
        using var host = new HeadlessHost(new HostOptions { DataDirectory = root, LogToFile = true });
        string log = Path.Combine(root, "log.txt");

        Debug.Log("a quiet line");
        Assert.True(Eventually(() => ReadShared(log).Contains("a quiet line", StringComparison.Ordinal)), "the line never reached the file");

        Debug.LogError("a loud line");
        // Read without waiting, unlike the quiet line above: an error has to be in the file when
        // the call returns.
        Assert.Contains("a loud line", ReadShared(log), StringComparison.Ordinal);
    }

    /// <summary>
    /// Polls every 50 ms and tests the condition before the deadline, so it is tried at least once.
    /// </summary>
    private static bool Eventually(Func<bool> condition)
    {
        // The sink flushes every second; three give a busy machine room.
        var until = DateTime.UtcNow.AddSeconds(3);
        while (!condition())
        {
            if (DateTime.UtcNow > until)
            {
                return false;
            }

            Thread.Sleep(50);
        }

        return true;
    }

    private static string ReadShared(string path)
    {
        // The running host still has the log open for writing, so the reader must allow shared
        // writes or the open can be refused.
        using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
        using var reader = new StreamReader(stream);
        return reader.ReadToEnd();
    }
}
