namespace Brakkel.Engine;

/// <summary>How fog thickens with distance.</summary>
public enum FogMode
{
    /// <summary>From none at the start distance to full at the end distance.</summary>
    Linear = 1,

    /// <summary>exp(-density * distance).</summary>
    Exponential = 2,

    /// <summary>exp(-(density * distance)^2).</summary>
    ExponentialSquared = 3,
}

/// <summary>Where ambient light comes from.</summary>
public enum AmbientMode
{
    /// <summary>Sky, equator and ground colours blended by the surface's facing.</summary>
    Trilight = 1,

    /// <summary>One colour from every side: <see cref="RenderSettings.ambientLight"/>.</summary>
    Flat = 3,
}

/// <summary>The scene's ambient light, fog and sun, for the current run.</summary>
public static class RenderSettings
{
    private static RenderSettingsState State => RenderRegistry.Current.Settings;

    public static AmbientMode ambientMode
    {
        get => State.AmbientMode;
        set => State.AmbientMode = value;
    }

    /// <summary>The flat ambient colour (the same as the sky colour).</summary>
    public static Color ambientLight
    {
        get => State.AmbientSky;
        set => State.AmbientSky = value;
    }

    public static Color ambientSkyColor
    {
        get => State.AmbientSky;
        set => State.AmbientSky = value;
    }

    public static Color ambientEquatorColor
    {
        get => State.AmbientEquator;
        set => State.AmbientEquator = value;
    }

    public static Color ambientGroundColor
    {
        get => State.AmbientGround;
        set => State.AmbientGround = value;
    }

    public static float ambientIntensity
    {
        get => State.AmbientIntensity;
        set => State.AmbientIntensity = MathF.Max(0f, value);
    }

    public static bool fog
    {
        get => State.Fog;
        set => State.Fog = value;
    }

    public static Color fogColor
    {
        get => State.FogColor;
        set => State.FogColor = value;
    }

    public static FogMode fogMode
    {
        get => State.FogMode;
        set => State.FogMode = value;
    }

    public static float fogDensity
    {
        get => State.FogDensity;
        set => State.FogDensity = MathF.Max(0f, value);
    }

    public static float fogStartDistance
    {
        get => State.FogStart;
        set => State.FogStart = value;
    }

    public static float fogEndDistance
    {
        get => State.FogEnd;
        set => State.FogEnd = value;
    }

    /// <summary>The colour shadows take where the sun is blocked and only baked light would remain.</summary>
    public static Color subtractiveShadowColor
    {
        get => State.SubtractiveShadowColor;
        set => State.SubtractiveShadowColor = value;
    }

    /// <summary>The directional light that acts as the sun; null picks the brightest directional light.</summary>
    public static Light? sun
    {
        get => State.Sun;
        set => State.Sun = value;
    }

    /// <summary>How much fog there is at a distance from the viewer: 0 none, 1 only fog.</summary>
    public static float FogAmount(float distance)
    {
        var s = State;
        if (!s.Fog)
        {
            return 0f;
        }

        float visible = s.FogMode switch
        {
            FogMode.Linear => s.FogEnd <= s.FogStart ? (distance >= s.FogEnd ? 0f : 1f) : Mathf.Clamp01((s.FogEnd - distance) / (s.FogEnd - s.FogStart)),
            FogMode.Exponential => MathF.Exp(-s.FogDensity * distance),
            _ => MathF.Exp(-(s.FogDensity * distance) * (s.FogDensity * distance)),
        };
        return 1f - visible;
    }
}
