/*
 * Compares the number of red pixels a cube shows before and after a blue image is stretched over
 * the window, for three opacities of the image.
 */
using System.Numerics;

namespace Brakkel.Engine.Desktop.Tests;

/// <summary>A picture covering the screen over the world: see-through ones are left out, any other is blended in.</summary>
public class CanvasOverlayTests
{
    [SkippableTheory]
    [InlineData(0f, true)]
    [InlineData(0.6f, false)]
    [InlineData(1f, false)]
    public void A_screen_wide_image_hides_the_world_unless_it_is_fully_transparent(float alpha, bool worldShows)
    {
        using var host = TestWindow.Open();
        TestWindow.Camera();
        TestWindow.Cube(new Vector3(0f, 0f, 4f), Color.red);
        int w = TestWindow.Width;
        int h = TestWindow.Height;
        // The baseline is taken before the canvas exists, so the image is the only difference
        // between the two counts.
        int bare = TestWindow.Count(host.StepAndCapture(), TestWindow.IsRed, 0, 0, w, h);

        var canvas = new GameObject("Canvas");
        canvas.AddComponent<Canvas>();
        // Anchors from zero to one with zero offsets stretch the image over the whole canvas.
        var cover = UiRect.Child(canvas, "Cover", Vector2.Zero, Vector2.One, Vector2.Zero, Vector2.Zero).gameObject.AddComponent<Image>();
        // At alpha 0.6 the blend leaves red at about 0.4, under the 0.8 that IsRed asks for, so a
        // half-hidden cube also counts as 0.
        cover.color = new Color(0f, 0f, 1f, alpha);
        int covered = TestWindow.Count(host.StepAndCapture(), TestWindow.IsRed, 0, 0, w, h);

        Assert.True(bare > 100, "the cube is not in view");
        Assert.Equal(worldShows ? bare : 0, covered);
    }
}
