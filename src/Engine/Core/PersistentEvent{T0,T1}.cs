/*
 * Supplies the types T0 and T1, in that order, for finding stored methods by name; Invoke must
 * pass its arguments in the same order to match.
 */
namespace Brakkel.Engine;

/// <summary>A stored-listener event with two arguments (see <see cref="PersistentEventBase"/>).</summary>
[Serializable]
public class PersistentEvent<T0, T1> : PersistentEventBase
{
    private static readonly Type[] Parameters = [typeof(T0), typeof(T1)];

    protected override Type[] ParameterTypes => Parameters;

    public void AddListener(Action<T0, T1> call) => AddCallback(call);

    public void RemoveListener(Action<T0, T1> call) => RemoveCallback(call);

    public void Invoke(T0 arg0, T1 arg1) => InvokeAll([arg0, arg1]);
}
