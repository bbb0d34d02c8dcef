using System.Numerics;
using Raylib_cs;

namespace Brakkel.Engine.Desktop;

/// <summary>
/// Draws the engine's world through Raylib: every enabled camera by depth into its viewport (render
/// textures first), sun shadows, opaque meshes, then transparent meshes and effects back to front, then 3D
/// labels. Cameras look along +z with +x on the right: the projection is built for that frame, so front
/// faces turn clockwise on screen and the renderer culls the other side.
/// </summary>
public sealed class SceneRenderer : IDisposable, IRenderBackend
{
    /// <summary>Rlgl's face to cull for this renderer's mirrored views (its "front" is their back).</summary>
    internal const int CullFront = 0;

    internal const int CullBack = 1;

    private readonly RenderResources gpu;
    private readonly DrawCollection draws = new();
    private readonly InstanceBatcher batcher;
    private readonly ShadowPass shadowPass;
    private readonly PixelReadback readback;
    private readonly UploadAhead uploadAhead = new();
    private readonly List<Camera> cameras = new();
    private bool useInstancing;

    /// <summary>Needs an open window (a GL context).</summary>
    public SceneRenderer()
    {
        gpu = new RenderResources();
        batcher = new InstanceBatcher(gpu.Instances, gpu.Meshes);
        shadowPass = new ShadowPass(gpu.ShadowMap, gpu.Depth, gpu.Meshes, batcher);
        readback = new PixelReadback(gpu.Textures);
        InstancingAvailable = gpu.Lit.TakesInstances && gpu.Depth.TakesInstances;
        useInstancing = InstancingAvailable;
    }

    /// <summary>True when the lit shader compiled and linked on this driver.</summary>
    public bool ShaderReady => gpu.Lit.Ready;

    /// <summary>Sub-meshes uploaded so far; a mesh is uploaded again only after it changes.</summary>
    public int MeshUploads => gpu.Meshes.UploadCount;

    /// <summary>Draw calls of the last frame, shadow pass included.</summary>
    public int DrawCalls => batcher.DrawCalls;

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

    /// <summary>The sun's world-to-clip matrix (row vectors) of the last camera drawn with shadows.</summary>
    public Matrix4x4 ShadowViewProjection => shadowPass.Map.LightViewProjection;

    /// <summary>The shadow map's width and height in texels.</summary>
    public int ShadowMapSize => shadowPass.Map.Size;

    /// <summary>
    /// Copies what the last camera drawn took in: its seen sub-meshes into <paramref name="seen"/> and the
    /// shadow casters the sun's view of the map took in into <paramref name="casters"/>.
    /// </summary>
    public void CopyLastDraws(List<DrawnMesh> seen, List<DrawnMesh> casters)
    {
        ArgumentNullException.ThrowIfNull(seen);
        ArgumentNullException.ThrowIfNull(casters);
        seen.Clear();
        casters.Clear();
        Copy(draws.Opaque, seen);
        Copy(draws.Transparent, seen);
        Copy(shadowPass.Drawn, casters);

        static void Copy(List<DrawItem> from, List<DrawnMesh> to)
        {
            foreach (var item in from)
            {
                if (item.Mesh is not null)
                {
                    to.Add(new DrawnMesh(item.Mesh, item.SubMesh, item.Material?.color ?? Color.white, item.Model, item.Material?.isTransparent ?? false));
                }
            }
        }
    }

    /// <summary>Draws every camera of the frame to its target; the screen is cleared black when no camera draws there.</summary>
    public void RenderFrame(int screenWidth, int screenHeight)
    {
        gpu.Meshes.NewFrame();
        batcher.NewFrame();
        var registry = RenderRegistry.Existing;
        bool screenDrawn = false;
        if (registry is not null)
        {
            // Before any camera, like the uploads the cameras' draws make, with nothing of Raylib's batch pending.
            uploadAhead.Step(registry, gpu.Meshes);
            DrawCollection.ResetVisibility(registry);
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
                        RenderTarget.Clear(0, 0, screenWidth, screenHeight, new Color(0f, 0f, 0f), true, true);
                    }

                    RenderCamera(camera, screenWidth, screenHeight);
                    screenDrawn = true;
                }
            }
        }

        if (!screenDrawn)
        {
            RenderTarget.Clear(0, 0, screenWidth, screenHeight, new Color(0f, 0f, 0f), true, true);
        }

        if (registry is not null && screenDrawn)
        {
            gpu.Labels.Draw(registry, screenWidth, screenHeight);
        }

        gpu.Meshes.Sweep();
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
        draws.Collect(registry, camera, frustum, eye);

        var sun = Light.MainDirectional();
        bool shadows = ShadowPass.Wanted(sun, ShaderReady) && shadowPass.Render(camera, sun!, draws.Casters, useInstancing);

        Rlgl.MatrixMode(MatrixMode.Projection);
        Rlgl.PushMatrix();
        if (target is not null)
        {
            Rlgl.EnableFramebuffer(gpu.Textures.Target(target).Id);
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
            gpu.Lit.SetFrame(eye, sun, shadows ? shadowPass.Map : null);
            Rlgl.EnableDepthTest();
            Rlgl.EnableDepthMask();
            Rlgl.EnableBackfaceCulling();
            Rlgl.SetCullFace(CullFront);

            draws.Sort();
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
        readback.Read(source, x, y, width, height, destination);
        return true;
    }

    public void Release(RenderTexture texture) => gpu.Textures.Release(texture);

    /// <summary>The GPU texture a render texture's cameras draw into, for the canvas drawer; null for other textures.</summary>
    public uint? ResolveTexture(Texture texture) => texture is RenderTexture target ? gpu.Textures.Target(target).Texture.Id : null;

    public void Dispose() => gpu.Dispose();

    private void Clear(Camera camera, int x, int y, int w, int h, Matrix4x4 view, Matrix4x4 projection)
    {
        switch (camera.clearFlags)
        {
            case CameraClearFlags.SolidColor:
                RenderTarget.Clear(x, y, w, h, camera.backgroundColor, true, true);
                break;
            case CameraClearFlags.Skybox:
                RenderTarget.Clear(x, y, w, h, RenderSettings.fog ? RenderSettings.fogColor : RenderSettings.ambientEquatorColor, true, true);
                Rlgl.EnableScissorTest();
                Rlgl.Scissor(x, y, w, h);
                gpu.Effects.DrawSky(camera, view, projection);
                Rlgl.DisableScissorTest();
                break;
            case CameraClearFlags.Depth:
                RenderTarget.Clear(x, y, w, h, default, false, true);
                break;
        }
    }

    /// <summary>The camera's meshes one draw each, with effects in their place among the transparent ones.</summary>
    private void DrawOneByOne(Camera camera, bool shadows)
    {
        foreach (var item in draws.Opaque)
        {
            DrawSingle(item, shadows);
        }

        Rlgl.DisableDepthMask();
        Rlgl.SetBlendMode(BlendMode.Alpha);
        foreach (var item in draws.Transparent)
        {
            if (item.Mesh is not null)
            {
                DrawSingle(item, shadows);
            }
            else
            {
                DrawEffect(item, camera);
            }
        }
    }

    private void DrawSingle(in DrawItem item, bool shadows)
    {
        if (gpu.Meshes.TryGetPart(item.Mesh!, item.SubMesh, out var part))
        {
            gpu.Lit.PrepareSingle(item, shadows);
            batcher.DrawSingle(part, gpu.Lit.Material, item.Model);
        }
    }

    /// <summary>
    /// The camera's meshes with runs of opaque items that share a mesh, a material and shadow receiving in
    /// one draw each; transparent meshes still one at a time, back to front, between the effects.
    /// </summary>
    private void DrawInstanced(Camera camera, Matrix4x4 worldToClip, bool shadows)
    {
        var lit = gpu.Lit;
        var shadowMap = shadows ? shadowPass.Map : null;
        batcher.Stage(draws.Opaque, draws.Transparent);
        lit.BeginInstanced(worldToClip, shadowMap);
        int first = batcher.DrawOpaqueRuns(draws.Opaque, lit, shadows);
        InstanceBatcher.End();
        Rlgl.DisableDepthMask();
        Rlgl.SetBlendMode(BlendMode.Alpha);
        bool batching = false;
        foreach (var item in draws.Transparent)
        {
            if (item.Mesh is not null)
            {
                if (!batching)
                {
                    lit.BeginInstanced(worldToClip, shadowMap);
                    batching = true;
                }

                batcher.DrawLit(item, lit, first++, 1, shadows);
            }
            else
            {
                if (batching)
                {
                    InstanceBatcher.End();
                    batching = false;
                }

                DrawEffect(item, camera);
            }
        }

        if (batching)
        {
            InstanceBatcher.End();
        }
    }

    private void DrawEffect(in DrawItem item, Camera camera)
    {
        Rlgl.DisableBackfaceCulling();
        gpu.Effects.Draw(item, camera);
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableBackfaceCulling();
        Rlgl.SetCullFace(CullFront);
    }
}
