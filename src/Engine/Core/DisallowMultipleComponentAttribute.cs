namespace Brakkel.Engine;

/// <summary>An object may hold at most one component of a type marked with this.</summary>
[AttributeUsage(AttributeTargets.Class, AllowMultiple = false, Inherited = true)]
public sealed class DisallowMultipleComponentAttribute : Attribute
{
}
