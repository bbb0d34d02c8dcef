namespace Brakkel.Engine;

/// <summary>
/// A texture cameras can draw into. Read it back with <see cref="Texture2D.ReadPixels"/> while it is
/// <see cref="active"/>; rows start at the bottom like every texture.
/// </summary>
public sealed class RenderTexture : Texture
{
    private Color[]? memory;
    private bool created;
    private bool temporaryInUse;

    public RenderTexture(int width, int height, int depth = 24)
    {
        if (width <= 0 || height <= 0)
        {
            throw new ArgumentOutOfRangeException(nameof(width), $"A render texture must have a size, not {width}x{height}.");
        }

        this.width = width;
        this.height = height;
        this.depth = depth;
    }

    /// <summary>Bits of depth buffer; 0 draws without depth testing.</summary>
    public int depth { get; }

    /// <summary>Bumped when the texture is released, so the renderer makes its GPU side anew.</summary>
    internal int Generation { get; private set; }

    internal bool IsTemporary { get; private set; }

    /// <summary>The render texture <see cref="Texture2D.ReadPixels"/> reads from; null reads the screen.</summary>
    public static RenderTexture? active
    {
        get => RenderRegistry.Current.ActiveTexture;
        set => RenderRegistry.Current.ActiveTexture = value;
    }

    /// <summary>A render texture of that size from the run's pool; give it back with <see cref="ReleaseTemporary"/>.</summary>
    public static RenderTexture GetTemporary(int width, int height, int depthBuffer = 0)
    {
        var pool = RenderRegistry.Current.TemporaryPool;
        foreach (var rt in pool)
        {
            if (!rt.temporaryInUse && rt.width == width && rt.height == height && rt.depth == depthBuffer)
            {
                rt.temporaryInUse = true;
                return rt;
            }
        }

        var made = new RenderTexture(width, height, depthBuffer) { name = "TempBuffer", IsTemporary = true, temporaryInUse = true };
        pool.Add(made);
        return made;
    }

    public static void ReleaseTemporary(RenderTexture? texture)
    {
        if (texture is null)
        {
            return;
        }

        if (!texture.IsTemporary)
        {
            Debug.LogError($"{texture.name} is not a temporary render texture.", texture);
            return;
        }

        texture.temporaryInUse = false;
    }

    public bool IsCreated() => created;

    /// <summary>Makes the texture ready to draw into (drawing into it does this too).</summary>
    public bool Create()
    {
        created = true;
        return true;
    }

    /// <summary>Lets go of what the texture holds; it is made again when next drawn into.</summary>
    public void Release()
    {
        created = false;
        memory = null;
        Generation++;
        RenderRegistry.Existing?.Backend?.Release(this);
    }

    /// <summary>Without a window, a camera's clear leaves its colour here so read-backs see it.</summary>
    internal void FillInMemory(Color color)
    {
        created = true;
        memory ??= new Color[width * height];
        Array.Fill(memory, color);
    }

    internal void ReadInMemory(int x, int y, int w, int h, Span<Color> destination)
    {
        for (int row = 0; row < h; row++)
        {
            for (int col = 0; col < w; col++)
            {
                int sx = Math.Clamp(x + col, 0, width - 1);
                int sy = Math.Clamp(y + row, 0, height - 1);
                destination[(row * w) + col] = memory is null ? Color.clear : memory[(sy * width) + sx];
            }
        }
    }
}
