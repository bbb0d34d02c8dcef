namespace Brakkel.Engine;

/// <summary>Where the UI finds the main camera for world canvases that name none; tests may stand in their own.</summary>
internal static class UiCameraProvider
{
    public static Func<IUiCamera?> Main { get; set; } = static () => Camera.main;
}
