/*
 * Checks the conversion between a texture's colours and raw bytes, four per pixel, along with the
 * buffer size rule. The test framework creates a new instance for each test, so the host field is
 * fresh each time and Dispose closes it.
 */
namespace Brakkel.Engine.Tests.Rendering;

/// <summary>A texture's pixels as RGBA bytes, bottom row first, in and out.</summary>
public sealed class TextureDataTests : IDisposable
{
    private readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    [Fact]
    public void Pixels_go_out_as_rounded_rgba_bytes_bottom_row_first_and_come_back_the_same()
    {
        var texture = new Texture2D(2, 2);
        texture.SetPixel(0, 0, new Color(1f, 0f, 0f, 1f));
        texture.SetPixel(1, 0, new Color(0f, 0.5f, 0f, 1f));
        texture.SetPixel(0, 1, new Color(0f, 0f, 1f, 0f));
        texture.SetPixel(1, 1, new Color(2f, -1f, float.NaN, 0.25f));

        byte[] bytes = texture.GetRawTextureData();
        // The span is 4 bytes longer than the 16 needed and filled with 7, so a write past the
        // pixels would show at index 16.
        Span<byte> reused = stackalloc byte[20];
        reused.Fill(7);
        texture.CopyRawTextureData(reused);

        // Channels are clamped and then rounded: 0.5 gives 127.5 and so 128, 0.25 gives 64, 2
        // gives 255, and both -1 and NaN give 0.
        byte[] expected = [255, 0, 0, 255, 0, 128, 0, 255, 0, 0, 255, 0, 255, 0, 0, 64];
        Assert.Equal(expected, bytes);
        Assert.Equal(expected, reused[..16].ToArray());
        Assert.Equal(7, reused[16]);

        var copy = new Texture2D(2, 2);
        copy.LoadRawTextureData(bytes);
        Assert.Equal(bytes, copy.GetRawTextureData());
    }

    [Fact]
    public void A_buffer_too_small_for_the_pixels_is_refused()
    {
        var texture = new Texture2D(4, 4);

        // A 4 by 4 texture needs 4 × 4 × 4 = 64 bytes, so 63 is one short.
        Assert.Throws<ArgumentException>(() => texture.CopyRawTextureData(new byte[63]));
    }
}
