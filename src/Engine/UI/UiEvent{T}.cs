namespace Brakkel.Engine;

/// <summary>A list of callbacks that take a value (a slider's new value).</summary>
[Serializable]
public class UiEvent<T> : UiEventBase<Action<T>>
{
    /// <summary>Calls every listener with <paramref name="value"/>; one that throws is logged and the rest still run.</summary>
    public void Invoke(T value)
    {
        foreach (var call in Listeners())
        {
            try
            {
                call(value);
            }
            catch (Exception e)
            {
                Debug.LogException(e);
            }
        }
    }
}
