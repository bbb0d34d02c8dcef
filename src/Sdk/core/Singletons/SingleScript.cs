namespace TolvaricLab.Utility.Singleton;

/// <summary>
/// A scene-object singleton: the first object of the type to wake becomes <see cref="I"/>; later ones stay
/// alive but unregistered. Destroying any object of the type empties the registration, and the survivor
/// does not register again.
/// </summary>
public abstract class SingleScript<T> : ScriptBehaviour
    where T : SingleScript<T>
{
    protected static T? instance;

    /// <summary>The registered object; never creates one.</summary>
    public static T? I => instance;

    /// <summary>Whether the registered object is alive.</summary>
    public static bool Exists => instance.IsAlive();

    protected override void Awake()
    {
        if (Exists)
        {
            return;
        }

        instance = (T)this;
    }

    protected sealed override void OnDestroy()
    {
        instance = null;
    }
}
