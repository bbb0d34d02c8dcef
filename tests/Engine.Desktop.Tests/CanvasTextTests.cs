/*
 * Watches the canvas drawer's count of font loads while a label's size changes on each frame, then
 * holds still. The settled picture is compared with one from a new drawer, which has no earlier
 * sizes to draw from.
 */
using System.Numerics;

namespace Brakkel.Engine.Desktop.Tests;

/// <summary>Canvas text and the typeface sizes it is drawn from.</summary>
public class CanvasTextTests
{
    [SkippableFact]
    public void Text_growing_frame_by_frame_loads_no_size_until_it_settles_and_then_draws_as_a_fresh_drawer_would()
    {
        using var host = TestWindow.Open();
        TestWindow.Camera();
        var canvas = new GameObject("Canvas");
        canvas.AddComponent<Canvas>();
        var text = UiRect.Child(canvas, "Label", Vector2.Zero, Vector2.One, Vector2.Zero, Vector2.Zero).gameObject.AddComponent<Text>();
        text.text = "Go 123";
        text.color = Color.white;
        text.fontSize = 12;
        var drawer = (CanvasDrawer)host.CanvasDrawer!;
        host.Step();
        int first = drawer.FontLoads;

        // Eighteen frames, each with a size not seen before; a drawer that loaded per size would
        // add 18 loads here.
        for (int size = 13; size <= 30; size++)
        {
            text.fontSize = size;
            host.Step();
        }

        int growing = drawer.FontLoads;
        // Three frames at size 30 are enough for the drawer to treat the size as settled and load
        // it once.
        host.Step(3);
        int settled = drawer.FontLoads;
        var picture = host.StepAndCapture();

        using var fresh = new CanvasDrawer(drawer.FontPath);
        host.CanvasDrawer = fresh;
        var freshPicture = host.StepAndCapture();
        // The first drawer goes back in before the method ends, since fresh is disposed ahead of
        // the host and must not still be attached to it.
        host.CanvasDrawer = drawer;

        // Reads as 1 load after the first frame, still 1 after growing, and 2 once settled.
        Assert.Equal((1, first, first + 1), (first, growing, settled));
        // Two blank pictures would also match, so bright pixels are required first.
        Assert.True(TestWindow.Count(freshPicture, c => c.grayscale > 0.8f, 0, 0, TestWindow.Width, TestWindow.Height) > 20, "no text was drawn");
        Assert.Equal(0, TestWindow.Differing(picture, freshPicture));
    }
}
