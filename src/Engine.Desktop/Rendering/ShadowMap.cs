using System.Numerics;
using Raylib_cs;

namespace Brakkel.Engine.Desktop;

/// <summary>
/// The sun's depth picture of the part of the world near the camera. A colour buffer is attached beside
/// the depth texture so the framebuffer is complete on every driver, the software one included.
/// </summary>
internal sealed unsafe class ShadowMap : IDisposable
{
    private readonly Vector3[] corners = new Vector3[8];

    public ShadowMap(int size)
    {
        Size = size;
        Framebuffer = Rlgl.LoadFramebuffer();
        ColorTexture = Rlgl.LoadTexture(null, size, size, PixelFormat.UncompressedR8G8B8A8, 1);
        DepthTexture = Rlgl.LoadTextureDepth(size, size, false);
        Rlgl.FramebufferAttach(Framebuffer, ColorTexture, FramebufferAttachType.ColorChannel0, FramebufferAttachTextureType.Texture2D, 0);
        Rlgl.FramebufferAttach(Framebuffer, DepthTexture, FramebufferAttachType.Depth, FramebufferAttachTextureType.Texture2D, 0);
        Complete = Rlgl.FramebufferComplete(Framebuffer);
        Rlgl.TextureParameters(DepthTexture, Rlgl.TEXTURE_WRAP_S, Rlgl.TEXTURE_WRAP_CLAMP);
        Rlgl.TextureParameters(DepthTexture, Rlgl.TEXTURE_WRAP_T, Rlgl.TEXTURE_WRAP_CLAMP);
    }

    public int Size { get; }

    public uint Framebuffer { get; }

    public uint ColorTexture { get; }

    public uint DepthTexture { get; }

    /// <summary>False when the driver would not take the framebuffer; shadows are then left out.</summary>
    public bool Complete { get; }

    /// <summary>The sun's world-to-clip matrix (row vectors) of the last <see cref="Fit"/>.</summary>
    public Matrix4x4 LightViewProjection { get; private set; }

    /// <summary>Centre and radius of the sphere the shadows cover.</summary>
    public Vector3 Center { get; private set; }

    public float Radius { get; private set; }

    public Raylib_cs.Texture2D DepthAsTexture => new() { Id = DepthTexture, Width = Size, Height = Size, Mipmaps = 1, Format = PixelFormat.UncompressedR32 };

    /// <summary>Aims the sun's view at the part of the camera's view nearer than <paramref name="distance"/>.</summary>
    public void Fit(Camera camera, Vector3 sunDirection, float distance)
    {
        float near = camera.nearClipPlane;
        float far = MathF.Min(distance, camera.farClipPlane);
        var toWorld = camera.cameraToWorldMatrix;
        float tan = MathF.Tan(camera.fieldOfView * Mathf.Deg2Rad * 0.5f);
        float aspect = camera.aspect;
        int k = 0;
        foreach (float z in (ReadOnlySpan<float>)[near, far])
        {
            float h = camera.orthographic ? camera.orthographicSize : tan * z;
            float w = h * aspect;
            corners[k++] = Vector3.Transform(new Vector3(-w, -h, z), toWorld);
            corners[k++] = Vector3.Transform(new Vector3(w, -h, z), toWorld);
            corners[k++] = Vector3.Transform(new Vector3(-w, h, z), toWorld);
            corners[k++] = Vector3.Transform(new Vector3(w, h, z), toWorld);
        }

        var center = Vector3.Zero;
        foreach (var c in corners)
        {
            center += c;
        }

        center /= corners.Length;
        float radius = 0f;
        foreach (var c in corners)
        {
            radius = MathF.Max(radius, Vector3.Distance(c, center));
        }

        // Whole-texel steps keep shadow edges from crawling as the camera moves.
        radius = MathF.Ceiling(radius);
        var rotation = Quaternion.LookRotation(sunDirection, MathF.Abs(sunDirection.Y) > 0.99f ? Vector3.UnitZ : Vector3.UnitY);
        Matrix4x4.Invert(Matrix4x4.CreateFromQuaternion(rotation), out var toLight);
        var lightCenter = Vector3.Transform(center, toLight);
        float texel = 2f * radius / Size;
        lightCenter.X = MathF.Floor(lightCenter.X / texel) * texel;
        lightCenter.Y = MathF.Floor(lightCenter.Y / texel) * texel;
        Matrix4x4.Invert(toLight, out var fromLight);
        center = Vector3.Transform(lightCenter, fromLight);

        // Casters up to a good way toward the sun still throw their shadow into the sphere.
        float back = radius + 60f;
        var eye = center - (sunDirection * back);
        var view = Matrix4x4.CreateTranslation(-eye) * toLight;
        var projection = Camera.Orthographic(radius, 1f, 0.1f, back + radius);
        LightViewProjection = view * projection;
        Center = center;
        Radius = radius;
    }

    public void Dispose()
    {
        Rlgl.UnloadFramebuffer(Framebuffer);
        Rlgl.UnloadTexture(ColorTexture);
        Rlgl.UnloadTexture(DepthTexture);
    }
}
