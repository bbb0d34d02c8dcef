namespace Brakkel.Engine;

/// <summary>Where the UI finds the main camera for world canvases that name none; the renderer plugs it in.</summary>
internal static class UiCameraProvider
{
    public static Func<IUiCamera?> Main { get; set; } = static () => null;
}
