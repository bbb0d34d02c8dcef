using System.Runtime.InteropServices;

namespace Brakkel.Engine.Desktop;

/// <summary>
/// Keeps the system's OpenGL libraries loaded for the rest of the process once a window is about to open.
/// Closing a window shuts the windowing library down, which lets the GL vendor library and Mesa's driver be
/// unloaded; a window opened after that in the same process (the render tests open one per test) now and then
/// called into the unloaded code and took the process down inside window creation. Holding a reference of our own
/// keeps them, and every address handed out for them, where they are.
/// </summary>
internal static class GlDriverPin
{
    private static readonly string[] Libraries =
    [
        "libGL.so.1",
        "libGLX.so.0",
        "libGLX_mesa.so.0",
        "libGLdispatch.so.0",
        "libglapi.so.0",
    ];

    private static bool pinned;

    /// <summary>Loads each library this system has and never lets it go; a library it lacks is passed over.</summary>
    public static void Pin()
    {
        if (pinned || !OperatingSystem.IsLinux())
        {
            return;
        }

        pinned = true;
        foreach (var name in Libraries)
        {
            NativeLibrary.TryLoad(name, out _);
        }
    }
}
