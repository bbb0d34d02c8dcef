/*
 * Keeps game objects in creation order, with each object storing its own slot index so that
 * removal needs no search. Removing leaves a null in the slot, and once nulls are many the list is
 * packed and the survivors' indices rewritten. The find functions scan this list from the oldest
 * object on, and all filter through one visibility test that skips nulls, destroyed objects and
 * templates. The stored index and the slot must therefore change together.
 */
namespace Brakkel.Engine;

/// <summary>Every live game object of the run (templates included), for the find functions.</summary>
internal sealed class ObjectRegistry
{
    private readonly List<GameObject?> objects = new();
    /// <summary>
    /// Null slots now in the list; it drives compaction and returns to zero there.
    /// </summary>
    private int holes;

    /// <summary>Objects registered over the run: with <see cref="Removed"/>, what a frame made and let go.</summary>
    public long Added { get; private set; }

    public long Removed { get; private set; }

    public void Add(GameObject go)
    {
        Added++;
        go.registryIndex = objects.Count;
        objects.Add(go);
    }

    /// <summary>Leaves a hole so the order of creation stays; holes are closed once they are many.</summary>
    public void Remove(GameObject go)
    {
        int index = go.registryIndex;
        // The identity check makes a repeated removal do nothing, so Removed and holes count an
        // object once.
        if (index < 0 || index >= objects.Count || objects[index] != go)
        {
            return;
        }

        objects[index] = null;
        go.registryIndex = -1;
        Removed++;
        // Both limits must be passed: 65 holes compact a list of 128 slots, but a list of 200
        // waits for 101. Small lists are thus left alone and the cost of a full pass is spread
        // over many removals.
        if (++holes > 64 && holes > objects.Count / 2)
        {
            Compact();
        }
    }

    private void Compact()
    {
        int write = 0;
        for (int read = 0; read < objects.Count; read++)
        {
            var go = objects[read];
            if (go is not null)
            {
                // write never passes read, so no unread entry is overwritten: [A, null, B] becomes
                // [A, B, B], and the tail is then cut.
                go.registryIndex = write;
                objects[write++] = go;
            }
        }

        objects.RemoveRange(write, objects.Count - write);
        holes = 0;
    }

    public T? FindFirst<T>(bool includeInactive)
        where T : class
    {
        foreach (var go in objects)
        {
            if (Visible(go, includeInactive) && go.GetComponent<T>() is { } found)
            {
                return found;
            }
        }

        return null;
    }

    public T[] FindAll<T>(bool includeInactive)
        where T : class
    {
        var results = new List<T>();
        foreach (var go in objects)
        {
            if (Visible(go, includeInactive))
            {
                go.CollectOwn(results);
            }
        }

        return results.ToArray();
    }

    public GameObject? FindByName(string name)
    {
        if (name.Contains('/'))
        {
            // "/Level/Door" searches for "Level/Door" with the first name limited to objects
            // without a parent.
            return FindByPath(name.TrimStart('/'), name.StartsWith('/'));
        }

        foreach (var go in objects)
        {
            if (Visible(go, false) && go.name == name)
            {
                return go;
            }
        }

        return null;
    }

    public GameObject? FindWithTag(string tag)
    {
        foreach (var go in objects)
        {
            if (Visible(go, false) && go.CompareTag(tag))
            {
                return go;
            }
        }

        return null;
    }

    public GameObject[] FindAllWithTag(string tag)
    {
        var results = new List<GameObject>();
        foreach (var go in objects)
        {
            if (Visible(go, false) && go.CompareTag(tag))
            {
                results.Add(go);
            }
        }

        return results.ToArray();
    }

    private GameObject? FindByPath(string path, bool rooted)
    {
        int slash = path.IndexOf('/');
        string first = path[..slash];
        // "Level/Door/Handle" splits into "Level" and "Door/Handle".
        string rest = path[(slash + 1)..];
        foreach (var go in objects)
        {
            if (!Visible(go, false) || go.name != first || (rooted && go.transform.parent is not null))
            {
                continue;
            }

            // Several objects may share the first name, so a missing or inactive descendant moves
            // the search on to the next one.
            var found = go.transform.Find(rest);
            if (found is not null && found.gameObject.activeInHierarchy)
            {
                return found.gameObject;
            }
        }

        return null;
    }

    private static bool Visible([System.Diagnostics.CodeAnalysis.NotNullWhen(true)] GameObject? go, bool includeInactive)
        => go is not null && !go.IsDestroyed && !go.IsTemplate && (includeInactive || go.activeInHierarchyFlag);
}
