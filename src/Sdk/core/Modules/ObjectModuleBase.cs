namespace Tolvaric.Base;

/// <summary>A plain module of an owner of type <typeparamref name="TModularObject"/>; it stays connected after removal.</summary>
public abstract class ObjectModuleBase<TModularObject>
    where TModularObject : class
{
    public TModularObject? Obj { get; protected set; }

    public void ConnectTo(TModularObject obj)
    {
        Obj = obj;
        OnConnectTo(obj);
    }

    protected virtual void OnConnectTo(TModularObject obj)
    {
    }
}
