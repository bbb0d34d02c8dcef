using System.Text;

namespace Brakkel.Engine.Desktop;

/// <summary>
/// Which parts of the lit shader one variant keeps: the per-instance model matrix, lighting, shadow
/// receiving, point lights, the fog mode (0 none, else the value of its <see cref="FogMode"/>) and the
/// main texture (surfaces without one, the bricks, skip a texture read per pixel).
/// </summary>
internal readonly record struct LitVariantKey(bool Instanced, bool Lit, bool Shadows, bool PointLights, int Fog, bool Textured = false)
{
    /// <summary>How many distinct keys there are: five switches and four fog modes.</summary>
    public const int Count = 128;

    /// <summary>A dense number for the key, below <see cref="Count"/>.</summary>
    public int Index => (Instanced ? 1 : 0) | (Lit ? 2 : 0) | (Shadows ? 4 : 0) | (PointLights ? 8 : 0) | (Math.Clamp(Fog, 0, 3) << 4) | (Textured ? 64 : 0);

    /// <summary>The <c>#define</c> lines that pick this variant out of the lit shader's text.</summary>
    public string Defines()
    {
        var defines = new StringBuilder();
        Define(defines, Instanced, "INSTANCED");
        Define(defines, Lit, "LIT");
        Define(defines, Lit && Shadows, "SHADOWS");
        Define(defines, Lit && PointLights, "POINT_LIGHTS");
        Define(defines, Textured, "TEXTURED");
        defines.Append("#define FOG_MODE ").Append(Math.Clamp(Fog, 0, 3)).Append('\n');
        return defines.ToString();
    }

    private static void Define(StringBuilder into, bool on, string name)
    {
        if (on)
        {
            into.Append("#define ").Append(name).Append('\n');
        }
    }
}
