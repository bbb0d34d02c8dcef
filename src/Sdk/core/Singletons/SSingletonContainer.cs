namespace TolvaricLab.Utility.Singleton;

/// <summary>The one persistent holder object "SSingletonContainer" on which on-demand singletons live.</summary>
public class SSingletonContainer : ScriptBehaviour
{
    protected static GameObject? container;

    /// <summary>Adds a new T to the holder, making the holder first when there is none.</summary>
    public static T AddSingleton<T>()
        where T : Component
    {
        if (!container.IsAlive())
        {
            container = new GameObject("SSingletonContainer");
            Object.DontDestroyOnLoad(container);
        }

        return container.AddComponent<T>();
    }

    protected override void OnDestroy()
    {
        container = null;
    }
}
