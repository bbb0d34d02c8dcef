namespace Brakkel.Engine.Tests.Storage;

/// <summary>The store reaches the disk by itself, so a killed run keeps what it had a second before.</summary>
public sealed class StoreAutoSaveTests : IDisposable
{
    private const string RewardScene = "Auto Save Reward";

    private readonly string dir = Path.Combine(Path.GetTempPath(), "brakkel-autosave-" + Guid.NewGuid().ToString("N"));
    private readonly ManualClock clock = new();
    private readonly HeadlessHost host;

    public StoreAutoSaveTests()
    {
        host = new HeadlessHost(new HostOptions { DataDirectory = dir });
        EngineContext.Current.GetSystem<KeyValueStoreState>().Clock = clock;
    }

    private string StoreFile => Path.Combine(dir, "store.json");

    private static KeyValueStoreState Store => EngineContext.Current.GetSystem<KeyValueStoreState>();

    /// <summary>Whether the store file is there once the background write asked for has landed.</summary>
    private bool StoreFileExists()
    {
        Store.WaitForWrites();
        return File.Exists(StoreFile);
    }

    public void Dispose()
    {
        host.Dispose();
        try
        {
            Directory.Delete(dir, recursive: true);
        }
        catch (IOException)
        {
        }
    }

    [Fact]
    public void A_change_reaches_the_file_a_second_after_the_last_write_and_not_sooner()
    {
        KeyValueStore.SetInt("coins", 10);
        clock.Advance(0.99);
        host.Step(3);
        Assert.False(StoreFileExists());

        clock.Advance(0.01);
        host.Step();
        Assert.Equal("10", Stored("coins"));

        // Changes in the next second wait for it, however many frames go by, and all go out in one write.
        KeyValueStore.SetInt("coins", 11);
        host.Step();
        clock.Advance(0.5);
        KeyValueStore.SetInt("wrenches", 2);
        host.Step(30);
        Assert.Equal("10", Stored("coins"));
        Assert.Null(Stored("wrenches"));

        clock.Advance(0.5);
        host.Step();
        Assert.Equal("11", Stored("coins"));
        Assert.Equal("2", Stored("wrenches"));
        Assert.Empty(host.Log.Errors);
    }

    [Fact]
    public void Nothing_is_written_while_nothing_changes()
    {
        KeyValueStore.SetInt("coins", 10);
        clock.Advance(1);
        host.Step();
        Store.WaitForWrites();
        File.Delete(StoreFile);

        KeyValueStore.SetInt("coins", 10);
        clock.Advance(5);
        host.Step(10);
        Assert.False(StoreFileExists());
    }

    [Fact]
    public void The_frame_that_loads_a_scene_writes_at_once_with_what_the_new_scene_stored_while_building()
    {
        SceneCatalogue.Register(new StoringScene(RewardScene));
        KeyValueStore.SetString("CurrentLevel", "Level 2");
        SceneManager.LoadScene(RewardScene);
        host.Step();

        Assert.Equal("\"Level 2\"", Stored("CurrentLevel"));
        Assert.Equal("50", Stored("reward"));

        // A load of the same scene again is a load too.
        KeyValueStore.SetInt("coins", 3);
        host.LoadScene(RewardScene);
        Assert.Equal("3", Stored("coins"));
    }

    [Fact]
    public void Saving_at_once_still_writes_at_once()
    {
        KeyValueStore.SetInt("bought", 1);
        KeyValueStore.Save();
        Assert.Equal("1", Stored("bought"));

        // The write just made counts as the last one: the next change waits its second.
        KeyValueStore.SetInt("bought", 2);
        clock.Advance(0.9);
        host.Step();
        Assert.Equal("1", Stored("bought"));
    }

    [Fact]
    public void A_failing_write_is_told_once_and_tried_again_each_second_until_it_goes_through()
    {
        // A folder where the temporary file goes makes every write fail, even for root.
        Directory.CreateDirectory(StoreFile + ".tmp");
        KeyValueStore.SetInt("coins", 10);
        for (int i = 0; i < 4; i++)
        {
            clock.Advance(1);
            host.Step();
            Store.WaitForWrites();
        }

        var error = Assert.Single(host.Log.Errors);
        Assert.Contains(StoreFile, error.Message, StringComparison.Ordinal);
        Assert.False(StoreFileExists());

        Directory.Delete(StoreFile + ".tmp");
        clock.Advance(1);
        host.Step();
        Assert.Equal("10", Stored("coins"));
        Assert.Single(host.Log.Errors);
    }

    [Fact]
    public void A_store_that_shrinks_between_saves_writes_just_its_new_text_each_time()
    {
        // Each save is written from a buffer an earlier, longer one used: none may carry that one's tail.
        KeyValueStore.SetString("name", new string('x', 300));
        KeyValueStore.SetFloat("volume", 0.5f);
        clock.Advance(1);
        host.Step();
        Store.WaitForWrites();

        KeyValueStore.SetString("name", "Ann");
        KeyValueStore.SetInt("coins", -3);
        clock.Advance(1);
        host.Step();
        Assert.Equal(
            "{\n  \"version\": 1,\n  \"ints\": {\n    \"coins\": -3\n  },\n  \"floats\": {\n    \"volume\": 0.5\n  },\n  \"strings\": {\n    \"name\": \"Ann\"\n  }\n}\n",
            StoredText());

        KeyValueStore.DeleteKey("name");
        KeyValueStore.DeleteKey("volume");
        KeyValueStore.Save();
        Assert.Equal("{\n  \"version\": 1,\n  \"ints\": {\n    \"coins\": -3\n  },\n  \"floats\": {},\n  \"strings\": {}\n}\n", StoredText());

        KeyValueStore.SetInt("coins", 12);
        clock.Advance(1);
        host.Step();
        Assert.Equal("{\n  \"version\": 1,\n  \"ints\": {\n    \"coins\": 12\n  },\n  \"floats\": {},\n  \"strings\": {}\n}\n", StoredText());
    }

    private string StoredText()
    {
        Store.WaitForWrites();
        return File.ReadAllText(StoreFile);
    }

    /// <summary>The value of a key as the file writes it, or null when the file or the key is not there.</summary>
    private string? Stored(string key)
    {
        if (!StoreFileExists())
        {
            return null;
        }

        string prefix = $"\"{key}\": ";
        foreach (string line in File.ReadAllLines(StoreFile))
        {
            string trimmed = line.Trim().TrimEnd(',');
            if (trimmed.StartsWith(prefix, StringComparison.Ordinal))
            {
                return trimmed[prefix.Length..];
            }
        }

        return null;
    }

    private sealed class StoringScene(string name) : IScene
    {
        public string Name => name;

        public void Build(Scene scene) => KeyValueStore.SetInt("reward", 50);
    }
}
