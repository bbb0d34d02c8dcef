/*
 * Checks the key-value store and its JSON file: exact round trips, when writes happen, recovery
 * from damaged files, and use before start or after stop. Most tests simulate a restart by
 * disposing one host and opening another on the same folder, since disposing writes pending
 * changes and opening reads them back. Others put a prepared file in place before the host opens.
 * Some use the store's state object or the engine's start and stop calls directly, to reach modes
 * that a host does not show. The static store calls act on the current run, so the order of hosts
 * in a test matters.
 */
using System.Text;

namespace Brakkel.Engine.Tests.Storage;

public sealed class KeyValueStoreTests : IDisposable
{
    private readonly string dir = Path.Combine(Path.GetTempPath(), "brakkel-store-" + Guid.NewGuid().ToString("N"));

    public KeyValueStoreTests()
    {
        Directory.CreateDirectory(dir);
    }

    private string StoreFile => Path.Combine(dir, "store.json");

    /// <summary>
    /// Picked to strain the text format: the limits of int, floats that need all their digits or
    /// have no JSON number form, and strings with escapes, control characters, unpaired surrogates
    /// or JSON syntax of their own.
    /// </summary>
    public static TheoryData<string, object> Values => new()
    {
        { "coins", 120 },
        { "min", int.MinValue },
        { "max", int.MaxValue },
        { "tenth", 0.1f },
        { "tiny", float.Epsilon },
        { "big", float.MaxValue },
        { "third", 1f / 3f },
        { "negative zero", -0f },
        { "not a number", float.NaN },
        { "minus infinity", float.NegativeInfinity },
        { "name", "Ann" },
        { "empty", string.Empty },
        { "quotes \"and\" \\slashes\\", "line\nbreak\ttab \"quoted\" \\ \u0001" },
        { string.Empty, "the empty key" },
        { "кириллица", "Привет, 世界 🏁" },
        { "lone \ud800 surrogate", "also \udc00 here" },
        { "{\"version\": 2}", "}{,:" },
    };

    /// <summary>
    /// Each row is unacceptable for one reason, including valid JSON that breaks the store's own
    /// rules, such as a missing or newer version. The word SECRET marks file content, so the test
    /// can check that the error message does not quote it.
    /// </summary>
    public static TheoryData<string, byte[]> DamagedFiles => new()
    {
        { "not JSON", Encoding.UTF8.GetBytes("SECRET is not json") },
        { "cut short", Encoding.UTF8.GetBytes("{\n  \"version\": 1,\n  \"strings\": {\n    \"k\": \"SECRET") },
        { "empty", [] },
        { "no version", Encoding.UTF8.GetBytes("{\"strings\": {\"k\": \"SECRET\"}}") },
        { "future version", Encoding.UTF8.GetBytes("{\"version\": 2, \"strings\": {\"k\": \"SECRET\"}}") },
        { "key twice", Encoding.UTF8.GetBytes("{\"version\": 1, \"strings\": {\"k\": \"SECRET\", \"k\": \"SECRET\"}}") },
        { "int out of range", Encoding.UTF8.GetBytes("{\"version\": 1, \"ints\": {\"k\": 99999999999}}") },
        { "float in ints", Encoding.UTF8.GetBytes("{\"version\": 1, \"ints\": {\"k\": 1.5}}") },
        { "text after the end", Encoding.UTF8.GetBytes("{\"version\": 1} {\"SECRET\": 1}") },
        { "not UTF-8", [0x7b, 0x22, 0xff, 0xfe, 0x22, 0x7d] },
    };

    public void Dispose()
    {
        try
        {
            Directory.Delete(dir, recursive: true);
        }
        catch (IOException)
        {
        }
    }

    [Theory]
    [MemberData(nameof(Values), DisableDiscoveryEnumeration = true)]
    public void Each_kind_survives_a_restart_exactly_and_keeps_its_kind(string key, object value)
    {
        // No save is called in this block; disposing the host is what writes the file.
        using (NewHost())
        {
            Set(key, value);
            Assert.True(KeyValueStore.HasKey(key));
        }

        using var host = NewHost();
        Assert.True(KeyValueStore.HasKey(key));
        switch (value)
        {
            case int i:
                // The default differs from every stored int in the rows, so a lost value cannot
                // pass for a kept one. The next two reads show that an int is not converted to the
                // other kinds.
                Assert.Equal(i, KeyValueStore.GetInt(key, -7));
                Assert.Equal(-7.5f, KeyValueStore.GetFloat(key, -7.5f));
                Assert.Equal("default", KeyValueStore.GetString(key, "default"));
                break;
            case float f:
                // Bits are compared because -0f and 0f are equal as numbers, and a lost sign would
                // go unnoticed.
                Assert.Equal(BitConverter.SingleToInt32Bits(f), BitConverter.SingleToInt32Bits(KeyValueStore.GetFloat(key, 42f)));
                Assert.Equal(-7, KeyValueStore.GetInt(key, -7));
                Assert.Equal("default", KeyValueStore.GetString(key, "default"));
                break;
            case string s:
                Assert.Equal(s, KeyValueStore.GetString(key, "default"));
                Assert.Equal(-7, KeyValueStore.GetInt(key, -7));
                Assert.Equal(-7.5f, KeyValueStore.GetFloat(key, -7.5f));
                break;
        }

        Assert.Empty(host.Log.Errors);
    }

    [Fact]
    public void Missing_keys_and_wrong_kinds_give_the_defaults()
    {
        using var host = NewHost();
        Assert.Equal(0, KeyValueStore.GetInt("missing"));
        Assert.Equal(0f, KeyValueStore.GetFloat("missing"));
        Assert.Equal(string.Empty, KeyValueStore.GetString("missing"));
        Assert.False(KeyValueStore.HasKey("missing"));

        // Writing another kind replaces the value and its kind.
        KeyValueStore.SetInt("k", 5);
        KeyValueStore.SetString("k", "five");
        // The key now holds a string, so reading it as an int gives the default and not the
        // earlier 5.
        Assert.Equal(3, KeyValueStore.GetInt("k", 3));
        Assert.Equal("five", KeyValueStore.GetString("k"));
        KeyValueStore.SetFloat("k", 5f);
        Assert.Equal("x", KeyValueStore.GetString("k", "x"));
        Assert.Equal(5f, KeyValueStore.GetFloat("k"));
    }

    [Fact]
    public void Deletes_last_across_restarts()
    {
        using (NewHost())
        {
            KeyValueStore.SetInt("a", 1);
            KeyValueStore.SetFloat("b", 2f);
            KeyValueStore.SetString("c", "3");
        }

        using (NewHost())
        {
            KeyValueStore.DeleteKey("a");
            // Deleting a key that does not exist is allowed and leaves no error, as the check at
            // the end confirms.
            KeyValueStore.DeleteKey("never there");
            Assert.False(KeyValueStore.HasKey("a"));
            Assert.Equal(0, KeyValueStore.GetInt("a"));
        }

        using (NewHost())
        {
            Assert.False(KeyValueStore.HasKey("a"));
            // Deleting one key in the previous run must not have cost its neighbours.
            Assert.Equal(2f, KeyValueStore.GetFloat("b"));
            KeyValueStore.DeleteAll();
            Assert.False(KeyValueStore.HasKey("b"));
            Assert.False(KeyValueStore.HasKey("c"));
        }

        using var host = NewHost();
        // A new run proves that the deletion reached the file and not just memory.
        Assert.False(KeyValueStore.HasKey("b"));
        Assert.False(KeyValueStore.HasKey("c"));
        Assert.Empty(host.Log.Errors);
    }

    [Fact]
    public void Within_a_second_writes_reach_the_file_only_on_save_and_only_when_something_changed()
    {
        using var host = NewHost();
        // The clock stands still here, so the store's timed write cannot come due. With real time,
        // a slow machine could write the file before the check below.
        EngineContext.Current.GetSystem<KeyValueStoreState>().Clock = new ManualClock();
        KeyValueStore.SetInt("coins", 10);
        host.Step(5);
        Assert.False(File.Exists(StoreFile));

        KeyValueStore.Save();
        Assert.Contains("\"coins\": 10", File.ReadAllText(StoreFile), StringComparison.Ordinal);

        // With nothing new, a save must not write: a deleted file stays deleted.
        File.Delete(StoreFile);
        // Neither call is a change: the value is already 10 and the other key does not exist. The
        // missing file then reveals whether the save wrote anyway.
        KeyValueStore.SetInt("coins", 10);
        KeyValueStore.DeleteKey("absent");
        KeyValueStore.Save();
        Assert.False(File.Exists(StoreFile));

        KeyValueStore.SetInt("coins", 11);
        KeyValueStore.Save();
        Assert.Contains("\"coins\": 11", File.ReadAllText(StoreFile), StringComparison.Ordinal);
        // The folder holds just the store file, so a save leaves no temporary file behind.
        Assert.Equal(["store.json"], Directory.GetFileSystemEntries(dir).Select(Path.GetFileName));
    }

    [Fact]
    public void Quitting_flushes_without_a_save()
    {
        using var host = NewHost();
        KeyValueStore.SetString("name", "Ann");
        host.Loop.Quit();
        // The host is still open at this point, so the write came from quitting and not from
        // disposal.
        Assert.Contains("\"name\": \"Ann\"", File.ReadAllText(StoreFile), StringComparison.Ordinal);
    }

    [Fact]
    public void A_temporary_file_left_by_a_cut_short_write_is_ignored_and_removed()
    {
        using (NewHost())
        {
            KeyValueStore.SetInt("coins", 10);
        }

        string temp = StoreFile + ".tmp";
        // Truncated JSON with a different number: reading 99 would mean that the temporary file
        // had been used, while 10 comes from the real one.
        File.WriteAllText(temp, "{\"version\": 1, \"ints\": {\"coins\": 99");

        using var host = NewHost();
        Assert.Equal(10, KeyValueStore.GetInt("coins"));
        Assert.Empty(host.Log.Errors);
        Assert.False(File.Exists(temp));
    }

    [Theory]
    [MemberData(nameof(DamagedFiles))]
    public void A_damaged_file_is_set_aside_with_one_error_and_the_run_starts_from_defaults(string what, byte[] content)
    {
        // The label only names the row in the test output; the discard keeps the parameter in use.
        _ = what;
        File.WriteAllBytes(StoreFile, content);

        string damaged;
        using (var host = NewHost())
        {
            var error = Assert.Single(host.Log.Errors);
            // The bad file is renamed with a suffix, not deleted, so its content can still be
            // recovered.
            damaged = Assert.Single(Directory.GetFiles(dir, "store.json.damaged-*"));
            Assert.Equal(LogType.Error, error.Type);
            Assert.Contains(StoreFile, error.Message, StringComparison.Ordinal);
            Assert.Contains(damaged, error.Message, StringComparison.Ordinal);
            // The message names both paths but must not repeat what the file contained, which may
            // be a player's data.
            Assert.DoesNotContain("SECRET", error.Message, StringComparison.Ordinal);
            Assert.False(KeyValueStore.HasKey("k"));
            // Byte for byte the same, so it was moved and not rewritten.
            Assert.Equal(content, File.ReadAllBytes(damaged));

            KeyValueStore.SetInt("fresh", 1);
        }

        // The first run wrote a good file in place of the bad one, so this start reports no error
        // and leaves the damaged copy alone.
        using var next = NewHost();
        Assert.Empty(next.Log.Errors);
        Assert.Equal(1, KeyValueStore.GetInt("fresh"));
        Assert.Equal(content, File.ReadAllBytes(damaged));
    }

    [Fact]
    public void A_file_over_the_size_limit_is_set_aside_unread_and_one_at_the_limit_is_read()
    {
        // Sparse, so this costs no disk; reading it would take 1.5 GB of memory.
        using (var huge = new FileStream(StoreFile, FileMode.CreateNew))
        {
            huge.SetLength(1536L * 1024 * 1024);
        }

        using (var host = NewHost())
        {
            var error = Assert.Single(host.Log.Errors);
            // The message speaks of size, which shows that the file was refused for its length and
            // not for its content.
            Assert.Contains("MB", error.Message, StringComparison.Ordinal);
            string damaged = Assert.Single(Directory.GetFiles(dir, "store.json.damaged-*"));
            // The whole length is kept, so setting the file aside does not cut it.
            Assert.Equal(1536L * 1024 * 1024, new FileInfo(damaged).Length);
            File.Delete(damaged);
        }

        byte[] text = Encoding.UTF8.GetBytes("{\"version\": 1, \"ints\": {\"coins\": 7}}");
        // Valid JSON padded with spaces to exactly the limit. JSON allows blanks after the value,
        // so length is the only thing under test, and the limit itself must still be accepted.
        byte[] atLimit = new byte[KeyValueStoreState.MaxFileBytes];
        Array.Fill(atLimit, (byte)' ');
        text.CopyTo(atLimit, 0);
        File.WriteAllBytes(StoreFile, atLimit);

        using var next = NewHost();
        Assert.Empty(next.Log.Errors);
        Assert.Equal(7, KeyValueStore.GetInt("coins"));
    }

    [Fact]
    public void A_byte_order_mark_in_front_of_the_file_is_ignored()
    {
        // The mark is three bytes ahead of the opening brace; if they counted as damage, the file
        // would be set aside and the level lost.
        File.WriteAllBytes(StoreFile, [.. Encoding.UTF8.Preamble, .. Encoding.UTF8.GetBytes("{\"version\": 1, \"strings\": {\"CurrentLevel\": \"Level 2\"}}")]);

        using var host = NewHost();
        Assert.Empty(host.Log.Errors);
        Assert.Equal("Level 2", KeyValueStore.GetString("CurrentLevel"));
        Assert.Empty(Directory.GetFiles(dir, "store.json.damaged-*"));
    }

    [Fact]
    public void A_folder_opened_read_only_gives_its_values_and_keeps_every_change_in_memory()
    {
        File.WriteAllText(StoreFile, "{\"version\": 1, \"ints\": {\"coins\": 7}}");
        string before = File.ReadAllText(StoreFile);
        var store = new KeyValueStoreState();
        // Opened directly on the state object, without a host, because the read-only mode is
        // chosen here.
        store.Open(dir, writable: false);

        Assert.True(store.TryGet("coins", out var coins));
        Assert.Equal(7, coins.Int);
        store.Set("coins", StoredValue.OfInt(8));
        // Flush reports success although it writes nothing: in this mode there is nothing to fail,
        // and the new value stays in memory.
        Assert.True(store.Flush());
        store.Close();

        Assert.Equal(before, File.ReadAllText(StoreFile));
        // No temporary or damaged file may appear either, since the folder is not the store's to
        // change.
        Assert.Equal([StoreFile], Directory.GetFileSystemEntries(dir));

        // A damaged file in such a folder stays where it is.
        File.WriteAllText(StoreFile, "not json");
        var again = new KeyValueStoreState();
        again.Open(dir, writable: false);
        // The damaged file yields an empty store, but unlike a writable open it is not renamed.
        Assert.False(again.Has("coins"));
        Assert.Equal([StoreFile], Directory.GetFileSystemEntries(dir));
    }

    [Fact]
    public void An_unreadable_file_is_set_aside_with_one_error_and_the_run_starts_from_defaults()
    {
        // A folder where the file belongs cannot be read as one, even by root.
        Directory.CreateDirectory(StoreFile);
        File.WriteAllText(Path.Combine(StoreFile, "inside.txt"), "kept");

        using (var host = NewHost())
        {
            var error = Assert.Single(host.Log.Errors);
            // The folder in the file's place is moved aside whole, with its content, which frees
            // the name for a real file.
            string damaged = Assert.Single(Directory.GetDirectories(dir, "store.json.damaged-*"));
            Assert.Contains(StoreFile, error.Message, StringComparison.Ordinal);
            Assert.Contains(damaged, error.Message, StringComparison.Ordinal);
            Assert.Equal("kept", File.ReadAllText(Path.Combine(damaged, "inside.txt")));
            KeyValueStore.SetInt("fresh", 1);
        }

        using var next = NewHost();
        Assert.Equal(1, KeyValueStore.GetInt("fresh"));
        Assert.Empty(next.Log.Errors);
    }

    [Fact]
    public void Before_start_the_store_lives_in_memory_and_its_changes_are_laid_over_the_file()
    {
        using (NewHost())
        {
            KeyValueStore.SetInt("kept", 1);
            KeyValueStore.SetInt("deleted", 2);
            KeyValueStore.SetInt("replaced", 3);
        }

        // From here until the start call the store has no folder, so changes collect in memory and
        // the save has nowhere to write.
        _ = new GameLoop();
        KeyValueStore.SetInt("added", 4);
        KeyValueStore.DeleteKey("deleted");
        KeyValueStore.SetInt("replaced", 30);
        KeyValueStore.Save();
        Assert.Equal(4, KeyValueStore.GetInt("added"));

        // Opening reads the file and then replays the pending changes over it: "kept" comes from
        // the file, "deleted" goes, "replaced" becomes 30 and "added" appears.
        EngineStartup.Start(dir);
        try
        {
            Assert.Equal(1, KeyValueStore.GetInt("kept"));
            Assert.False(KeyValueStore.HasKey("deleted"));
            Assert.Equal(30, KeyValueStore.GetInt("replaced"));
            Assert.Equal(4, KeyValueStore.GetInt("added"));
        }
        finally
        {
            // Stopping writes the merged values, which the host below reads back. It is in a
            // finally block so that a failed check does not leave the engine running for other
            // tests.
            EngineStartup.Stop();
        }

        using var host = NewHost();
        Assert.Equal(1, KeyValueStore.GetInt("kept"));
        Assert.False(KeyValueStore.HasKey("deleted"));
        Assert.Equal(30, KeyValueStore.GetInt("replaced"));
        Assert.Equal(4, KeyValueStore.GetInt("added"));
    }

    [Fact]
    public void A_store_opened_again_elsewhere_takes_only_the_changes_made_while_closed()
    {
        string other = Path.Combine(dir, "other");
        using var host = NewHost();
        KeyValueStore.SetInt("first folder only", 1);
        EngineStartup.Stop();
        // Stopping closes the file but keeps the values readable in memory.
        Assert.Equal(1, KeyValueStore.GetInt("first folder only"));

        KeyValueStore.SetInt("while closed", 2);
        // The folder does not exist yet; starting creates it.
        EngineStartup.Start(other);
        // The values loaded or set for the first folder are dropped on opening the second.
        // Carrying them over would mix two saves, so just the change made in between goes along.
        Assert.False(KeyValueStore.HasKey("first folder only"));
        Assert.Equal(2, KeyValueStore.GetInt("while closed"));
        EngineStartup.Stop();

        // The stop before the switch had already written this value to its own folder.
        Assert.Contains("\"first folder only\": 1", File.ReadAllText(StoreFile), StringComparison.Ordinal);
        string moved = File.ReadAllText(Path.Combine(other, "store.json"));
        Assert.Contains("\"while closed\": 2", moved, StringComparison.Ordinal);
        Assert.DoesNotContain("first folder only", moved, StringComparison.Ordinal);
    }

    [Fact]
    public void Key_changes_are_announced_once_per_real_change()
    {
        using var host = NewHost();
        var changed = new List<string>();
        KeyValueStore.KeyChanged += changed.Add;

        KeyValueStore.SetInt("a", 1);
        KeyValueStore.SetInt("a", 1);
        KeyValueStore.SetFloat("a", 1f);
        KeyValueStore.SetString("b", "x");
        KeyValueStore.DeleteKey("a");
        KeyValueStore.DeleteKey("a");
        KeyValueStore.DeleteAll();

        // Setting the same int again is silent, but 1 to 1f changes the kind and counts. The
        // second delete is silent, and deleting everything names only "b" because "a" is already
        // gone.
        Assert.Equal(["a", "a", "b", "a", "b"], changed);
    }

    [Fact]
    public void A_null_key_is_refused_with_an_error_line()
    {
        using var host = NewHost();
        KeyValueStore.SetInt(null!, 1);
        Assert.Equal(7, KeyValueStore.GetInt(null!, 7));
        // One error for the write and one for the read, which still returns the caller's default
        // of 7.
        Assert.Equal(2, host.Log.Errors.Count());
        KeyValueStore.Save();
        // The refused write does not mark the store as changed, so even an explicit save creates
        // no file.
        Assert.False(File.Exists(StoreFile));
    }

    /// <summary>
    /// Picks the setter by the boxed value's runtime type, since the theory rows carry plain
    /// objects. Anything but an int or a float must be a string, or the cast throws.
    /// </summary>
    private static void Set(string key, object value)
    {
        switch (value)
        {
            case int i:
                KeyValueStore.SetInt(key, i);
                break;
            case float f:
                KeyValueStore.SetFloat(key, f);
                break;
            default:
                KeyValueStore.SetString(key, (string)value);
                break;
        }
    }

    /// <summary>
    /// Each call uses the same folder, so disposing one host and calling this again acts as a
    /// restart.
    /// </summary>
    private HeadlessHost NewHost() => new(new HostOptions { DataDirectory = dir });
}
