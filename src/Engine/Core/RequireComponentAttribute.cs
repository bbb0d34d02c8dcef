namespace Brakkel.Engine;

/// <summary>Adding a component marked with this first adds the named components when they are missing.</summary>
[AttributeUsage(AttributeTargets.Class, AllowMultiple = true, Inherited = true)]
public sealed class RequireComponentAttribute(Type required) : Attribute
{
    public Type Required { get; } = required;
}
