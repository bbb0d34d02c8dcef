using System.Numerics;
using Raylib_cs;
using RlMaterial = Raylib_cs.Material;
using RlShader = Raylib_cs.Shader;

namespace Brakkel.Engine.Desktop;

/// <summary>
/// Draws the engine's world through Raylib: every enabled camera by depth into its viewport (render
/// textures first), sun shadows, opaque meshes, then transparent meshes and effects back to front, then 3D
/// labels. Cameras look along +z with +x on the right: the projection is built for that frame, so front
/// faces turn clockwise on screen and the renderer culls the other side.
/// </summary>
public sealed unsafe class SceneRenderer : IDisposable, IRenderBackend
{
    private const int CullFront = 0;
    private const int CullBack = 1;
    private const int ShadowMapSize = 2048;

    private readonly GpuMeshCache meshes = new();
    private readonly GpuTextureCache textures = new();
    private readonly EffectDrawer effects;
    private readonly LabelDrawer labels = new();
    private readonly List<DrawItem> opaque = new();
    private readonly List<DrawItem> transparent = new();
    private readonly List<DrawItem> casters = new();
    private readonly List<DrawItem> shadowDraws = new();
    private readonly InstanceBuffer instances = new();
    private readonly List<Camera> cameras = new();
    private readonly List<Light> pointLights = new();
    private readonly Vector4[] pointPositions = new Vector4[ShaderSource.MaxPointLights];
    private readonly Vector3[] pointColors = new Vector3[ShaderSource.MaxPointLights];
    private readonly Material fallback;
    private readonly RlShader litShader;
    private readonly RlShader depthShader;
    private RlMaterial litMaterial;
    private RlMaterial depthMaterial;
    private ShadowMap? shadowMap;
    private int frame;
    private bool disposed;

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
    private readonly int locInstanced;
    private readonly int locMvp;
    private readonly int locColDiffuse;
    private readonly int locTexture0;
    private readonly int locShadowSampler;
    private readonly int litInstanceAttrib;
    private readonly int depthLocInstanced;
    private readonly int depthLocMvp;
    private readonly int depthInstanceAttrib;
    private bool useInstancing;
    private int lastLit = -1;
    private int lastReceive = -1;
    private Material? lastMaterial;

    /// <summary>Needs an open window (a GL context).</summary>
    public SceneRenderer()
    {
        litShader = Raylib.LoadShaderFromMemory(ShaderSource.LitVertex, ShaderSource.LitFragment);
        depthShader = Raylib.LoadShaderFromMemory(ShaderSource.DepthVertex, ShaderSource.DepthFragment);
        litMaterial = Raylib.LoadMaterialDefault();
        litMaterial.Shader = litShader;
        depthMaterial = Raylib.LoadMaterialDefault();
        depthMaterial.Shader = depthShader;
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
        litShader.Locs[(int)ShaderLocationIndex.MapMetalness] = Loc("shadowMap");
        locInstanced = Loc("instanced");
        locMvp = litShader.Locs[(int)ShaderLocationIndex.MatrixMvp];
        locColDiffuse = litShader.Locs[(int)ShaderLocationIndex.ColorDiffuse];
        locTexture0 = litShader.Locs[(int)ShaderLocationIndex.MapAlbedo];
        locShadowSampler = litShader.Locs[(int)ShaderLocationIndex.MapMetalness];
        litInstanceAttrib = Raylib.GetShaderLocationAttrib(litShader, "instanceTransform");
        depthLocInstanced = Raylib.GetShaderLocation(depthShader, "instanced");
        depthLocMvp = Raylib.GetShaderLocation(depthShader, "mvp");
        depthInstanceAttrib = Raylib.GetShaderLocationAttrib(depthShader, "instanceTransform");
        InstancingAvailable = ShaderReady && depthShader.Id != Rlgl.GetShaderIdDefault()
            && litInstanceAttrib == ShaderSource.InstanceAttribute && depthInstanceAttrib == ShaderSource.InstanceAttribute && locInstanced >= 0 && depthLocInstanced >= 0 && locMvp >= 0 && depthLocMvp >= 0;
        useInstancing = InstancingAvailable;
        fallback = new Material(Shader.Standard) { name = "Missing material", color = new Color(1f, 0f, 1f) };
        effects = new EffectDrawer(textures);
    }

    /// <summary>True when the lit shader compiled and linked on this driver.</summary>
    public bool ShaderReady => litShader.Id != Rlgl.GetShaderIdDefault();

    /// <summary>Sub-meshes uploaded so far; a mesh is uploaded again only after it changes.</summary>
    public int MeshUploads => meshes.UploadCount;

    /// <summary>Draw calls of the last frame, shadow pass included.</summary>
    public int DrawCalls { get; private set; }

    /// <summary>True when the shaders take per-instance model matrices on this driver.</summary>
    public bool InstancingAvailable { get; }

    /// <summary>
    /// Whether objects sharing a mesh and a material go in one instanced draw (the default where
    /// available); off, every object is its own draw. Stays off where instancing is not available.
    /// </summary>
    public bool UseInstancing
    {
        get => useInstancing;
        set => useInstancing = value && InstancingAvailable;
    }

    /// <summary>Draws every camera of the frame to its target; the screen is cleared black when no camera draws there.</summary>
    public void RenderFrame(int screenWidth, int screenHeight)
    {
        frame++;
        DrawCalls = 0;
        instances.NewFrame();
        var registry = RenderRegistry.Existing;
        bool screenDrawn = false;
        if (registry is not null)
        {
            var renderers = registry.Renderers.Items;
            for (int i = 0; i < renderers.Count; i++)
            {
                renderers[i].isVisible = false;
            }

            cameras.Clear();
            cameras.AddRange(Camera.SortedCameras());

            // Cameras that feed textures draw first, so screen cameras can show what they drew.
            foreach (var camera in cameras)
            {
                if (camera.targetTexture is not null)
                {
                    RenderCamera(camera, screenWidth, screenHeight);
                }
            }

            foreach (var camera in cameras)
            {
                if (camera.targetTexture is null)
                {
                    if (!screenDrawn && camera.clearFlags is CameraClearFlags.Depth or CameraClearFlags.Nothing)
                    {
                        ClearTarget(0, 0, screenWidth, screenHeight, new Color(0f, 0f, 0f), true, true);
                    }

                    RenderCamera(camera, screenWidth, screenHeight);
                    screenDrawn = true;
                }
            }
        }

        if (!screenDrawn)
        {
            ClearTarget(0, 0, screenWidth, screenHeight, new Color(0f, 0f, 0f), true, true);
        }

        if (registry is not null && screenDrawn)
        {
            labels.Draw(registry, screenWidth, screenHeight);
        }

        meshes.Sweep(frame);
    }

    /// <summary>Draws one camera now into its target texture or the screen's back buffer.</summary>
    public void RenderCamera(Camera camera, int screenWidth, int screenHeight)
    {
        var registry = RenderRegistry.Current;
        Camera.current = camera;
        Rlgl.DrawRenderBatchActive();
        var target = camera.targetTexture;
        int targetWidth = target?.width ?? screenWidth;
        int targetHeight = target?.height ?? screenHeight;
        var pr = camera.pixelRect;
        int vx = (int)MathF.Round(pr.x);
        int vy = (int)MathF.Round(pr.y);
        int vw = Math.Max(1, (int)MathF.Round(pr.width));
        int vh = Math.Max(1, (int)MathF.Round(pr.height));

        var view = camera.worldToCameraMatrix;
        var projection = camera.projectionMatrix;
        var worldToClip = view * projection;
        var frustum = new ViewFrustum(worldToClip);
        var eye = camera.transform.position;
        Collect(registry, camera, frustum, eye);

        var sun = Light.MainDirectional();
        bool shadows = sun is not null && sun.shadows != LightShadows.None && sun.shadowStrength > 0f && QualitySettings.shadowDistance > 0f && ShaderReady;
        if (shadows)
        {
            shadows = RenderShadowMap(camera, sun!);
        }

        Rlgl.MatrixMode(MatrixMode.Projection);
        Rlgl.PushMatrix();
        if (target is not null)
        {
            Rlgl.EnableFramebuffer(textures.Target(target).Id);
        }

        // The viewport may reach past the target's edges; the part outside is cut, the picture keeps its place.
        int cx = Math.Max(0, vx);
        int cy = Math.Max(0, vy);
        int cw = Math.Min(targetWidth, vx + vw) - cx;
        int ch = Math.Min(targetHeight, vy + vh) - cy;
        if (cw > 0 && ch > 0)
        {
            Rlgl.Viewport(vx, vy, vw, vh);
            Clear(camera, cx, cy, cw, ch, view, projection);
            Rlgl.Viewport(vx, vy, vw, vh);
            Rlgl.SetMatrixProjection(Matrix4x4.Transpose(projection));
            Rlgl.SetMatrixModelView(Matrix4x4.Transpose(view));
            SetFrameUniforms(eye, sun, shadows);
            Rlgl.EnableDepthTest();
            Rlgl.EnableDepthMask();
            Rlgl.EnableBackfaceCulling();
            Rlgl.SetCullFace(CullFront);

            opaque.Sort(DrawItem.FrontToBackByMaterial);
            transparent.Sort(DrawItem.BackToFront);
            if (useInstancing)
            {
                DrawInstanced(camera, worldToClip, shadows);
            }
            else
            {
                DrawOneByOne(camera, shadows);
            }

            Rlgl.DrawRenderBatchActive();
            Rlgl.EnableDepthMask();
            Rlgl.SetCullFace(CullBack);
            Rlgl.DisableDepthTest();
        }

        if (target is not null)
        {
            Rlgl.DisableFramebuffer();
        }

        Rlgl.Viewport(0, 0, screenWidth, screenHeight);
        Rlgl.MatrixMode(MatrixMode.Projection);
        Rlgl.PopMatrix();
        Rlgl.MatrixMode(MatrixMode.ModelView);
        Rlgl.LoadIdentity();
        Camera.current = null;
    }

    void IRenderBackend.RenderCamera(Camera camera) => RenderCamera(camera, Screen.width, Screen.height);

    /// <summary>Reads pixels (origin bottom-left) from a render texture or, when null, the back buffer.</summary>
    public bool ReadPixels(RenderTexture? source, int x, int y, int width, int height, Span<Color> destination)
    {
        Rlgl.DrawRenderBatchActive();
        if (source is null)
        {
            int sw = Raylib.GetRenderWidth();
            int sh = Raylib.GetRenderHeight();
            byte* screen = Rlgl.ReadScreenPixels(sw, sh);

            // The read comes back top row first; the engine counts rows from the bottom.
            CopyPixels(screen, sw, sh, topFirst: true, x, y, width, height, destination);
            Raylib.MemFree(screen);
            return true;
        }

        var target = textures.Target(source);
        var data = (byte*)Rlgl.ReadTexturePixels(target.Texture.Id, source.width, source.height, PixelFormat.UncompressedR8G8B8A8);
        CopyPixels(data, source.width, source.height, topFirst: false, x, y, width, height, destination);
        Raylib.MemFree(data);
        return true;
    }

    public void Release(RenderTexture texture) => textures.Release(texture);

    public void Dispose()
    {
        if (disposed)
        {
            return;
        }

        disposed = true;
        meshes.Dispose();
        textures.Dispose();
        effects.Dispose();
        labels.Dispose();
        shadowMap?.Dispose();
        Raylib.UnloadShader(litShader);
        Raylib.UnloadShader(depthShader);
    }

    private static void CopyPixels(byte* data, int w, int h, bool topFirst, int x, int y, int width, int height, Span<Color> destination)
    {
        for (int row = 0; row < height; row++)
        {
            int sy = Math.Clamp(y + row, 0, h - 1);
            int line = topFirst ? h - 1 - sy : sy;
            for (int col = 0; col < width; col++)
            {
                int sx = Math.Clamp(x + col, 0, w - 1);
                byte* p = data + (((line * w) + sx) * 4);
                destination[(row * width) + col] = new Color32(p[0], p[1], p[2], p[3]);
            }
        }
    }

    private static void ClearTarget(int x, int y, int w, int h, Color color, bool colorBuffer, bool depthBuffer)
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableScissorTest();
        Rlgl.Scissor(x, y, w, h);
        Rlgl.ColorMask(colorBuffer, colorBuffer, colorBuffer, colorBuffer);
        if (!depthBuffer)
        {
            Rlgl.DisableDepthMask();
        }
        else
        {
            Rlgl.EnableDepthMask();
        }

        var c = RaylibColor.From(color);
        Rlgl.ClearColor(c.R, c.G, c.B, 255);
        Rlgl.ClearScreenBuffers();
        Rlgl.ColorMask(true, true, true, true);
        Rlgl.EnableDepthMask();
        Rlgl.DisableScissorTest();
    }

    private int Loc(string name) => Raylib.GetShaderLocation(litShader, name);

    private void Clear(Camera camera, int x, int y, int w, int h, Matrix4x4 view, Matrix4x4 projection)
    {
        switch (camera.clearFlags)
        {
            case CameraClearFlags.SolidColor:
                ClearTarget(x, y, w, h, camera.backgroundColor, true, true);
                break;
            case CameraClearFlags.Skybox:
                ClearTarget(x, y, w, h, RenderSettings.fog ? RenderSettings.fogColor : RenderSettings.ambientEquatorColor, true, true);
                Rlgl.EnableScissorTest();
                Rlgl.Scissor(x, y, w, h);
                effects.DrawSky(camera, view, projection);
                Rlgl.DisableScissorTest();
                break;
            case CameraClearFlags.Depth:
                ClearTarget(x, y, w, h, default, false, true);
                break;
        }
    }

    /// <summary>Sorts what this camera sees into opaque and transparent lists, and sun shadow casters.</summary>
    private void Collect(RenderRegistry registry, Camera camera, ViewFrustum frustum, Vector3 eye)
    {
        opaque.Clear();
        transparent.Clear();
        casters.Clear();
        int mask = camera.cullingMask;
        var renderers = registry.Renderers.Items;
        for (int i = 0; i < renderers.Count; i++)
        {
            var r = renderers[i];
            if ((mask & (1 << r.gameObject.layer)) == 0)
            {
                continue;
            }

            if (r.lodGroup is { } group)
            {
                int level = group.ChooseLevel(camera);
                if (level < 0 || (r.lodMask & (1 << level)) == 0)
                {
                    continue;
                }
            }

            Mesh? mesh = r switch
            {
                MeshRenderer mr => mr.DrawnMesh,
                SkinnedMeshRenderer sr => sr.sharedMesh,
                _ => null,
            };

            if (mesh is not null)
            {
                CollectMesh(r, mesh, frustum, eye);
                continue;
            }

            if (r is MeshRenderer or SkinnedMeshRenderer)
            {
                continue;
            }

            var bounds = r.bounds;
            if (!frustum.Intersects(bounds))
            {
                continue;
            }

            // Particles, trails, lines and sprites blend over what is behind them.
            var material = r.sharedMaterial;
            transparent.Add(new DrawItem
            {
                Renderer = r,
                Material = material,
                Distance = Vector3.Distance(eye, bounds.center),
                Queue = Math.Max(material?.renderQueue ?? 3000, 2501),
                SortingOrder = r.sortingOrder,
            });
            r.isVisible = true;
        }
    }

    private void CollectMesh(Renderer r, Mesh mesh, ViewFrustum frustum, Vector3 eye)
    {
        var model = r.transform.localToWorldMatrix;
        var bounds = Renderer.TransformBounds(mesh.bounds, model);
        bool casts = r.shadowCastingMode != ShadowCastingMode.Off;
        bool seen = r.shadowCastingMode != ShadowCastingMode.ShadowsOnly && frustum.Intersects(bounds);
        if (!seen && !casts)
        {
            return;
        }

        float distance = Vector3.Distance(eye, bounds.center);
        int parts = mesh.subMeshCount;
        for (int s = 0; s < parts; s++)
        {
            var material = s < r.SharedCount ? r.SharedAt(s) ?? fallback : null;
            if (material is null)
            {
                continue;
            }

            var item = new DrawItem { Renderer = r, Mesh = mesh, SubMesh = s, Material = material, Model = model, Distance = distance, Queue = material.renderQueue, SortingOrder = r.sortingOrder };
            if (casts && !material.isTransparent)
            {
                casters.Add(item);
            }

            if (seen)
            {
                (material.isTransparent ? transparent : opaque).Add(item);
            }
        }

        if (seen)
        {
            r.isVisible = true;
        }
    }

    private bool RenderShadowMap(Camera camera, Light sun)
    {
        shadowMap ??= new ShadowMap(ShadowMapSize);
        if (!shadowMap.Complete)
        {
            return false;
        }

        var direction = sun.transform.forward;
        shadowMap.Fit(camera, direction, QualitySettings.shadowDistance);
        var lightFrustum = new ViewFrustum(shadowMap.LightViewProjection);
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableFramebuffer(shadowMap.Framebuffer);
        Rlgl.Viewport(0, 0, shadowMap.Size, shadowMap.Size);
        ClearTarget(0, 0, shadowMap.Size, shadowMap.Size, new Color(1f, 1f, 1f), true, true);
        Rlgl.MatrixMode(MatrixMode.Projection);
        Rlgl.PushMatrix();
        Rlgl.SetMatrixProjection(Matrix4x4.Identity);
        Rlgl.SetMatrixModelView(Matrix4x4.Transpose(shadowMap.LightViewProjection));
        Rlgl.EnableDepthTest();
        Rlgl.EnableDepthMask();

        // Both sides cast, so open shapes (quads, planes) throw shadows too.
        Rlgl.DisableBackfaceCulling();
        int lightMask = sun.cullingMask;
        shadowDraws.Clear();
        foreach (var item in casters)
        {
            if ((lightMask & (1 << item.Renderer.gameObject.layer)) == 0)
            {
                continue;
            }

            if (!lightFrustum.Intersects(Renderer.TransformBounds(item.Mesh!.bounds, item.Model)))
            {
                continue;
            }

            shadowDraws.Add(item);
        }

        if (useInstancing)
        {
            DrawShadowCastersInstanced();
        }
        else
        {
            Raylib.SetShaderValue(depthShader, depthLocInstanced, 0, ShaderUniformDataType.Int);
            foreach (var item in shadowDraws)
            {
                var parts = meshes.Get(item.Mesh!, frame);
                if (item.SubMesh < parts.Length && parts[item.SubMesh].VertexCount > 0)
                {
                    Raylib.DrawMesh(parts[item.SubMesh], depthMaterial, Matrix4x4.Transpose(item.Model));
                    DrawCalls++;
                }
            }
        }

        Rlgl.EnableBackfaceCulling();
        Rlgl.DisableFramebuffer();
        Rlgl.MatrixMode(MatrixMode.Projection);
        Rlgl.PopMatrix();
        Rlgl.MatrixMode(MatrixMode.ModelView);
        Rlgl.LoadIdentity();
        return true;
    }

    private void SetFrameUniforms(Vector3 eye, Light? sun, bool shadows)
    {
        var s = litShader;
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

        SetInt(locShadowsOn, shadows ? 1 : 0);
        if (shadows && shadowMap is not null)
        {
            Raylib.SetShaderValue(s, locShadowStrength, sun!.shadowStrength, ShaderUniformDataType.Float);
            Raylib.SetShaderValue(s, locShadowTexel, 1f / shadowMap.Size, ShaderUniformDataType.Float);
            SetVec3(locShadowCenter, shadowMap.Center);
            Raylib.SetShaderValue(s, locShadowRadius, shadowMap.Radius, ShaderUniformDataType.Float);
            Raylib.SetShaderValueMatrix(s, locLightViewProj, Matrix4x4.Transpose(shadowMap.LightViewProjection));
            litMaterial.Maps[(int)MaterialMapIndex.Metalness].Texture = shadowMap.DepthAsTexture;
        }
        else
        {
            litMaterial.Maps[(int)MaterialMapIndex.Metalness].Texture = default;
        }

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
            Raylib.SetShaderValueV(s, locPointPositions, pointPositions, ShaderUniformDataType.Vec4, pointLights.Count);
            Raylib.SetShaderValueV(s, locPointColors, pointColors, ShaderUniformDataType.Vec3, pointLights.Count);
        }

        int fogMode = RenderSettings.fog ? (int)RenderSettings.fogMode : 0;
        SetInt(locFogMode, fogMode);
        SetVec3(locFogColor, ToVec3(RenderSettings.fogColor));
        SetVec3(locFogParams, new Vector3(RenderSettings.fogDensity, RenderSettings.fogStartDistance, RenderSettings.fogEndDistance));
        lastLit = -1;
        lastReceive = -1;
    }

    /// <summary>The camera's meshes one draw each, with effects in their place among the transparent ones.</summary>
    private void DrawOneByOne(Camera camera, bool shadows)
    {
        SetInt(locInstanced, 0);
        foreach (var item in opaque)
        {
            DrawMeshItem(item, shadows);
        }

        Rlgl.DisableDepthMask();
        Rlgl.SetBlendMode(BlendMode.Alpha);
        foreach (var item in transparent)
        {
            if (item.Mesh is not null)
            {
                DrawMeshItem(item, shadows);
            }
            else
            {
                DrawEffect(item, camera);
            }
        }
    }

    /// <summary>
    /// The camera's meshes with runs of opaque items that share a mesh, a material and shadow receiving in
    /// one draw each; transparent meshes still one at a time, back to front, between the effects.
    /// </summary>
    private void DrawInstanced(Camera camera, Matrix4x4 worldToClip, bool shadows)
    {
        instances.BeginPass();
        foreach (var item in opaque)
        {
            instances.Add(item.Model);
        }

        foreach (var item in transparent)
        {
            if (item.Mesh is not null)
            {
                instances.Add(item.Model);
            }
        }

        instances.Upload();
        BeginLitBatches(worldToClip, shadows);
        int first = 0;
        int start = 0;
        while (start < opaque.Count)
        {
            int end = start + 1;
            while (end < opaque.Count && DrawItem.SameBatch(opaque[start], opaque[end], shadows))
            {
                end++;
            }

            DrawLitBatch(opaque[start], first, end - start, shadows);
            first += end - start;
            start = end;
        }

        EndBatches();
        Rlgl.DisableDepthMask();
        Rlgl.SetBlendMode(BlendMode.Alpha);
        bool batching = false;
        foreach (var item in transparent)
        {
            if (item.Mesh is not null)
            {
                if (!batching)
                {
                    BeginLitBatches(worldToClip, shadows);
                    batching = true;
                }

                DrawLitBatch(item, first++, 1, shadows);
            }
            else
            {
                if (batching)
                {
                    EndBatches();
                    batching = false;
                }

                DrawEffect(item, camera);
            }
        }

        if (batching)
        {
            EndBatches();
        }
    }

    private void DrawEffect(in DrawItem item, Camera camera)
    {
        Rlgl.DisableBackfaceCulling();
        effects.Draw(item, camera);
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableBackfaceCulling();
        Rlgl.SetCullFace(CullFront);
    }

    /// <summary>Binds the lit shader, its samplers and the camera's view for instanced draws.</summary>
    private void BeginLitBatches(Matrix4x4 worldToClip, bool shadows)
    {
        Rlgl.EnableShader(litShader.Id);
        int unit0 = 0;
        int unit1 = 1;
        int on = 1;
        Rlgl.SetUniform(locInstanced, &on, (int)ShaderUniformDataType.Int, 1);
        Rlgl.SetUniformMatrix(locMvp, Matrix4x4.Transpose(worldToClip));
        Rlgl.SetUniform(locTexture0, &unit0, (int)ShaderUniformDataType.Int, 1);
        if (locShadowSampler >= 0)
        {
            Rlgl.SetUniform(locShadowSampler, &unit1, (int)ShaderUniformDataType.Int, 1);
        }

        Rlgl.ActiveTextureSlot(1);
        if (shadows && shadowMap is not null)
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

    /// <summary>Leaves the GL state as a single mesh draw would: no shader, textures or vertex array bound.</summary>
    private static void EndBatches()
    {
        Rlgl.ActiveTextureSlot(1);
        Rlgl.DisableTexture();
        Rlgl.ActiveTextureSlot(0);
        Rlgl.DisableTexture();
        Rlgl.DisableVertexArray();
        Rlgl.DisableVertexBuffer();
        Rlgl.DisableShader();
    }

    private void DrawLitBatch(in DrawItem item, int first, int count, bool shadows)
    {
        var parts = meshes.Get(item.Mesh!, frame);
        if (item.SubMesh >= parts.Length || parts[item.SubMesh].VertexCount == 0)
        {
            return;
        }

        var material = item.Material!;
        int lit = material.shader.isUnlit ? 0 : 1;
        if (lit != lastLit)
        {
            Rlgl.SetUniform(locLit, &lit, (int)ShaderUniformDataType.Int, 1);
            lastLit = lit;
        }

        int receive = shadows && item.Renderer.receiveShadows ? 1 : 0;
        if (receive != lastReceive)
        {
            Rlgl.SetUniform(locReceiveShadows, &receive, (int)ShaderUniformDataType.Int, 1);
            lastReceive = receive;
        }

        if (!ReferenceEquals(material, lastMaterial))
        {
            // Through bytes, as a material map colour goes, so both ways of drawing show the same colour.
            Color c = (Color32)material.color;
            var diffuse = new Vector4(c.r, c.g, c.b, c.a);
            Rlgl.SetUniform(locColDiffuse, &diffuse, (int)ShaderUniformDataType.Vec4, 1);
            var texture = material.mainTexture is { } tex ? textures.Get(tex) : GpuTextureCache.Default;
            Rlgl.EnableTexture(texture.Id);
            lastMaterial = material;
        }

        DrawInstances(parts[item.SubMesh], litInstanceAttrib, first, count);
    }

    private void DrawInstances(in Raylib_cs.Mesh part, int attribute, int first, int count)
    {
        Rlgl.EnableVertexArray(part.VaoId);
        instances.Bind(attribute, first);
        if (part.Indices != null)
        {
            Rlgl.DrawVertexArrayElementsInstanced(0, part.TriangleCount * 3, null, count);
        }
        else
        {
            Rlgl.DrawVertexArrayInstanced(0, part.VertexCount, count);
        }

        DrawCalls++;
    }

    /// <summary>The sun's casters in one depth draw per mesh.</summary>
    private void DrawShadowCastersInstanced()
    {
        shadowDraws.Sort(DrawItem.ByMeshOnly);
        instances.BeginPass();
        foreach (var item in shadowDraws)
        {
            instances.Add(item.Model);
        }

        instances.Upload();
        Rlgl.EnableShader(depthShader.Id);
        int on = 1;
        Rlgl.SetUniform(depthLocInstanced, &on, (int)ShaderUniformDataType.Int, 1);
        Rlgl.SetUniformMatrix(depthLocMvp, Matrix4x4.Transpose(shadowMap!.LightViewProjection));
        int start = 0;
        while (start < shadowDraws.Count)
        {
            var head = shadowDraws[start];
            int end = start + 1;
            while (end < shadowDraws.Count && ReferenceEquals(shadowDraws[end].Mesh, head.Mesh) && shadowDraws[end].SubMesh == head.SubMesh)
            {
                end++;
            }

            var parts = meshes.Get(head.Mesh!, frame);
            if (head.SubMesh < parts.Length && parts[head.SubMesh].VertexCount > 0)
            {
                DrawInstances(parts[head.SubMesh], depthInstanceAttrib, start, end - start);
            }

            start = end;
        }

        EndBatches();
    }

    private void DrawMeshItem(in DrawItem item, bool shadows)
    {
        var parts = meshes.Get(item.Mesh!, frame);
        if (item.SubMesh >= parts.Length || parts[item.SubMesh].VertexCount == 0)
        {
            return;
        }

        var material = item.Material!;
        int lit = material.shader.isUnlit ? 0 : 1;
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

        litMaterial.Maps[(int)MaterialMapIndex.Albedo].Color = RaylibColor.From(material.color);
        litMaterial.Maps[(int)MaterialMapIndex.Albedo].Texture = material.mainTexture is { } tex ? textures.Get(tex) : GpuTextureCache.Default;
        Raylib.DrawMesh(parts[item.SubMesh], litMaterial, Matrix4x4.Transpose(item.Model));
        DrawCalls++;
    }

    private void SetVec3(int loc, Vector3 value) => Raylib.SetShaderValue(litShader, loc, value, ShaderUniformDataType.Vec3);

    private void SetInt(int loc, int value) => Raylib.SetShaderValue(litShader, loc, value, ShaderUniformDataType.Int);

    private static Vector3 ToVec3(Color c) => new(c.r, c.g, c.b);
}
