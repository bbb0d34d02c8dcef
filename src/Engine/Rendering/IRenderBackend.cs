namespace Brakkel.Engine;

/// <summary>
/// What a window's renderer offers the engine: drawing a camera on demand and reading pixels back. Without
/// one (headless), cameras only clear their target texture in memory.
/// </summary>
internal interface IRenderBackend
{
    /// <summary>Draws one camera now, into its target texture or the screen.</summary>
    void RenderCamera(Camera camera);

    /// <summary>
    /// Reads a block of pixels (origin bottom-left) from a render texture, or from the screen when
    /// <paramref name="source"/> is null, into <paramref name="destination"/> row by row.
    /// </summary>
    bool ReadPixels(RenderTexture? source, int x, int y, int width, int height, Span<Color> destination);

    /// <summary>Lets go of the GPU side of a render texture.</summary>
    void Release(RenderTexture texture);
}
