/*
 * Holds one run's settings as plain fields with their defaults; the lower limits on values are
 * applied in the setters of RenderSettings and QualitySettings, not here.
 */
namespace Brakkel.Engine;

/// <summary>The run's lighting and fog values behind <see cref="RenderSettings"/> and <see cref="QualitySettings"/>.</summary>
internal sealed class RenderSettingsState
{
    public AmbientMode AmbientMode = AmbientMode.Trilight;
    public Color AmbientSky = new(0.54f, 0.6f, 0.68f);
    public Color AmbientEquator = new(0.42f, 0.44f, 0.46f);
    public Color AmbientGround = new(0.3f, 0.28f, 0.26f);
    public float AmbientIntensity = 1f;
    public bool Fog;
    public Color FogColor = new(0.5f, 0.5f, 0.5f);
    public FogMode FogMode = FogMode.ExponentialSquared;
    /// <summary>
    /// With the default squared mode, distance 100 gives exp(-1), about 0.37 visible and 0.63 fog.
    /// </summary>
    public float FogDensity = 0.01f;
    public float FogStart;
    public float FogEnd = 300f;
    public Color SubtractiveShadowColor = new(0.42f, 0.478f, 0.627f);
    public Light? Sun;
    public float ShadowDistance = 60f;
    public float LodBias = 1f;
}
