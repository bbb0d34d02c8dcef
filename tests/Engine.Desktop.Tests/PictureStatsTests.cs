/*
 * Checks how PictureStats judges a picture as flat or not, first on hand-made pixel arrays and
 * then on files. The file test writes a gradient with Raylib's image functions, which work in
 * memory and need no window, and reads it back.
 */
using Raylib_cs;

namespace Brakkel.Engine.Desktop.Tests;

public class PictureStatsTests
{
    public static TheoryData<string, uint[], bool> Pictures()
    {
        const uint sky = 0xFFEEBB88;
        var flat = Filled(100, sky);
        var specks = Filled(100, sky);
        for (int i = 0; i < 5; i++)
        {
            // Five scattered pixels get a colour of their own, which leaves 95 of 100 in the one
            // colour.
            specks[i * 7] = 0xFF000000 + (uint)i;
        }

        var few = new uint[100];
        for (int i = 0; i < few.Length; i++)
        {
            // Each of the four colours covers 25 of 100 pixels, so none dominates and only the
            // small number of colours can make this flat.
            few[i] = 0xFF000000 + (uint)(i % 4);
        }

        var scene = new uint[100];
        for (int i = 0; i < scene.Length; i++)
        {
            // The sky takes 60 pixels and the other 40 are all different. One colour on 60 percent
            // of the picture must therefore not be enough to call it flat.
            scene[i] = i < 60 ? sky : 0xFF000000 + (uint)i;
        }

        return new TheoryData<string, uint[], bool>
        {
            { "one colour", flat, true },
            { "one colour with a few specks", specks, true },
            { "evenly spread but only four colours", few, true },
            { "a sky over a varied ground", scene, false },
        };
    }

    [Theory]
    [MemberData(nameof(Pictures))]
    public void A_picture_is_flat_when_one_colour_covers_it_or_it_has_hardly_any(string name, uint[] pixels, bool flat)
    {
        var stats = PictureStats.Of(pixels, 10, 10);

        // The message carries the case name and the statistics, which a plain comparison of two
        // booleans would not show.
        Assert.True(stats.IsFlat == flat, $"{name}: {stats}");
    }

    [Fact]
    public void An_empty_picture_is_flat()
    {
        // With zero pixels there is no share of a colour to work out, and the answer must still be
        // flat.
        Assert.True(PictureStats.Of([], 0, 0).IsFlat);
    }

    [Fact]
    public void A_saved_png_is_read_back_with_its_colours()
    {
        string dir = Directory.CreateTempSubdirectory("brakkel-picture-").FullName;
        try
        {
            string file = Path.Combine(dir, "gradient.png");
            var image = Raylib.GenImageGradientLinear(64, 32, 0, Raylib_cs.Color.Red, Raylib_cs.Color.Blue);
            Assert.True(Raylib.ExportImage(image, file));
            // The image lives in native memory, which the garbage collector does not free.
            Raylib.UnloadImage(image);

            var stats = PictureStats.Read(file);

            Assert.NotNull(stats);
            Assert.Equal((64, 32), (stats.Value.Width, stats.Value.Height));
            Assert.False(stats.Value.IsFlat, stats.Value.ToString());
            // A missing file, like the unreadable one below, gives null and not an exception.
            Assert.Null(PictureStats.Read(Path.Combine(dir, "missing.png")));

            File.WriteAllText(Path.Combine(dir, "broken.png"), "not a picture");
            Assert.Null(PictureStats.Read(Path.Combine(dir, "broken.png")));
        }
        finally
        {
            // Runs after a failed assertion too, so no folder is left behind.
            Directory.Delete(dir, recursive: true);
        }
    }

    private static uint[] Filled(int n, uint colour)
    {
        var pixels = new uint[n];
        Array.Fill(pixels, colour);
        return pixels;
    }
}
