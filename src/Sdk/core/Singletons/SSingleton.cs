namespace TolvaricLab.Utility.Singleton;

/// <summary>A component singleton made on first use on the shared persistent holder object.</summary>
public class SSingleton<T> : SSingletonContainer
    where T : SSingleton<T>
{
    protected static T? instance;

    /// <summary>The instance, made on the holder object when there is none alive.</summary>
    public static T I
    {
        get
        {
            if (!instance.IsAlive())
            {
                instance = AddSingleton<T>();
            }

            return instance;
        }
    }

    /// <summary>Whether the instance is alive, without making one.</summary>
    public static bool Existing => instance.IsAlive();

    protected override void OnDestroy()
    {
        base.OnDestroy();
        instance = null;
    }
}
