namespace Tolvaric.SDK.Destruction.Drummeny;

/// <summary>The object that carries the scene singletons nobody placed; made on first use when the scene has none.</summary>
[Serializable]
public class SingletonHost : ScriptBehaviour
{
    public const string HostName = "SingletonHost";

    private static SingletonHost? _instance;

    /// <summary>The singletons made on this host, in the order they were made.</summary>
    public Component[] singletons = [];

    public static SingletonHost Instance
    {
        get
        {
            if (!_instance.IsAlive())
            {
                _instance = Object.FindObjectOfType<SingletonHost>();
            }

            if (!_instance.IsAlive())
            {
                _instance = new GameObject(HostName).AddComponent<SingletonHost>();
            }

            return _instance;
        }
    }
}
