namespace Runtime.PrefabProcessor.Extensions;

/// <summary>Project paths for the template processors.</summary>
public static class StringExtensions
{
    public static string ToAbsolutePath(this string relativePath)
        => ProjectSpecific.Utility.ColorSystem.Extensions.StringExtensions.ToAbsolutePath(relativePath);
}
