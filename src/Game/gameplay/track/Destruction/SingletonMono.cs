namespace Tolvaric.SDK.Destruction.Drummeny;

/// <summary>
/// A scene's one component of type <typeparamref name="T"/>, found or made on first use. A scene holding several
/// has no instance at all: which one was meant cannot be told, so callers get none and do nothing.
/// </summary>
public abstract class SingletonMono<T> : ScriptBehaviour
    where T : ScriptBehaviour
{
    private static T? _instance;

    /// <summary>The scene's one <typeparamref name="T"/>, or null (with an error line) when there are several.</summary>
    public static T? Instance
    {
        get
        {
            if (_instance.IsAlive())
            {
                return _instance;
            }

            _instance = null;
            var found = Object.FindObjectsOfType<T>();
            if (found.Length == 1)
            {
                _instance = found[0];
            }
            else if (found.Length == 0)
            {
                var host = SingletonHost.Instance;
                _instance = host.gameObject.AddComponent<T>();
                host.singletons = host.singletons.Add(_instance);
            }
            else
            {
                Debug.LogError($"There are {found.Length} {typeof(T).Name} in the scene: none is used");
            }

            return _instance;
        }
    }
}
