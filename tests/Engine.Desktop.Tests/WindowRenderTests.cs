/*
 * Renders small scenes in a real window and checks the captured pixels, the renderer's upload
 * counter and a saved screenshot. A test opens a host through TestWindow, sets up a camera and
 * shapes, steps frames, then counts red pixels in a rectangle or samples the pixel where a world
 * point lands. Scene changes show only in a picture captured by a later step, so the order of
 * change, step and check matters. The using declaration closes the host when the test ends, even
 * after a failed assertion. The skippable attributes let a test be reported as skipped rather than
 * failed.
 */
using System.Numerics;

namespace Brakkel.Engine.Desktop.Tests;

public class WindowRenderTests
{
    [SkippableFact]
    public void RedCubeAtPlusXShowsOnTheRightHalf()
    {
        using var host = TestWindow.Open();
        TestWindow.Camera();
        // At x = 2 the cube lies wholly to one side of the centre column, which is why the left
        // half can be held to exactly zero red pixels below.
        TestWindow.Cube(new Vector3(2f, 0f, 8f), Color.red);

        var picture = host.StepAndCapture();

        int w = picture.width;
        int h = picture.height;
        // The four numbers after the colour test are two corners, not a corner and a size: w / 2,
        // 0 to w, h is the right half. A mirrored picture would fail both this check and the next.
        Assert.True(TestWindow.Count(picture, TestWindow.IsRed, w / 2, 0, w, h) > 50, "no red on the right");
        Assert.Equal(0, TestWindow.Count(picture, TestWindow.IsRed, 0, 0, w / 2, h));
    }

    [SkippableFact]
    public void PictureRowsStartAtTheBottomOnScreenAndInRenderTextures()
    {
        using var host = TestWindow.Open();
        var camera = TestWindow.Camera();
        // The cube sits above the view axis, so with row 0 at the bottom its red belongs in the
        // rows from height / 2 upward.
        TestWindow.Cube(new Vector3(0f, 2f, 8f), Color.red);
        var screen = host.StepAndCapture();

        var target = new RenderTexture(64, 64);
        camera.targetTexture = target;
        // The screen picture was taken before the camera was redirected, and this step draws the
        // same scene into the render texture. Without it Read would have no frame of the cube to
        // return.
        host.Step();
        var read = TestWindow.Read(target);

        Assert.True(TestWindow.Count(screen, TestWindow.IsRed, 0, screen.height / 2, screen.width, screen.height) > 30);
        Assert.Equal(0, TestWindow.Count(screen, TestWindow.IsRed, 0, 0, screen.width, screen.height / 2));
        // Rows 32 to 63 are the upper half of the 64-row target. A vertically flipped copy would
        // put the red in rows 0 to 31 and fail here and in the next check.
        Assert.True(TestWindow.Count(read, TestWindow.IsRed, 0, 32, 64, 64) > 30, "the render texture lost the cube");
        Assert.Equal(0, TestWindow.Count(read, TestWindow.IsRed, 0, 0, 64, 32));
    }

    [SkippableFact]
    public void FogDarkensWithDistance()
    {
        using var host = TestWindow.Open();
        var camera = TestWindow.Camera();
        camera.backgroundColor = new Color(0.5f, 0f, 0.5f);
        RenderSettings.fog = true;
        RenderSettings.fogMode = FogMode.Linear;
        RenderSettings.fogColor = Color.black;
        RenderSettings.fogStartDistance = 0f;
        // Linear fog keeps (end - distance) / (end - start) of the surface colour. At depth 6 that
        // is about 34 / 40 = 0.85 and at depth 30 about 10 / 40 = 0.25, the rest being black,
        // hence the demanded gap of 0.3.
        RenderSettings.fogEndDistance = 40f;
        // The two cubes lie on opposite sides of the view axis, so the near one cannot cover the
        // pixel sampled for the far one.
        var near = new Vector3(-1.5f, 0f, 6f);
        var far = new Vector3(6f, 0f, 30f);
        TestWindow.Cube(near, Color.white);
        TestWindow.Cube(far, Color.white).transform.localScale = new Vector3(3f);

        var picture = host.StepAndCapture();
        var nearColor = TestWindow.At(picture, camera, near);
        var farColor = TestWindow.At(picture, camera, far);

        Assert.True(nearColor.grayscale > farColor.grayscale + 0.3f, $"near {nearColor}, far {farColor}");
        Assert.True(farColor.grayscale > 0.05f, "the far cube vanished instead of fading");
        // Black fog on a white cube must dim the channels alike, so red and blue have to agree to
        // two decimals.
        Assert.Equal(nearColor.r, nearColor.b, 2);
    }

    [SkippableTheory]
    [InlineData(0f, true)]
    [InlineData(60f, false)]
    public void SkyIsTheFogColourBelowTheHorizonAndBrighterAboveIt(float pitchDown, bool horizonInView)
    {
        using var host = TestWindow.Open();
        var camera = TestWindow.Camera(rotation: Quaternion.Euler(pitchDown, 0f, 0f));
        camera.clearFlags = CameraClearFlags.Skybox;
        var fog = new Color(0.2f, 0.4f, 0.6f);
        RenderSettings.fog = true;
        RenderSettings.fogColor = fog;
        RenderSettings.ambientSkyColor = new Color(0.9f, 0.95f, 1f);

        var picture = host.StepAndCapture();
        var bottom = picture.GetPixel(TestWindow.Width / 2, 0);
        var top = picture.GetPixel(TestWindow.Width / 2, TestWindow.Height - 1);

        // Tuple equality on floats is exact, so the channels read back are rounded to two decimals
        // before they are compared with the fog's.
        Assert.Equal((fog.r, fog.g, fog.b), (MathF.Round(bottom.r, 2), MathF.Round(bottom.g, 2), MathF.Round(bottom.b, 2)));
        // One check serves both cases: the top row must be clearly brighter than the fog exactly
        // when the horizon is in view.
        Assert.Equal(horizonInView, top.grayscale > fog.grayscale + 0.1f);
        Assert.True(top.grayscale >= fog.grayscale - 0.01f, $"top {top} darker than the fog {fog}");
    }

    [SkippableFact]
    public void DisabledRendererOrInactiveObjectDrawsNothing()
    {
        using var host = TestWindow.Open();
        TestWindow.Camera();
        var cube = TestWindow.Cube(new Vector3(0f, 0f, 5f), Color.red);
        var renderer = cube.GetComponent<MeshRenderer>()!;
        var full = (0, 0, TestWindow.Width, TestWindow.Height);

        renderer.enabled = false;
        Assert.Equal(0, TestWindow.Count(host.StepAndCapture(), TestWindow.IsRed, full.Item1, full.Item2, full.Item3, full.Item4));
        // Visibility is read after the step, because it is expected to reflect the frame just
        // drawn and not the moment the flag was set.
        Assert.False(renderer.isVisible);

        renderer.enabled = true;
        Assert.True(TestWindow.Count(host.StepAndCapture(), TestWindow.IsRed, full.Item1, full.Item2, full.Item3, full.Item4) > 100);
        Assert.True(renderer.isVisible);

        // The renderer is still enabled here, so only the inactive object can be what keeps the
        // cube from being drawn.
        cube.SetActive(false);
        Assert.Equal(0, TestWindow.Count(host.StepAndCapture(), TestWindow.IsRed, full.Item1, full.Item2, full.Item3, full.Item4));
    }

    [SkippableFact]
    public void OnlyTheFrontOfAFaceIsDrawn()
    {
        using var host = TestWindow.Open();
        TestWindow.Camera();
        var quad = PrimitiveMeshes.CreateObject(PrimitiveType.Quad);
        quad.transform.position = new Vector3(0f, 0f, 3f);
        // An unlit material keeps the quad red whatever the light, so a missing pixel means a face
        // that was not drawn and not one too dark to count.
        quad.GetComponent<MeshRenderer>()!.sharedMaterial = new Material(Shader.Find("Unlit/Color")) { color = Color.red };
        int all = TestWindow.Width * TestWindow.Height;

        Assert.True(TestWindow.Count(host.StepAndCapture(), TestWindow.IsRed, 0, 0, TestWindow.Width, TestWindow.Height) > all / 25);
        // Half a turn about the vertical axis leaves the quad in place and shows the camera its
        // other side. No red at all then means the back was left out.
        quad.transform.rotation = Quaternion.Euler(0f, 180f, 0f);
        Assert.Equal(0, TestWindow.Count(host.StepAndCapture(), TestWindow.IsRed, 0, 0, TestWindow.Width, TestWindow.Height));
    }

    [SkippableFact]
    public void SunCastsAShadowOnTheFloorWithinTheShadowDistance()
    {
        using var host = TestWindow.Open();
        var (camera, _) = TestWindow.ShadowScene(Color.white);
        var shadowed = new Vector3(0f, 0f, 2f);
        var open = new Vector3(0f, 0f, -2.5f);
        var picture = host.StepAndCapture();
        float inShadow = TestWindow.At(picture, camera, shadowed).grayscale;
        float inSun = TestWindow.At(picture, camera, open).grayscale;
        Assert.True(inSun > inShadow + 0.2f, $"sunlit {inSun}, shadowed {inShadow}");

        // A shadow distance of 0 leaves no range in which shadows are drawn, so the formerly
        // shadowed point must now match the sunlit reading to one decimal.
        QualitySettings.shadowDistance = 0f;
        picture = host.StepAndCapture();
        Assert.Equal(inSun, TestWindow.At(picture, camera, shadowed).grayscale, 1);
    }

    [SkippableFact]
    public void MeshesUploadOnceAndAgainOnlyWhenChanged()
    {
        using var host = TestWindow.Open();
        TestWindow.Camera();
        var cube = TestWindow.Cube(new Vector3(0f, 0f, 5f), Color.red);
        host.Step(3);
        // The count so far is taken as a baseline and only compared with later counts, so other
        // meshes the scene may upload do not disturb the test.
        int uploads = host.Renderer.MeshUploads;
        Assert.True(uploads >= 1);

        host.Step(3);
        Assert.Equal(uploads, host.Renderer.MeshUploads);

        var mesh = cube.GetComponent<MeshFilter>()!.sharedMesh!;
        var vertices = mesh.vertices;
        for (int i = 0; i < vertices.Length; i++)
        {
            vertices[i] *= 2f;
        }

        // Assigning the array back is what tells the mesh it changed. The next step must then
        // upload exactly once more.
        mesh.vertices = vertices;
        host.Step();
        Assert.Equal(uploads + 1, host.Renderer.MeshUploads);
    }

    [SkippableFact]
    public void AMeshOutOfViewGoesUpAheadAndIsTheOneDrawnWhenItComesIntoView()
    {
        using var host = TestWindow.Open();
        TestWindow.Camera();
        TestWindow.Cube(new Vector3(-2f, 0f, 8f), Color.green);
        host.Step(2);
        int shown = host.Renderer.MeshUploads;

        // Behind the camera, with a mesh of its own, so no draw of the first cube uploads it.
        var hidden = TestWindow.Cube(new Vector3(2f, 0f, -8f), Color.red);
        var filter = hidden.GetComponent<MeshFilter>()!;
        filter.sharedMesh = Object.Instantiate(filter.sharedMesh!);
        Assert.Equal(0, TestWindow.Count(host.StepAndCapture(), TestWindow.IsRed, 0, 0, TestWindow.Width, TestWindow.Height));
        // These extra frames leave time for a mesh that nothing draws to be uploaded, and the
        // count must rise by exactly one.
        host.Step(2);
        int ahead = host.Renderer.MeshUploads;
        Assert.Equal(shown + 1, ahead);

        hidden.transform.position = new Vector3(2f, 0f, 8f);
        var picture = host.StepAndCapture();
        // Only the transform moved, so the first visible frame must use the mesh already uploaded
        // and leave the count alone.
        Assert.Equal(ahead, host.Renderer.MeshUploads);
        Assert.True(TestWindow.Count(picture, TestWindow.IsRed, TestWindow.Width / 2, 0, TestWindow.Width, TestWindow.Height) > 50, "the cube uploaded ahead was not drawn");

        // Changed while out of view, it goes up again when it is next drawn, not before.
        hidden.transform.position = new Vector3(2f, 0f, -8f);
        var mesh = filter.sharedMesh!;
        var vertices = mesh.vertices;
        for (int i = 0; i < vertices.Length; i++)
        {
            vertices[i] *= 2f;
        }

        mesh.vertices = vertices;
        // Three frames pass with the changed mesh out of view, showing that the change alone
        // causes no upload.
        host.Step(3);
        Assert.Equal(ahead, host.Renderer.MeshUploads);
        hidden.transform.position = new Vector3(2f, 0f, 8f);
        host.Step();
        Assert.Equal(ahead + 1, host.Renderer.MeshUploads);
    }

    [SkippableFact]
    public void ScreenshotIsWrittenAsPng()
    {
        using var host = TestWindow.Open();
        TestWindow.Camera();
        TestWindow.Cube(new Vector3(0f, 0f, 5f), Color.red);
        string file = Path.Combine(Path.GetTempPath(), "brakkel-shot-" + Guid.NewGuid().ToString("N") + ".png");
        // The screenshot is requested before the run starts. Run is allowed 10 frames, yet the
        // frame count checked at the end is 2, so taking the picture also ends the run, with exit
        // code 0.
        host.ScreenshotAt(2, file);

        Assert.Equal(0, host.Run(10));

        var bytes = File.ReadAllBytes(file);
        // The file is deleted before the assertions on its content, so a wrong header does not
        // leave it in the temp folder.
        File.Delete(file);
        Assert.Equal(new byte[] { 0x89, (byte)'P', (byte)'N', (byte)'G' }, bytes[..4]);
        Assert.Equal(2, host.FrameCount);
    }
}
