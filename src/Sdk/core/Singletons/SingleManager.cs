using TolvaricLab.GameCore.Interfaces;
using TolvaricLab.Utility.Singleton;

namespace TolvaricLab.GameCore.Manager;

/// <summary>A scene singleton with an <see cref="Init"/> that its owner calls when it is ready.</summary>
public abstract class SingleManager<T> : SingleScript<T>, IInitable
    where T : SingleManager<T>
{
    public abstract void Init();
}
