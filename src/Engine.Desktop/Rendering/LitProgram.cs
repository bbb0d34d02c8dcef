using System.Numerics;
using Raylib_cs;
using RlMaterial = Raylib_cs.Material;

namespace Brakkel.Engine.Desktop;

/// <summary>
/// The lit shader family: it keeps the per-view lighting (sun, ambient, point lights, fog, shadows) and
/// picks for each item the variant that leaves out what neither the item nor the view uses, built the first
/// time it is asked for. Single draws go through the chosen variant's Raylib material; instanced draws bind
/// the variant themselves, and a uniform is sent only when its value moves between items.
/// </summary>
internal sealed unsafe class LitProgram : IDisposable
{
    private readonly GpuTextureCache textures;
    private readonly List<Light> pointLights = new();
    private readonly LitVariant?[] variants = new LitVariant?[LitVariantKey.Count];
    private readonly LitFrame frame = new();
    private readonly LitVariant plain;
    private readonly LitVariant instancedPlain;
    private LitVariant current;
    private LitVariant? bound;
    private Matrix4x4 instancedView;
    private Material? lastMaterial;

    /// <summary>Needs a GL context.</summary>
    public LitProgram(GpuTextureCache textures)
    {
        this.textures = textures;
        plain = Variant(new LitVariantKey(false, true, false, false, 0));
        instancedPlain = Variant(new LitVariantKey(true, true, false, false, 0));
        current = plain;
    }

    /// <summary>True when the lit shader compiled and linked on this driver.</summary>
    public bool Ready => plain.Ready;

    /// <summary>True when the instanced variants take per-instance model matrices.</summary>
    public bool TakesInstances => instancedPlain.TakesInstances;

    public int InstanceAttribute => instancedPlain.InstanceAttribute;

    /// <summary>The material of the variant the last <see cref="PrepareSingle"/> chose.</summary>
    public RlMaterial Material => current.Material;

    /// <summary>Keeps what stays the same for a camera's view: eye, sun, ambient, point lights, fog and the shadow map when <paramref name="shadowMap"/> is given.</summary>
    public void SetFrame(Vector3 eye, Light? sun, ShadowMap? shadowMap)
    {
        frame.Stamp++;
        frame.Eye = eye;
        frame.SunDirection = sun is not null ? sun.transform.forward : new Vector3(0f, -1f, 0f);
        frame.SunColor = sun is not null ? ToVec3(sun.color) * sun.intensity : Vector3.Zero;
        float ambient = RenderSettings.ambientIntensity;
        if (RenderSettings.ambientMode == AmbientMode.Flat)
        {
            var flat = ToVec3(RenderSettings.ambientLight) * ambient;
            frame.AmbientSky = flat;
            frame.AmbientEquator = flat;
            frame.AmbientGround = flat;
        }
        else
        {
            frame.AmbientSky = ToVec3(RenderSettings.ambientSkyColor) * ambient;
            frame.AmbientEquator = ToVec3(RenderSettings.ambientEquatorColor) * ambient;
            frame.AmbientGround = ToVec3(RenderSettings.ambientGroundColor) * ambient;
        }

        frame.Shadows = shadowMap;
        frame.ShadowStrength = sun?.shadowStrength ?? 0f;
        SetPointLights();
        frame.FogMode = RenderSettings.fog ? (int)RenderSettings.fogMode : 0;
        frame.FogColor = ToVec3(RenderSettings.fogColor);
        frame.FogParams = new Vector3(RenderSettings.fogDensity, RenderSettings.fogStartDistance, RenderSettings.fogEndDistance);
    }

    /// <summary>Chooses an item's variant and sets its colour and texture for a draw through <see cref="Material"/>.</summary>
    public void PrepareSingle(in DrawItem item, bool shadows)
    {
        current = For(item, shadows, instanced: false);
        var surface = item.Material!;
        current.Material.Maps[(int)MaterialMapIndex.Albedo].Color = RaylibColor.From(surface.color);
        current.Material.Maps[(int)MaterialMapIndex.Albedo].Texture = MainTexture(surface);
    }

    /// <summary>Readies the camera's view and the shadow map's texture unit for instanced draws.</summary>
    public void BeginInstanced(Matrix4x4 worldToClip, ShadowMap? shadowMap)
    {
        instancedView = worldToClip;
        bound = null;
        Rlgl.ActiveTextureSlot(1);
        if (shadowMap is not null)
        {
            Rlgl.EnableTexture(shadowMap.DepthTexture);
        }
        else
        {
            Rlgl.DisableTexture();
        }

        Rlgl.ActiveTextureSlot(0);
        lastMaterial = null;
    }

    /// <summary>Binds an item's instanced variant, if another is bound, and sets its colour and texture.</summary>
    public void PrepareInstanced(in DrawItem item, bool shadows)
    {
        var variant = For(item, shadows, instanced: true);
        if (!ReferenceEquals(variant, bound))
        {
            variant.BindForInstances(instancedView);
            bound = variant;
            lastMaterial = null;
        }

        var surface = item.Material!;
        if (!ReferenceEquals(surface, lastMaterial))
        {
            // Through bytes, as a material map colour goes, so both ways of drawing show the same colour.
            Color c = (Color32)surface.color;
            var diffuse = new Vector4(c.r, c.g, c.b, c.a);
            Rlgl.SetUniform(variant.ColDiffuse, &diffuse, (int)ShaderUniformDataType.Vec4, 1);
            Rlgl.EnableTexture(MainTexture(surface).Id);
            lastMaterial = surface;
        }
    }

    public void Dispose()
    {
        foreach (var variant in variants)
        {
            variant?.Dispose();
        }
    }

    private static Vector3 ToVec3(Color c) => new(c.r, c.g, c.b);

    private LitVariant For(in DrawItem item, bool shadows, bool instanced)
    {
        bool lit = !item.Material!.shader.isUnlit;
        var key = new LitVariantKey(
            instanced,
            lit,
            lit && shadows && frame.Shadows is not null && item.Renderer.receiveShadows,
            lit && frame.PointCount > 0,
            frame.FogMode,
            item.Material.mainTexture is not null);
        var variant = Variant(key);
        variant.Take(frame);
        return variant;
    }

    private LitVariant Variant(LitVariantKey key)
    {
        ref var slot = ref variants[key.Index];
        slot ??= new LitVariant(key);
        return slot;
    }

    private Raylib_cs.Texture2D MainTexture(Material surface) => surface.mainTexture is { } tex ? textures.Get(tex) : GpuTextureCache.Default;

    private void SetPointLights()
    {
        pointLights.Clear();
        var lights = RenderRegistry.Current.Lights.Items;
        for (int i = 0; i < lights.Count && pointLights.Count < ShaderSource.MaxPointLights; i++)
        {
            if (lights[i].type == LightType.Point && lights[i].intensity > 0f)
            {
                pointLights.Add(lights[i]);
            }
        }

        for (int i = 0; i < pointLights.Count; i++)
        {
            var l = pointLights[i];
            frame.PointPositions[i] = new Vector4(l.transform.position, MathF.Max(l.range, 0.001f));
            frame.PointColors[i] = ToVec3(l.color) * l.intensity;
        }

        frame.PointCount = pointLights.Count;
    }
}
