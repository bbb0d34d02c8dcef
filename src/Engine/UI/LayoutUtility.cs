/*
 * Answers what size an object wants by scanning its components on each call, with nothing cached.
 * The public getters are thin fronts over Property, which picks one value by number: 0 to 2 are
 * min, preferred and flexible width, 3 to 5 the same for height. Disabled or inactive behaviours
 * are passed over, both there and in Ignores.
 */
namespace Brakkel.Engine;

/// <summary>
/// An object's layout sizes from the layout elements on it: the highest priority that has a value (not
/// negative) wins, the largest value among equals. Preferred is never below min.
/// </summary>
public static class LayoutUtility
{
    public static float GetMinSize(RectTransform rect, int axis) => axis == 0 ? GetMinWidth(rect) : GetMinHeight(rect);

    public static float GetPreferredSize(RectTransform rect, int axis) => axis == 0 ? GetPreferredWidth(rect) : GetPreferredHeight(rect);

    public static float GetFlexibleSize(RectTransform rect, int axis) => axis == 0 ? GetFlexibleWidth(rect) : GetFlexibleHeight(rect);

    public static float GetMinWidth(RectTransform rect) => Property(rect, 0, 0f);

    /// <summary>
    /// Min and preferred are settled separately and may come from different elements, so a min of
    /// 50 beside a preferred of 30 gives 50.
    /// </summary>
    public static float GetPreferredWidth(RectTransform rect) => MathF.Max(Property(rect, 0, 0f), Property(rect, 1, 0f));

    public static float GetFlexibleWidth(RectTransform rect) => Property(rect, 2, 0f);

    public static float GetMinHeight(RectTransform rect) => Property(rect, 3, 0f);

    public static float GetPreferredHeight(RectTransform rect) => MathF.Max(Property(rect, 3, 0f), Property(rect, 4, 0f));

    public static float GetFlexibleHeight(RectTransform rect) => Property(rect, 5, 0f);

    /// <summary>Whether the object stays out of its parent's layout group.</summary>
    internal static bool Ignores(GameObject go)
    {
        foreach (var c in go.components)
        {
            // A component that is not a Behaviour has no enabled state to check and so counts. One
            // ignorer that says yes is enough.
            if (c is ILayoutIgnorer ignorer && (c is not Behaviour b || b.isActiveAndEnabled) && ignorer.ignoreLayout)
            {
                return true;
            }
        }

        return false;
    }

    private static float Property(RectTransform rect, int which, float fallback)
    {
        ArgumentNullException.ThrowIfNull(rect);
        int bestPriority = int.MinValue;
        float best = fallback;
        foreach (var c in rect.gameObject.components)
        {
            if (c is not ILayoutElement e || (c is Behaviour b && !b.isActiveAndEnabled))
            {
                continue;
            }

            float v = which switch
            {
                0 => e.minWidth,
                1 => e.preferredWidth,
                2 => e.flexibleWidth,
                3 => e.minHeight,
                4 => e.preferredHeight,
                _ => e.flexibleHeight,
            };
            if (v < 0f)
            {
                continue;
            }

            int priority = e.layoutPriority;
            // A higher priority replaces even a larger value: 100 at priority 0 gives way to 40 at
            // priority 1. Negative values never get this far, so an unset high-priority element
            // blocks nothing.
            if (priority > bestPriority)
            {
                bestPriority = priority;
                best = v;
            }
            else if (priority == bestPriority && v > best)
            {
                best = v;
            }
        }

        return best;
    }
}
