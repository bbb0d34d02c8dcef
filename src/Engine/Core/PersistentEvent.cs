/*
 * Ties the base's lookup by name to methods without parameters: the empty type list matches the
 * empty argument array Invoke passes.
 */
namespace Brakkel.Engine;

/// <summary>A stored-listener event without arguments (see <see cref="PersistentEventBase"/>).</summary>
[Serializable]
public class PersistentEvent : PersistentEventBase
{
    protected override Type[] ParameterTypes => Type.EmptyTypes;

    public void AddListener(Action call) => AddCallback(call);

    public void RemoveListener(Action call) => RemoveCallback(call);

    public void Invoke() => InvokeAll([]);
}
