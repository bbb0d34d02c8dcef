/*
 * Hands numbered snapshots to a StoreFileWriter, through its background queue or directly, and
 * checks which text ends up in the file and how failures come out. A higher number means a newer
 * snapshot. The tests call WaitIdle before they check queued writes, since those land on another
 * thread in their own time.
 */
using System.Text;

namespace Brakkel.Engine.Tests.Storage;

/// <summary>The store's writer puts the newest snapshot on disk, whichever thread writes it, and tells its failures.</summary>
public sealed class StoreFileWriterTests : IDisposable
{
    private readonly string dir = Directory.CreateTempSubdirectory("brakkel-writer-").FullName;

    private string File1 => Path.Combine(dir, "store.json");

    public void Dispose() => Directory.Delete(dir, recursive: true);

    [Fact]
    public void A_snapshot_written_now_is_never_overwritten_by_an_older_one_from_the_worker()
    {
        var writer = new StoreFileWriter();
        for (int round = 0; round < 50; round++)
        {
            // Numbers rise across rounds as well as within one: round 0 uses 1 and 2, round 49
            // uses 99 and 100. A round that started again from 1 would hand in snapshots older
            // than the one on disk.
            long older = (round * 2) + 1;
            writer.WriteLater(File1, Bytes("older " + round), older);
            writer.WriteNow(File1, Bytes("newer " + round), older + 1);
            writer.WaitIdle();

            Assert.Equal("newer " + round, File.ReadAllText(File1));
            Assert.Equal(older + 1, writer.OnDisk);
        }
    }

    [Fact]
    public void Of_many_queued_snapshots_the_newest_is_the_one_left_on_disk()
    {
        var writer = new StoreFileWriter();
        for (int i = 1; i <= 200; i++)
        {
            writer.WriteLater(File1, Bytes("snapshot " + i), i);
        }

        writer.WaitIdle();

        Assert.Equal("snapshot 200", File.ReadAllText(File1));
        Assert.False(File.Exists(File1 + KeyValueStoreState.TempSuffix));
        Assert.Null(writer.TakeFailure());
    }

    [Fact]
    public void A_failed_background_write_is_told_once_and_a_later_one_goes_through()
    {
        var writer = new StoreFileWriter();

        // A folder where the temporary file goes makes the write fail, even for root.
        Directory.CreateDirectory(File1 + KeyValueStoreState.TempSuffix);
        writer.WriteLater(File1, Bytes("lost"), 1);
        writer.WaitIdle();

        Assert.IsType<UnauthorizedAccessException>(writer.TakeFailure());
        Assert.Null(writer.TakeFailure());
        Assert.False(File.Exists(File1));
        // The direct write throws to its caller, whereas the queued one kept its exception for
        // TakeFailure, which also cleared it.
        Assert.Throws<UnauthorizedAccessException>(() => writer.WriteNow(File1, Bytes("now"), 2));

        Directory.Delete(File1 + KeyValueStoreState.TempSuffix);
        writer.WriteLater(File1, Bytes("kept"), 3);
        writer.WaitIdle();

        Assert.Equal("kept", File.ReadAllText(File1));
        Assert.Null(writer.TakeFailure());
    }

    private static byte[] Bytes(string text) => Encoding.UTF8.GetBytes(text);
}
