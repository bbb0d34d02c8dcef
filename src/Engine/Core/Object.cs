using System.Numerics;

namespace Brakkel.Engine;

/// <summary>
/// The base of everything the engine owns: scene objects, components and data assets. A destroyed object is
/// not null but dead; <see cref="ObjectExtensions.IsAlive"/> tells.
/// </summary>
public abstract class Object
{
    private static int nextInstanceId;

    private string objectName = string.Empty;

    protected Object()
    {
        InstanceId = Interlocked.Increment(ref nextInstanceId);
    }

    /// <summary>A number unique to this object for the life of the process.</summary>
    public int InstanceId { get; }

    public virtual string name
    {
        get => objectName;
        set => objectName = value ?? string.Empty;
    }

    /// <summary>True once the object's destruction has taken effect.</summary>
    public bool IsDestroyed { get; internal set; }

    public int GetInstanceID() => InstanceId;

    public override string ToString() => $"{name} ({GetType().Name})";

    /// <summary>Destroys the object at the end of the frame, or <paramref name="delay"/> scaled seconds later.</summary>
    public static void Destroy(Object? obj, float delay = 0f)
    {
        if (obj.IsAlive())
        {
            EngineContext.Current.Destroyer.Schedule(obj, delay);
        }
    }

    /// <summary>Destroys the object at once: its destruction hooks run before this returns.</summary>
    public static void DestroyImmediate(Object? obj)
    {
        if (obj.IsAlive())
        {
            EngineContext.Current.Destroyer.DestroyNow(obj);
        }
    }

    /// <summary>Moves the object's root into the persistent scene, which outlives every scene load.</summary>
    public static void DontDestroyOnLoad(Object? obj)
    {
        var go = obj switch
        {
            GameObject g => g,
            Component c => c.gameObject,
            _ => null,
        };
        if (go.IsAlive())
        {
            EngineContext.Current.Scenes.MakePersistent(go.transform.root.gameObject);
        }
    }

    /// <summary>Copies an object (a game object with its hierarchy, or a component with its object's hierarchy).</summary>
    public static T Instantiate<T>(T original)
        where T : Object
        => Cloner.Clone(original, null, null, null, false);

    /// <summary>Copies an object under a parent; with <paramref name="worldPositionStays"/> the copy keeps the original's world pose.</summary>
    public static T Instantiate<T>(T original, Transform? parent, bool worldPositionStays = false)
        where T : Object
        => Cloner.Clone(original, parent, null, null, worldPositionStays);

    /// <summary>Copies an object and places it at a world position and rotation.</summary>
    public static T Instantiate<T>(T original, Vector3 position, Quaternion rotation)
        where T : Object
        => Cloner.Clone(original, null, position, rotation, false);

    /// <summary>Copies an object under a parent and places it at a world position and rotation.</summary>
    public static T Instantiate<T>(T original, Vector3 position, Quaternion rotation, Transform? parent)
        where T : Object
        => Cloner.Clone(original, parent, position, rotation, false);

    /// <summary>
    /// Copies a game object's hierarchy under a parent with the copy's root inactive, so none of its hooks run
    /// until it is activated: a copy made ahead of the moment it is needed, which then wakes exactly as a new one.
    /// </summary>
    public static T InstantiateInactive<T>(T original, Transform? parent)
        where T : Object
        => Cloner.Clone(original, parent, null, null, false, inactive: true);

    /// <summary>The first live component of a type on an active object in any loaded scene, or null.</summary>
    public static T? FindObjectOfType<T>(bool includeInactive = false)
        where T : class
        => EngineContext.Current.Objects.FindFirst<T>(includeInactive);

    /// <summary>Every live component of a type (or data asset when T is one) in the loaded scenes.</summary>
    public static T[] FindObjectsOfType<T>(bool includeInactive = false)
        where T : class
        => EngineContext.Current.Objects.FindAll<T>(includeInactive);

    /// <summary>Runs this object's destruction; overridden by game objects and components.</summary>
    internal virtual void DestroyInternal()
    {
        IsDestroyed = true;
    }
}
