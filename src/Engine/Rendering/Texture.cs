namespace Brakkel.Engine;

/// <summary>How a texture is sampled between pixels.</summary>
public enum FilterMode
{
    Point = 0,
    Bilinear = 1,
    Trilinear = 2,
}

/// <summary>What a texture does outside 0..1.</summary>
public enum TextureWrapMode
{
    Repeat = 0,
    Clamp = 1,
}

/// <summary>A picture the renderer can sample: a texture in memory or a render texture.</summary>
public abstract class Texture : Object
{
    public int width { get; protected set; }

    public int height { get; protected set; }

    public FilterMode filterMode { get; set; } = FilterMode.Bilinear;

    public TextureWrapMode wrapMode { get; set; } = TextureWrapMode.Repeat;
}
