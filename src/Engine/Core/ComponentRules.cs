using System.Collections.Concurrent;

namespace Brakkel.Engine;

/// <summary>
/// What a component class's attributes ask of the object it is added to, read once a class: reading attributes
/// costs more than making the component, and a level adds thousands of components of a few dozen classes.
/// </summary>
internal sealed class ComponentRules
{
    private static readonly ConcurrentDictionary<Type, ComponentRules> Cache = new();

    private ComponentRules(Type type)
    {
        DisallowMultiple = Attribute.IsDefined(type, typeof(DisallowMultipleComponentAttribute), true);
        var required = type.GetCustomAttributes(typeof(RequireComponentAttribute), true);
        Required = new Type[required.Length];
        for (int i = 0; i < required.Length; i++)
        {
            Required[i] = ((RequireComponentAttribute)required[i]).Required;
        }
    }

    /// <summary>Only one of the class on an object.</summary>
    public bool DisallowMultiple { get; }

    /// <summary>The components to add first when missing, in the attributes' order.</summary>
    public Type[] Required { get; }

    public static ComponentRules Of(Type type) => Cache.GetOrAdd(type, static t => new ComponentRules(t));
}
