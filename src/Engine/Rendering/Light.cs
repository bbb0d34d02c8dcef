namespace Brakkel.Engine;

/// <summary>The kinds of light.</summary>
public enum LightType
{
    Spot = 0,
    Directional = 1,
    Point = 2,
}

/// <summary>Whether a light casts shadows.</summary>
public enum LightShadows
{
    None = 0,
    Hard = 1,
    Soft = 2,
}

/// <summary>
/// A light: the sun (directional, shining along its transform's forward) or a point light with a range.
/// The renderer lights the scene with the main directional light and a few point lights.
/// </summary>
public sealed class Light : Behaviour
{
    [SerializeField]
    private LightType typeValue = LightType.Directional;

    [SerializeField]
    private Color colorValue = Color.white;

    [SerializeField]
    private float intensityValue = 1f;

    [SerializeField]
    private float rangeValue = 10f;

    [SerializeField]
    private LightShadows shadowsValue = LightShadows.None;

    [SerializeField]
    private float shadowStrengthValue = 1f;

    [SerializeField]
    private int cullingMaskValue = -1;

    public LightType type
    {
        get => typeValue;
        set => typeValue = value;
    }

    public Color color
    {
        get => colorValue;
        set => colorValue = value;
    }

    public float intensity
    {
        get => intensityValue;
        set => intensityValue = MathF.Max(0f, value);
    }

    /// <summary>How far a point light reaches, in world units.</summary>
    public float range
    {
        get => rangeValue;
        set => rangeValue = MathF.Max(0f, value);
    }

    public LightShadows shadows
    {
        get => shadowsValue;
        set => shadowsValue = value;
    }

    /// <summary>How dark shadows are: 0 none, 1 the full shadow.</summary>
    public float shadowStrength
    {
        get => shadowStrengthValue;
        set => shadowStrengthValue = Mathf.Clamp01(value);
    }

    public int cullingMask
    {
        get => cullingMaskValue;
        set => cullingMaskValue = value;
    }

    /// <summary>The sun the renderer uses: <see cref="RenderSettings.sun"/> when enabled, else the brightest enabled directional light.</summary>
    internal static Light? MainDirectional()
    {
        var registry = RenderRegistry.Existing;
        if (registry is null)
        {
            return null;
        }

        if (registry.Settings.Sun is { } sun && sun.IsAlive() && sun.isActiveAndEnabled && sun.typeValue == LightType.Directional)
        {
            return sun;
        }

        Light? best = null;
        var lights = registry.Lights;
        for (int i = 0; i < lights.Count; i++)
        {
            var l = lights[i];
            if (l.typeValue == LightType.Directional && (best is null || l.intensityValue > best.intensityValue))
            {
                best = l;
            }
        }

        return best;
    }

    internal override void OnEngineEnable() => RenderRegistry.Current.Lights.Add(this);

    internal override void OnEngineDisable() => RenderRegistry.Existing?.Lights.Remove(this);
}
