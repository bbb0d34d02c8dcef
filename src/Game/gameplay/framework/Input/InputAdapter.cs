namespace Tolvaric.SDK.Adapters;

/// <summary>A source of two input axes; both are 0 here.</summary>
public class InputAdapter : ScriptBehaviour
{
    public virtual float GetHorizontalAxis() => 0f;

    public virtual float GetVerticalAxis() => 0f;
}
