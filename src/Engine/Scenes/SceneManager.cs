namespace Brakkel.Engine;

/// <summary>Loads scenes by name. A load waits for the end of the frame and replaces the loaded scene.</summary>
public static class SceneManager
{
    /// <summary>Raised after a loaded scene's objects have run their creation hooks, before their Start.</summary>
    public static event Action<Scene, LoadSceneMode>? sceneLoaded
    {
        add => EngineContext.Current.Scenes.Loaded += value;
        remove => EngineContext.Current.Scenes.Loaded -= value;
    }

    /// <summary>The loaded scene, where new objects go.</summary>
    public static Scene GetActiveScene() => EngineContext.Current.Scenes.ActiveScene;

    public static string ActiveSceneName => GetActiveScene().name;

    /// <summary>Asks for a scene by name; it is built at the end of the frame. Unknown names log an error.</summary>
    public static void LoadScene(string sceneName)
    {
        EngineContext.Current.Scenes.RequestLoad(sceneName);
    }

    public static void LoadScene(int buildIndex)
    {
        var scene = SceneCatalogue.Get(buildIndex);
        if (scene is null)
        {
            Debug.LogError($"Scene with build index {buildIndex} couldn't be loaded because it is not in the scene catalogue.");
            return;
        }

        LoadScene(scene.Name);
    }

    /// <summary>Like <see cref="LoadScene(string)"/>; the returned operation is done once the scene is built.</summary>
    public static SceneLoadOperation LoadSceneAsync(string sceneName)
    {
        var operation = new SceneLoadOperation(sceneName);
        var scenes = EngineContext.Current.Scenes;
        if (scenes.RequestLoad(sceneName))
        {
            scenes.AddWaitingOperation(operation);
        }
        else
        {
            operation.Complete();
        }

        return operation;
    }
}
