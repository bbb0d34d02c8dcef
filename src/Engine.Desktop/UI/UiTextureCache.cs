/*
 * Maps each engine texture to a GPU copy and the version it was made from. Get compares versions
 * on each call and has Upload convert the pixels again only when they differ. Purge, meant to be
 * called regularly, unloads copies whose engine texture is destroyed, and Dispose unloads the
 * rest. All of it needs a live graphics context.
 */
using Rl = Raylib_cs.Raylib;
using RlImage = Raylib_cs.Image;
using RlTexture = Raylib_cs.Texture2D;

namespace Brakkel.Engine.Desktop;

/// <summary>
/// GPU copies of engine textures, made on first use and made again when a texture's version changes. Engine
/// pixels have row 0 at the bottom; they are uploaded top row first, as the GPU side expects.
/// </summary>
internal sealed unsafe class UiTextureCache : IDisposable
{
    /// <summary>
    /// Keys match by identity, whatever equality Texture2D defines, so a destroyed texture still
    /// finds its own entry.
    /// </summary>
    private readonly Dictionary<Texture2D, Entry> textures = new(ReferenceEqualityComparer.Instance);
    private readonly List<Texture2D> dead = new();
    /// <summary>
    /// Shared by all uploads and only ever grown, so bytes past the current picture's w * h * 4 are
    /// left over from larger ones.
    /// </summary>
    private byte[] buffer = [];
    private int framesSincePurge;

    /// <summary>The GPU texture id for an engine texture.</summary>
    public uint Get(Texture2D texture)
    {
        if (textures.TryGetValue(texture, out var entry))
        {
            if (entry.Version != texture.Version)
            {
                Upload(texture, entry);
            }

            return entry.Texture.Id;
        }

        entry = new Entry();
        Upload(texture, entry);
        textures[texture] = entry;
        return entry.Texture.Id;
    }

    /// <summary>Lets go of the copies of destroyed textures, now and then.</summary>
    public void Purge()
    {
        // Only the 300th call since the last scan walks the dictionary.
        if (++framesSincePurge < 300)
        {
            return;
        }

        framesSincePurge = 0;
        dead.Clear();
        foreach (var (t, e) in textures)
        {
            if (t.IsDestroyed)
            {
                dead.Add(t);
            }
        }

        foreach (var t in dead)
        {
            Rl.UnloadTexture(textures[t].Texture);
            textures.Remove(t);
        }
    }

    public void Dispose()
    {
        foreach (var e in textures.Values)
        {
            if (e.Texture.Id != 0)
            {
                Rl.UnloadTexture(e.Texture);
            }
        }

        textures.Clear();
    }

    private void Upload(Texture2D texture, Entry entry)
    {
        int w = texture.width;
        int h = texture.height;
        int bytes = w * h * 4;
        if (buffer.Length < bytes)
        {
            buffer = new byte[bytes];
        }

        var pixels = texture.PixelSpan;
        for (int y = 0; y < h; y++)
        {
            // Flips the rows: for a 2 by 3 picture, y = 0 reads from pixel 4 and writes from byte
            // 0, while y = 2 reads from pixel 0 and writes from byte 16.
            int src = (h - 1 - y) * w;
            int dst = y * w * 4;
            for (int x = 0; x < w; x++)
            {
                var c = pixels[src + x];
                buffer[dst++] = Color32.ToByte(c.r);
                buffer[dst++] = Color32.ToByte(c.g);
                buffer[dst++] = Color32.ToByte(c.b);
                buffer[dst++] = Color32.ToByte(c.a);
            }
        }

        fixed (byte* data = buffer)
        {
            // An unchanged size keeps the same GPU id; a new size gets a new texture, so ids
            // should be asked for anew at each draw.
            if (entry.Texture.Id != 0 && entry.Texture.Width == w && entry.Texture.Height == h)
            {
                Rl.UpdateTexture(entry.Texture, data);
            }
            else
            {
                if (entry.Texture.Id != 0)
                {
                    Rl.UnloadTexture(entry.Texture);
                }

                // The image only borrows the pinned buffer, so it must not be unloaded through
                // Raylib.
                var image = new RlImage { Data = data, Width = w, Height = h, Mipmaps = 1, Format = Raylib_cs.PixelFormat.UncompressedR8G8B8A8 };
                entry.Texture = Rl.LoadTextureFromImage(image);
                Rl.SetTextureFilter(entry.Texture, Raylib_cs.TextureFilter.Bilinear);
            }
        }

        // Set last, so an upload that throws is tried again on the next Get.
        entry.Version = texture.Version;
    }

    private sealed class Entry
    {
        public RlTexture Texture;
        public int Version = -1;
    }
}
