namespace Brakkel.Engine;

/// <summary>
/// The template library: hierarchies built once, kept outside every scene (their hooks never run) and
/// copied with <see cref="Object.Instantiate{T}(T)"/>. Content registers them by name.
/// </summary>
public static class Templates
{
    private static Dictionary<string, GameObject> Library => EngineContext.Current.GetSystem<TemplateLibrary>().ByName;

    /// <summary>A new object in the template library; children parented under it are templates too.</summary>
    public static GameObject Create(string name) => new(name, EngineContext.Current.Scenes.TemplateScene);

    /// <summary>Names a template so it can be found again; a second template of the same name replaces it.</summary>
    public static GameObject Register(string name, GameObject template)
    {
        if (!template.IsTemplate)
        {
            throw new ArgumentException($"{template.name} is not in the template library.", nameof(template));
        }

        Library[name] = template;
        return template;
    }

    public static GameObject? Get(string name)
    {
        if (Library.TryGetValue(name, out var template) && template.IsAlive())
        {
            return template;
        }

        Debug.LogError($"No template named '{name}'.");
        return null;
    }

    public static bool TryGet(string name, out GameObject template)
    {
        bool found = Library.TryGetValue(name, out var t) && t.IsAlive();
        template = t!;
        return found;
    }

    public static bool Contains(string name) => Library.ContainsKey(name);
}
