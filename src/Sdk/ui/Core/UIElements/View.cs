using TolvaricLab.UIBuilder.Core.Animator;

namespace TolvaricLab.UIBuilder.Core.UIElements;

/// <summary>
/// A piece of UI that is shown and hidden through its animators, in unscaled time. After <see cref="Init"/> its
/// object is activated when showing starts and deactivated when hiding ends, and its hooks and one-shot
/// queues run on the four events. Showing and hiding events come from the tweens, so they happen in the
/// frames when the tween starts (after its delay) and completes; a tween stopped early raises no end event.
/// </summary>
public class View : ScriptBehaviour
{
    /// <summary>The view's alpha, raycast blocking and interactability.</summary>
    public CanvasGroup? CG;

    public RectTransform? Rect;

    /// <summary>Plays when the view is shown; without one, <see cref="Show"/> does nothing.</summary>
    public BaseAnimator? InAnimation;

    /// <summary>Plays when the view is hidden; a view needs one to be hidden.</summary>
    public BaseAnimator? OutAnimation;

    /// <summary>One cycle of the attention loop.</summary>
    public BaseAnimator? AttentionAnimator;

    public Action OnShowStartEvent = static () => { };

    public Action OnShowEndEvent = static () => { };

    public Action OnHideStartEvent = static () => { };

    public Action OnHideEndEvent = static () => { };

    /// <summary>One-shot actions for the next show start after <see cref="Init"/>, run in order and removed.</summary>
    public readonly Queue<Action> ShowStartEventsQueue = new();

    public readonly Queue<Action> ShowEndEventsQueue = new();

    public readonly Queue<Action> HideStartEventsQueue = new();

    public readonly Queue<Action> HideEndEventsQueue = new();

    /// <summary>The local pose when <see cref="Init"/> ran; animators return to it or offset from it.</summary>
    public Vector3 InitLocalPosition;

    public Quaternion InitLocalRotation = Quaternion.Identity;

    public Vector3 InitLocalScale = Vector3.One;

    /// <summary>The running show or hide tween.</summary>
    protected Tween? animationTween;

    /// <summary>The running attention cycle.</summary>
    protected Tween? attentionTween;

    /// <summary>Attention cycles still to run; negative runs them until <see cref="DisableAttention"/>.</summary>
    protected int attentionCount;

    /// <summary>Whether the view's object is itself active; setting it shows or hides with both events.</summary>
    public bool IsVisible
    {
        get => gameObject.activeSelf;
        set
        {
            if (value)
            {
                Show(true, true);
            }
            else
            {
                Hide(true, true);
            }
        }
    }

    /// <summary>The canvas group's interactable flag; setting it also turns raycast blocking on or off.</summary>
    public bool Interactable
    {
        get => CG.IsAlive() && CG.interactable;
        set
        {
            if (value)
            {
                EnableInteraction();
            }
            else
            {
                DisableInteraction();
            }
        }
    }

    /// <summary>
    /// Wires the view: the hooks, the activation and the queues onto the events (after earlier subscribers),
    /// records the local pose and puts an inactive view into its out state without events. Calling it twice
    /// wires everything twice.
    /// </summary>
    public void Init()
    {
        OnShowStartEvent += OnShowStart;
        OnShowEndEvent += OnShowEnd;
        OnHideStartEvent += OnHideStart;
        OnHideEndEvent += OnHideEnd;
        OnHideEndEvent += Disable;
        OnShowStartEvent += Enable;
        OnShowStartEvent += () => RunQueue(ShowStartEventsQueue);
        OnShowEndEvent += () => RunQueue(ShowEndEventsQueue);
        OnHideStartEvent += () => RunQueue(HideStartEventsQueue);
        OnHideEndEvent += () => RunQueue(HideEndEventsQueue);

        InitLocalPosition = transform.localPosition;
        InitLocalRotation = transform.localRotation;
        InitLocalScale = transform.localScale;
        OnInit();
        if (!gameObject.activeSelf)
        {
            HideImmediately(false, false);
        }
    }

    /// <summary>
    /// Stops a running show or hide (a hide cut short does not deactivate the object) and plays the in
    /// animation; returns its tween, or none when there is no in animation or it plays nothing.
    /// </summary>
    public Tween? Show(bool startCallback, bool endCallback)
    {
        animationTween?.Kill();
        animationTween = null;
        if (InAnimation is null)
        {
            return null;
        }

        return Play(InAnimation, startCallback ? RaiseShowStart : null, endCallback ? RaiseShowEnd : null);
    }

    /// <summary>Stops the running show or hide and the attention cycle, and plays the out animation.</summary>
    public Tween? Hide(bool startCallback, bool endCallback)
    {
        if (!HasOutAnimation())
        {
            return null;
        }

        animationTween?.Kill();
        attentionTween?.Kill();
        return Play(OutAnimation!, startCallback ? RaiseHideStart : null, endCallback ? RaiseHideEnd : null);
    }

    /// <summary>
    /// Stops the running show or hide and puts the view into its in state at once, raising the events asked
    /// for around it. The attention cycle goes on. The first argument has no effect.
    /// </summary>
    public void ShowImmediately(bool immediately, bool startCallback, bool endCallback)
    {
        animationTween?.Kill();
        animationTween = null;
        if (startCallback)
        {
            OnShowStartEvent();
        }

        InAnimation?.AnimateImmediately(this);
        if (endCallback)
        {
            OnShowEndEvent();
        }
    }

    /// <summary>Stops the running show or hide and puts the view into its out state at once; the attention cycle goes on.</summary>
    public void HideImmediately(bool startCallback, bool endCallback)
    {
        if (!HasOutAnimation())
        {
            return;
        }

        animationTween?.Kill();
        animationTween = null;
        if (startCallback)
        {
            OnHideStartEvent();
        }

        OutAnimation!.AnimateImmediately(this);
        if (endCallback)
        {
            OnHideEndEvent();
        }
    }

    /// <summary>
    /// Plays <paramref name="count"/> attention cycles back to back (negative: until <see cref="DisableAttention"/>).
    /// A second call while cycles run starts a second loop on the same counter.
    /// </summary>
    public void EnableAttention(int count)
    {
        attentionCount = count;
        AttentionLoop(destroyCancellationToken).Forget();
    }

    /// <summary>Lets the running attention cycle play to its end and starts no more.</summary>
    public void DisableAttention() => attentionCount = 0;

    public void EnableInteraction()
    {
        if (CG.IsAlive())
        {
            CG.blocksRaycasts = true;
            CG.interactable = true;
        }
    }

    public void DisableInteraction()
    {
        if (CG.IsAlive())
        {
            CG.blocksRaycasts = false;
            CG.interactable = false;
        }
    }

    public void Enable() => gameObject.SetActive(true);

    public void Disable() => gameObject.SetActive(false);

    protected virtual void OnInit()
    {
    }

    protected virtual void OnShowStart()
    {
    }

    protected virtual void OnShowEnd()
    {
    }

    protected virtual void OnHideStart()
    {
    }

    protected virtual void OnHideEnd()
    {
    }

    private static void RunQueue(Queue<Action> queue)
    {
        while (queue.TryDequeue(out var action))
        {
            action();
        }
    }

    /// <summary>Starts the animator's tween as this view's running animation, with the events asked for.</summary>
    private Tween? Play(BaseAnimator animator, Action? onStart, Action? onEnd)
    {
        var tween = animator.Animate(this);
        animationTween = tween;
        if (tween is null)
        {
            return null;
        }

        if (onStart is not null)
        {
            tween.OnStart(onStart);
        }

        if (onEnd is not null)
        {
            tween.OnComplete(onEnd);
        }

        return tween;
    }

    private void RaiseShowStart() => OnShowStartEvent();

    private void RaiseShowEnd() => OnShowEndEvent();

    private void RaiseHideStart() => OnHideStartEvent();

    private void RaiseHideEnd() => OnHideEndEvent();

    private bool HasOutAnimation()
    {
        if (OutAnimation is not null)
        {
            return true;
        }

        Debug.LogError($"View {name} has no out animation and cannot be hidden", this);
        return false;
    }

    private async FrameTask AttentionLoop(CancellationToken token)
    {
        while (attentionCount != 0)
        {
            attentionCount--;
            attentionTween?.Kill(complete: true);
            if (AttentionAnimator is null)
            {
                Debug.LogError($"View {name} has no attention animator", this);
                attentionCount = 0;
                return;
            }

            attentionTween = AttentionAnimator.Animate(this);
            if (attentionTween is null)
            {
                // An animator that plays nothing still takes a frame per cycle, so an endless loop cannot hang.
                await FrameTasks.NextFrame(token);
                continue;
            }

            await attentionTween.ToFrameTask(token);
        }
    }
}
