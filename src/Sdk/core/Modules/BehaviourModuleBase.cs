using TolvaricLab.GameCore.Interfaces;

namespace Tolvaric.Base;

/// <summary>A component module of an owner of type <typeparamref name="T"/>; it stays connected after removal.</summary>
public abstract class BehaviourModuleBase<T> : ScriptBehaviour, ITickable
    where T : class
{
    /// <summary>The owner it is connected to; empty until connected.</summary>
    public T? Obj { get; protected set; }

    public virtual void Tick(float deltaTime)
    {
    }

    public void ConnectTo(T? obj)
    {
        Obj = obj;
        OnConnectTo(obj);
    }

    protected abstract void OnConnectTo(T? obj);
}
