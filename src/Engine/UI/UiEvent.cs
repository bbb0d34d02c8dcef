namespace Brakkel.Engine;

/// <summary>A list of callbacks a control calls (a button's click).</summary>
[Serializable]
public class UiEvent : UiEventBase<Action>
{
    /// <summary>Calls every listener in the order added; one that throws is logged and the rest still run.</summary>
    public void Invoke()
    {
        foreach (var call in Listeners())
        {
            try
            {
                call();
            }
            catch (Exception e)
            {
                Debug.LogException(e);
            }
        }
    }
}
