namespace LevelBuilder.Gateway;

/// <summary>The look of a gate for a pattern and its settings.</summary>
public abstract class ViewBase<TSettings> : ScriptBehaviour
{
    public abstract void Setup(int pattern, TSettings? settings);
}
