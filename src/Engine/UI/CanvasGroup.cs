namespace Brakkel.Engine;

/// <summary>
/// Settings for everything below it: the alpha multiplies down the hierarchy, controls below are not
/// interactable when it says so, and graphics below let the pointer through when it does not block raycasts.
/// A group that ignores parent groups starts afresh.
/// </summary>
public sealed class CanvasGroup : Behaviour
{
    [SerializeField]
    private float alphaValue = 1f;

    [SerializeField]
    private bool interactableValue = true;

    [SerializeField]
    private bool blocksRaycastsValue = true;

    [SerializeField]
    private bool ignoreParentGroupsValue;

    public float alpha
    {
        get => alphaValue;
        set => alphaValue = Mathf.Clamp01(value);
    }

    public bool interactable
    {
        get => interactableValue;
        set => interactableValue = value;
    }

    public bool blocksRaycasts
    {
        get => blocksRaycastsValue;
        set => blocksRaycastsValue = value;
    }

    public bool ignoreParentGroups
    {
        get => ignoreParentGroupsValue;
        set => ignoreParentGroupsValue = value;
    }

    /// <summary>Whether the groups above an object (and on it) let its controls be used.</summary>
    internal static bool AllowsInteraction(GameObject go)
    {
        for (var t = go.transform; t is not null; t = t.parent)
        {
            foreach (var c in t.gameObject.components)
            {
                if (c is CanvasGroup g && g.isActiveAndEnabled)
                {
                    if (!g.interactableValue)
                    {
                        return false;
                    }

                    if (g.ignoreParentGroupsValue)
                    {
                        return true;
                    }
                }
            }
        }

        return true;
    }
}
