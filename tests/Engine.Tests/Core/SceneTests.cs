/*
 * Checks scene loading by name and data assets loaded by path. Scenes are registered in
 * SceneCatalogue first; a load asked for through SceneManager is then carried out during the next
 * host.Step, whereas host.LoadScene finishes before it returns. Each test scene builds one
 * recorded root object, so the journal shows when a scene was built and when it died.
 */
namespace Brakkel.Engine.Tests.Core;

public sealed class SceneTests : IDisposable
{
    private readonly HeadlessHost host = new();

    public SceneTests() => HookRecorder.Journal.Clear();

    public void Dispose() => host.Dispose();

    private sealed class NamedScene(string name) : IScene
    {
        public string Name => name;

        /// <summary>
        /// The root is named after its scene, which gives entries such as "OneRoot.OnDestroy" and
        /// "TwoRoot.Awake".
        /// </summary>
        public void Build(Scene scene) => new GameObject(name + "Root").AddComponent<HookRecorder>();
    }

    [Fact]
    public void A_load_is_deferred_to_the_end_of_the_frame_and_the_old_scene_dies_before_the_new_one_is_built()
    {
        SceneCatalogue.Register(new NamedScene("One"));
        SceneCatalogue.Register(new NamedScene("Two"));
        var loaded = new List<string>();
        // Subscribed before the first load, so both scenes are expected in the list.
        SceneManager.sceneLoaded += (scene, _) => loaded.Add(scene.name);
        host.LoadScene("One");

        var keeper = new GameObject("Keeper");
        keeper.AddComponent<HookRecorder>();
        Object.DontDestroyOnLoad(keeper);
        HookRecorder.Journal.Clear();

        SceneManager.LoadScene("Two");
        // The request alone changes nothing: "One" stays active until the Step.
        Assert.Equal("One", SceneManager.GetActiveScene().name);
        host.Step();

        Assert.Equal("Two", SceneManager.ActiveSceneName);
        Assert.Equal(["One", "Two"], loaded);
        int died = HookRecorder.Journal.IndexOf("OneRoot.OnDestroy");
        int born = HookRecorder.Journal.IndexOf("TwoRoot.Awake");
        // IndexOf gives -1 for a missing entry, so without the check on died a scene that never
        // died would pass. The joined journal is the failure message.
        Assert.True(died >= 0 && born > died, string.Join(", ", HookRecorder.Journal));
        Assert.True(keeper.IsAlive());
        Assert.DoesNotContain("Keeper.OnDestroy", HookRecorder.Journal);
        Assert.Equal(SceneKind.Persistent, keeper.Scene.Kind);
        Assert.NotNull(GameObject.Find("Keeper"));
    }

    [Fact]
    public void An_unknown_scene_is_an_error_line_and_no_load()
    {
        SceneCatalogue.Register(new NamedScene("Known"));
        host.LoadScene("Known");

        SceneManager.LoadScene("Nowhere");
        host.Step();

        // The scene that was active stays in place when the name is not found.
        Assert.Equal("Known", SceneManager.ActiveSceneName);
        Assert.Contains(host.Log.Errors, e => e.Message.Contains("'Nowhere'", StringComparison.Ordinal));
    }

    [Fact]
    public void An_async_load_reports_done_once_the_scene_is_built()
    {
        SceneCatalogue.Register(new NamedScene("Later"));
        var operation = SceneManager.LoadSceneAsync("Later");
        Assert.False(operation.isDone);
        host.Step();
        Assert.True(operation.isDone);
        Assert.NotNull(GameObject.Find("LaterRoot"));
    }

    [Fact]
    public void Data_assets_keep_their_menu_metadata_and_load_by_path()
    {
        var asset = DataAsset.CreateInstance<SampleAsset>();
        Resources.Register("Levels/Sample", asset);

        Assert.Same(asset, Resources.Load<SampleAsset>("Levels/Sample"));
        Assert.Null(Resources.Load<SampleAsset>("Levels/Missing"));
        // Read from the type by reflection, not from the asset. The menu name comes from the
        // constructor argument and the file name from the named property.
        var menu = (AssetMenuAttribute)Attribute.GetCustomAttribute(typeof(SampleAsset), typeof(AssetMenuAttribute))!;
        Assert.Equal("Tests/Sample", menu.MenuName);
        Assert.Equal("Sample", menu.FileName);
        Assert.Equal(3, asset.Count);
    }

    [AssetMenu("Tests/Sample", FileName = "Sample")]
    private sealed class SampleAsset : DataAsset
    {
        public int Count = 3;
    }
}
