/*
 * Switches the game objects behind a sequence of components on or off, or sets their layer, and
 * fetches a component or adds it when absent.
 */
namespace ProjectSpecific.Utility.ColorSystem.Extensions;

/// <summary>Bulk switches over the objects of components.</summary>
public static class ComponentExtensions
{
    /// <summary>
    /// Activates the whole object, so its other components are affected too.
    /// </summary>
    public static void EnableAll(this IEnumerable<Component> components)
    {
        foreach (var c in components)
        {
            c.gameObject.SetActive(true);
        }
    }

    public static void DisableAll(this IEnumerable<Component> components)
    {
        foreach (var c in components)
        {
            c.gameObject.SetActive(false);
        }
    }

    /// <summary>Sets each component's object's layer; children keep theirs.</summary>
    public static void SetLayer(this IEnumerable<Component> components, int layer)
    {
        foreach (var c in components)
        {
            c.gameObject.layer = layer;
        }
    }

    /// <summary>
    /// Adds only when the lookup returns null; otherwise the existing component is returned.
    /// </summary>
    public static T GetOrAddComponent<T>(this GameObject gameObject)
        where T : Component
        => gameObject.GetComponent<T>() ?? gameObject.AddComponent<T>();
}
