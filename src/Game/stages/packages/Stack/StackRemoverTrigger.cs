using System.Collections;

namespace Tolvaric.SDK.StackFeature;

/// <summary>
/// An unloading area for one pile: while its figure stands in it, the top item comes off at once and then one
/// more every interval, each handed to <see cref="OnRemove"/>.
/// </summary>
public class StackRemoverTrigger : ScriptBehaviour
{
    public StackRemoverTriggerPreset preset = null!;
    public StackFeature stack = null!;

    /// <summary>Cleared, the area finishes its present interval, then stops and takes no new figure.</summary>
    public bool isActive = true;

    private Coroutine? routine;
    private WaitForSeconds? takeWait;

    /// <summary>An item has been taken off the pile.</summary>
    public event Action<StackItem>? OnRemove;

    public event Action? StartRemoving;

    /// <summary>The pile ran empty while unloading.</summary>
    public event Action? StopRemoving;

    public void SetStackFeature(StackFeature stackFeature) => stack = stackFeature;

    public void StopTakeItems()
    {
        if (routine is not null)
        {
            StopCoroutine(routine);
            routine = null;
        }
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (isActive && IsOwnPile(other))
        {
            StopTakeItems();
            routine = StartCoroutine(TakeItems());
        }
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (IsOwnPile(other))
        {
            StopTakeItems();
        }
    }

    private bool IsOwnPile(Collider other) => other.TryGetComponent<StackFeature>(out var feature) && feature == stack;

    private IEnumerator TakeItems()
    {
        StartRemoving?.Invoke();
        while (stack.TryPop(out var item))
        {
            if (!item.IsAlive())
            {
                continue;
            }

            OnRemove?.Invoke(item);
            yield return takeWait is { } wait && wait.Seconds == preset.takeItemsDelay ? wait : takeWait = new WaitForSeconds(preset.takeItemsDelay);
            if (!isActive)
            {
                routine = null;
                yield break;
            }
        }

        routine = null;
        StopRemoving?.Invoke();
    }
}
