namespace Tolvaric.Utility;

/// <summary>Rich-text tags for UI labels.</summary>
public static class RichTextUtility
{
    /// <summary>The text wrapped in a colour tag with the colour's red, green and blue in hex (alpha left out).</summary>
    public static string ToColor(this string str, Color color) => "<color=\"#" + Color.ToHtmlStringRGB(color) + "\">" + str + "</color>";
}
