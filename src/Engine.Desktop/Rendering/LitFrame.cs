using System.Numerics;

namespace Brakkel.Engine.Desktop;

/// <summary>What the lit shader's variants share for one camera's view: eye, sun, ambient, shadows, point lights and fog.</summary>
internal sealed class LitFrame
{
    public Vector4[] PointPositions { get; } = new Vector4[ShaderSource.MaxPointLights];

    public Vector3[] PointColors { get; } = new Vector3[ShaderSource.MaxPointLights];

    /// <summary>Moves on every new view, so a variant can tell that its uniforms are out of date.</summary>
    public int Stamp { get; set; }

    public Vector3 Eye { get; set; }

    public Vector3 SunDirection { get; set; }

    public Vector3 SunColor { get; set; }

    public Vector3 AmbientSky { get; set; }

    public Vector3 AmbientEquator { get; set; }

    public Vector3 AmbientGround { get; set; }

    /// <summary>The shadow map of this view, or null when the view has no shadows.</summary>
    public ShadowMap? Shadows { get; set; }

    public float ShadowStrength { get; set; }

    public int PointCount { get; set; }

    /// <summary>0 without fog, else the value of the fog's <see cref="FogMode"/>.</summary>
    public int FogMode { get; set; }

    public Vector3 FogColor { get; set; }

    /// <summary>Density, start and end distance.</summary>
    public Vector3 FogParams { get; set; }
}
