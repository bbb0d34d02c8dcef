namespace Brakkel.Engine;

/// <summary>A set of root objects: the loaded scene, the persistent scene, or the template library.</summary>
public sealed class Scene
{
    private readonly List<GameObject> roots = new();

    internal Scene(string name, SceneKind kind, int buildIndex = -1)
    {
        this.name = name;
        Kind = kind;
        this.buildIndex = buildIndex;
    }

    public string name { get; }

    public SceneKind Kind { get; }

    /// <summary>The scene's place in the catalogue, or -1 for the scenes the engine keeps itself.</summary>
    public int buildIndex { get; }

    public bool isLoaded { get; internal set; } = true;

    public int rootCount => roots.Count;

    public GameObject[] GetRootGameObjects() => roots.ToArray();

    public void GetRootGameObjects(List<GameObject> results)
    {
        results.Clear();
        results.AddRange(roots);
    }

    public override string ToString() => name;

    internal void AddRoot(GameObject go)
    {
        roots.Add(go);
        EngineContext.Current.Lifecycle.NoteBatchObject(go);
    }

    internal void RemoveRoot(GameObject go) => roots.Remove(go);

    internal int IndexOfRoot(GameObject go) => roots.IndexOf(go);

    internal void MoveRoot(GameObject go, int index)
    {
        if (roots.Remove(go))
        {
            roots.Insert(Math.Clamp(index, 0, roots.Count), go);
        }
    }
}
