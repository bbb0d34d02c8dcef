/*
 * Turns the sky and the effect items of a camera into coloured, textured vertices for rlgl's
 * batch. DrawSky writes clip-space corners under identity matrices, while Draw picks a routine by
 * renderer type and emits world-space vertices, so the camera's matrices must be in force from
 * Draw until the batch is flushed. DrawSky returns with identity matrices and the depth test off;
 * the caller sets both up again before drawing the world. Trails and lines share Ribbon, which
 * builds one camera-facing segment at a time. Textures are looked up through the shared
 * GpuTextureCache.
 */
using System.Numerics;
using Raylib_cs;
using EngineTexture2D = Brakkel.Engine.Texture2D;

namespace Brakkel.Engine.Desktop;

/// <summary>
/// Draws what is not a mesh through rlgl's batch: the sky gradient, particles as camera-facing quads,
/// trails and lines as camera-facing ribbons, and sprites as flat pictures. All of it is unlit.
/// </summary>
internal sealed class EffectDrawer : IDisposable
{
    /// <summary>
    /// Primitive modes for Rlgl.Begin, with the same values as OpenGL's GL_QUADS and GL_TRIANGLES.
    /// </summary>
    private const int RlQuads = 7;
    private const int RlTriangles = 4;

    private readonly GpuTextureCache textures;
    private readonly EngineTexture2D softDot;

    public EffectDrawer(GpuTextureCache textures)
    {
        this.textures = textures;

        // Particles without a texture are soft round dots rather than hard squares.
        const int size = 32;
        softDot = new EngineTexture2D(size, size) { name = "Particle" };
        for (int y = 0; y < size; y++)
        {
            for (int x = 0; x < size; x++)
            {
                // Maps pixel centres to -1..1, so that the dot is symmetric: x = 0 gives about
                // -0.97 and x = 31 about 0.97.
                float dx = ((x + 0.5f) / size * 2f) - 1f;
                float dy = ((y + 0.5f) / size * 2f) - 1f;
                float d = MathF.Sqrt((dx * dx) + (dy * dy));
                // Full strength out to d = 0.6, then falling to zero at d = 1, which leaves the
                // corners clear. The cubic below smooths both ends of that ramp; at d = 0.8, a is
                // 0.5 and the alpha is also 0.5.
                float a = Mathf.Clamp01((1f - d) * 2.5f);
                softDot.SetPixel(x, y, new Color(1f, 1f, 1f, a * a * (3f - (2f * a))));
            }
        }

        softDot.Apply();
    }

    /// <summary>
    /// Releases nothing: the cache is handed in by the creator, and the dot's GPU copy is obtained
    /// through that cache.
    /// </summary>
    public void Dispose()
    {
    }

    /// <summary>
    /// A gradient behind everything: the fog colour at the horizon, brighter sky above. Below the horizon
    /// it leaves the view as the clear left it, in the horizon colour.
    /// </summary>
    public void DrawSky(Camera camera, Matrix4x4 view, Matrix4x4 projection)
    {
        var horizonColor = RenderSettings.fog ? RenderSettings.fogColor : RenderSettings.ambientEquatorColor;
        var zenith = Color.Lerp(RenderSettings.ambientSkyColor, Color.white, 0.25f);
        var forward = camera.transform.forward;
        var flat = new Vector3(forward.X, 0f, forward.Z);
        // Height of the horizon in clip space, from -1 at the bottom edge to 1 at the top. The
        // starting value stands when the camera looks straight up, so the gradient fills the view;
        // looking straight down has no flat direction either and sets 1 instead.
        float horizon = -1f;
        if (flat.LengthSquared() > 1e-6f)
        {
            // Projects a point level with the camera, half the far distance ahead, to find the
            // horizon on screen. A W near zero cannot be divided by and counts as 1, so no sky is
            // drawn.
            var far = camera.transform.position + (Vector3.Normalize(flat) * camera.farClipPlane * 0.5f);
            var clip = Vector4.Transform(new Vector4(far, 1f), view * projection);
            horizon = clip.W > 1e-6f ? Math.Clamp(clip.Y / clip.W, -1f, 1f) : 1f;
        }
        else if (forward.Y < 0f)
        {
            horizon = 1f;
        }

        // The clear before the sky has painted the horizon colour already: only the gradient above the
        // horizon is left to draw, and nothing when the camera looks down past it (a software rasteriser
        // would otherwise fill the whole view once more for no change).
        if (horizon >= 1f)
        {
            return;
        }

        // The less sky is in view, the closer the top edge stays to the horizon colour: a horizon
        // at 0.4 gives 0.6 / 1.2, halfway to the zenith, and one at -0.2 or lower reaches it
        // fully.
        var top = Color.Lerp(horizonColor, zenith, Mathf.Clamp01((1f - horizon) / 1.2f));
        // Flushes what is already batched before the matrices change, as batched vertices are
        // drawn with the matrices in force at the flush. The second flush below sends the sky out
        // while identity still holds.
        Rlgl.DrawRenderBatchActive();
        Rlgl.SetMatrixProjection(Matrix4x4.Identity);
        Rlgl.SetMatrixModelView(Matrix4x4.Identity);
        Rlgl.DisableDepthTest();
        Rlgl.DisableBackfaceCulling();
        Rlgl.SetTexture(0);
        Rlgl.Begin(RlQuads);
        Vertex(-1f, horizon, horizonColor);
        Vertex(1f, horizon, horizonColor);
        Vertex(1f, 1f, top);
        Vertex(-1f, 1f, top);
        Rlgl.End();
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableBackfaceCulling();
    }

    /// <summary>Draws one effect renderer's geometry in the world.</summary>
    public void Draw(in DrawItem item, Camera camera)
    {
        // Without a material the effect is drawn white and untextured, apart from particles, which
        // fall back to the soft dot, and sprites, which use their own texture. A renderer that
        // matches no case, such as a particle renderer without a system, draws nothing.
        var tint = item.Material?.color ?? Color.white;
        var texture = item.Material?.mainTexture;
        switch (item.Renderer)
        {
            case ParticleSystemRenderer pr when pr.System is { } system:
                DrawParticles(system, camera, tint, texture);
                break;
            case TrailRenderer trail:
                DrawTrail(trail, camera, tint, texture);
                break;
            case LineRenderer line:
                DrawLine(line, camera, tint, texture);
                break;
            case SpriteRenderer sprite:
                DrawSprite(sprite, tint);
                break;
        }
    }

    private static float Lerp(float a, float b, float t) => a + ((b - a) * Mathf.Clamp01(t));

    private static void Vertex(float x, float y, Color c)
    {
        // rlgl gives a vertex the colour and texture coordinate set last, so both must be set
        // before Vertex3f.
        Rlgl.Color4f(c.r, c.g, c.b, c.a);
        Rlgl.Vertex3f(x, y, 0f);
    }

    private static void Vertex(Vector3 p, Vector2 uv, Color c)
    {
        Rlgl.Color4f(c.r, c.g, c.b, c.a);
        Rlgl.TexCoord2f(uv.X, uv.Y);
        Rlgl.Vertex3f(p.X, p.Y, p.Z);
    }

    private void DrawParticles(ParticleSystem system, Camera camera, Color tint, Texture? texture)
    {
        var living = system.Living;
        if (living.Length == 0)
        {
            return;
        }

        var right = camera.transform.right;
        var up = camera.transform.up;
        // Local particles follow the system's transform, while the others already hold world
        // positions. Only the centre is transformed, so the transform's scale does not change a
        // particle's size.
        bool local = system.Space == ParticleSystemSimulationSpace.Local;
        var m = system.transform.localToWorldMatrix;
        Rlgl.SetTexture(textures.Get(texture ?? softDot).Id);
        Rlgl.Begin(RlQuads);
        foreach (var p in living)
        {
            var center = local ? Vector3.Transform(p.position, m) : p.position;
            var c = p.startColor * tint;

            // Particles fade over the last fifth of their life instead of popping out.
            float life = p.startLifetime <= 0f ? 1f : p.remainingLifetime / p.startLifetime;
            // With a lifetime of 2 s and 0.2 s left, life is 0.1 and the alpha is halved. A
            // lifetime of zero or less counts as full life, which avoids the division.
            c.a *= Mathf.Clamp01(life * 5f);
            var r = right * (p.startSize * 0.5f);
            var u = up * (p.startSize * 0.5f);
            // Makes room for all four corners first, so that a full batch is flushed between quads
            // and not inside one.
            Rlgl.CheckRenderBatchLimit(4);
            Vertex(center - r - u, new Vector2(0f, 0f), c);
            Vertex(center + r - u, new Vector2(1f, 0f), c);
            Vertex(center + r + u, new Vector2(1f, 1f), c);
            Vertex(center - r + u, new Vector2(0f, 1f), c);
        }

        EndBatch();
    }

    private void DrawTrail(TrailRenderer trail, Camera camera, Color tint, Texture? texture)
    {
        int n = trail.positionCount;
        if (n < 2)
        {
            return;
        }

        BeginTriangles(texture);
        var eye = camera.transform.position;
        for (int i = 0; i + 1 < n; i++)
        {
            // Age 0 is the head (newest point): that end has the start width and colour.
            float a0 = 1f - trail.AgeOf(i);
            float a1 = 1f - trail.AgeOf(i + 1);
            // Widths and colours run from end to start because a0 and a1 are 1 minus the age: at
            // age 0.25 the width is three quarters of the way to startWidth. The texture's u goes
            // by point index, not by length, so it stretches over longer segments.
            Ribbon(
                trail.GetPosition(i),
                trail.GetPosition(i + 1),
                Lerp(trail.endWidth, trail.startWidth, a0) * trail.widthMultiplier,
                Lerp(trail.endWidth, trail.startWidth, a1) * trail.widthMultiplier,
                Color.Lerp(trail.endColor, trail.startColor, a0) * tint,
                Color.Lerp(trail.endColor, trail.startColor, a1) * tint,
                eye,
                (float)i / (n - 1),
                (float)(i + 1) / (n - 1));
        }

        EndBatch();
    }

    private void DrawLine(LineRenderer line, Camera camera, Color tint, Texture? texture)
    {
        int n = line.positionCount;
        if (n < 2)
        {
            return;
        }

        BeginTriangles(texture);
        var eye = camera.transform.position;
        // A loop has one more segment, joining the last point to the first through the modulo:
        // four points give four segments, the last from 3 to 0. Width and colour still run from
        // start to end, so they may jump where the loop closes.
        int segments = line.loop ? n : n - 1;
        for (int i = 0; i < segments; i++)
        {
            int j = (i + 1) % n;
            float t0 = (float)i / segments;
            float t1 = (float)(i + 1) / segments;
            Ribbon(
                line.WorldPoint(i),
                line.WorldPoint(j),
                Lerp(line.startWidth, line.endWidth, t0) * line.widthMultiplier,
                Lerp(line.startWidth, line.endWidth, t1) * line.widthMultiplier,
                Color.Lerp(line.startColor, line.endColor, t0) * tint,
                Color.Lerp(line.startColor, line.endColor, t1) * tint,
                eye,
                t0,
                t1);
        }

        EndBatch();
    }

    /// <summary>Starts a batch of triangles over a texture; none draws plain colour.</summary>
    private void BeginTriangles(Texture? texture)
    {
        Rlgl.SetTexture(texture is null ? 0 : textures.Get(texture).Id);
        Rlgl.Begin(RlTriangles);
    }

    /// <summary>Draws what was begun and unbinds its texture, so the next batch starts clean.</summary>
    private static void EndBatch()
    {
        // End closes the primitive; its vertices wait in the batch until the next flush.
        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    /// <summary>One segment of a ribbon, turned about its own line to face the eye.</summary>
    private static void Ribbon(Vector3 a, Vector3 b, float wa, float wb, Color ca, Color cb, Vector3 eye, float ua, float ub)
    {
        var along = b - a;
        // Coinciding points give the segment no direction, so it is skipped.
        if (along.LengthSquared() < 1e-12f)
        {
            return;
        }

        var toEye = eye - ((a + b) * 0.5f);
        // Perpendicular to both the segment and the line of sight, so the width lies across the
        // view. When the eye looks right along the segment the product vanishes, and normalising
        // it would give NaN; the check below skips that case.
        var side = Vector3.Cross(along, toEye);
        if (side.LengthSquared() < 1e-12f)
        {
            return;
        }

        side = Vector3.Normalize(side);
        var a0 = a - (side * wa * 0.5f);
        var a1 = a + (side * wa * 0.5f);
        var b0 = b - (side * wb * 0.5f);
        var b1 = b + (side * wb * 0.5f);
        Rlgl.CheckRenderBatchLimit(6);
        // Two triangles sharing the diagonal from a0 to b1; v runs from 0 to 1 across the width.
        Vertex(a0, new Vector2(ua, 0f), ca);
        Vertex(b0, new Vector2(ub, 0f), cb);
        Vertex(b1, new Vector2(ub, 1f), cb);
        Vertex(a0, new Vector2(ua, 0f), ca);
        Vertex(b1, new Vector2(ub, 1f), cb);
        Vertex(a1, new Vector2(ua, 1f), ca);
    }

    private void DrawSprite(SpriteRenderer renderer, Color tint)
    {
        if (renderer.sprite is not { } sprite)
        {
            return;
        }

        var tex = sprite.texture;
        var rect = sprite.rect;
        var size = renderer.size;
        // The pivot as a fraction of the rect, 32 of 64 pixels being 0.5. The corners below are
        // offset by it, so the pivot lands on the object's origin: with a width of 2, x runs from
        // -1 to 1.
        var pivot = new Vector2(sprite.pivot.X / rect.width, sprite.pivot.Y / rect.height);
        // The rect picks the sprite's part of its texture: x = 64 in a texture 256 wide gives u0 =
        // 0.25.
        float u0 = rect.x / tex.width;
        float u1 = (rect.x + rect.width) / tex.width;
        float v0 = rect.y / tex.height;
        float v1 = (rect.y + rect.height) / tex.height;
        // Flipping swaps texture coordinates and leaves the corners alone, so the picture mirrors
        // inside the same rectangle, wherever the pivot is.
        if (renderer.flipX)
        {
            (u0, u1) = (u1, u0);
        }

        if (renderer.flipY)
        {
            (v0, v1) = (v1, v0);
        }

        // The quad lies in the object's own XY plane and turns with its transform, unlike
        // particles, which face the camera.
        var m = renderer.transform.localToWorldMatrix;
        float x0 = -pivot.X * size.X;
        float x1 = (1f - pivot.X) * size.X;
        float y0 = -pivot.Y * size.Y;
        float y1 = (1f - pivot.Y) * size.Y;
        var c = renderer.color * tint;
        Rlgl.SetTexture(textures.Get(tex).Id);
        Rlgl.Begin(RlQuads);
        Vertex(Vector3.Transform(new Vector3(x0, y0, 0f), m), new Vector2(u0, v0), c);
        Vertex(Vector3.Transform(new Vector3(x1, y0, 0f), m), new Vector2(u1, v0), c);
        Vertex(Vector3.Transform(new Vector3(x1, y1, 0f), m), new Vector2(u1, v1), c);
        Vertex(Vector3.Transform(new Vector3(x0, y1, 0f), m), new Vector2(u0, v1), c);
        EndBatch();
    }
}
