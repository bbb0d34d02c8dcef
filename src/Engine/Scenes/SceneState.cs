/*
 * Keeps the run's three scenes and carries out a scene change in two steps. RequestLoad only
 * checks the name and remembers it. ProcessPendingLoad later hands that name to LoadNow, which
 * destroys the old roots, builds the new scene as the active one inside a lifecycle batch, raises
 * Loaded and then completes the waiting operations. MakePersistent moves a root's hierarchy out of
 * its scene, so destroying the old scene's roots passes it by.
 */
namespace Brakkel.Engine;

/// <summary>The run's scenes: the loaded one, the persistent one, the template library, and a pending load.</summary>
internal sealed class SceneState
{
    private readonly List<SceneLoadOperation> waitingOperations = new();
    private string? pendingLoad;

    public SceneState()
    {
        ActiveScene = new Scene("Untitled", SceneKind.Loaded);
        PersistentScene = new Scene("DontDestroyOnLoad", SceneKind.Persistent);
        TemplateScene = new Scene("Templates", SceneKind.Templates);
    }

    public Scene ActiveScene { get; private set; }

    public Scene PersistentScene { get; }

    public Scene TemplateScene { get; }

    public bool HasPendingLoad => pendingLoad is not null;

    public event Action<Scene, LoadSceneMode>? Loaded;

    public void MakePersistent(GameObject root)
    {
        if (root.scene == PersistentScene || root.IsTemplate)
        {
            return;
        }

        // The old scene is found through root.scene, so the root must leave that list before the
        // hierarchy is pointed at the persistent scene.
        root.scene.RemoveRoot(root);
        SetSceneRecursive(root.transform, PersistentScene);
        PersistentScene.AddRoot(root);
    }

    public bool RequestLoad(string name)
    {
        if (!SceneCatalogue.Contains(name))
        {
            Debug.LogError($"Scene '{name}' couldn't be loaded because it is not in the scene catalogue.");
            return false;
        }

        // A later request overwrites one still pending: asking for A and then B builds only B.
        pendingLoad = name;
        return true;
    }

    /// <summary>Carries out a requested load: the old scene's objects die before the new scene's are built.</summary>
    public void ProcessPendingLoad()
    {
        if (pendingLoad is null)
        {
            return;
        }

        string name = pendingLoad;
        // Cleared before loading, so a request made while the new scene is being built stays
        // pending for the next call.
        pendingLoad = null;
        LoadNow(name);
    }

    public void LoadNow(string name)
    {
        var definition = SceneCatalogue.Get(name);
        if (definition is null)
        {
            Debug.LogError($"Scene '{name}' couldn't be loaded because it is not in the scene catalogue.");
            return;
        }

        var old = ActiveScene;
        foreach (var root in old.GetRootGameObjects())
        {
            Object.DestroyImmediate(root);
        }

        old.isLoaded = false;
        var scene = new Scene(name, SceneKind.Loaded, SceneCatalogue.IndexOf(name));
        ActiveScene = scene;

        var lifecycle = EngineContext.Current.Lifecycle;
        lifecycle.BeginBatch();
        try
        {
            // If Build throws, the error is logged and the partly built scene stays active; the
            // batch is still closed and Loaded still raised.
            definition.Build(scene);
        }
        catch (Exception e)
        {
            Debug.LogException(e);
        }
        finally
        {
            lifecycle.EndBatch();
        }

        Loaded?.Invoke(scene, LoadSceneMode.Single);
        foreach (var operation in waitingOperations.ToArray())
        {
            operation.Complete();
        }

        waitingOperations.Clear();
    }

    public void AddWaitingOperation(SceneLoadOperation operation) => waitingOperations.Add(operation);

    private static void SetSceneRecursive(Transform t, Scene scene)
    {
        t.gameObject.scene = scene;
        foreach (var child in t.children)
        {
            SetSceneRecursive(child, scene);
        }
    }
}
