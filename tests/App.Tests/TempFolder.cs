/*
 * Makes a uniquely named folder under the system temp path and deletes it with its contents on
 * dispose. An IOException from that delete is swallowed, so a leftover folder fails no test.
 */
namespace Brakkel.App.Tests;

/// <summary>A fresh folder for one test, deleted after it.</summary>
internal sealed class TempFolder : IDisposable
{
    public TempFolder() => Directory.CreateDirectory(Path);

    public string Path { get; } = System.IO.Path.Combine(System.IO.Path.GetTempPath(), "brakkel-app-" + Guid.NewGuid().ToString("N"));

    public string Combine(params string[] parts) => System.IO.Path.Combine([Path, .. parts]);

    public void Dispose()
    {
        try
        {
            Directory.Delete(Path, recursive: true);
        }
        catch (IOException)
        {
        }
    }
}
