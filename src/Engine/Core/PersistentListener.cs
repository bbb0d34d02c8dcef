using System.Reflection;

namespace Brakkel.Engine;

/// <summary>
/// A listener kept as data: the object to call, the name of its method, and when it is called. Being data, it is
/// copied with the object that holds its event, and a target inside the copied hierarchy becomes its copy.
/// </summary>
[Serializable]
public class PersistentListener
{
    public Object? target;
    public string methodName = string.Empty;
    public PersistentCallState callState = PersistentCallState.RuntimeOnly;

    /// <summary>The method found for <see cref="resolvedFor"/>; looked up again when the target's type or the name changes.</summary>
    [NonSerialized]
    private MethodInfo? resolved;

    [NonSerialized]
    private Type? resolvedFor;

    [NonSerialized]
    private string? resolvedName;

    /// <summary>Whether the running game calls this listener.</summary>
    public bool CallsAtRuntime => callState is PersistentCallState.RuntimeOnly or PersistentCallState.EditorAndRuntime;

    /// <summary>The target's instance method of this name taking <paramref name="parameters"/>, or null.</summary>
    internal MethodInfo? Resolve(Type targetType, Type[] parameters)
    {
        if (resolvedFor != targetType || !string.Equals(resolvedName, methodName, StringComparison.Ordinal))
        {
            resolvedFor = targetType;
            resolvedName = methodName;
            resolved = targetType.GetMethod(methodName, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, null, parameters, null);
        }

        return resolved;
    }
}
