namespace Brakkel.Engine;

/// <summary>
/// A data asset: a plain holder of settings with defaults. Content makes and fills them in code and registers
/// those loaded by path with <see cref="Resources"/>.
/// </summary>
public abstract class DataAsset : Object
{
    /// <summary>Makes an asset of a type with its defaults.</summary>
    public static T CreateInstance<T>()
        where T : DataAsset, new()
        => new() { name = typeof(T).Name };
}
