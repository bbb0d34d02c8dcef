namespace ProjectSpecific.Utility.ColorSystem.Data;

/// <summary>Where the colour system keeps its authored files.</summary>
public static class ColorSystemPathData
{
    public static readonly string SystemRoot = Path.Combine("Assets", "Tolvaric", "ColorSystem");
    public static readonly string Settings = Path.Combine(SystemRoot, "Settings");
    public static readonly string Mesh = Path.Combine(SystemRoot, "Meshes");
}
