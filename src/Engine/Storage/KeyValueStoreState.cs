using System.Globalization;
using System.Text;

namespace Brakkel.Engine;

/// <summary>
/// The run's key-value store: values in memory, written to "store.json" in the data folder on flush. While no
/// folder is open it lives in memory only; the changes made meanwhile are laid over what the file holds.
/// Locked throughout because the process-exit flush comes from another thread.
/// </summary>
/// <remarks>
/// Besides explicit flushes, <see cref="FlushIfDue"/> writes changes at most once per
/// <see cref="MinimumWriteInterval"/> of real time, so a killed process loses at most that much.
/// </remarks>
internal sealed class KeyValueStoreState
{
    public const string FileName = "store.json";
    public const string TempSuffix = ".tmp";
    public const string DamagedInfix = ".damaged-";

    /// <summary>A larger file is not a store this game wrote; reading it could run the process out of memory.</summary>
    public const long MaxFileBytes = 16L * 1024 * 1024;

    public static readonly TimeSpan MinimumWriteInterval = TimeSpan.FromSeconds(1);

    private static readonly UTF8Encoding StrictUtf8 = new(encoderShouldEmitUTF8Identifier: false, throwOnInvalidBytes: true);

    private readonly Lock gate = new();
    private readonly Dictionary<string, StoredValue> values = new(StringComparer.Ordinal);
    private string? path;
    private bool dirty;
    private TimeProvider clock = TimeProvider.System;
    private readonly StoreFileWriter writer = new();

    // What a snapshot is written through, kept so that saving again and again allocates nothing.
    private readonly StringBuilder snapshotText = new();
    private readonly List<string> snapshotKeys = new();
    private char[] snapshotChars = [];
    private long lastWriteAttempt;
    private long generation;
    private bool writeFailureReported;

    // What changed while no file was open, so that opening one lays just those changes over what it holds.
    private bool clearedWhileClosed;
    private HashSet<string>? setWhileClosed;
    private HashSet<string>? deletedWhileClosed;

    /// <summary>A key was set to a new value or deleted.</summary>
    public event Action<string>? KeyChanged;

    /// <summary>The file flushes go to; null while the store lives in memory only.</summary>
    public string? FilePath
    {
        get
        {
            lock (gate)
            {
                return path;
            }
        }
    }

    /// <summary>Real time for spacing out the writes; tests replace it, which counts as a write just made.</summary>
    public TimeProvider Clock
    {
        get => clock;
        set
        {
            lock (gate)
            {
                clock = value;
                lastWriteAttempt = value.GetTimestamp();
            }
        }
    }

    /// <summary>
    /// Loads the store file of a folder; a damaged or unreadable one is set aside with one error line. A folder
    /// that cannot be written is only read: the run's values then stay in memory.
    /// </summary>
    public void Open(string directory, bool writable = true)
    {
        lock (gate)
        {
            string file = Path.GetFullPath(Path.Combine(directory, FileName));
            if (path == file)
            {
                return;
            }

            if (path is not null)
            {
                FlushLocked();
                path = null;
            }

            var loaded = new Dictionary<string, StoredValue>(StringComparer.Ordinal);
            bool persist = false;
            if (writable)
            {
                persist = TryPrepareFolder(directory, file) && Load(file, loaded, canSetAside: true);
            }
            else
            {
                _ = Load(file, loaded, canSetAside: false);
            }

            bool changed = false;
            if (clearedWhileClosed && loaded.Count > 0)
            {
                loaded.Clear();
                changed = true;
            }

            if (deletedWhileClosed is not null)
            {
                foreach (string key in deletedWhileClosed)
                {
                    changed |= loaded.Remove(key);
                }
            }

            if (setWhileClosed is not null)
            {
                foreach (string key in setWhileClosed)
                {
                    var value = values[key];
                    if (!loaded.TryGetValue(key, out var old) || !old.Equals(value))
                    {
                        loaded[key] = value;
                        changed = true;
                    }
                }
            }

            values.Clear();
            foreach (var (key, value) in loaded)
            {
                values.Add(key, value);
            }

            clearedWhileClosed = false;
            setWhileClosed = null;
            deletedWhileClosed = null;
            path = persist ? file : null;
            dirty = changed;
            lastWriteAttempt = clock.GetTimestamp();
            writeFailureReported = false;
        }
    }

    /// <summary>
    /// Writes the changes when <paramref name="now"/> asks for it (a scene was just loaded) or when the last write
    /// was at least <see cref="MinimumWriteInterval"/> ago; otherwise leaves them for a later frame.
    /// </summary>
    public void FlushIfDue(bool now)
    {
        lock (gate)
        {
            NoteBackgroundWrite();
            if (path is null || !dirty)
            {
                return;
            }

            if (now || clock.GetElapsedTime(lastWriteAttempt) >= MinimumWriteInterval)
            {
                byte[] bytes = TakeSnapshot(out int length);
                writer.WriteLater(path, bytes, length, generation);
            }
        }
    }

    /// <summary>Waits for a save made in the background to reach the disk (tests, and the orderly exit).</summary>
    public void WaitForWrites()
    {
        writer.WaitIdle();
        lock (gate)
        {
            NoteBackgroundWrite();
        }
    }

    /// <summary>Writes the file if anything changed since the last write; false when writing failed.</summary>
    public bool Flush()
    {
        lock (gate)
        {
            return FlushLocked();
        }
    }

    /// <summary>Flushes and goes back to memory only.</summary>
    public void Close()
    {
        lock (gate)
        {
            FlushLocked();
            path = null;
        }
    }

    public bool TryGet(string key, out StoredValue value)
    {
        lock (gate)
        {
            return values.TryGetValue(key, out value);
        }
    }

    public bool Has(string key)
    {
        lock (gate)
        {
            return values.ContainsKey(key);
        }
    }

    public void Set(string key, StoredValue value)
    {
        lock (gate)
        {
            if (values.TryGetValue(key, out var old) && old.Equals(value))
            {
                return;
            }

            values[key] = value;
            dirty = true;
            if (path is null)
            {
                (setWhileClosed ??= new HashSet<string>(StringComparer.Ordinal)).Add(key);
                deletedWhileClosed?.Remove(key);
            }
        }

        RaiseChanged(key);
    }

    public void Delete(string key)
    {
        lock (gate)
        {
            if (path is null)
            {
                (deletedWhileClosed ??= new HashSet<string>(StringComparer.Ordinal)).Add(key);
                setWhileClosed?.Remove(key);
            }

            if (!values.Remove(key))
            {
                return;
            }

            dirty = true;
        }

        RaiseChanged(key);
    }

    public void DeleteAll()
    {
        string[] removed;
        lock (gate)
        {
            if (path is null)
            {
                clearedWhileClosed = true;
                setWhileClosed = null;
                deletedWhileClosed = null;
            }

            if (values.Count == 0)
            {
                return;
            }

            removed = KeyChanged is null ? [] : [.. values.Keys];
            values.Clear();
            dirty = true;
        }

        foreach (string key in removed)
        {
            RaiseChanged(key);
        }
    }

    private bool FlushLocked()
    {
        writer.WaitIdle();
        NoteBackgroundWrite();
        if (path is null || !dirty)
        {
            return true;
        }

        byte[] bytes = TakeSnapshot(out int length);
        try
        {
            writer.WriteNow(path, bytes, length, generation);
            writeFailureReported = false;
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            dirty = true;
            ReportWriteFailure(e);
            return false;
        }
        finally
        {
            writer.ReturnBuffer(bytes);
        }
    }

    /// <summary>The values as the file writes them, numbered so that an older snapshot never overwrites a newer one.</summary>
    private byte[] TakeSnapshot(out int length)
    {
        lastWriteAttempt = clock.GetTimestamp();
        generation++;
        dirty = false;
        StoreFileFormat.Write(values, snapshotText, snapshotKeys);
        if (snapshotChars.Length < snapshotText.Length)
        {
            snapshotChars = new char[snapshotText.Length * 2];
        }

        var chars = snapshotChars.AsSpan(0, snapshotText.Length);
        snapshotText.CopyTo(0, chars, chars.Length);
        byte[] bytes = writer.RentBuffer(StrictUtf8.GetByteCount(chars));
        length = StrictUtf8.GetBytes(chars, bytes);
        return bytes;
    }

    /// <summary>Takes in how the last background write went: a failure leaves the changes to write again.</summary>
    private void NoteBackgroundWrite()
    {
        if (writer.TakeFailure() is { } failure)
        {
            dirty = true;
            ReportWriteFailure(failure);
        }
        else if (writer.OnDisk == generation)
        {
            writeFailureReported = false;
        }
    }

    private void ReportWriteFailure(Exception e)
    {
        // Saves come every second: one line for a run of failures, not one per try.
        if (!writeFailureReported)
        {
            writeFailureReported = true;
            Debug.LogError($"The store could not be written to '{path}' ({e.GetType().Name}: {e.Message}); its changes stay in memory and the next save tries again.");
        }
    }

    private static bool TryPrepareFolder(string directory, string file)
    {
        try
        {
            Directory.CreateDirectory(directory);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Debug.LogError($"The data folder '{directory}' could not be made ({e.GetType().Name}); the store keeps this run's values in memory only.");
            return false;
        }

        // A temporary file means a write was cut short; the real file still holds the last whole write.
        StoreFileWriter.TryDelete(file + TempSuffix);
        return true;
    }

    /// <summary>
    /// Reads the file into <paramref name="into"/>; false when it was bad and was not moved aside (so it must not
    /// be overwritten).
    /// </summary>
    private static bool Load(string file, Dictionary<string, StoredValue> into, bool canSetAside)
    {
        bool isFolder = Directory.Exists(file);
        if (!isFolder && !File.Exists(file))
        {
            return true;
        }

        string reason;
        try
        {
            long size = isFolder ? 0 : new FileInfo(file).Length;
            if (size > MaxFileBytes)
            {
                reason = string.Create(CultureInfo.InvariantCulture, $"is damaged (it holds {size / (1024 * 1024)} MB, more than a store of {MaxFileBytes / (1024 * 1024)} MB)");
            }
            else if (StoreFileFormat.TryRead(Decode(File.ReadAllBytes(file)), into, out string problem))
            {
                return true;
            }
            else
            {
                reason = $"is damaged ({problem})";
            }
        }
        catch (DecoderFallbackException)
        {
            reason = "is damaged (it is not UTF-8 text)";
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            reason = $"could not be read ({e.GetType().Name})";
        }

        into.Clear();
        if (!canSetAside)
        {
            Debug.LogError($"The store file '{file}' {reason}; the game starts from defaults.");
            return false;
        }

        return SetAside(file, isFolder, reason);
    }

    /// <summary>UTF-8 text; a byte-order mark that an editor put in front is not part of it.</summary>
    private static string Decode(byte[] bytes)
    {
        ReadOnlySpan<byte> text = bytes;
        if (text.StartsWith(Encoding.UTF8.Preamble))
        {
            text = text[Encoding.UTF8.Preamble.Length..];
        }

        return StrictUtf8.GetString(text);
    }

    private static bool SetAside(string file, bool isFolder, string reason)
    {
        string stamp = DateTime.UtcNow.ToString("yyyyMMdd'T'HHmmss'Z'", System.Globalization.CultureInfo.InvariantCulture);
        string target = file + DamagedInfix + stamp;
        for (int n = 2; File.Exists(target) || Directory.Exists(target); n++)
        {
            target = $"{file}{DamagedInfix}{stamp}-{n}";
        }

        try
        {
            if (isFolder)
            {
                Directory.Move(file, target);
            }
            else
            {
                File.Move(file, target);
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Left where it is, so it must not be overwritten: this run keeps its values in memory only.
            Debug.LogError($"The store file '{file}' {reason}, and moving it to '{target}' failed ({e.GetType().Name}); the game starts from defaults and this run's values stay in memory only.");
            return false;
        }

        Debug.LogError($"The store file '{file}' {reason}; it was moved to '{target}' and the game starts from defaults.");
        return true;
    }

    private void RaiseChanged(string key)
    {
        var handler = KeyChanged;
        if (handler is null)
        {
            return;
        }

        try
        {
            handler(key);
        }
        catch (Exception e)
        {
            Debug.LogException(e);
        }
    }
}
