using System.Text;

namespace Brakkel.Engine.Desktop;

/// <summary>
/// Which parts of the lit shader one variant keeps: the per-instance model matrix, lighting, shadow
/// receiving, point lights and the fog mode (0 none, else the value of its <see cref="FogMode"/>).
/// </summary>
internal readonly record struct LitVariantKey(bool Instanced, bool Lit, bool Shadows, bool PointLights, int Fog)
{
    /// <summary>How many distinct keys there are: four switches and four fog modes.</summary>
    public const int Count = 64;

    /// <summary>A dense number for the key, below <see cref="Count"/>.</summary>
    public int Index => (Instanced ? 1 : 0) | (Lit ? 2 : 0) | (Shadows ? 4 : 0) | (PointLights ? 8 : 0) | (Math.Clamp(Fog, 0, 3) << 4);

    /// <summary>The <c>#define</c> lines that pick this variant out of the lit shader's text.</summary>
    public string Defines()
    {
        var defines = new StringBuilder();
        Define(defines, Instanced, "INSTANCED");
        Define(defines, Lit, "LIT");
        Define(defines, Lit && Shadows, "SHADOWS");
        Define(defines, Lit && PointLights, "POINT_LIGHTS");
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
