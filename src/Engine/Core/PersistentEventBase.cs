using System.Reflection;

namespace Brakkel.Engine;

/// <summary>
/// An event whose listeners are stored as data (target, method name, call state) and called by name, so that they
/// travel with the object that holds the event when it is copied; callbacks added in code live beside them and
/// are not copied. A stored listener whose target lacks the method is an error line, and the rest still run.
/// </summary>
[Serializable]
public abstract class PersistentEventBase
{
    [SerializeField]
    private List<PersistentListener> persistentListeners = new();

    [NonSerialized]
    private List<Delegate> callbacks = new();

    /// <summary>The stored listeners, in calling order.</summary>
    public IReadOnlyList<PersistentListener> PersistentListeners => persistentListeners;

    public int GetPersistentEventCount() => persistentListeners.Count;

    public Object? GetPersistentTarget(int index) => persistentListeners[index].target;

    public string GetPersistentMethodName(int index) => persistentListeners[index].methodName;

    public PersistentCallState GetPersistentListenerState(int index) => persistentListeners[index].callState;

    public void SetPersistentListenerState(int index, PersistentCallState state) => persistentListeners[index].callState = state;

    /// <summary>Stores a listener that calls <paramref name="methodName"/> on <paramref name="target"/>; its index.</summary>
    public int AddPersistentListener(Object target, string methodName, PersistentCallState state = PersistentCallState.RuntimeOnly)
    {
        persistentListeners.Add(new PersistentListener { target = target, methodName = methodName, callState = state });
        return persistentListeners.Count - 1;
    }

    public void RemovePersistentListener(int index) => persistentListeners.RemoveAt(index);

    /// <summary>The types the stored methods take, in order.</summary>
    protected abstract Type[] ParameterTypes { get; }

    /// <summary>Adds a callback in code; it is not stored, so a copy of the holder does not carry it.</summary>
    protected void AddCallback(Delegate callback) => callbacks.Add(callback);

    protected void RemoveCallback(Delegate callback) => callbacks.Remove(callback);

    /// <summary>
    /// Calls every stored listener the game runs, by name, then the callbacks added in code, with
    /// <paramref name="arguments"/>. A stored listener whose target died is skipped and one whose target has no
    /// such method is an error line; whatever a listener throws is logged, and the rest still run.
    /// </summary>
    protected void InvokeAll(object?[] arguments)
    {
        var types = ParameterTypes;
        for (int i = 0; i < persistentListeners.Count; i++)
        {
            var listener = persistentListeners[i];
            if (!listener.CallsAtRuntime || !listener.target.IsAlive())
            {
                continue;
            }

            var method = listener.Resolve(listener.target.GetType(), types);
            if (method is null)
            {
                Debug.LogError($"{listener.target.name} ({listener.target.GetType().Name}) has no method {listener.methodName}({string.Join(", ", types.Select(t => t.Name))}); that listener is skipped.", listener.target);
                continue;
            }

            Call(() => method.Invoke(listener.target, arguments));
        }

        // A snapshot, so a callback may remove itself or add another while the event runs.
        foreach (var callback in callbacks.ToArray())
        {
            Call(() => callback.DynamicInvoke(arguments));
        }
    }

    private static void Call(Func<object?> call)
    {
        try
        {
            call();
        }
        catch (TargetInvocationException e)
        {
            Debug.LogException(e.InnerException ?? e);
        }
    }
}
