using System.Numerics;

namespace Brakkel.Engine.Desktop.Tests;

/// <summary>A canvas frame showing what another camera drew into a render texture, the right way up.</summary>
public class RawImageDrawTests
{
    private const int Hidden = 5;

    [SkippableFact]
    public void A_raw_image_shows_a_render_textures_picture_upright_where_it_stands()
    {
        using var host = TestWindow.Open();
        var screenCamera = TestWindow.Camera();
        screenCamera.cullingMask = ~(1 << Hidden);

        // Far off, seen only by the texture's camera: a red cube in the upper half of its picture.
        var far = new Vector3(0f, -500f, 0f);
        var cube = TestWindow.Cube(far + new Vector3(0f, 2f, 8f), Color.red);
        cube.layer = Hidden;
        var target = new RenderTexture(64, 64);
        var textureCamera = TestWindow.Camera(far);
        textureCamera.tag = "Untagged";
        textureCamera.cullingMask = 1 << Hidden;
        textureCamera.targetTexture = target;

        var canvas = new GameObject("Canvas");
        canvas.AddComponent<Canvas>();
        var frame = UiRect.Child(canvas, "Frame", Vector2.Zero, new Vector2(0.5f, 1f), Vector2.Zero, Vector2.Zero).gameObject.AddComponent<RawImage>();
        frame.texture = target;

        host.Step();
        var picture = host.StepAndCapture();

        int w = picture.width;
        int h = picture.height;
        Assert.True(TestWindow.Count(picture, TestWindow.IsRed, 0, h / 2, w / 2, h) > 30, "the frame lost the cube");
        Assert.Equal(0, TestWindow.Count(picture, TestWindow.IsRed, 0, 0, w / 2, h / 2));
        Assert.Equal(0, TestWindow.Count(picture, TestWindow.IsRed, w / 2, 0, w, h));
    }
}
