namespace Tolvaric.Zev.Editor.Extensions;

/// <summary>Keeps an event's stored listeners unique: a callback is looked up by its target and method name.</summary>
public static class EngineEventExtensions
{
    /// <summary>Whether a stored listener has the callback's target and method name; false when either is missing.</summary>
    public static bool HasPersistentListener(this PersistentEventBase? engineEvent, Delegate? callback)
        => engineEvent.FindPersistentListenerIndex(callback) >= 0;

    /// <summary>The index of the first stored listener with the callback's target and method name; -1 when none or either is missing.</summary>
    public static int FindPersistentListenerIndex(this PersistentEventBase? engineEvent, Delegate? callback)
    {
        if (engineEvent is null || callback is null)
        {
            return -1;
        }

        string name = callback.Method.Name;
        for (int i = 0; i < engineEvent.GetPersistentEventCount(); i++)
        {
            if (ReferenceEquals(engineEvent.GetPersistentTarget(i), callback.Target)
                && string.Equals(engineEvent.GetPersistentMethodName(i), name, StringComparison.Ordinal))
            {
                return i;
            }
        }

        return -1;
    }

    /// <summary>
    /// Makes a stored callback run both while authoring and in the game. Storing a new listener is authoring work,
    /// so a callback not yet stored is left alone.
    /// </summary>
    public static void AddUniquePersistentListener(this PersistentEvent? engineEvent, Action? callback) => MakeUnique(engineEvent, callback);

    /// <inheritdoc cref="AddUniquePersistentListener(PersistentEvent?, Action?)"/>
    public static void AddUniquePersistentListener<T0>(this PersistentEvent<T0>? engineEvent, Action<T0>? callback) => MakeUnique(engineEvent, callback);

    /// <inheritdoc cref="AddUniquePersistentListener(PersistentEvent?, Action?)"/>
    public static void AddUniquePersistentListener<T0, T1>(this PersistentEvent<T0, T1>? engineEvent, Action<T0, T1>? callback) => MakeUnique(engineEvent, callback);

    private static void MakeUnique(PersistentEventBase? engineEvent, Delegate? callback)
    {
        int index = engineEvent.FindPersistentListenerIndex(callback);
        if (index >= 0)
        {
            engineEvent!.SetPersistentListenerState(index, PersistentCallState.EditorAndRuntime);
        }
    }
}
