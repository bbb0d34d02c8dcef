namespace Brakkel.Engine;

/// <summary>
/// Puts snapshots of the store on disk, atomically and in order: a temporary file synced to disk, renamed over
/// the store, then the folder synced. Syncing costs tens of milliseconds on some disks, so the saves the
/// store makes by itself go to a worker thread while the frame goes on; explicit saves write on the caller's
/// thread after any write in flight. Only the newest waiting snapshot is written, and never one older than
/// what is already on disk. The buffers snapshots are written from come back once written or replaced, so
/// that a store saving again and again reuses them.
/// </summary>
internal sealed class StoreFileWriter : IThreadPoolWorkItem
{
    private readonly Lock fileGate = new();
    private readonly Lock queueGate = new();
    private readonly Stack<byte[]> freeBuffers = new();
    private readonly ManualResetEventSlim idle = new(initialState: true);
    private Snapshot? waiting;
    private bool draining;
    private long onDisk;
    private Exception? failure;

    /// <summary>Queues a snapshot for the worker; a snapshot still waiting is replaced by the newer one.</summary>
    public void WriteLater(string path, byte[] bytes, long generation) => WriteLater(path, bytes, bytes.Length, generation);

    /// <summary>
    /// Queues the first <paramref name="length"/> bytes of <paramref name="bytes"/>; the writer owns the buffer
    /// from here and hands it out again through <see cref="RentBuffer"/> once it is done with it.
    /// </summary>
    public void WriteLater(string path, byte[] bytes, int length, long generation)
    {
        lock (queueGate)
        {
            if (waiting is { } replaced)
            {
                freeBuffers.Push(replaced.Bytes);
            }

            waiting = new Snapshot(path, bytes, length, generation);
            if (!draining)
            {
                draining = true;
                idle.Reset();
                ThreadPool.UnsafeQueueUserWorkItem(this, preferLocal: false);
            }
        }
    }

    /// <summary>A buffer of at least <paramref name="length"/> bytes: one handed back, else a new one.</summary>
    public byte[] RentBuffer(int length)
    {
        lock (queueGate)
        {
            while (freeBuffers.TryPop(out var buffer))
            {
                if (buffer.Length >= length)
                {
                    return buffer;
                }
            }
        }

        // Room to grow, so a store that gains a key or two keeps its buffers.
        return new byte[Math.Max(256, length + (length / 2))];
    }

    /// <summary>Takes back a buffer from <see cref="RentBuffer"/> that was written with <see cref="WriteNow(string, byte[], int, long)"/>.</summary>
    public void ReturnBuffer(byte[] buffer)
    {
        lock (queueGate)
        {
            freeBuffers.Push(buffer);
        }
    }

    /// <summary>Writes a snapshot now, after any write in flight; throws when the write fails.</summary>
    public void WriteNow(string path, byte[] bytes, long generation) => WriteNow(path, bytes, bytes.Length, generation);

    /// <summary>Writes the first <paramref name="length"/> bytes of a snapshot now; throws when the write fails.</summary>
    public void WriteNow(string path, byte[] bytes, int length, long generation)
    {
        lock (fileGate)
        {
            if (generation <= onDisk)
            {
                return;
            }

            Write(path, bytes, length);
            Interlocked.Exchange(ref onDisk, generation);
        }
    }

    /// <summary>Waits until no snapshot waits or is being written.</summary>
    public void WaitIdle() => idle.Wait();

    /// <summary>The newest snapshot on disk.</summary>
    public long OnDisk => Interlocked.Read(ref onDisk);

    /// <summary>The last failure of a worker write, once; null when none failed since the last call.</summary>
    public Exception? TakeFailure() => Interlocked.Exchange(ref failure, null);

    // The worker: writes what waits until nothing does.
    void IThreadPoolWorkItem.Execute()
    {
        while (true)
        {
            Snapshot next;
            lock (queueGate)
            {
                if (waiting is not { } taken)
                {
                    draining = false;
                    idle.Set();
                    return;
                }

                next = taken;
                waiting = null;
            }

            try
            {
                WriteNow(next.Path, next.Bytes, next.Length, next.Generation);
            }
            catch (Exception e)
            {
                // Anything else would end the process from a pool thread; the store reports it as a failed write.
                Interlocked.Exchange(ref failure, e);
            }
            finally
            {
                ReturnBuffer(next.Bytes);
            }
        }
    }

    private static void Write(string path, byte[] bytes, int length)
    {
        string temp = path + KeyValueStoreState.TempSuffix;
        try
        {
            // Written beside the real file and synced before the rename, so a crash leaves either the old
            // file or the new one, never half of one.
            using (var stream = new FileStream(temp, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                stream.Write(bytes, 0, length);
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

    private readonly record struct Snapshot(string Path, byte[] Bytes, int Length, long Generation);
}
