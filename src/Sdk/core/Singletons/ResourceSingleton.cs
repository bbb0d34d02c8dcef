namespace TolvaricLab.Utility.Singleton;

/// <summary>A data-asset singleton loaded on first use from the resource folder "Singletones".</summary>
public class ResourceSingleton<T> : DataAsset
    where T : ResourceSingleton<T>
{
    public const string AssetPath = "Singletones";

    protected static T? m_Instance;

    /// <summary>The asset, loaded whenever it is not set yet (so a missing one is looked for again).</summary>
    public static T? I
    {
        get
        {
            if (m_Instance is null)
            {
                Load();
            }

            return m_Instance;
        }
    }

    public static void Load()
    {
        m_Instance = Resources.Load<T>(ResourcePath);
        m_Instance?.OnInstanceLoaded();
    }

    /// <summary>Loads through the asynchronous path; ends once <see cref="OnInstanceLoaded"/> has run.</summary>
    public static Task LoadAsync()
    {
        try
        {
            var request = Resources.LoadAsync<T>(ResourcePath);
            m_Instance = request.asset as T;
            m_Instance?.OnInstanceLoaded();
            return Task.CompletedTask;
        }
        catch (Exception e)
        {
            return Task.FromException(e);
        }
    }

    protected virtual void OnInstanceLoaded()
    {
    }

    private static string ResourcePath => AssetPath + Path.DirectorySeparatorChar + typeof(T).Name;
}
