namespace ProjectSpecific.Utility.ColorSystem.Extensions;

/// <summary>Enumeration helpers of the colour system.</summary>
public static class EnumExtensions
{
    /// <summary>One value per declared name, in ascending value order.</summary>
    public static List<T> GetAllValues<T>()
        where T : struct, Enum
        => [.. Enum.GetValues<T>()];
}
