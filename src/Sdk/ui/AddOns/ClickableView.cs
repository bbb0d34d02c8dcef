using TolvaricLab.UIBuilder.Core.Animator;
using TolvaricLab.UIBuilder.Core.UIElements;

namespace TolvaricLab.UIBuilder.AddOns;

/// <summary>
/// A view that turns the canvas's press, release and click on it into four events and plays press and
/// release animators on a child view. Presses and releases always play; only the click is split by
/// <see cref="IsInteractable"/> into the click and the click-fail event.
/// </summary>
public class ClickableView : View, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler
{
    public BaseAnimator? pointerDownAnimator;

    public BaseAnimator? pointerUpAnimator;

    /// <summary>The child view the press animators act on; the button does not initialise it.</summary>
    public View? viewContainer;

    /// <summary>The running press or release animation.</summary>
    protected Tween? pointerTween;

    public event Action OnDownEvent = static () => { };

    public event Action OnUpEvent = static () => { };

    public event Action OnClickEvent = static () => { };

    public event Action OnClickFailEvent = static () => { };

    public bool IsInteractable { get; set; } = true;

    public virtual void OnPointerDown(PointerEventData eventData)
    {
        OnDownEvent();
        pointerTween?.Kill(complete: true);
        pointerTween = Play(pointerDownAnimator);
    }

    public virtual void OnPointerUp(PointerEventData eventData)
    {
        OnUpEvent();
        pointerTween?.Kill(complete: true);
        pointerTween = Play(pointerUpAnimator);
    }

    public virtual void OnPointerClick(PointerEventData eventData)
    {
        if (IsInteractable)
        {
            OnClickEvent();
        }
        else
        {
            OnClickFailEvent();
        }
    }

    public void RemoveAllOnDownEvents() => OnDownEvent = static () => { };

    public void RemoveAllOnUpEvents() => OnUpEvent = static () => { };

    public void RemoveAllOnClickEvents() => OnClickEvent = static () => { };

    public void RemoveAllOnClickFailEvents() => OnClickFailEvent = static () => { };

    private Tween? Play(BaseAnimator? animator)
    {
        if (animator is null || !viewContainer.IsAlive())
        {
            Debug.LogError($"Button {name} needs its press and release animators and the view they act on", this);
            return null;
        }

        return animator.Animate(viewContainer);
    }
}
