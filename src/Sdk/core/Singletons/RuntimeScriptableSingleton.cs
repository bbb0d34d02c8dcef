namespace TolvaricLab.Utility.Singleton;

/// <summary>A data-asset singleton found among the loaded assets on first use.</summary>
public class RuntimeScriptableSingleton<T> : DataAsset
    where T : RuntimeScriptableSingleton<T>
{
    protected static T? _instance;

    public static T? I
    {
        get
        {
            if (!_instance.IsAlive())
            {
                var all = Resources.FindObjectsOfTypeAll<T>();
                _instance = all.Length > 0 ? all[0] : null;
            }

            return _instance;
        }
    }

    /// <summary>Whether any loaded asset of the type exists, looked for anew at every call.</summary>
    public static bool IsExist => Resources.FindObjectsOfTypeAll<T>().Length > 0;
}
