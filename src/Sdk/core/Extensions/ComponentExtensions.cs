namespace Extensions;

/// <summary>The game's component helpers; the reference rewriting ones are authoring work and do nothing here.</summary>
public static class ComponentExtensions
{
    public static void DestroyImmediateChildren(this Component component)
    {
        var t = component.transform;
        for (int i = t.childCount - 1; i >= 0; i--)
        {
            Object.DestroyImmediate(t.GetChild(i).gameObject);
        }
    }

    /// <summary>Destroys, at the end of the frame, the objects of every T on this object and its active descendants.</summary>
    public static void DestroyChildren<T>(this Component component)
        where T : Component
    {
        foreach (var found in component.GetComponentsInChildren<T>())
        {
            Object.Destroy(found.gameObject);
        }
    }

    public static void DestroyImmediateChildren<T>(this Component component)
        where T : Component
    {
        foreach (var found in component.GetComponentsInChildren<T>())
        {
            Object.DestroyImmediate(found.gameObject);
        }
    }

    public static void ChangeReferences(this Object obj, Object oldReference, Object newReference)
    {
    }

    public static List<Object> GetPrefabReferences(this Component component) => [];
}
