/*
 * Supplies the single type T0 for finding stored methods by name, from an array built once per
 * closed type and reused by each call.
 */
namespace Brakkel.Engine;

/// <summary>A stored-listener event with one argument (see <see cref="PersistentEventBase"/>).</summary>
[Serializable]
public class PersistentEvent<T0> : PersistentEventBase
{
    private static readonly Type[] Parameters = [typeof(T0)];

    protected override Type[] ParameterTypes => Parameters;

    public void AddListener(Action<T0> call) => AddCallback(call);

    public void RemoveListener(Action<T0> call) => RemoveCallback(call);

    public void Invoke(T0 arg0) => InvokeAll([arg0]);
}
