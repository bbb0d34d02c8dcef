/*
 * Checks the camera's projection, its ordering among other cameras, its render target and its
 * copying. Each test opens a HeadlessHost, builds a camera through MakeCamera, and compares points
 * sent through the world, viewport and screen conversions with positions worked out by hand.
 * Expected values use Screen.width and Screen.height instead of fixed pixels, so they hold at
 * whatever size the host reports. The host must exist before any object is made and is disposed
 * when the test ends.
 */
using System.Numerics;

namespace Brakkel.Engine.Tests.Rendering;

public class CameraTests
{
    /// <summary>
    /// The tag is set before the component is added, and its default makes the camera a candidate
    /// for Camera.main; pass another tag to keep it out of that choice.
    /// </summary>
    private static Camera MakeCamera(Vector3 position, Quaternion rotation, string tag = "MainCamera")
    {
        var go = new GameObject("Camera") { tag = tag };
        go.transform.SetPositionAndRotation(position, rotation);
        return go.AddComponent<Camera>();
    }

    /// <summary>
    /// The offset is given in the camera's own axes and then rotated into the world, so its z is
    /// the depth along the view. That is why screen.Z must equal z whatever the camera's position
    /// and tilt.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 10f)]
    [InlineData(3f, -2f, 7f)]
    [InlineData(-4f, 5f, 30f)]
    [InlineData(0.5f, 0.25f, 1f)]
    public void WorldToScreenAndBackIsTheSamePoint(float x, float y, float z)
    {
        using var host = new HeadlessHost();
        var camera = MakeCamera(new Vector3(1f, 2f, -3f), Quaternion.Euler(10f, 20f, 0f));
        var world = new Vector3(1f, 2f, -3f) + Vector3.Transform(new Vector3(x, y, z), camera.transform.rotation);

        var screen = camera.WorldToScreenPoint(world);
        var back = camera.ScreenToWorldPoint(screen);

        Assert.Equal(z, screen.Z, 3);
        Assert.True(Vector3.Distance(world, back) < 1e-3f, $"{world} came back as {back}");
        // With unit vectors the cross product's length is the sine of the angle between them, so
        // near zero means the ray runs through the point. It is also zero for opposite directions,
        // which is why the dot product is checked as well.
        var ray = camera.ScreenPointToRay(screen);
        var toPoint = world - ray.origin;
        Assert.True(Vector3.Cross(Vector3.Normalize(toPoint), ray.direction).Length() < 1e-3f, "the ray misses the point it was made from");
        Assert.True(Vector3.Dot(toPoint, ray.direction) > 0f, "the ray points away from the scene");
    }

    /// <summary>
    /// Both projections must agree on the signs: screen x grows to the right and y grows upward
    /// from the bottom. The point straight ahead has to land on the exact middle, which rules out a
    /// picture that is merely shifted.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void PlusXLandsOnTheRightAndPlusYAtTheTop(bool orthographic)
    {
        using var host = new HeadlessHost();
        var camera = MakeCamera(Vector3.Zero, Quaternion.Identity);
        camera.orthographic = orthographic;

        var right = camera.WorldToScreenPoint(new Vector3(2f, 0f, 10f));
        var up = camera.WorldToScreenPoint(new Vector3(0f, 2f, 10f));
        var center = camera.WorldToScreenPoint(new Vector3(0f, 0f, 10f));

        Assert.True(right.X > Screen.width / 2f, $"+x drew at x={right.X} of {Screen.width}");
        Assert.True(up.Y > Screen.height / 2f, $"+y drew at y={up.Y} of {Screen.height} (origin bottom-left)");
        Assert.Equal(Screen.width / 2f, center.X, 2);
        Assert.Equal(Screen.height / 2f, center.Y, 2);
    }

    [Fact]
    public void TurnedCameraStillSeesItsOwnRightOnTheRight()
    {
        using var host = new HeadlessHost();
        var camera = MakeCamera(new Vector3(0f, 5f, 0f), Quaternion.Euler(0f, 90f, 0f));

        // Turned to look along +x, its right is -z.
        var p = camera.WorldToScreenPoint(new Vector3(10f, 5f, -3f));

        Assert.True(p.X > Screen.width / 2f);
    }

    [Fact]
    public void ViewportOutsideTheScreenShiftsThePicture()
    {
        using var host = new HeadlessHost();
        var camera = MakeCamera(Vector3.Zero, Quaternion.Identity);
        // The rect starts half a screen left of the edge and keeps full size, so it spans -width/2
        // to +width/2 and its middle falls on pixel x = 0. Clamping the rect to the screen would
        // move that middle and change the aspect.
        camera.rect = new Rect(-0.5f, 0f, 1f, 1f);

        var center = camera.WorldToScreenPoint(new Vector3(0f, 0f, 10f));
        var viewport = camera.WorldToViewportPoint(new Vector3(0f, 0f, 10f));

        Assert.Equal(0f, center.X, 2);
        // Viewport coordinates are relative to the camera's rect, not the screen, so the middle
        // stays 0.5 while the pixel moves.
        Assert.Equal(0.5f, viewport.X, 3);
        Assert.Equal(Screen.width / (float)Screen.height, camera.aspect, 3);
        var back = camera.ScreenToWorldPoint(center);
        Assert.True(Vector3.Distance(back, new Vector3(0f, 0f, 10f)) < 1e-3f);
    }

    [Fact]
    public void ViewportCornersMeetTheFrustumEdges()
    {
        using var host = new HeadlessHost();
        var camera = MakeCamera(Vector3.Zero, Quaternion.Identity);
        // At 90 degrees the half height equals the depth, since tan 45 is 1: at depth 10 the top
        // edge is at y = 10 and the right edge at 10 times the aspect.
        camera.fieldOfView = 90f;

        var topRight = camera.ViewportToWorldPoint(new Vector3(1f, 1f, 10f));

        Assert.Equal(10f, topRight.Y, 3);
        Assert.Equal(10f * camera.aspect, topRight.X, 3);
    }

    /// <summary>
    /// Main goes by creation order among enabled, tagged cameras and ignores depth: first wins with
    /// depth 1 although second has -1. The full list is sorted by rising depth, -1, 1, 5, and
    /// includes untagged cameras.
    /// </summary>
    [Fact]
    public void MainIsTheFirstEnabledTaggedCameraAndAllAreSortedByDepth()
    {
        using var host = new HeadlessHost();
        Assert.Null(Camera.main);
        var other = MakeCamera(Vector3.Zero, Quaternion.Identity, Tags.Untagged);
        other.depth = 5f;
        var first = MakeCamera(Vector3.Zero, Quaternion.Identity);
        first.depth = 1f;
        var second = MakeCamera(Vector3.Zero, Quaternion.Identity);
        second.depth = -1f;

        Assert.Same(first, Camera.main);
        Assert.Equal([second, first, other], Camera.allCameras);

        // Disabling the component and deactivating the object both take a camera out of the
        // running. After both, only the untagged camera is left, so main is null even though a
        // camera is still enabled.
        first.enabled = false;
        Assert.Same(second, Camera.main);
        Assert.Equal(2, Camera.allCamerasCount);
        second.gameObject.SetActive(false);
        Assert.Null(Camera.main);
    }

    [Fact]
    public void HeadlessRenderLeavesTheClearColourInTheTarget()
    {
        using var host = new HeadlessHost();
        var camera = MakeCamera(Vector3.Zero, Quaternion.Identity);
        camera.clearFlags = CameraClearFlags.SolidColor;
        camera.backgroundColor = new Color(0.25f, 0.5f, 0.75f);
        var target = new RenderTexture(8, 4);
        camera.targetTexture = target;

        camera.Render();
        // ReadPixels takes its pixels from the active render texture, so the target must be made
        // active first. The setting is static, so it is put back to null once the pixels are read.
        RenderTexture.active = target;
        var read = new Texture2D(8, 4);
        read.ReadPixels(new Rect(0, 0, 8, 4), 0, 0);
        RenderTexture.active = null;

        // The last pixel of the 8 by 4 target is read, so a clear that covered only part of it
        // would show. The aspect now follows the target, 8 / 4 = 2, rather than the screen.
        Assert.Equal(new Color(0.25f, 0.5f, 0.75f), read.GetPixel(7, 3));
        Assert.Equal(8f / 4f, camera.aspect, 3);
    }

    [Fact]
    public void A_camera_draws_a_camera_canvas_that_fills_its_view()
    {
        using var host = new HeadlessHost();
        var camera = MakeCamera(new Vector3(0f, 1f, -4f), Quaternion.Euler(15f, 0f, 0f));
        var canvasObject = new GameObject("Canvas");
        var canvas = canvasObject.AddComponent<Canvas>();
        canvas.renderMode = RenderMode.ScreenSpaceCamera;
        canvas.worldCamera = camera;
        canvas.planeDistance = 5f;
        var corner = new GameObject("Corner").AddComponent<RectTransform>();
        corner.transform.SetParent(canvasObject.transform, false);
        // With both anchors at (1, 1) and no offset, the corner object sits on the canvas's top
        // right corner, whatever size the canvas is given.
        corner.anchorMin = Vector2.One;
        corner.anchorMax = Vector2.One;
        corner.anchoredPosition = Vector2.Zero;
        // The frame has to run before the corner is read, because the canvas is fitted to the
        // camera's view during it.
        host.Step();

        var screen = camera.WorldToScreenPoint(corner.transform.position);
        Assert.Equal(Screen.width, screen.X, 1);
        Assert.Equal(Screen.height, screen.Y, 1);
        // The corner's depth is the plane distance measured along the view, not the longer
        // straight line from the camera to the corner.
        Assert.Equal(5f, screen.Z, 3);
    }

    [Fact]
    public void Culling_and_depth_picture_settings_start_as_on_and_none_and_are_copied()
    {
        using var host = new HeadlessHost();
        var camera = MakeCamera(Vector3.Zero, Quaternion.Identity);
        Assert.True(camera.useOcclusionCulling);
        Assert.Equal(DepthTextureMode.None, camera.depthTextureMode);

        // Both settings are moved off their defaults before copying; otherwise a copy that ignored
        // them would still pass.
        camera.useOcclusionCulling = false;
        camera.depthTextureMode = DepthTextureMode.Depth | DepthTextureMode.DepthNormals;
        var copy = Object.Instantiate(camera.gameObject).GetComponent<Camera>()!;
        Assert.False(copy.useOcclusionCulling);
        Assert.Equal(DepthTextureMode.Depth | DepthTextureMode.DepthNormals, copy.depthTextureMode);
    }

    /// <summary>Portrait windows from 9:16 to 9:21 and wider ones, against a camera framed for 9:16.</summary>
    [Theory]
    [InlineData(9f / 16f, 9f / 16f, false)]
    [InlineData(400f / 900f, 9f / 16f, true)]
    [InlineData(9f / 21f, 9f / 16f, true)]
    [InlineData(3f / 4f, 9f / 16f, false)]
    [InlineData(9f / 21f, 0f, false)]
    public void A_reference_aspect_keeps_the_width_framed_for_it_on_a_narrower_view(float aspect, float reference, bool widens)
    {
        // With a 44 degree view, aspect 400/900 and reference 9/16, the half width at depth 10 is
        // tan 22 × 0.5625 × 10, about 2.27. Fitting that into the narrower view takes a vertical
        // angle of about 54.2 degrees. A view wider than the reference keeps its 44 degrees, and a
        // reference of 0 turns the widening off.
        using var host = new HeadlessHost();
        var camera = MakeCamera(Vector3.Zero, Quaternion.Identity);
        camera.fieldOfView = 44f;
        camera.aspect = aspect;
        camera.referenceAspect = reference;

        // The sides framed at the reference (or at the view's own aspect when it is wider) lie on the view's edges.
        float framedAspect = widens ? reference : aspect;
        float halfWidth = MathF.Tan(22f * Mathf.Deg2Rad) * framedAspect * 10f;
        Assert.Equal(1f, camera.WorldToViewportPoint(new Vector3(halfWidth, 0f, 10f)).X, 3);
        Assert.Equal(0f, camera.WorldToViewportPoint(new Vector3(-halfWidth, 0f, 10f)).X, 3);
        // The small margin keeps rounding from counting as widening. The widened angle appears
        // only in renderFieldOfView; fieldOfView must keep the value that was set, or repeated
        // reads and writes would widen it again.
        Assert.Equal(widens, camera.renderFieldOfView > 44.01f);
        Assert.Equal(44f, camera.fieldOfView);

        // Screen points and rays agree with the widened picture.
        var edge = camera.ViewportToWorldPoint(new Vector3(1f, 1f, 10f));
        Assert.Equal(halfWidth, edge.X, 3);
        Assert.Equal(MathF.Tan(camera.renderFieldOfView * Mathf.Deg2Rad * 0.5f) * 10f, edge.Y, 3);
    }
}
