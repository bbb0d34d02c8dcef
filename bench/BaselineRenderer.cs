/*
 * Replays one captured frame through Raylib and times it against the caller's own drawing.
 * Alternate is the way in and needs an open window, whose graphics context holds what it creates.
 * It converts the snapshot's meshes and matrices once, builds two shader programs and a shadow
 * framebuffer, sets the lighting uniforms and then calls DrawFrame in a timed loop. DrawFrame
 * fills the shadow map from the casters first, because the seen runs drawn after it sample that
 * map. Runs name their mesh by index, so the converted arrays keep the snapshot's order.
 */
using System.Diagnostics;
using System.Numerics;
using Raylib_cs;
using RlColor = Raylib_cs.Color;
using RlMaterial = Raylib_cs.Material;
using RlMesh = Raylib_cs.Mesh;
using RlShader = Raylib_cs.Shader;

namespace Brakkel.Bench;

/// <summary>
/// The yardstick: a <see cref="FrameSnapshot"/> drawn the plain Raylib way, with no engine in between: one
/// sun with a shadow map of the same size, hemisphere ambient and linear fog, every run of one mesh and
/// colour through <c>DrawMeshInstanced</c>, in whatever window is open.
/// </summary>
internal static unsafe class BaselineRenderer
{
    /// <summary>
    /// DrawFrame sets the model-view matrix to identity, so mvp is the world-to-clip matrix alone
    /// and is applied after instanceTransform has taken the vertex to world space. The same world
    /// position goes through lightViewProj to find the vertex's place in the shadow map.
    /// </summary>
    private const string LitVertex = """
        #version 330
        in vec3 vertexPosition;
        in vec3 vertexNormal;
        in vec4 vertexColor;
        in mat4 instanceTransform;
        uniform mat4 mvp;
        uniform mat4 lightViewProj;
        out vec3 fragPosition;
        out vec3 fragNormal;
        out vec4 fragColor;
        out vec4 fragShadowCoord;
        void main()
        {
            vec4 world = instanceTransform * vec4(vertexPosition, 1.0);
            fragPosition = world.xyz;
            fragNormal = normalize(mat3(instanceTransform) * vertexNormal);
            fragColor = vertexColor;
            fragShadowCoord = lightViewProj * world;
            gl_Position = mvp * world;
        }
        """;

    /// <summary>
    /// Ambient runs from ground through equator to sky by the normal's height: n.y = 0.5 gives an
    /// even mix of equator and sky. The shadow test averages 3x3 samples with a depth bias of two
    /// texel sizes, so 6 lit samples of 9 at strength 0.6 leave the sun at 1 - 0.6 * (1 - 6/9) =
    /// 0.8. Fog from 10 to 50 leaves a point at distance 20 with (50 - 20) / 40 = 0.75 of its own
    /// colour.
    /// </summary>
    private const string LitFragment = """
        #version 330
        in vec3 fragPosition;
        in vec3 fragNormal;
        in vec4 fragColor;
        in vec4 fragShadowCoord;
        uniform sampler2D shadowMap;
        uniform vec4 colDiffuse;
        uniform vec3 viewPosition;
        uniform vec3 sunDirection;
        uniform vec3 sunColor;
        uniform float shadowStrength;
        uniform float shadowTexel;
        uniform vec3 ambientSky;
        uniform vec3 ambientEquator;
        uniform vec3 ambientGround;
        uniform vec3 fogColor;
        uniform vec2 fogRange;
        out vec4 finalColor;
        void main()
        {
            vec3 n = normalize(fragNormal);
            vec3 ambient = n.y >= 0.0 ? mix(ambientEquator, ambientSky, n.y) : mix(ambientEquator, ambientGround, -n.y);
            float sun = max(dot(n, -sunDirection), 0.0);
            vec3 coord = fragShadowCoord.xyz / fragShadowCoord.w * 0.5 + 0.5;
            float lit = 0.0;
            for (int x = -1; x <= 1; x++)
            {
                for (int y = -1; y <= 1; y++)
                {
                    lit += coord.z - shadowTexel * 2.0 > texture(shadowMap, coord.xy + vec2(x, y) * shadowTexel).r ? 0.0 : 1.0;
                }
            }

            sun *= 1.0 - shadowStrength * (1.0 - lit / 9.0);
            vec4 base = colDiffuse * fragColor;
            vec3 color = base.rgb * (ambient + sunColor * sun);
            float visible = clamp((fogRange.y - distance(fragPosition, viewPosition)) / (fogRange.y - fogRange.x), 0.0, 1.0);
            finalColor = vec4(mix(fogColor, color, visible), base.a);
        }
        """;

    /// <summary>
    /// Must place vertices just as the lit shader's lightViewProj does, or the stored depths would
    /// not match the ones compared with them; here mvp is the shadow view-projection.
    /// </summary>
    private const string DepthVertex = """
        #version 330
        in vec3 vertexPosition;
        in mat4 instanceTransform;
        uniform mat4 mvp;
        void main()
        {
            gl_Position = mvp * instanceTransform * vec4(vertexPosition, 1.0);
        }
        """;

    /// <summary>
    /// The colour is a filler: the lit pass samples only the depth attachment, which the rasteriser
    /// writes by itself.
    /// </summary>
    private const string DepthFragment = """
        #version 330
        out vec4 finalColor;
        void main()
        {
            finalColor = vec4(1.0);
        }
        """;

    /// <summary>
    /// Draws <paramref name="shot"/> in the open window in rounds of <paramref name="round"/> frames, each
    /// round after one of <paramref name="ours"/> (the same number of frames drawn the usual way), so that both
    /// see the same load on the machine. Returns each side's frame milliseconds.
    /// </summary>
    public static (List<double> Baseline, List<double> Ours) Alternate(FrameSnapshot shot, int rounds, int round, Action? ours)
    {
        var meshes = new RlMesh[shot.Meshes.Count];
        for (int i = 0; i < meshes.Length; i++)
        {
            meshes[i] = Upload(shot.Meshes[i]);
        }

        var litShader = Raylib.LoadShaderFromMemory(LitVertex, LitFragment);
        var depthShader = Raylib.LoadShaderFromMemory(DepthVertex, DepthFragment);
        // The matrix is a per-instance vertex attribute, not a uniform, so its location comes from
        // the attribute lookup. DrawMeshInstanced feeds the instance matrices to whatever
        // attribute stands in the MatrixModel slot.
        litShader.Locs[(int)ShaderLocationIndex.MatrixModel] = Raylib.GetShaderLocationAttrib(litShader, "instanceTransform");
        // The shadow map travels in the material's metalness slot: Raylib binds that map's texture
        // to the sampler whose location is stored here, so this line and the texture put into
        // lit.Maps below belong together.
        litShader.Locs[(int)ShaderLocationIndex.MapMetalness] = Raylib.GetShaderLocation(litShader, "shadowMap");
        depthShader.Locs[(int)ShaderLocationIndex.MatrixModel] = Raylib.GetShaderLocationAttrib(depthShader, "instanceTransform");

        int size = shot.ShadowMapSize;
        uint framebuffer = Rlgl.LoadFramebuffer();
        uint colour = Rlgl.LoadTexture(null, size, size, PixelFormat.UncompressedR8G8B8A8, 1);
        // Passing false asks for a texture rather than a renderbuffer, which a shader could not
        // sample.
        uint depth = Rlgl.LoadTextureDepth(size, size, false);
        Rlgl.FramebufferAttach(framebuffer, colour, FramebufferAttachType.ColorChannel0, FramebufferAttachTextureType.Texture2D, 0);
        Rlgl.FramebufferAttach(framebuffer, depth, FramebufferAttachType.Depth, FramebufferAttachTextureType.Texture2D, 0);

        var lit = Raylib.LoadMaterialDefault();
        lit.Shader = litShader;
        lit.Maps[(int)MaterialMapIndex.Metalness].Texture = new Raylib_cs.Texture2D { Id = depth, Width = size, Height = size, Mipmaps = 1, Format = PixelFormat.UncompressedR32 };
        var caster = Raylib.LoadMaterialDefault();
        caster.Shader = depthShader;
        // Uniform values stay with the shader program, and the snapshot does not change between
        // frames, so setting them once before the loop is enough.
        SetLighting(litShader, shot);

        // Converted ahead of the loop, so the copying and transposing stay out of the measured
        // frames.
        var seen = Transforms(shot.Seen);
        var casters = Transforms(shot.Casters);
        var baseline = new List<double>();
        var mine = new List<double>();
        var watch = new Stopwatch();
        // Round -1 is a warm-up for both sides and is not recorded: with 3 rounds of 10 frames,
        // each side draws 40 frames and returns 30 times.
        for (int r = -1; r < rounds; r++)
        {
            for (int f = 0; f < round; f++)
            {
                // The time covers the whole of DrawFrame including EndDrawing, so the buffer swap
                // and any wait for a frame-rate limit count too.
                watch.Restart();
                DrawFrame(shot, meshes, lit, caster, framebuffer, seen, casters);
                watch.Stop();
                if (r >= 0)
                {
                    baseline.Add(watch.Elapsed.TotalMilliseconds);
                }
            }

            // Without an action to compare with, this loop is skipped and the second list comes
            // back empty.
            for (int f = 0; ours is not null && f < round; f++)
            {
                watch.Restart();
                ours();
                watch.Stop();
                if (r >= 0)
                {
                    mine.Add(watch.Elapsed.TotalMilliseconds);
                }
            }
        }

        Rlgl.UnloadFramebuffer(framebuffer);
        Rlgl.UnloadTexture(colour);
        Rlgl.UnloadTexture(depth);
        foreach (var mesh in meshes)
        {
            Raylib.UnloadMesh(mesh);
        }

        // The materials' map arrays are their own; their textures and shaders are let go above and below.
        Raylib.MemFree(lit.Maps);
        Raylib.MemFree(caster.Maps);
        Raylib.UnloadShader(litShader);
        Raylib.UnloadShader(depthShader);
        return (baseline, mine);
    }

    /// <summary>
    /// Draws the shadow pass and then the visible pass. The matrix arrays run parallel to the
    /// snapshot's lists: casters[i] belongs to shot.Casters[i] and seen[i] to shot.Seen[i].
    /// </summary>
    private static void DrawFrame(FrameSnapshot shot, RlMesh[] meshes, RlMaterial lit, RlMaterial caster, uint framebuffer, Matrix4x4[][] seen, Matrix4x4[][] casters)
    {
        int size = shot.ShadowMapSize;

        // The engine's canvas draws through the window's own projection, so it is put back afterwards.
        var projection = Rlgl.GetMatrixProjection();
        var modelView = Rlgl.GetMatrixModelview();
        Raylib.BeginDrawing();
        // Flushes geometry Raylib has batched so far, which would otherwise be drawn later into
        // the shadow framebuffer or with its matrices.
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableFramebuffer(framebuffer);
        Rlgl.Viewport(0, 0, size, size);
        Rlgl.ClearScreenBuffers();
        Rlgl.EnableDepthTest();
        // Raylib keeps a matrix's translation in the fourth column, so snapshot matrices are
        // transposed on the way in, here and wherever else they are handed over.
        Rlgl.SetMatrixProjection(Matrix4x4.Transpose(shot.ShadowViewProjection));
        Rlgl.SetMatrixModelView(Matrix4x4.Identity);
        // Mode 0 culls the faces OpenGL counts as front, those wound counter-clockwise, and it
        // holds for both passes until mode 1 is set again below. Changing the triangle order in
        // Upload would therefore turn the meshes inside out.
        Rlgl.SetCullFace(0);
        for (int i = 0; i < shot.Casters.Count; i++)
        {
            Raylib.DrawMeshInstanced(meshes[shot.Casters[i].Mesh], caster, casters[i], casters[i].Length);
        }

        // Back to the window's own framebuffer. The viewport must be set again as well, since it
        // still has the shadow map's size.
        Rlgl.DisableFramebuffer();
        Rlgl.Viewport(0, 0, shot.Width, shot.Height);
        Raylib.ClearBackground(new RlColor(191, 224, 255, 255));
        Rlgl.SetMatrixProjection(Matrix4x4.Transpose(shot.WorldToClip));
        Rlgl.SetMatrixModelView(Matrix4x4.Identity);
        for (int i = 0; i < shot.Seen.Count; i++)
        {
            var run = shot.Seen[i];
            // Nothing in the loop turns blending off or depth writes on again, so once a
            // transparent run has come, the later ones are drawn the same way. Opaque runs
            // therefore have to come before transparent ones in the list.
            if (run.Transparent)
            {
                Rlgl.DisableDepthMask();
                Raylib.BeginBlendMode(BlendMode.Alpha);
            }

            // Channels are expected in 0 to 1, and the cast drops the fraction: 0.5 becomes 127, 1
            // becomes 255. The one lit material is shared by the runs, so its colour must be set
            // just before each draw.
            lit.Maps[(int)MaterialMapIndex.Albedo].Color = new RlColor((byte)(run.Color.r * 255f), (byte)(run.Color.g * 255f), (byte)(run.Color.b * 255f), (byte)(run.Color.a * 255f));
            Raylib.DrawMeshInstanced(meshes[run.Mesh], lit, seen[i], seen[i].Length);
        }

        // Puts the render state back for whatever draws next, as the caller's own frames share
        // this context.
        Raylib.EndBlendMode();
        Rlgl.EnableDepthMask();
        Rlgl.SetCullFace(1);
        Rlgl.DisableDepthTest();
        Rlgl.DrawRenderBatchActive();
        Rlgl.SetMatrixProjection(projection);
        Rlgl.SetMatrixModelView(modelView);
        Raylib.EndDrawing();
    }

    private static Matrix4x4[][] Transforms(List<FrameSnapshot.Batch> runs)
    {
        var all = new Matrix4x4[runs.Count][];
        for (int i = 0; i < runs.Count; i++)
        {
            var models = runs[i].Models;
            all[i] = new Matrix4x4[models.Count];
            for (int m = 0; m < models.Count; m++)
            {
                all[i][m] = Matrix4x4.Transpose(models[m]);
            }
        }

        return all;
    }

    /// <summary>
    /// Looks each uniform up by name, so a name here must match the shader source exactly. The
    /// texel size is one over the map's side, for example 1/2048 for a 2048 map, and serves the
    /// shader both as sample spacing and as depth bias.
    /// </summary>
    private static void SetLighting(RlShader shader, FrameSnapshot shot)
    {
        Raylib.SetShaderValue(shader, Raylib.GetShaderLocation(shader, "viewPosition"), shot.Eye, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(shader, Raylib.GetShaderLocation(shader, "sunDirection"), shot.SunDirection, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(shader, Raylib.GetShaderLocation(shader, "sunColor"), shot.SunColor, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(shader, Raylib.GetShaderLocation(shader, "shadowStrength"), shot.ShadowStrength, ShaderUniformDataType.Float);
        Raylib.SetShaderValue(shader, Raylib.GetShaderLocation(shader, "shadowTexel"), 1f / shot.ShadowMapSize, ShaderUniformDataType.Float);
        Raylib.SetShaderValue(shader, Raylib.GetShaderLocation(shader, "ambientSky"), shot.AmbientSky, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(shader, Raylib.GetShaderLocation(shader, "ambientEquator"), shot.AmbientEquator, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(shader, Raylib.GetShaderLocation(shader, "ambientGround"), shot.AmbientGround, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(shader, Raylib.GetShaderLocation(shader, "fogColor"), shot.FogColor, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(shader, Raylib.GetShaderLocation(shader, "fogRange"), shot.FogRange, ShaderUniformDataType.Vec2);
        Raylib.SetShaderValueMatrix(shader, Raylib.GetShaderLocation(shader, "lightViewProj"), Matrix4x4.Transpose(shot.ShadowViewProjection));
    }

    /// <summary>
    /// Copies one mesh into native arrays that the returned mesh owns; Alternate releases them with
    /// UnloadMesh. Vertices and Normals hold three values per vertex, Colors four.
    /// </summary>
    private static RlMesh Upload(FrameSnapshot.MeshData data)
    {
        // Raylib's index buffers are 16-bit: larger meshes go up as a plain triangle list.
        int vertexCount = data.Vertices.Length / 3;
        // At the limit of 65535 vertices the highest index is 65534, which still fits. A mesh of
        // 70000 vertices and 300000 indices goes up as 300000 vertices without indices, and either
        // way as 100000 triangles.
        bool indexed = vertexCount <= ushort.MaxValue;
        int count = indexed ? vertexCount : data.Indices.Length;
        var mesh = new RlMesh
        {
            VertexCount = count,
            TriangleCount = data.Indices.Length / 3,
            Vertices = Raylib.New<float>((uint)(count * 3)),
            Normals = Raylib.New<float>((uint)(count * 3)),
            Colors = Raylib.New<byte>((uint)(count * 4)),
        };

        for (int v = 0; v < count; v++)
        {
            // In the unindexed case v counts triangle corners, so a vertex shared by several
            // triangles is copied once for each use.
            int source = indexed ? v : data.Indices[v];
            for (int k = 0; k < 3; k++)
            {
                mesh.Vertices[(v * 3) + k] = data.Vertices[(source * 3) + k];
                mesh.Normals[(v * 3) + k] = data.Normals[(source * 3) + k];
            }

            for (int k = 0; k < 4; k++)
            {
                mesh.Colors[(v * 4) + k] = data.Colors[(source * 4) + k];
            }
        }

        // Otherwise Indices stays null, which tells Raylib to draw the vertices in sequence.
        if (indexed)
        {
            mesh.Indices = Raylib.New<ushort>((uint)data.Indices.Length);
            for (int i = 0; i < data.Indices.Length; i++)
            {
                mesh.Indices[i] = (ushort)data.Indices[i];
            }
        }

        Raylib.UploadMesh(ref mesh, false);
        return mesh;
    }
}
