namespace Brakkel.Engine;

/// <summary>
/// A part of a game object. Engine components react to the object's life through the internal hooks below;
/// game code derives from <see cref="ScriptBehaviour"/> instead.
/// </summary>
public abstract class Component : Object
{
    internal GameObject owner = null!;
    internal bool awakened;
    internal bool enabledState;

    public GameObject gameObject => owner;

    public Transform transform => owner.transform;

    public override string name
    {
        get => owner is null ? base.name : owner.name;
        set
        {
            if (owner is null)
            {
                base.name = value;
            }
            else
            {
                owner.name = value;
            }
        }
    }

    public string tag
    {
        get => owner.tag;
        set => owner.tag = value;
    }

    public bool CompareTag(string value) => owner.CompareTag(value);

    public T? GetComponent<T>()
        where T : class
        => owner.GetComponent<T>();

    public Component? GetComponent(Type type) => owner.GetComponent(type);

    public bool TryGetComponent<T>(out T component)
        where T : class
        => owner.TryGetComponent(out component);

    public T[] GetComponents<T>()
        where T : class
        => owner.GetComponents<T>();

    public T? GetComponentInChildren<T>(bool includeInactive = false)
        where T : class
        => owner.GetComponentInChildren<T>(includeInactive);

    public T[] GetComponentsInChildren<T>(bool includeInactive = false)
        where T : class
        => owner.GetComponentsInChildren<T>(includeInactive);

    public T? GetComponentInParent<T>(bool includeInactive = false)
        where T : class
        => owner.GetComponentInParent<T>(includeInactive);

    public T[] GetComponentsInParent<T>(bool includeInactive = false)
        where T : class
        => owner.GetComponentsInParent<T>(includeInactive);

    /// <summary>The component's own enabled flag; plain components are always enabled.</summary>
    internal virtual bool EnabledFlag => true;

    /// <summary>Called once when the component joins its object, before any hook.</summary>
    internal virtual void OnAttached()
    {
    }

    /// <summary>Called on a copy after its fields were copied from <paramref name="source"/>, before any hook.</summary>
    internal virtual void OnCopied(Component source)
    {
    }

    /// <summary>The creation hook: the first time the object is active in its hierarchy.</summary>
    internal virtual void OnEngineAwake()
    {
    }

    /// <summary>The component became active and enabled.</summary>
    internal virtual void OnEngineEnable()
    {
    }

    /// <summary>The component stopped being active and enabled.</summary>
    internal virtual void OnEngineDisable()
    {
    }

    /// <summary>The destruction hook; runs only for components whose creation hook ran.</summary>
    internal virtual void OnEngineDestroy()
    {
    }

    /// <summary>The component's parent object moved in the hierarchy or its transform changed parent.</summary>
    internal virtual void OnTransformParentChanged()
    {
    }

    internal override void DestroyInternal() => Lifecycle.DestroyComponent(this);
}
