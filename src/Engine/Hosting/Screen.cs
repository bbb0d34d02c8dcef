namespace Brakkel.Engine;

/// <summary>The size of what the game draws into, in pixels; portrait 540x960 unless a host says otherwise.</summary>
public static class Screen
{
    private static ScreenState State => EngineContext.Current.GetSystem<ScreenState>();

    public static int width => State.Width;

    public static int height => State.Height;

    public static float dpi => State.Dpi;

    /// <summary>Called by hosts when the window is made or resized.</summary>
    public static void SetSize(int newWidth, int newHeight)
    {
        State.Width = Math.Max(1, newWidth);
        State.Height = Math.Max(1, newHeight);
    }
}
