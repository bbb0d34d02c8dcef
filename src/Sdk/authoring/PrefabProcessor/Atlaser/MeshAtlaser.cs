using System.Globalization;

namespace Utility.PrefabProcessor.Atlaser;

/// <summary>The atlaser over mesh renderers, which also makes small flat-colour textures.</summary>
[AssetMenu("Tolvaric/PrefabProcessor/Processors/MeshAtlaser", FileName = "mesh_atlaser")]
public class MeshAtlaser : AtlaserBase<MeshRenderer>
{
    public int ColorSize = 16;
    public string colorTexturesPath = string.Empty;

    /// <summary>
    /// The file of a flat-colour texture. The name hashes the 8-bit channels, so it is the same in every run
    /// (the colour's own hash is not).
    /// </summary>
    public string GetColorTexturePath(Color color)
        => string.Format(CultureInfo.InvariantCulture, "{0}/{1}_{2}x{3}.png", colorTexturesPath, ColorHash(color), ColorSize, ColorSize);

    /// <summary>The colour's channels in 0 to 255, packed as RGBA into one number.</summary>
    public static int ColorHash(Color color)
    {
        static int Channel(float value) => (int)MathF.Round(Math.Clamp(value, 0f, 1f) * 255f, MidpointRounding.AwayFromZero);
        return (Channel(color.r) << 24) | (Channel(color.g) << 16) | (Channel(color.b) << 8) | Channel(color.a);
    }
}
