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

    // The unloading routine and its handle, kept and started again at each entry.
    private TakeSteps? steps;
    private Coroutine? kept;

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
            routine = kept = RestartCoroutine(kept, (steps ??= new TakeSteps(this)).Begin());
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

    /// <summary>
    /// The unloading: the top item at once, then one more every interval while the pile has any; an area made
    /// inactive stops after its present interval. A kept enumerator, begun again at each entry.
    /// </summary>
    private sealed class TakeSteps(StackRemoverTrigger area) : IEnumerator
    {
        private bool started;

        public object? Current { get; private set; }

        public TakeSteps Begin()
        {
            started = false;
            Current = null;
            return this;
        }

        public bool MoveNext()
        {
            if (!started)
            {
                started = true;
                area.StartRemoving?.Invoke();
            }
            else if (!area.isActive)
            {
                area.routine = null;
                return false;
            }

            while (area.stack.TryPop(out var item))
            {
                if (!item.IsAlive())
                {
                    continue;
                }

                area.OnRemove?.Invoke(item);
                float delay = area.preset.takeItemsDelay;
                Current = area.takeWait is { } wait && wait.Seconds == delay ? wait : area.takeWait = new WaitForSeconds(delay);
                return true;
            }

            area.routine = null;
            area.StopRemoving?.Invoke();
            return false;
        }

        public void Reset() => Begin();
    }
}
