using Tolvaric.SDK.Core.Behaviours;

namespace Tolvaric.SDK.Core.Singletons;

/// <summary>
/// A scene-object singleton whose duplicates destroy their own objects. It can initialise itself when it
/// registers and keep its root object across scene loads.
/// </summary>
public class SingletonPlugIn<T> : SingletonBehaviour
    where T : SingletonPlugIn<T>
{
    protected static T? _instance;

    /// <summary>Keep the root object of this object's hierarchy across scene loads.</summary>
    public bool isPersistent;

    /// <summary>Call <see cref="ExtendedBehaviour.Init"/> when the object registers.</summary>
    public bool isAutoInit;

    /// <summary>The registered object; never creates one.</summary>
    public static T? I => _instance;

    public static bool IsExist => _instance.IsAlive();

    /// <summary>The registered object, or a new persistent one named after the type.</summary>
    public static T AutoI
    {
        get
        {
            if (_instance.IsAlive())
            {
                return _instance;
            }

            var holder = new GameObject("[SINGLETON] " + typeof(T).FullName);
            var made = holder.AddComponent<T>();
            _instance = made;
            made.Init();
            Object.DontDestroyOnLoad(holder);
            return made;
        }
    }

    public override void InitSingleton()
    {
        if (!_instance.IsAlive())
        {
            _instance = (T)this;
            if (isAutoInit)
            {
                Init();
            }

            if (isPersistent && gameObject.Scene.Kind != SceneKind.Persistent)
            {
                Object.DontDestroyOnLoad(transform.root.gameObject);
            }
        }
        else if (_instance != this)
        {
            Object.Destroy(gameObject);
        }
    }

    protected override void OnDestroy()
    {
        if (_instance == this)
        {
            _instance = null;
        }
    }
}
