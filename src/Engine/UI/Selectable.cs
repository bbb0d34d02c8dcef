/*
 * Controls register with the run's UiSystem while enabled, and that list is what directional
 * search walks. Pointer and selection handlers only set flags and call Refresh; ComputeState turns
 * the flags into one state, and DoStateTransition puts it on the target graphic. Refresh also runs
 * on each UI late update, because a canvas group above can change without telling the control.
 * Moves go from OnMove through Find to an explicit neighbour or to a search by position.
 * Subclasses that override the enable hook must call the base, or the control is neither
 * registered nor refreshed.
 */
using System.Numerics;

namespace Brakkel.Engine;

/// <summary>
/// The base of controls: interactable or not (a canvas group above can say not), tinted or sprite-swapped by
/// state (normal, highlighted, pressed, selected, disabled), selected by a press, and reached by keys or a
/// pad through its navigation (nearest control in a direction, or explicit neighbours).
/// </summary>
[RequireComponent(typeof(RectTransform))]
public class Selectable : Behaviour, IPointerDownHandler, IPointerUpHandler, IPointerEnterHandler, IPointerExitHandler, ISelectHandler, IDeselectHandler, IMoveHandler, IUiLateUpdate
{
    /// <summary>
    /// Handed out when no UiSystem exists, so callers can loop over allSelectables or count it
    /// without a null test. It is shared by all controls and must stay empty.
    /// </summary>
    private static readonly List<Selectable> Empty = new();

    [SerializeField]
    private Navigation navigationValue = Navigation.defaultNavigation;

    [SerializeField]
    private Transition transitionValue = Transition.ColorTint;

    [SerializeField]
    private ColorBlock colorsValue = ColorBlock.defaultColorBlock;

    [SerializeField]
    private SpriteState spriteStateValue;

    [SerializeField]
    private bool interactableValue = true;

    [SerializeField]
    private Graphic? targetGraphicValue;

    /// <summary>
    /// These three flags are raw input, kept up to date even while the control is not interactable.
    /// ComputeState decides which of them shows.
    /// </summary>
    private bool isPointerInside;
    private bool isPointerDown;
    private bool hasSelection;
    /// <summary>
    /// The state last passed to DoStateTransition. Minus one equals no member of the enum, so it
    /// stands for "nothing shown yet" and any computed state differs from it.
    /// </summary>
    private SelectionState shownState = (SelectionState)(-1);

    /// <summary>How a control shows its state.</summary>
    public enum Transition
    {
        /// <summary>
        /// DoStateTransition has no case for this, so the graphic is left untouched.
        /// </summary>
        None,
        ColorTint,
        SpriteSwap,
    }

    /// <summary>The states a control shows.</summary>
    protected enum SelectionState
    {
        Normal,
        Highlighted,
        Pressed,
        Selected,
        Disabled,
    }

    /// <summary>Every enabled control of the run.</summary>
    public static IReadOnlyList<Selectable> allSelectables => EngineContext.Current.FindSystem<UiSystem>()?.Selectables ?? Empty;

    public static int allSelectableCount => allSelectables.Count;

    public Navigation navigation
    {
        get => navigationValue;
        set => navigationValue = value;
    }

    public Transition transition
    {
        get => transitionValue;
        set
        {
            transitionValue = value;
            // The state is the same but its look is not, so the refresh is forced; with false,
            // Refresh would see an unchanged state and do nothing. The setters below do likewise.
            Refresh(true);
        }
    }

    public ColorBlock colors
    {
        get => colorsValue;
        set
        {
            colorsValue = value;
            Refresh(true);
        }
    }

    public SpriteState spriteState
    {
        get => spriteStateValue;
        set
        {
            spriteStateValue = value;
            Refresh(true);
        }
    }

    /// <summary>Whether the control reacts; a canvas group above can also turn it off.</summary>
    public bool interactable
    {
        get => interactableValue;
        set
        {
            if (interactableValue == value)
            {
                return;
            }

            interactableValue = value;
            // A control that stops reacting must not keep the selection, or key moves would still
            // be sent to it. The flag is already false here, so anything the deselection triggers
            // sees the control as disabled. Without a UiSystem the comparison is simply false.
            if (!value && EngineContext.Current.FindSystem<UiSystem>()?.Events.Selected == gameObject)
            {
                EventSystem.current.SetSelectedGameObject(null);
            }

            Refresh(false);
        }
    }

    /// <summary>The graphic the transitions tint or swap.</summary>
    public Graphic? targetGraphic
    {
        get => targetGraphicValue;
        set
        {
            targetGraphicValue = value;
            // Forced so that a newly assigned graphic takes on the current state at once instead
            // of waiting for the next state change.
            Refresh(true);
        }
    }

    /// <summary>The target graphic as an image, for sprite swaps.</summary>
    public Image? image
    {
        get => targetGraphicValue as Image;
        set => targetGraphic = value;
    }

    /// <summary>The state last shown.</summary>
    protected SelectionState currentSelectionState => ComputeState();

    /// <summary>Interactable itself and allowed by every canvas group above.</summary>
    public virtual bool IsInteractable() => interactableValue && CanvasGroup.AllowsInteraction(gameObject);

    /// <summary>Makes this the selected control.</summary>
    public virtual void Select()
    {
        var events = EngineContext.Current.GetSystem<UiSystem>().Events;
        // While Selecting is true the request is dropped, not queued, so the caller cannot count
        // on this being selected afterwards.
        if (!events.Selecting)
        {
            events.SetSelected(gameObject, null);
        }
    }

    /// <summary>
    /// Directions are given in the control's own axes and rotated to world space by Find, so "left"
    /// on a rotated control follows its rotation.
    /// </summary>
    public Selectable? FindSelectableOnLeft() => Find(Navigation.Mode.Horizontal, navigationValue.selectOnLeft, -Vector3.UnitX);

    public Selectable? FindSelectableOnRight() => Find(Navigation.Mode.Horizontal, navigationValue.selectOnRight, Vector3.UnitX);

    public Selectable? FindSelectableOnUp() => Find(Navigation.Mode.Vertical, navigationValue.selectOnUp, Vector3.UnitY);

    public Selectable? FindSelectableOnDown() => Find(Navigation.Mode.Vertical, navigationValue.selectOnDown, -Vector3.UnitY);

    /// <summary>The control that lies best in a world direction from this one's edge: ahead, and near.</summary>
    public Selectable? FindSelectable(Vector3 dir)
    {
        // A zero vector cannot be normalized; it would give NaN, and every score built on it would
        // be meaningless.
        if (dir.LengthSquared() < 1e-12f)
        {
            return null;
        }

        dir = Vector3.Normalize(dir);
        // EdgePoint works in the rectangle's own axes, so the world direction is turned back by
        // the control's rotation first, and the resulting point is then taken to world space.
        var localDir = Vector3.Transform(dir, Quaternion.Inverse(transform.rotation));
        var from = transform.TransformPoint(new Vector3(EdgePoint(GetComponent<RectTransform>(), new Vector2(localDir.X, localDir.Y)), 0f));
        float bestScore = float.NegativeInfinity;
        Selectable? best = null;
        foreach (var other in allSelectables)
        {
            // Skips this control and those that cannot take a move: inactive, not interactable, or
            // with navigation turned off.
            if (other == this || !other.isActiveAndEnabled || !other.IsInteractable() || other.navigationValue.mode == Navigation.Mode.None)
            {
                continue;
            }

            var rt = other.GetComponent<RectTransform>();
            var centre = rt is null ? Vector2.Zero : rt.rect.center;
            var toOther = other.transform.TransformPoint(new Vector3(centre, 0f)) - from;
            float dot = Vector3.Dot(dir, toOther);
            // Centres level with the edge point or behind it do not count as lying in the
            // direction. This also rules out a zero distance, which would divide by zero below.
            if (dot <= 0f)
            {
                continue;
            }

            // This equals the cosine of the angle divided by the distance, so being straight ahead
            // and being near both help. With the direction (1, 0), a centre at (100, 0) scores 100
            // / 10000 = 0.01, while one at (50, 100) scores 50 / 12500 = 0.004 and loses. On a tie
            // the control earlier in the list stays.
            float score = dot / toOther.LengthSquared();
            if (score > bestScore)
            {
                bestScore = score;
                best = other;
            }
        }

        return best;
    }

    public virtual void OnPointerDown(PointerEventData eventData)
    {
        ArgumentNullException.ThrowIfNull(eventData);
        if (eventData.button != PointerEventData.InputButton.Left)
        {
            return;
        }

        // With navigation mode None a press does not select the control, yet it still shows as
        // pressed, because the flag below is set either way.
        if (IsInteractable() && navigationValue.mode != Navigation.Mode.None)
        {
            var events = EngineContext.Current.GetSystem<UiSystem>().Events;
            if (!events.Selecting)
            {
                events.SetSelected(gameObject, eventData);
            }
        }

        // Set even when not interactable: ComputeState tests for Disabled first, so the press
        // shows only if the control becomes interactable while still held.
        isPointerDown = true;
        Refresh(false);
    }

    public virtual void OnPointerUp(PointerEventData eventData)
    {
        isPointerDown = false;
        Refresh(false);
    }

    public virtual void OnPointerEnter(PointerEventData eventData)
    {
        isPointerInside = true;
        Refresh(false);
    }

    public virtual void OnPointerExit(PointerEventData eventData)
    {
        isPointerInside = false;
        Refresh(false);
    }

    public virtual void OnSelect(BaseEventData eventData)
    {
        hasSelection = true;
        Refresh(false);
    }

    public virtual void OnDeselect(BaseEventData eventData)
    {
        hasSelection = false;
        Refresh(false);
    }

    public virtual void OnMove(AxisEventData eventData)
    {
        ArgumentNullException.ThrowIfNull(eventData);
        var next = eventData.moveDir switch
        {
            MoveDirection.Left => FindSelectableOnLeft(),
            MoveDirection.Right => FindSelectableOnRight(),
            MoveDirection.Up => FindSelectableOnUp(),
            MoveDirection.Down => FindSelectableOnDown(),
            _ => null,
        };
        // An explicit neighbour arrives here unfiltered and may be inactive, hence the test. With
        // no target the event is left unused and the selection stays.
        if (next is not null && next.isActiveAndEnabled)
        {
            eventData.Use();
            EngineContext.Current.GetSystem<UiSystem>().Events.SetSelected(next.gameObject, eventData);
        }
    }

    /// <summary>Keeps the shown state in step with canvas groups that change above the control.</summary>
    void IUiLateUpdate.UiLateUpdate() => Refresh(false);

    /// <summary>Shows a state: tints or swaps the target graphic.</summary>
    protected virtual void DoStateTransition(SelectionState state, bool instant)
    {
        // Covers a graphic that was never assigned as well as one destroyed since.
        if (!targetGraphicValue.IsAlive())
        {
            return;
        }

        switch (transitionValue)
        {
            case Transition.ColorTint:
                var tint = state switch
                {
                    SelectionState.Highlighted => colorsValue.highlightedColor,
                    SelectionState.Pressed => colorsValue.pressedColor,
                    SelectionState.Selected => colorsValue.selectedColor,
                    SelectionState.Disabled => colorsValue.disabledColor,
                    _ => colorsValue.normalColor,
                };
                // An instant change passes a duration of zero, so the colour is there at once
                // rather than faded in.
                targetGraphicValue.CrossFadeColor(tint * colorsValue.colorMultiplier, instant ? 0f : colorsValue.fadeDuration, true, true);
                break;
            case Transition.SpriteSwap when targetGraphicValue is Image img:
                // Normal falls to the default arm and clears the override with null.
                img.overrideSprite = state switch
                {
                    SelectionState.Highlighted => spriteStateValue.highlightedSprite,
                    SelectionState.Pressed => spriteStateValue.pressedSprite,
                    SelectionState.Selected => spriteStateValue.selectedSprite,
                    SelectionState.Disabled => spriteStateValue.disabledSprite,
                    _ => null,
                };
                break;
        }
    }

    internal override void OnEngineEnable()
    {
        var system = EngineContext.Current.GetSystem<UiSystem>();
        system.AddSelectable(this);
        system.AddLateUpdate(this);
        // The selection may have changed while this was disabled, so the flag is read from the
        // event system instead of waiting for OnSelect.
        hasSelection = system.Events.Selected == gameObject;
        // Instant, so a control that appears does not fade in from another state's colour.
        Refresh(true);
    }

    internal override void OnEngineDisable()
    {
        // Looked up without insisting that it exists, so disabling still works when the UiSystem
        // is gone.
        var system = EngineContext.Current.FindSystem<UiSystem>();
        system?.RemoveSelectable(this);
        system?.RemoveLateUpdate(this);
        // Cleared so that an old press or hover does not show when the control is enabled again.
        isPointerDown = false;
        isPointerInside = false;
        hasSelection = false;
        shownState = (SelectionState)(-1);
        if (targetGraphicValue.IsAlive() && transitionValue == Transition.ColorTint)
        {
            // Takes the state tint off at once, so the graphic is not left in, say, the pressed
            // colour while nothing manages it.
            targetGraphicValue.CrossFadeColor(Color.white, 0f, true, true);
        }
    }

    private SelectionState ComputeState()
    {
        // The order of the tests is the priority: Disabled, Pressed, Selected, Highlighted,
        // Normal. A selected control under the pointer therefore shows Selected, not Highlighted.
        if (!IsInteractable())
        {
            return SelectionState.Disabled;
        }

        if (isPointerDown)
        {
            return SelectionState.Pressed;
        }

        if (hasSelection)
        {
            return SelectionState.Selected;
        }

        return isPointerInside ? SelectionState.Highlighted : SelectionState.Normal;
    }

    private void Refresh(bool instant)
    {
        // On a disabled control the setters only store their values; OnEngineEnable shows the
        // result later.
        if (!isActiveAndEnabled)
        {
            return;
        }

        var state = ComputeState();
        // Refresh runs on every late update, so this test is what keeps a running fade from being
        // started again each time.
        if (state != shownState || instant)
        {
            shownState = state;
            DoStateTransition(state, instant);
        }
    }

    private Selectable? Find(Navigation.Mode axisMode, Selectable? explicitTarget, Vector3 localDirection)
    {
        // Explicit mode returns the assigned neighbour as it is, null included, with no search and
        // no wrapping.
        if (navigationValue.mode == Navigation.Mode.Explicit)
        {
            return explicitTarget;
        }

        // Modes are compared as bits, so a mode that lacks this axis gives no target.
        if ((navigationValue.mode & axisMode) == 0)
        {
            return null;
        }

        var found = FindSelectable(Vector3.Transform(localDirection, transform.rotation));
        // Wrapping is tried only when nothing lies ahead, and it looks the opposite way. In
        // Automatic mode wrapAround has no effect.
        if (found is null && navigationValue.wrapAround && navigationValue.mode != Navigation.Mode.Automatic)
        {
            found = FindFarthest(-Vector3.Transform(localDirection, transform.rotation));
        }

        return found;
    }

    /// <summary>The control farthest in a direction, where a wrapped step comes back in.</summary>
    private Selectable? FindFarthest(Vector3 dir)
    {
        // Starting at zero leaves out controls level with this one or on the wrong side. Stepping
        // right from x = 300 in a row with others at 0 and 100, the direction is left, the dots
        // are 300 and 200, and the control at 0 wins. Sideways distance is not weighed.
        float bestDot = 0f;
        Selectable? best = null;
        foreach (var other in allSelectables)
        {
            if (other == this || !other.isActiveAndEnabled || !other.IsInteractable() || other.navigationValue.mode == Navigation.Mode.None)
            {
                continue;
            }

            float dot = Vector3.Dot(dir, other.transform.position - transform.position);
            if (dot > bestDot)
            {
                bestDot = dot;
                best = other;
            }
        }

        return best;
    }

    /// <summary>
    /// Finds where a direction from the centre leaves the rectangle's box, in local units. Scaling
    /// the direction until its larger part is 1 puts the point on the border: for a centred 200 by
    /// 100 rectangle, (0.6, 0.8) becomes (0.75, 1) and gives (75, 50), on the top edge. A zero
    /// direction gives the centre.
    /// </summary>
    private static Vector2 EdgePoint(RectTransform? rect, Vector2 dir)
    {
        if (rect is null)
        {
            return Vector2.Zero;
        }

        var r = rect.rect;
        float m = MathF.Max(MathF.Abs(dir.X), MathF.Abs(dir.Y));
        if (m > 0f)
        {
            dir /= m;
        }

        return r.center + (r.size * dir * 0.5f);
    }
}
