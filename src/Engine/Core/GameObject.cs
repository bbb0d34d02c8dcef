namespace Brakkel.Engine;

/// <summary>
/// A scene object: a name, a tag, a layer, an active flag, a transform and the components that give it
/// behaviour. New objects are roots of the active scene; objects made through <see cref="Templates"/> live
/// outside every scene and never run hooks.
/// </summary>
public sealed class GameObject : Object
{
    internal readonly List<Component> components = new(4);
    private string objectTag = Tags.Untagged;
    private int objectLayer;
    private bool activeSelfFlag = true;
    internal bool activeInHierarchyFlag = true;
    internal Scene scene;
    internal int registryIndex = -1;

    /// <summary>A new active root object in the active scene.</summary>
    public GameObject(string name = "GameObject")
        : this(name, EngineContext.Current.Scenes.ActiveScene)
    {
    }

    /// <summary>A new active root object in the active scene with components added in order.</summary>
    public GameObject(string name, params Type[] componentTypes)
        : this(name)
    {
        foreach (var type in componentTypes)
        {
            AddComponent(type);
        }
    }

    internal GameObject(string name, Scene scene)
    {
        this.name = name;
        this.scene = scene;
        transform = new Transform();
        transform.owner = this;
        components.Add(transform);
        scene.AddRoot(this);
        EngineContext.Current.Objects.Add(this);
    }

    public Transform transform { get; }

    public GameObject gameObject => this;

    public string tag
    {
        get => objectTag;
        set
        {
            if (!Tags.IsDefined(value))
            {
                Debug.LogError($"Tag: {value} is not defined.", this);
                return;
            }

            objectTag = value;
        }
    }

    /// <summary>The object's layer, 0 to 31.</summary>
    public int layer
    {
        get => objectLayer;
        set
        {
            if (value is < 0 or > 31)
            {
                Debug.LogError($"A game object's layer must be between 0 and 31, not {value}.", this);
                return;
            }

            objectLayer = value;
        }
    }

    /// <summary>The object's own active flag.</summary>
    public bool activeSelf => activeSelfFlag;

    /// <summary>Active itself and every parent active too.</summary>
    public bool activeInHierarchy => activeInHierarchyFlag;

    /// <summary>The scene the object belongs to (templates belong to the template library's).</summary>
    public Scene Scene => scene;

    /// <summary>True for objects kept in the template library: they are copied, never run.</summary>
    public bool IsTemplate => scene.Kind == SceneKind.Templates;

    public bool CompareTag(string value) => objectTag == value;

    public void SetActive(bool value)
    {
        if (IsDestroyed || activeSelfFlag == value)
        {
            return;
        }

        activeSelfFlag = value;
        Lifecycle.RefreshActive(this);
    }

    public T AddComponent<T>()
        where T : Component
        => (T)AddComponent(typeof(T));

    public Component AddComponent(Type type)
    {
        if (!typeof(Component).IsAssignableFrom(type) || type.IsAbstract || type == typeof(Transform))
        {
            throw new ArgumentException($"{type.Name} cannot be added as a component.", nameof(type));
        }

        var rules = ComponentRules.Of(type);
        if (rules.DisallowMultiple)
        {
            var existing = GetComponent(type);
            if (existing is not null)
            {
                Debug.LogWarning($"{name} already has a {type.Name}; only one is allowed.", this);
                return existing;
            }
        }

        foreach (var required in rules.Required)
        {
            if (GetComponent(required) is null)
            {
                AddComponent(required);
            }
        }

        var component = (Component)Activator.CreateInstance(type, nonPublic: true)!;
        return AttachComponent(component, runHooks: true);
    }

    /// <summary>Attaches a freshly made component; the hooks wait when a build or copy is in progress.</summary>
    internal Component AttachComponent(Component component, bool runHooks)
    {
        component.owner = this;
        components.Add(component);
        component.OnAttached();
        var lifecycle = EngineContext.Current.Lifecycle;
        if (lifecycle.IsBatching)
        {
            lifecycle.NoteBatchObject(this);
        }
        else if (runHooks)
        {
            Lifecycle.Activate(component);
        }

        return component;
    }

    public T? GetComponent<T>()
        where T : class
    {
        foreach (var c in components)
        {
            if (c is T t && !c.IsDestroyed)
            {
                return t;
            }
        }

        return null;
    }

    public Component? GetComponent(Type type)
    {
        foreach (var c in components)
        {
            if (type.IsInstanceOfType(c) && !c.IsDestroyed)
            {
                return c;
            }
        }

        return null;
    }

    public bool TryGetComponent<T>(out T component)
        where T : class
    {
        component = GetComponent<T>()!;
        return component is not null;
    }

    public T[] GetComponents<T>()
        where T : class
    {
        var results = new List<T>();
        GetComponents(results);
        return results.ToArray();
    }

    /// <summary>Fills <paramref name="results"/> (cleared first) without allocating.</summary>
    public void GetComponents<T>(List<T> results)
        where T : class
    {
        results.Clear();
        CollectOwn(results);
    }

    /// <summary>The first component of a type on this object or its children, depth first.</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false)
        where T : class
    {
        if (!includeInactive && !activeInHierarchyFlag)
        {
            return null;
        }

        var own = GetComponent<T>();
        if (own is not null)
        {
            return own;
        }

        foreach (var child in transform.children)
        {
            var found = child.gameObject.GetComponentInChildren<T>(includeInactive);
            if (found is not null)
            {
                return found;
            }
        }

        return null;
    }

    public T[] GetComponentsInChildren<T>(bool includeInactive = false)
        where T : class
    {
        var results = new List<T>();
        GetComponentsInChildren(includeInactive, results);
        return results.ToArray();
    }

    public void GetComponentsInChildren<T>(bool includeInactive, List<T> results)
        where T : class
    {
        results.Clear();
        CollectInChildren(includeInactive, results);
    }

    /// <summary>The first component of a type on this object or its parents, nearest first.</summary>
    public T? GetComponentInParent<T>(bool includeInactive = false)
        where T : class
    {
        for (var t = transform; t is not null; t = t.parent)
        {
            var go = t.gameObject;
            if (!includeInactive && !go.activeInHierarchyFlag)
            {
                continue;
            }

            var found = go.GetComponent<T>();
            if (found is not null)
            {
                return found;
            }
        }

        return null;
    }

    public T[] GetComponentsInParent<T>(bool includeInactive = false)
        where T : class
    {
        var results = new List<T>();
        for (var t = transform; t is not null; t = t.parent)
        {
            if (includeInactive || t.gameObject.activeInHierarchyFlag)
            {
                t.gameObject.CollectOwn(results);
            }
        }

        return results.ToArray();
    }

    /// <summary>The first active object with this name, or a path "a/b/c" from a root.</summary>
    public static GameObject? Find(string name) => EngineContext.Current.Objects.FindByName(name);

    public static GameObject? FindWithTag(string tag) => EngineContext.Current.Objects.FindWithTag(tag);

    public static GameObject? FindGameObjectWithTag(string tag) => FindWithTag(tag);

    public static GameObject[] FindGameObjectsWithTag(string tag) => EngineContext.Current.Objects.FindAllWithTag(tag);

    internal void CollectOwn<T>(List<T> results)
        where T : class
    {
        foreach (var c in components)
        {
            if (c is T t && !c.IsDestroyed)
            {
                results.Add(t);
            }
        }
    }

    private void CollectInChildren<T>(bool includeInactive, List<T> results)
        where T : class
    {
        if (!includeInactive && !activeInHierarchyFlag)
        {
            return;
        }

        CollectOwn(results);
        foreach (var child in transform.children)
        {
            child.gameObject.CollectInChildren(includeInactive, results);
        }
    }

    internal void SetActiveFlagSilently(bool value) => activeSelfFlag = value;

    internal override void DestroyInternal() => Lifecycle.DestroyGameObject(this);
}
