namespace Brakkel.Engine;

/// <summary>A data asset type's creation-menu entry and default file name.</summary>
[AttributeUsage(AttributeTargets.Class, AllowMultiple = false, Inherited = false)]
public sealed class AssetMenuAttribute(string menuName) : Attribute
{
    public string MenuName { get; } = menuName;

    public string FileName { get; init; } = string.Empty;

    public int Order { get; init; }
}
