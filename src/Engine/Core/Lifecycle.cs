namespace Brakkel.Engine;

/// <summary>
/// When components get their creation, enable, disable and destruction hooks. While a scene is built or a
/// template copied, hooks wait; the batch's end runs them in hierarchy order, depth first.
/// </summary>
internal sealed class Lifecycle
{
    // Per thread: each test host runs its own loop on its own thread.
    [ThreadStatic]
    private static ListPool<Component>? componentLists;

    [ThreadStatic]
    private static ListPool<Transform>? childLists;

    /// <summary>A batch's objects and the set of them, for the next batch: hooks run at a batch's end may copy again.</summary>
    [ThreadStatic]
    private static Stack<(List<GameObject> Objects, HashSet<GameObject> Queued)>? batchScratches;

    private readonly List<GameObject> batchObjects = new();
    private int batchDepth;

    public bool IsBatching => batchDepth > 0;

    public void BeginBatch() => batchDepth++;

    /// <summary>Remembers an object whose hooks wait for the batch's end.</summary>
    public void NoteBatchObject(GameObject go)
    {
        if (batchDepth > 0)
        {
            batchObjects.Add(go);
        }
    }

    public void EndBatch()
    {
        if (--batchDepth > 0)
        {
            return;
        }

        batchScratches ??= new Stack<(List<GameObject>, HashSet<GameObject>)>();
        var (objects, queued) = batchScratches.Count > 0 ? batchScratches.Pop() : (new List<GameObject>(), new HashSet<GameObject>());
        objects.AddRange(batchObjects);
        batchObjects.Clear();
        queued.UnionWith(objects);
        foreach (var go in objects)
        {
            // Walk each new hierarchy once, from its topmost new object.
            var parent = go.transform.parent;
            if (parent is not null && queued.Contains(parent.gameObject))
            {
                continue;
            }

            ActivateTree(go);
        }

        // A scene's batch is let go rather than kept: clearing its set would cost every small copy after.
        if (objects.Count <= KeptBatchObjects)
        {
            objects.Clear();
            queued.Clear();
            batchScratches.Push((objects, queued));
        }
    }

    private const int KeptBatchObjects = 256;

    /// <summary>Runs the waiting hooks of an object and everything below it, depth first.</summary>
    public static void ActivateTree(GameObject go)
    {
        if (go.IsDestroyed || !go.activeInHierarchyFlag || go.IsTemplate)
        {
            return;
        }

        // Hooks may add components or children; walk copies, lent from pools since this nests down the tree.
        var components = CopyOfComponents(go);
        bool gone = false;
        foreach (var c in components)
        {
            Activate(c);
            if (go.IsDestroyed || !go.activeInHierarchyFlag)
            {
                gone = true;
                break;
            }
        }

        componentLists!.Return(components);
        if (gone)
        {
            return;
        }

        var children = CopyOfChildren(go);
        foreach (var child in children)
        {
            ActivateTree(child.gameObject);
        }

        childLists!.Return(children);
    }

    /// <summary>Creation hook once, then enable when the component is enabled and not yet told.</summary>
    public static void Activate(Component c)
    {
        var go = c.owner;
        if (c.IsDestroyed || go.IsTemplate || !go.activeInHierarchyFlag)
        {
            return;
        }

        if (!c.awakened)
        {
            c.awakened = true;
            Guard(c, static x => x.OnEngineAwake());
            if (c.IsDestroyed || !go.activeInHierarchyFlag)
            {
                return;
            }
        }

        if (c.EnabledFlag && !c.enabledState)
        {
            c.enabledState = true;
            Guard(c, static x => x.OnEngineEnable());
        }
    }

    public static void Deactivate(Component c)
    {
        if (c.enabledState)
        {
            c.enabledState = false;
            Guard(c, static x => x.OnEngineDisable());
        }
    }

    /// <summary>Recomputes active-in-hierarchy below an object whose flag or parent changed, running hooks.</summary>
    public static void RefreshActive(GameObject go)
    {
        bool parentActive = go.transform.parent?.gameObject.activeInHierarchyFlag ?? true;
        bool nowActive = parentActive && go.activeSelf;
        if (nowActive == go.activeInHierarchyFlag)
        {
            return;
        }

        SetActiveInHierarchy(go, nowActive);
        if (EngineContext.Current.Lifecycle.IsBatching || go.IsTemplate)
        {
            return;
        }

        if (nowActive)
        {
            ActivateTree(go);
        }
        else
        {
            DeactivateTree(go);
        }
    }

    public static void RefreshEnabled(Behaviour b)
    {
        if (EngineContext.Current.Lifecycle.IsBatching || b.owner.IsTemplate)
        {
            return;
        }

        if (b.enabled)
        {
            Activate(b);
        }
        else
        {
            Deactivate(b);
        }
    }

    public static void DestroyGameObject(GameObject go)
    {
        if (go.IsDestroyed)
        {
            return;
        }

        // Disable the whole hierarchy first, then run destruction hooks, then let go of it.
        DeactivateTree(go);
        DestroyHooksTree(go);
        if (go.transform.parent is { } parent)
        {
            parent.children.Remove(go.transform);
        }
        else
        {
            go.scene.RemoveRoot(go);
        }

        MarkDestroyedTree(go);
    }

    public static void DestroyComponent(Component c)
    {
        if (c.IsDestroyed)
        {
            return;
        }

        if (c is Transform)
        {
            Debug.LogError("A transform cannot be destroyed; destroy its game object instead.", c);
            return;
        }

        Deactivate(c);
        if (c.awakened)
        {
            Guard(c, static x => x.OnEngineDestroy());
        }

        c.IsDestroyed = true;
        c.owner.components.Remove(c);
    }

    private static void SetActiveInHierarchy(GameObject go, bool value)
    {
        go.activeInHierarchyFlag = value;
        foreach (var child in go.transform.children)
        {
            var cg = child.gameObject;
            bool childValue = value && cg.activeSelf;
            if (cg.activeInHierarchyFlag != childValue)
            {
                SetActiveInHierarchy(cg, childValue);
            }
        }
    }

    private static void DeactivateTree(GameObject go) => WalkTree(go, destroying: false);

    private static void DestroyHooksTree(GameObject go) => WalkTree(go, destroying: true);

    /// <summary>
    /// Disable hooks down the tree (and destruction hooks, when <paramref name="destroying"/>), over copies of the
    /// components and children lent from the pools, as hooks may change either.
    /// </summary>
    private static void WalkTree(GameObject go, bool destroying)
    {
        var components = CopyOfComponents(go);
        foreach (var c in components)
        {
            Deactivate(c);
            if (destroying && c.awakened && !c.IsDestroyed)
            {
                Guard(c, static x => x.OnEngineDestroy());
            }
        }

        componentLists!.Return(components);
        var children = CopyOfChildren(go);
        foreach (var child in children)
        {
            WalkTree(child.gameObject, destroying);
        }

        childLists!.Return(children);
    }

    /// <summary>A copy of the object's components, lent from this thread's pool (hand it back there).</summary>
    private static List<Component> CopyOfComponents(GameObject go)
    {
        var copy = (componentLists ??= new ListPool<Component>()).Rent();
        copy.AddRange(go.components);
        return copy;
    }

    /// <summary>A copy of the object's children, lent from this thread's pool (hand it back there).</summary>
    private static List<Transform> CopyOfChildren(GameObject go)
    {
        var copy = (childLists ??= new ListPool<Transform>()).Rent();
        copy.AddRange(go.transform.children);
        return copy;
    }

    private static void MarkDestroyedTree(GameObject go)
    {
        foreach (var child in go.transform.children)
        {
            MarkDestroyedTree(child.gameObject);
        }

        foreach (var c in go.components)
        {
            c.IsDestroyed = true;
        }

        go.IsDestroyed = true;
        EngineContext.Current.Objects.Remove(go);
    }

    private static void Guard(Component c, Action<Component> hook)
    {
        try
        {
            hook(c);
        }
        catch (Exception e)
        {
            Debug.LogException(e, c);
        }
    }
}
