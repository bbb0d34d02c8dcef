namespace ProjectSpecific.Utility.ColorSystem.Extensions;

/// <summary>Asset searches of the authoring tools; a running game has no asset database to search.</summary>
public static class AssetsExtensions
{
    public static T? E_FindAssetByType<T>()
        where T : Object
        => null;
}
