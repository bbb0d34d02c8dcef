/*
 * Holds layout sizes set by hand and hands them out through ILayoutElement, where LayoutUtility
 * weighs them against other elements on the same object by priority. Nothing is computed or
 * checked here: a value passes through as set, and a negative one leaves that size to the others.
 */
namespace Brakkel.Engine;

/// <summary>Sizes set by hand for layout, over what the object's graphics would say; negative means unset.</summary>
[RequireComponent(typeof(RectTransform))]
public sealed class LayoutElement : Behaviour, ILayoutElement, ILayoutIgnorer
{
    [SerializeField]
    private bool ignoreLayoutValue;

    [SerializeField]
    private float minWidthValue = -1f;

    [SerializeField]
    private float minHeightValue = -1f;

    [SerializeField]
    private float preferredWidthValue = -1f;

    [SerializeField]
    private float preferredHeightValue = -1f;

    [SerializeField]
    private float flexibleWidthValue = -1f;

    [SerializeField]
    private float flexibleHeightValue = -1f;

    /// <summary>
    /// Above the 0 of Image and the LayoutGroup default, so a size set here wins even when it is
    /// smaller.
    /// </summary>
    [SerializeField]
    private int layoutPriorityValue = 1;

    /// <summary>The object is left out of its parent's layout group.</summary>
    public bool ignoreLayout
    {
        get => ignoreLayoutValue;
        // Stored without notifying anyone; LayoutGroup asks again through LayoutUtility.Ignores
        // each time it gathers its children.
        set => ignoreLayoutValue = value;
    }

    public float minWidth
    {
        get => minWidthValue;
        set => minWidthValue = value;
    }

    public float minHeight
    {
        get => minHeightValue;
        set => minHeightValue = value;
    }

    public float preferredWidth
    {
        get => preferredWidthValue;
        set => preferredWidthValue = value;
    }

    public float preferredHeight
    {
        get => preferredHeightValue;
        set => preferredHeightValue = value;
    }

    public float flexibleWidth
    {
        get => flexibleWidthValue;
        set => flexibleWidthValue = value;
    }

    public float flexibleHeight
    {
        get => flexibleHeightValue;
        set => flexibleHeightValue = value;
    }

    public int layoutPriority
    {
        get => layoutPriorityValue;
        set => layoutPriorityValue = value;
    }

    public void CalculateLayoutInputHorizontal()
    {
    }

    public void CalculateLayoutInputVertical()
    {
    }
}
