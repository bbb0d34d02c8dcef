namespace Brakkel.Engine;

/// <summary>
/// Puts snapshots of the store on disk, atomically and in order: a temporary file synced to disk, renamed over
/// the store, then the folder synced. Syncing costs tens of milliseconds on some disks, so the saves the
/// store makes by itself go to a worker thread while the frame goes on; explicit saves write on the caller's
/// thread after any write in flight. Only the newest waiting snapshot is written, and never one older than
/// what is already on disk.
/// </summary>
internal sealed class StoreFileWriter
{
    private readonly Lock fileGate = new();
    private readonly Lock queueGate = new();
    private Snapshot? waiting;
    private bool draining;
    private Task worker = Task.CompletedTask;
    private long onDisk;
    private Exception? failure;

    /// <summary>Queues a snapshot for the worker; a snapshot still waiting is replaced by the newer one.</summary>
    public void WriteLater(string path, byte[] bytes, long generation)
    {
        lock (queueGate)
        {
            waiting = new Snapshot(path, bytes, generation);
            if (!draining)
            {
                draining = true;
                worker = Task.Run(Drain);
            }
        }
    }

    /// <summary>Writes a snapshot now, after any write in flight; throws when the write fails.</summary>
    public void WriteNow(string path, byte[] bytes, long generation)
    {
        lock (fileGate)
        {
            if (generation <= onDisk)
            {
                return;
            }

            Write(path, bytes);
            Interlocked.Exchange(ref onDisk, generation);
        }
    }

    /// <summary>Waits until no snapshot waits or is being written.</summary>
    public void WaitIdle()
    {
        Task running;
        lock (queueGate)
        {
            running = worker;
        }

        running.Wait();
    }

    /// <summary>The newest snapshot on disk.</summary>
    public long OnDisk => Interlocked.Read(ref onDisk);

    /// <summary>The last failure of a worker write, once; null when none failed since the last call.</summary>
    public Exception? TakeFailure() => Interlocked.Exchange(ref failure, null);

    private void Drain()
    {
        while (true)
        {
            Snapshot next;
            lock (queueGate)
            {
                if (waiting is null)
                {
                    draining = false;
                    return;
                }

                next = waiting;
                waiting = null;
            }

            try
            {
                WriteNow(next.Path, next.Bytes, next.Generation);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                Interlocked.Exchange(ref failure, e);
            }
        }
    }

    private static void Write(string path, byte[] bytes)
    {
        string temp = path + KeyValueStoreState.TempSuffix;
        try
        {
            // Written beside the real file and synced before the rename, so a crash leaves either the old
            // file or the new one, never half of one.
            using (var stream = new FileStream(temp, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                stream.Write(bytes);
                stream.Flush(flushToDisk: true);
            }

            File.Move(temp, path, overwrite: true);
            DirectorySync.Flush(Path.GetDirectoryName(path)!);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            TryDelete(temp);
            throw;
        }
    }

    /// <summary>Deletes a file if it is there; one that cannot be deleted is overwritten by the next write.</summary>
    public static void TryDelete(string file)
    {
        try
        {
            File.Delete(file);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Harmless: the next write replaces it.
        }
    }

    private sealed record Snapshot(string Path, byte[] Bytes, long Generation);
}
