using System.Numerics;
using Raylib_cs;

namespace Brakkel.Engine.Desktop;

/// <summary>
/// The lit shader with its uniform locations and the Raylib material it draws single meshes through. It
/// sets the per-frame lighting (sun, ambient, point lights, fog, shadows) and the per-item state, sending
/// a uniform only when its value moves between items.
/// </summary>
internal sealed unsafe class LitProgram : ShaderProgram
{
    private readonly GpuTextureCache textures;
    private readonly List<Light> pointLights = new();
    private readonly Vector4[] pointPositions = new Vector4[ShaderSource.MaxPointLights];
    private readonly Vector3[] pointColors = new Vector3[ShaderSource.MaxPointLights];
    private int lastLit = -1;
    private int lastReceive = -1;
    private Material? lastMaterial;

    private readonly int locViewPosition;
    private readonly int locLit;
    private readonly int locSunDirection;
    private readonly int locSunColor;
    private readonly int locAmbientSky;
    private readonly int locAmbientEquator;
    private readonly int locAmbientGround;
    private readonly int locShadowsOn;
    private readonly int locReceiveShadows;
    private readonly int locShadowStrength;
    private readonly int locShadowTexel;
    private readonly int locShadowCenter;
    private readonly int locShadowRadius;
    private readonly int locLightViewProj;
    private readonly int locPointCount;
    private readonly int locPointPositions;
    private readonly int locPointColors;
    private readonly int locFogMode;
    private readonly int locFogColor;
    private readonly int locFogParams;
    private readonly int locColDiffuse;
    private readonly int locTexture0;
    private readonly int locShadowSampler;

    /// <summary>Needs a GL context.</summary>
    public LitProgram(GpuTextureCache textures)
        : base(ShaderSource.LitVertex, ShaderSource.LitFragment)
    {
        this.textures = textures;
        locViewPosition = Loc("viewPosition");
        locLit = Loc("lit");
        locSunDirection = Loc("sunDirection");
        locSunColor = Loc("sunColor");
        locAmbientSky = Loc("ambientSky");
        locAmbientEquator = Loc("ambientEquator");
        locAmbientGround = Loc("ambientGround");
        locShadowsOn = Loc("shadowsOn");
        locReceiveShadows = Loc("receiveShadows");
        locShadowStrength = Loc("shadowStrength");
        locShadowTexel = Loc("shadowTexel");
        locShadowCenter = Loc("shadowCenter");
        locShadowRadius = Loc("shadowRadius");
        locLightViewProj = Loc("lightViewProj");
        locPointCount = Loc("pointCount");
        locPointPositions = Loc("pointPositions");
        locPointColors = Loc("pointColors");
        locFogMode = Loc("fogMode");
        locFogColor = Loc("fogColor");
        locFogParams = Loc("fogParams");

        // The shadow map rides in material slot 1, so DrawMesh binds it to texture unit 1.
        Shader.Locs[(int)ShaderLocationIndex.MapMetalness] = Loc("shadowMap");
        locColDiffuse = Shader.Locs[(int)ShaderLocationIndex.ColorDiffuse];
        locTexture0 = Shader.Locs[(int)ShaderLocationIndex.MapAlbedo];
        locShadowSampler = Shader.Locs[(int)ShaderLocationIndex.MapMetalness];
    }

    /// <summary>Sends what stays the same for a camera's view: eye, sun, ambient, point lights, fog and the shadow map when <paramref name="shadowMap"/> is given.</summary>
    public void SetFrame(Vector3 eye, Light? sun, ShadowMap? shadowMap)
    {
        SetVec3(locViewPosition, eye);
        var sunDirection = sun is not null ? sun.transform.forward : new Vector3(0f, -1f, 0f);
        var sunColor = sun is not null ? ToVec3(sun.color) * sun.intensity : Vector3.Zero;
        SetVec3(locSunDirection, sunDirection);
        SetVec3(locSunColor, sunColor);
        float ambient = RenderSettings.ambientIntensity;
        if (RenderSettings.ambientMode == AmbientMode.Flat)
        {
            var flat = ToVec3(RenderSettings.ambientLight) * ambient;
            SetVec3(locAmbientSky, flat);
            SetVec3(locAmbientEquator, flat);
            SetVec3(locAmbientGround, flat);
        }
        else
        {
            SetVec3(locAmbientSky, ToVec3(RenderSettings.ambientSkyColor) * ambient);
            SetVec3(locAmbientEquator, ToVec3(RenderSettings.ambientEquatorColor) * ambient);
            SetVec3(locAmbientGround, ToVec3(RenderSettings.ambientGroundColor) * ambient);
        }

        SetInt(locShadowsOn, shadowMap is not null ? 1 : 0);
        if (shadowMap is not null)
        {
            Raylib.SetShaderValue(Shader, locShadowStrength, sun!.shadowStrength, ShaderUniformDataType.Float);
            Raylib.SetShaderValue(Shader, locShadowTexel, 1f / shadowMap.Size, ShaderUniformDataType.Float);
            SetVec3(locShadowCenter, shadowMap.Center);
            Raylib.SetShaderValue(Shader, locShadowRadius, shadowMap.Radius, ShaderUniformDataType.Float);
            Raylib.SetShaderValueMatrix(Shader, locLightViewProj, Matrix4x4.Transpose(shadowMap.LightViewProjection));
            Material.Maps[(int)MaterialMapIndex.Metalness].Texture = shadowMap.DepthAsTexture;
        }
        else
        {
            Material.Maps[(int)MaterialMapIndex.Metalness].Texture = default;
        }

        SetPointLights();
        int fogMode = RenderSettings.fog ? (int)RenderSettings.fogMode : 0;
        SetInt(locFogMode, fogMode);
        SetVec3(locFogColor, ToVec3(RenderSettings.fogColor));
        SetVec3(locFogParams, new Vector3(RenderSettings.fogDensity, RenderSettings.fogStartDistance, RenderSettings.fogEndDistance));
        lastLit = -1;
        lastReceive = -1;
    }

    /// <summary>Sets an item's lighting, colour and texture for a draw through <see cref="ShaderProgram.Material"/>.</summary>
    public void PrepareSingle(in DrawItem item, bool shadows)
    {
        SetItemFlags(item, shadows);
        var surface = item.Material!;
        Material.Maps[(int)MaterialMapIndex.Albedo].Color = RaylibColor.From(surface.color);
        Material.Maps[(int)MaterialMapIndex.Albedo].Texture = MainTexture(surface);
    }

    /// <summary>Binds the shader, its samplers and the camera's view for instanced draws.</summary>
    public void BeginInstanced(Matrix4x4 worldToClip, ShadowMap? shadowMap)
    {
        BindForInstances(worldToClip);
        int unit0 = 0;
        int unit1 = 1;
        Rlgl.SetUniform(locTexture0, &unit0, (int)ShaderUniformDataType.Int, 1);
        if (locShadowSampler >= 0)
        {
            Rlgl.SetUniform(locShadowSampler, &unit1, (int)ShaderUniformDataType.Int, 1);
        }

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

    /// <summary>Sets an item's lighting, colour and texture for an instanced draw of its run.</summary>
    public void PrepareInstanced(in DrawItem item, bool shadows)
    {
        SetItemFlags(item, shadows);
        var surface = item.Material!;
        if (!ReferenceEquals(surface, lastMaterial))
        {
            // Through bytes, as a material map colour goes, so both ways of drawing show the same colour.
            Color c = (Color32)surface.color;
            var diffuse = new Vector4(c.r, c.g, c.b, c.a);
            Rlgl.SetUniform(locColDiffuse, &diffuse, (int)ShaderUniformDataType.Vec4, 1);
            Rlgl.EnableTexture(MainTexture(surface).Id);
            lastMaterial = surface;
        }
    }

    private static Vector3 ToVec3(Color c) => new(c.r, c.g, c.b);

    private Raylib_cs.Texture2D MainTexture(Material surface) => surface.mainTexture is { } tex ? textures.Get(tex) : GpuTextureCache.Default;

    private void SetItemFlags(in DrawItem item, bool shadows)
    {
        int lit = item.Material!.shader.isUnlit ? 0 : 1;
        if (lit != lastLit)
        {
            SetInt(locLit, lit);
            lastLit = lit;
        }

        int receive = shadows && item.Renderer.receiveShadows ? 1 : 0;
        if (receive != lastReceive)
        {
            SetInt(locReceiveShadows, receive);
            lastReceive = receive;
        }
    }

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
            pointPositions[i] = new Vector4(l.transform.position, MathF.Max(l.range, 0.001f));
            pointColors[i] = ToVec3(l.color) * l.intensity;
        }

        SetInt(locPointCount, pointLights.Count);
        if (pointLights.Count > 0)
        {
            Raylib.SetShaderValueV(Shader, locPointPositions, pointPositions, ShaderUniformDataType.Vec4, pointLights.Count);
            Raylib.SetShaderValueV(Shader, locPointColors, pointColors, ShaderUniformDataType.Vec3, pointLights.Count);
        }
    }

    private void SetVec3(int loc, Vector3 value) => Raylib.SetShaderValue(Shader, loc, value, ShaderUniformDataType.Vec3);

    private void SetInt(int loc, int value) => Raylib.SetShaderValue(Shader, loc, value, ShaderUniformDataType.Int);
}
