namespace Tolvaric.SDK.Core.Behaviours;

/// <summary>A component that registers itself as a singleton when it wakes.</summary>
public abstract class SingletonBehaviour : ExtendedBehaviour
{
    public abstract void InitSingleton();

    protected override void Awake()
    {
        InitSingleton();
    }
}
