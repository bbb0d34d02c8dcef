namespace Brakkel.Content.Tests;

/// <summary>
/// A run of the game's content with an analytics key, so that its level reports reach the journal and a test can
/// count them; the key of the process is put back when the run ends.
/// </summary>
internal sealed class JournalledRun : IDisposable
{
    private const string KeyVariable = "BRAKKEL_ANALYTICS_KEY";

    private readonly string? keyBefore = Environment.GetEnvironmentVariable(KeyVariable);

    public JournalledRun(int seed)
    {
        ContentCatalogue.RegisterAll();
        Environment.SetEnvironmentVariable(KeyVariable, "journalled-run-key");
        Host = new TestHost(new HostOptions { Seed = seed });
    }

    public TestHost Host { get; }

    public void Dispose()
    {
        Host.Dispose();
        Environment.SetEnvironmentVariable(KeyVariable, keyBefore);
    }
}
