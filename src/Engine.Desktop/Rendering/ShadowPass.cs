using System.Numerics;
using Raylib_cs;

namespace Brakkel.Engine.Desktop;

/// <summary>
/// Draws the sun's shadow casters near the camera into the <see cref="ShadowMap"/>, depth only, so the lit
/// pass can tell what the sun does not reach.
/// </summary>
internal sealed class ShadowPass
{
    private readonly ShadowMap map;
    private readonly DepthProgram depth;
    private readonly GpuMeshCache meshes;
    private readonly InstanceBatcher batcher;
    private readonly List<DrawItem> draws = new();

    public ShadowPass(ShadowMap map, DepthProgram depth, GpuMeshCache meshes, InstanceBatcher batcher)
    {
        this.map = map;
        this.depth = depth;
        this.meshes = meshes;
        this.batcher = batcher;
    }

    /// <summary>The map the last <see cref="Render"/> drew.</summary>
    public ShadowMap Map => map;

    /// <summary>The casters the last <see cref="Render"/> drew: those in the sun's view of the map.</summary>
    public List<DrawItem> Drawn => draws;

    /// <summary>
    /// Closed meshes cast from their sunlit faces only, which leaves the same depth as both sides would; open
    /// shapes (quads, planes) cast from both sides, so they throw shadows whichever way they face.
    /// </summary>
    public static void CastSides(Mesh mesh)
    {
        if (mesh.closed)
        {
            Rlgl.EnableBackfaceCulling();
            Rlgl.SetCullFace(SceneRenderer.CullFront);
        }
        else
        {
            Rlgl.DisableBackfaceCulling();
        }
    }

    /// <summary>True when the sun throws shadows this frame at all (before any caster is looked at).</summary>
    public static bool Wanted(Light? sun, bool shaderReady) =>
        sun is not null && sun.shadows != LightShadows.None && sun.shadowStrength > 0f && QualitySettings.shadowDistance > 0f && shaderReady;

    /// <summary>
    /// Fits the map to the camera's view and draws the casters the sun's view holds; false when the driver
    /// took no shadow framebuffer, and then shadows are left out.
    /// </summary>
    public bool Render(Camera camera, Light sun, List<DrawItem> casters, bool instanced)
    {
        if (!map.Complete)
        {
            return false;
        }

        map.Fit(camera, sun.transform.forward, QualitySettings.shadowDistance);
        var lightFrustum = new ViewFrustum(map.LightViewProjection);
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableFramebuffer(map.Framebuffer);
        Rlgl.Viewport(0, 0, map.Size, map.Size);
        // Only depth is read back: the colour buffer is there for the framebuffer's sake, never cleared or
        // written, which spares a software rasteriser 16 MB of clearing and a colour write per texel.
        RenderTarget.Clear(0, 0, map.Size, map.Size, new Color(1f, 1f, 1f), false, true);
        Rlgl.ColorMask(false, false, false, false);
        Rlgl.MatrixMode(MatrixMode.Projection);
        Rlgl.PushMatrix();
        Rlgl.SetMatrixProjection(Matrix4x4.Identity);
        Rlgl.SetMatrixModelView(Matrix4x4.Transpose(map.LightViewProjection));
        Rlgl.EnableDepthTest();
        Rlgl.EnableDepthMask();

        int lightMask = sun.cullingMask;
        draws.Clear();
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

            // A stand-in caster is one mesh for the whole renderer: it goes in once, for the first sub-mesh.
            var stand = item.Mesh!.shadowCaster;
            if (stand is not null)
            {
                if (item.SubMesh > 0)
                {
                    continue;
                }

                var cast = item;
                cast.Mesh = stand;
                draws.Add(cast);
                continue;
            }

            draws.Add(item);
        }

        if (instanced)
        {
            batcher.DrawDepth(draws, depth, map.LightViewProjection);
        }
        else
        {
            foreach (var item in draws)
            {
                if (meshes.TryGetPart(item.Mesh!, item.SubMesh, out var part))
                {
                    CastSides(item.Mesh!);
                    batcher.DrawSingle(part, depth.Material, item.Model);
                }
            }
        }

        Rlgl.ColorMask(true, true, true, true);
        Rlgl.EnableBackfaceCulling();
        Rlgl.SetCullFace(SceneRenderer.CullBack);
        Rlgl.DisableFramebuffer();
        Rlgl.MatrixMode(MatrixMode.Projection);
        Rlgl.PopMatrix();
        Rlgl.MatrixMode(MatrixMode.ModelView);
        Rlgl.LoadIdentity();
        return true;
    }
}
