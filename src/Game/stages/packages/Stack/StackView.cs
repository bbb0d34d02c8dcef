namespace Tolvaric.SDK.StackFeature;

/// <summary>Lays a pile's items one item height above each other under its own transform.</summary>
public class StackView : StackViewBase
{
    public StackFeature stack = null!;
    public StackAnimatorBase addAnimatior = null!;
    public StackAnimatorBase removeAnimatior = null!;

    /// <summary>The local position the next item will take.</summary>
    public Vector3 nextStackItemPosition;

    // The items are laid under the view as they come; its child list is sized for them before play.
    protected override void Awake() => transform.EnsureChildCapacity(StackHolder.ExpectedItems);

    public override void Add(StackItem item)
    {
        item.transform.SetParent(transform, true);
        item.stackPosition = nextStackItemPosition;
        addAnimatior.Animate(item);
        nextStackItemPosition.Y += stack.Preset.itemHeight;
    }

    /// <summary>Frees the top place and lets the item vanish after its remove animation; it stays under the view.</summary>
    public override void Remove(StackItem item)
    {
        nextStackItemPosition.Y -= stack.Preset.itemHeight;
        if (!item.IsAlive())
        {
            return;
        }

        if (removeAnimatior.AnimateAndHide(item) is null)
        {
            item.gameObject.SetActive(false);
        }
    }
}
