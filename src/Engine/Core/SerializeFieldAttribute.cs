namespace Brakkel.Engine;

/// <summary>Marks a non-public field as part of an object's data: it is copied when the object is instantiated.</summary>
[AttributeUsage(AttributeTargets.Field, AllowMultiple = false, Inherited = true)]
public sealed class SerializeFieldAttribute : Attribute
{
}
