namespace LevelBuilder.Gateway;

/// <summary>A gate with a view that shows settings the gate works out from its pattern.</summary>
public abstract class GatewayBase<TView, TViewSettings> : IGateway
    where TView : ViewBase<TViewSettings>
{
    public TView? view;

    public override void Init(int pattern)
    {
        OnInit(pattern);
        if (view.IsAlive())
        {
            view.Setup(pattern, GenerateSettings());
        }
    }

    protected virtual void OnInit(int pattern)
    {
    }

    /// <summary>What the view shows; none by default.</summary>
    protected virtual TViewSettings? GenerateSettings() => default;
}
