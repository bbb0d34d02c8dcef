/*
 * Works out which registered layout controllers start a tree and rebuilds each tree in four
 * passes: gather widths, set widths, gather heights, set heights. Run rebuilds the root list on
 * every call and hands each root to Rebuild, which uses no instance state and so also works by
 * itself. Calculate and Control recurse through child RectTransforms with lists borrowed from one
 * static pool, and Guard keeps a throwing component from stopping the rest.
 */
namespace Brakkel.Engine;

/// <summary>
/// Runs layout for the enabled layout controllers. Each tree starts at a controller whose parent has no
/// layout group: sizes are gathered children first and set parents first, widths before heights.
/// Outer trees run before the trees inside them.
/// </summary>
internal sealed class UiLayout
{
    /// <summary>
    /// Each recursion level holds its own rented list until its finally block returns it, even on
    /// an early return.
    /// </summary>
    private static readonly ListPool<Component> Pool = new(4);
    private readonly List<Component> controllers = new();
    private readonly List<RectTransform> roots = new();
    /// <summary>
    /// Parallel to roots: depths[i] is the ancestor count of roots[i], so both lists must be
    /// cleared and inserted into together.
    /// </summary>
    private readonly List<int> depths = new();

    public int ControllerCount => controllers.Count;

    public void AddController(Component controller)
    {
        if (!controllers.Contains(controller))
        {
            controllers.Add(controller);
        }
    }

    public void RemoveController(Component controller) => controllers.Remove(controller);

    public void Run()
    {
        if (controllers.Count == 0)
        {
            return;
        }

        roots.Clear();
        depths.Clear();
        // Walks backwards so that removing a dead controller does not shift the entries still to
        // be visited.
        for (int i = controllers.Count - 1; i >= 0; i--)
        {
            var c = controllers[i];
            if (!c.IsAlive())
            {
                controllers.RemoveAt(i);
                continue;
            }

            if (c is Behaviour b && !b.isActiveAndEnabled)
            {
                continue;
            }

            var rt = c.GetComponent<RectTransform>();
            var parent = c.transform.parent;
            // Two controllers on one object give one root. An active group on the parent means
            // this object is reached through the parent's tree instead.
            if (rt is null || roots.Contains(rt) || (parent is not null && HasGroup(parent.gameObject)))
            {
                continue;
            }

            int depth = 0;
            for (var t = c.transform.parent; t is not null; t = t.parent)
            {
                depth++;
            }

            int at = roots.Count;
            // Keeps ascending depth: with depths 0 and 2, a new depth of 1 steps past the 2, stops
            // at the 0 and lands at index 1.
            while (at > 0 && depths[at - 1] > depth)
            {
                at--;
            }

            roots.Insert(at, rt);
            depths.Insert(at, depth);
        }

        foreach (var rt in roots)
        {
            Rebuild(rt);
        }
    }

    public static void Rebuild(RectTransform root)
    {
        // Widths are final before heights are gathered, so a height may depend on the width just
        // set.
        Calculate(root, 0);
        Control(root, 0);
        Calculate(root, 1);
        Control(root, 1);
    }

    private static bool HasGroup(GameObject go)
    {
        foreach (var c in go.components)
        {
            if (c is ILayoutGroup && c is Behaviour b && b.isActiveAndEnabled)
            {
                return true;
            }
        }

        return false;
    }

    private static void Calculate(RectTransform rect, int axis)
    {
        var go = rect.gameObject;
        if (!go.activeInHierarchy)
        {
            return;
        }

        var elements = Pool.Rent();
        try
        {
            bool group = false;
            foreach (var c in go.components)
            {
                if (c is ILayoutElement && Enabled(c))
                {
                    elements.Add(c);
                }

                group |= c is ILayoutGroup && Enabled(c);
            }

            // An object with neither an enabled element nor an enabled group ends the descent, so
            // nothing below it is calculated in this tree.
            if (elements.Count == 0 && !group)
            {
                return;
            }

            // Children go before this object's own elements, which can then add up the children's
            // fresh results.
            foreach (var child in rect.transform.children)
            {
                var rt = child.gameObject.GetComponent<RectTransform>();
                if (rt is not null)
                {
                    Calculate(rt, axis);
                }
            }

            foreach (var c in elements)
            {
                // The axis is passed as an argument so the lambda can stay static and capture
                // nothing.
                Guard(c, axis, static (x, a) =>
                {
                    var e = (ILayoutElement)x;
                    if (a == 0)
                    {
                        e.CalculateLayoutInputHorizontal();
                    }
                    else
                    {
                        e.CalculateLayoutInputVertical();
                    }
                });
            }
        }
        finally
        {
            Pool.Return(elements);
        }
    }

    private static void Control(RectTransform rect, int axis)
    {
        var go = rect.gameObject;
        if (!go.activeInHierarchy)
        {
            return;
        }

        var list = Pool.Rent();
        try
        {
            foreach (var c in go.components)
            {
                if (c is ILayoutController && Enabled(c))
                {
                    list.Add(c);
                }
            }

            // Without an enabled controller the descent stops here; a controller further down
            // whose parent has no active group is a root of its own in Run.
            if (list.Count == 0)
            {
                return;
            }

            // Self controllers size the object before its groups place the children inside it.
            for (int pass = 0; pass < 2; pass++)
            {
                foreach (var c in list)
                {
                    if ((c is ILayoutSelfController) == (pass == 0))
                    {
                        Guard(c, axis, static (x, a) =>
                        {
                            var lc = (ILayoutController)x;
                            if (a == 0)
                            {
                                lc.SetLayoutHorizontal();
                            }
                            else
                            {
                                lc.SetLayoutVertical();
                            }
                        });
                    }
                }
            }

            // Runs after this object's controllers, so the children work from the size already set
            // on this axis.
            foreach (var child in rect.transform.children)
            {
                var rt = child.gameObject.GetComponent<RectTransform>();
                if (rt is not null)
                {
                    Control(rt, axis);
                }
            }
        }
        finally
        {
            Pool.Return(list);
        }
    }

    /// <summary>
    /// A component that is not a Behaviour has no enabled state here and counts as enabled.
    /// </summary>
    private static bool Enabled(Component c) => c is not Behaviour b || b.isActiveAndEnabled;

    /// <summary>
    /// Logs an exception against the component and carries on, so the remaining components still
    /// get their turn.
    /// </summary>
    private static void Guard(Component c, int axis, Action<Component, int> action)
    {
        try
        {
            action(c, axis);
        }
        catch (Exception e)
        {
            Debug.LogException(e, c);
        }
    }

}
