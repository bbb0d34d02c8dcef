namespace ProjectSpecific.Utility.ColorSystem.Data;

/// <summary>The colour authoring tools' default names and limits.</summary>
public static class ColorSystemStaticData
{
    public const string DEFAULT_COLOR_NAME = "Color";
    public const string DEFAULT_VARIANT_NAME = "Variant";

    /// <summary>Levels of detail per variant.</summary>
    public const int LODS_COUNT = 4;
}
