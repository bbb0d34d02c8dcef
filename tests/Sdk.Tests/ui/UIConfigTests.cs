/*
 * Applies a default UI config to a camera, a canvas and a scaler and checks the values that land
 * on them. The camera is set up first, because the canvas settings must then find it on their own
 * to draw through it.
 */
using TolvaricLab.Helpers.CameraContainer;
using TolvaricLab.UIBuilder.Config;

namespace Brakkel.Sdk.Tests.ui;

public sealed class UIConfigTests : IDisposable
{
    private readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    [Fact]
    public void The_settings_set_up_a_ui_camera_on_the_ui_layer_and_a_canvas_drawn_by_it()
    {
        var config = DataAsset.CreateInstance<UIConfig>();
        var manager = UiFixture.Manager();
        manager.Config = config;
        var cameraObject = new GameObject(config.Names.uiCamera);
        var camera = cameraObject.AddComponent<Camera>();
        cameraObject.AddComponent<UICameraContainer>().Reset();

        config.Camera.SetFor(camera);
        Assert.Equal(5, config.Layer);
        // A mask with the one bit of layer 5, so the camera draws nothing but the UI layer.
        Assert.Equal(1 << 5, camera.cullingMask);
        Assert.Equal((-1f, CameraClearFlags.SolidColor, true, 10f, true), (camera.depth, camera.clearFlags, camera.orthographic, camera.farClipPlane, camera.useOcclusionCulling));

        var canvas = new GameObject(config.Names.manager).AddComponent<Canvas>();
        var scaler = canvas.gameObject.AddComponent<CanvasScaler>();
        // Starts in the other mode, so the check below proves that the settings write it.
        scaler.uiScaleMode = CanvasScaler.ScaleMode.ConstantPixelSize;
        config.Canvas.SetFor(canvas);
        config.CanvasScaler.SetFor(scaler);
        Assert.Equal((RenderMode.ScreenSpaceCamera, 5f), (canvas.renderMode, canvas.planeDistance));
        // The test never hands the camera to the canvas; SetFor finds it.
        Assert.Same(camera, canvas.worldCamera);
        Assert.Equal((CanvasScaler.ScaleMode.ScaleWithScreenSize, new Vector2(1080f, 1920f), 0.5f, 100f), (scaler.uiScaleMode, scaler.referenceResolution, scaler.matchWidthOrHeight, scaler.referencePixelsPerUnit));
    }
}
