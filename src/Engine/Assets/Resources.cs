namespace Brakkel.Engine;

/// <summary>
/// Assets that game code loads by path; Content registers them when a run starts. The catalogue belongs to
/// the run, so a new run never loads an asset an earlier one made.
/// </summary>
public static class Resources
{
    private static Dictionary<string, Object> Catalogue => EngineContext.Current.GetSystem<ResourceCatalogue>().ByPath;

    /// <summary>Registers an asset under a path; a second registration replaces the first.</summary>
    public static void Register(string path, Object asset)
    {
        ArgumentException.ThrowIfNullOrEmpty(path);
        ArgumentNullException.ThrowIfNull(asset);
        Catalogue[Normalise(path)] = asset;
    }

    /// <summary>The asset at a path, or null (with no error: callers decide whether that is one).</summary>
    public static T? Load<T>(string path)
        where T : Object
        => Catalogue.TryGetValue(Normalise(path), out var asset) && asset is T typed && typed.IsAlive() ? typed : null;

    public static Object? Load(string path) => Catalogue.TryGetValue(Normalise(path), out var asset) && asset.IsAlive() ? asset : null;

    /// <summary>Every asset of a type under a folder path ("" for all).</summary>
    public static T[] LoadAll<T>(string folder)
        where T : Object
    {
        string prefix = Normalise(folder);
        var results = new List<T>();
        foreach (var (path, asset) in Catalogue)
        {
            if (asset is T typed && typed.IsAlive() && (prefix.Length == 0 || path.StartsWith(prefix + "/", StringComparison.Ordinal) || path == prefix))
            {
                results.Add(typed);
            }
        }

        return results.ToArray();
    }

    /// <summary>Loads on the frame loop; the request is done at once since assets are in memory.</summary>
    public static ResourceRequest LoadAsync<T>(string path)
        where T : Object
        => new(Load<T>(path));

    /// <summary>Every registered asset of a type, then every component of it in the loaded scenes, inactive included.</summary>
    public static T[] FindObjectsOfTypeAll<T>()
        where T : class
    {
        var results = new List<T>();
        foreach (var asset in Catalogue.Values)
        {
            if (asset is T typed && asset.IsAlive() && !results.Contains(typed))
            {
                results.Add(typed);
            }
        }

        results.AddRange(Object.FindObjectsOfType<T>(includeInactive: true));
        return results.ToArray();
    }

    public static void Clear() => Catalogue.Clear();

    private static string Normalise(string path) => path.Replace('\\', '/').Trim('/');
}
