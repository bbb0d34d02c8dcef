namespace Tolvaric.SDK.Runtime.Containers;

/// <summary>A component that holds a reference to another component.</summary>
public class ComponentContainer<T> : ScriptBehaviour
    where T : Component
{
    public T? component;

    public T? Get => component;
}
