namespace TolvaricLab.Utility.Singleton;

/// <summary>A plain object singleton made with T's default constructor on first use.</summary>
public class NSSingleton<T>
    where T : NSSingleton<T>, new()
{
    protected static T? instance;

    public static T I => instance ??= new T();

    /// <summary>Forgets the instance; the next <see cref="I"/> makes a new one.</summary>
    public virtual void Dispose()
    {
        instance = null;
    }
}
