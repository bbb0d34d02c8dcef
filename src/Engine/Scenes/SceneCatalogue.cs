namespace Brakkel.Engine;

/// <summary>The scenes that can be loaded by name, in the order they were registered.</summary>
public static class SceneCatalogue
{
    private static readonly List<IScene> Scenes = new();

    public static int Count => Scenes.Count;

    /// <summary>Adds a scene; a second scene with the same name replaces the first.</summary>
    public static void Register(IScene scene)
    {
        ArgumentNullException.ThrowIfNull(scene);
        int existing = IndexOf(scene.Name);
        if (existing >= 0)
        {
            Scenes[existing] = scene;
        }
        else
        {
            Scenes.Add(scene);
        }
    }

    public static bool Contains(string name) => IndexOf(name) >= 0;

    public static IScene? Get(string name)
    {
        int i = IndexOf(name);
        return i >= 0 ? Scenes[i] : null;
    }

    public static IScene? Get(int index) => index >= 0 && index < Scenes.Count ? Scenes[index] : null;

    public static int IndexOf(string name)
    {
        for (int i = 0; i < Scenes.Count; i++)
        {
            if (Scenes[i].Name == name)
            {
                return i;
            }
        }

        return -1;
    }

    public static void Clear() => Scenes.Clear();
}
