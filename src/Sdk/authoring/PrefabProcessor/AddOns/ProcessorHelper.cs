namespace Tolvaric.Utility.PrefabProcessor.AddOns;

/// <summary>Marks objects the processors must not touch, and filters them out.</summary>
public static class ProcessorHelper
{
    /// <summary>Removes at once every mark on the root and its active descendants.</summary>
    public static void CleanRoot(GameObject root)
    {
        foreach (var mark in root.GetComponentsInChildren<UntouchableMark>())
        {
            Object.DestroyImmediate(mark);
        }
    }

    public static void MarkAsUntouchable(GameObject go, bool withChildren)
    {
        if (!withChildren)
        {
            go.AddComponent<UntouchableMark>();
            return;
        }

        foreach (var transform in go.GetComponentsInChildren<Transform>())
        {
            transform.gameObject.AddComponent<UntouchableMark>();
        }
    }

    /// <summary>The components whose object carries no mark, in order.</summary>
    public static T[] FilterComponents<T>(T[] components)
        where T : Component
    {
        var kept = new List<T>(components.Length);
        foreach (var component in components)
        {
            if (component.GetComponent<UntouchableMark>() is null)
            {
                kept.Add(component);
            }
        }

        return kept.ToArray();
    }
}
