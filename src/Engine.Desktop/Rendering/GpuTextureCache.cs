/*
 * Turns engine textures into GPU objects on demand and keeps them until they go out of date. Both
 * dictionaries are keyed by object identity and hold the counter value each GPU object was made
 * under: a lookup whose counter still matches returns at once, any other frees the old object and
 * makes a new one. Get is the way in for materials and passes render textures on to Target. The
 * calls go straight to GL, so its context must be current, in Dispose as well.
 */
using Raylib_cs;
using EngineRenderTexture = Brakkel.Engine.RenderTexture;
using EngineTexture2D = Brakkel.Engine.Texture2D;
using RlTexture = Raylib_cs.Texture2D;

namespace Brakkel.Engine.Desktop;

/// <summary>GPU copies of textures (uploaded again when applied) and the framebuffers of render textures.</summary>
internal sealed unsafe class GpuTextureCache : IDisposable
{
    private readonly Dictionary<EngineTexture2D, (RlTexture Texture, int Version)> textures = new(ReferenceEqualityComparer.Instance);
    private readonly Dictionary<EngineRenderTexture, (RenderTexture2D Target, int Generation)> targets = new(ReferenceEqualityComparer.Instance);
    /// <summary>
    /// Shared by the uploads and only ever grows, so it can be longer than the texture at hand; GL
    /// reads just the bytes that the size and format describe.
    /// </summary>
    private byte[] scratch = [];

    /// <summary>The GPU texture for an engine texture: a texture's upload, or a render texture's colour buffer.</summary>
    public RlTexture Get(Texture texture)
    {
        return texture switch
        {
            EngineTexture2D t2 => Get(t2),
            EngineRenderTexture rt => Target(rt).Texture,
            _ => Default,
        };
    }

    /// <summary>rlgl's 1x1 white texture, for "no texture".</summary>
    public static RlTexture Default => new() { Id = Rlgl.GetTextureIdDefault(), Width = 1, Height = 1, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };

    public RlTexture Get(EngineTexture2D texture)
    {
        if (textures.TryGetValue(texture, out var cached) && cached.Version == texture.Version)
        {
            return cached.Texture;
        }

        // On a miss TryGetValue leaves cached at its default with Id 0, so only an out-of-date
        // upload is freed. A handle kept from an earlier call then names a deleted texture, so ask
        // again rather than store it.
        if (cached.Texture.Id != 0)
        {
            Rlgl.UnloadTexture(cached.Texture.Id);
        }

        // Four bytes per R8G8B8A8 pixel: 256 x 128 takes 131072 bytes.
        int bytes = texture.width * texture.height * 4;
        if (scratch.Length < bytes)
        {
            scratch = new byte[bytes];
        }

        texture.CopyRawTextureData(scratch);

        uint id;
        fixed (byte* data = scratch)
        {
            // Rows go up bottom first, so v = 0 is the bottom of the picture as in the engine.
            id = Rlgl.LoadTexture(data, texture.width, texture.height, PixelFormat.UncompressedR8G8B8A8, 1);
        }

        // Modes other than Point filter linearly, and those other than Clamp repeat. Both are read
        // only here, at upload, not on a cache hit.
        int filter = texture.filterMode == FilterMode.Point ? Rlgl.TEXTURE_FILTER_NEAREST : Rlgl.TEXTURE_FILTER_LINEAR;
        int wrap = texture.wrapMode == TextureWrapMode.Clamp ? Rlgl.TEXTURE_WRAP_CLAMP : Rlgl.TEXTURE_WRAP_REPEAT;
        Rlgl.TextureParameters(id, Rlgl.TEXTURE_MIN_FILTER, filter);
        Rlgl.TextureParameters(id, Rlgl.TEXTURE_MAG_FILTER, filter);
        Rlgl.TextureParameters(id, Rlgl.TEXTURE_WRAP_S, wrap);
        Rlgl.TextureParameters(id, Rlgl.TEXTURE_WRAP_T, wrap);
        var made = new RlTexture { Id = id, Width = texture.width, Height = texture.height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
        textures[texture] = (made, texture.Version);
        return made;
    }

    /// <summary>The framebuffer behind a render texture, made on first use and after a release.</summary>
    public RenderTexture2D Target(EngineRenderTexture texture)
    {
        if (targets.TryGetValue(texture, out var cached) && cached.Generation == texture.Generation)
        {
            return cached.Target;
        }

        if (cached.Target.Id != 0)
        {
            Raylib.UnloadRenderTexture(cached.Target);
        }

        var made = Raylib.LoadRenderTexture(texture.width, texture.height);
        // Clamped so that filtering at one edge does not blend in pixels from the opposite edge.
        Rlgl.TextureParameters(made.Texture.Id, Rlgl.TEXTURE_WRAP_S, Rlgl.TEXTURE_WRAP_CLAMP);
        Rlgl.TextureParameters(made.Texture.Id, Rlgl.TEXTURE_WRAP_T, Rlgl.TEXTURE_WRAP_CLAMP);
        texture.Create();
        // Generation is read after Create, so the entry holds the number the texture carries once
        // created and the next call finds a match.
        targets[texture] = (made, texture.Generation);
        return made;
    }

    public void Release(EngineRenderTexture texture)
    {
        // With the entry gone, the next Target call builds a new framebuffer; a texture without an
        // entry is left alone.
        if (targets.Remove(texture, out var cached) && cached.Target.Id != 0)
        {
            Raylib.UnloadRenderTexture(cached.Target);
        }
    }

    public void Dispose()
    {
        foreach (var (texture, _) in textures.Values)
        {
            Rlgl.UnloadTexture(texture.Id);
        }

        foreach (var (target, _) in targets.Values)
        {
            Raylib.UnloadRenderTexture(target);
        }

        // Emptied so that a second Dispose finds nothing to unload twice.
        textures.Clear();
        targets.Clear();
    }
}
