/*
 * Holds the size and dpi that Screen reads; Screen.SetSize keeps both dimensions at least 1.
 */
namespace Brakkel.Engine;

/// <summary>The run's screen size.</summary>
internal sealed class ScreenState
{
    public int Width { get; set; } = 540;

    public int Height { get; set; } = 960;

    public float Dpi { get; set; } = 96f;
}
