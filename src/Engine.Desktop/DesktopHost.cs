using System.Globalization;
using System.Net.Sockets;
using System.Runtime.InteropServices;
using Raylib_cs;
using EngineTexture2D = Brakkel.Engine.Texture2D;

namespace Brakkel.Engine.Desktop;

/// <summary>
/// Runs the game in a resizable window (540x960 unless the options say otherwise): the same loop as the
/// headless host, with the real frame time, input from the mouse and keyboard, and each frame drawn by the
/// <see cref="SceneRenderer"/> and then the <see cref="CanvasDrawer"/>. Closing the window ends the run in
/// order. One window at a time.
/// </summary>
public sealed class DesktopHost : IDisposable
{
    private static bool windowOpen;

    private readonly MemoryLogSink memorySink = new();
    private const int WindowAttempts = 5;

    private readonly HostSession session;
    private string? screenshotPath;
    private int screenshotFrame = -1;
    private bool screenshotFailed;
    private bool captureNext;
    private EngineTexture2D? captured;
    private volatile bool quitRequested;
    private bool stopped;
    private bool disposed;

    /// <param name="options">Where data lives, the seed, the window's first size, logging.</param>
    /// <param name="targetFrameRate">Frames per second to wait for; 0 runs as fast as it can.</param>
    /// <param name="hidden">Opens the window hidden (tests read pixels back without showing anything).</param>
    /// <exception cref="InvalidOperationException">The window cannot be opened; nothing was read or written.</exception>
    public DesktopHost(HostOptions? options = null, int targetFrameRate = 60, bool hidden = false)
    {
        if (windowOpen)
        {
            throw new InvalidOperationException("A window is already open; close it before opening another.");
        }

        // Raylib cannot be asked safely: without a display it crashes the process instead of failing.
        if (Display.Missing() is { } missing)
        {
            throw new InvalidOperationException($"cannot open a window: {missing}; run with --headless, or under xvfb-run");
        }

        Options = options ?? new HostOptions();
        Loop = new GameLoop { InputSource = new RaylibInputSource(), Draw = DrawFrame };
        session = new HostSession(Options, memorySink);

        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        var flags = ConfigFlags.ResizableWindow;
        if (hidden)
        {
            flags |= ConfigFlags.HiddenWindow;
        }

        GlDriverPin.Pin();
        if (!OpenWindow(flags))
        {
            session.RemoveSinks();
            throw new InvalidOperationException("cannot open a window: the display gave none (it needs OpenGL 3.3); run with --headless, or under xvfb-run");
        }

        windowOpen = true;
        Raylib.SetExitKey(KeyboardKey.Null);
        Raylib.SetTargetFPS(targetFrameRate);
        Screen.SetSize(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
        Renderer = new SceneRenderer();
        RenderRegistry.Current.Backend = Renderer;
        if (!Renderer.ShaderReady)
        {
            Debug.LogError("The scene shader did not compile on this OpenGL driver; surfaces are drawn unlit.");
        }

        CanvasDrawer = new CanvasDrawer { TextureResolver = Renderer.ResolveTexture };
        session.StartStore();
    }

    /// <summary>
    /// Opens the window, asking the display again a few times when it refuses the connection: a busy X server
    /// (Xvfb on a loaded machine) now and then turns a connection away, and a second ask a moment later is taken.
    /// </summary>
    private bool OpenWindow(ConfigFlags flags)
    {
        for (int attempt = 1; ; attempt++)
        {
            Raylib.SetConfigFlags(flags);
            Raylib.InitWindow(Options.ScreenWidth, Options.ScreenHeight, "Brakkel");
            if (Raylib.IsWindowReady())
            {
                return true;
            }

            if (attempt == WindowAttempts)
            {
                return false;
            }

            Thread.Sleep(20 * attempt);
        }
    }

    public HostOptions Options { get; }

    public string DataDirectory => session.DataDirectory;

    public GameLoop Loop { get; }

    public SceneRenderer Renderer { get; }

    /// <summary>Log lines of this run, for tests.</summary>
    public MemoryLogSink Log => memorySink;

    /// <summary>Draws the UI canvases after the cameras each frame (the window's own drawer unless replaced); none draws no UI.</summary>
    public ICanvasDrawer? CanvasDrawer { get; set; }

    public int FrameCount => Loop.FrameCount;

    /// <summary>Asks the run to end after the current frame; safe from any thread (signal handlers).</summary>
    public void RequestQuit() => quitRequested = true;

    /// <summary>Saves a PNG of frame <paramref name="frame"/> to <paramref name="path"/> when it is drawn.</summary>
    public void ScreenshotAt(int frame, string path)
    {
        screenshotFrame = frame;
        screenshotPath = path;
    }

    /// <summary>
    /// Runs frames until the window is closed, a quit is asked for, or <paramref name="maxFrames"/> have run,
    /// then ends the run in order. Returns the process exit code: 1 when an asked-for screenshot was not saved.
    /// </summary>
    public int Run(int? maxFrames = null)
    {
        while (!quitRequested && !Raylib.WindowShouldClose() && (maxFrames is null || Loop.FrameCount < maxFrames))
        {
            Frame();
        }

        Stop();
        return screenshotFailed ? 1 : 0;
    }

    /// <summary>Runs frames one after another (tests drive the window with it).</summary>
    public void Step(int frames = 1)
    {
        for (int i = 0; i < frames; i++)
        {
            Frame();
        }
    }

    /// <summary>Draws the world and the canvases as they stand, without running a frame of the loop (benchmarks time drawing alone with it).</summary>
    public void DrawOnly()
    {
        Raylib.BeginDrawing();
        DrawFrame();
        Raylib.EndDrawing();
    }

    /// <summary>Runs one frame and returns its picture, origin bottom-left.</summary>
    public EngineTexture2D StepAndCapture()
    {
        captureNext = true;
        Frame();
        var picture = captured ?? throw new InvalidOperationException("The frame was not drawn.");
        captured = null;
        return picture;
    }

    /// <summary>Ends the run in order: behaviours are told, the store is flushed, the window closes.</summary>
    public void Dispose()
    {
        if (disposed)
        {
            return;
        }

        disposed = true;
        Stop();
        RenderRegistry.Existing?.Backend = null;
        Renderer.Dispose();
        (CanvasDrawer as IDisposable)?.Dispose();
        Raylib.CloseWindow();
        windowOpen = false;
        session.End();
    }

    private void Stop()
    {
        if (stopped)
        {
            return;
        }

        stopped = true;
        Loop.Quit();
        EngineStartup.Stop();
    }

    private void Frame()
    {
        if (Raylib.IsWindowResized() || Screen.width != Raylib.GetScreenWidth() || Screen.height != Raylib.GetScreenHeight())
        {
            Screen.SetSize(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
        }

        Raylib.BeginDrawing();
        Loop.Tick(Raylib.GetFrameTime());
        Raylib.EndDrawing();
    }

    private void DrawFrame()
    {
        int w = Raylib.GetScreenWidth();
        int h = Raylib.GetScreenHeight();
        Renderer.RenderFrame(w, h);
        if (CanvasDrawer is { } canvases)
        {
            try
            {
                canvases.DrawCanvases(w, h);
            }
            catch (Exception e)
            {
                Debug.LogException(e);
            }
        }

        Rlgl.DrawRenderBatchActive();
        if (captureNext)
        {
            captureNext = false;
            captured = Capture(w, h);
        }

        if (screenshotPath is not null && Loop.FrameCount >= screenshotFrame)
        {
            string path = screenshotPath;
            screenshotPath = null;
            screenshotFailed = !SaveScreenshot(path);
            RequestQuit();
        }
    }

    private EngineTexture2D Capture(int w, int h)
    {
        var picture = new EngineTexture2D(w, h) { name = "Screen" };
        var pixels = new Color[w * h];
        Renderer.ReadPixels(null, 0, 0, w, h, pixels);
        picture.SetPixels(pixels);
        picture.Apply();
        return picture;
    }

    private static bool SaveScreenshot(string path)
    {
        try
        {
            string? folder = Path.GetDirectoryName(Path.GetFullPath(path));
            if (folder is not null)
            {
                Directory.CreateDirectory(folder);
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            Debug.LogError($"The screenshot could not be saved to {path}: {e.Message}");
            return false;
        }

        // Raylib's screen image is top row first, which is what a PNG wants.
        var image = Raylib.LoadImageFromScreen();
        bool saved = Raylib.ExportImage(image, path);
        Raylib.UnloadImage(image);
        if (saved)
        {
            Debug.Log($"Screenshot saved to {path}.");
        }
        else
        {
            Debug.LogError($"The screenshot could not be saved to {path}.");
        }

        return saved;
    }

    /// <summary>Whether there is a display to open a window on, asked without Raylib.</summary>
    private static class Display
    {
        /// <summary>Why no window can be opened, or null when one may be.</summary>
        public static string? Missing()
        {
            if (!OperatingSystem.IsLinux() && !OperatingSystem.IsFreeBSD())
            {
                return null;
            }

            string? x11 = Environment.GetEnvironmentVariable("DISPLAY");
            string? wayland = Environment.GetEnvironmentVariable("WAYLAND_DISPLAY");
            if (string.IsNullOrEmpty(x11))
            {
                return string.IsNullOrEmpty(wayland) ? "no display" : null;
            }

            // A DISPLAY that names no running server crashes Raylib the same way, so it is tried first.
            return string.IsNullOrEmpty(wayland) && !CanConnect(x11) ? $"no display at {x11}" : null;
        }

        /// <summary>
        /// Knocks on the X server's socket. Xlib is not used for this: a connection opened and closed through it
        /// before GLFW opens its own made GLFW's later opens fail now and then.
        /// </summary>
        private static bool CanConnect(string display)
        {
            if (!TryParse(display, out string host, out int number))
            {
                // Not a form we know: Raylib will say for itself.
                return true;
            }

            try
            {
                if (host.Length == 0 || host == "unix")
                {
                    string path = "/tmp/.X11-unix/X" + number.ToString(CultureInfo.InvariantCulture);
                    return TryUnix(path) || (OperatingSystem.IsLinux() && TryUnix("\0" + path));
                }

                using var tcp = new Socket(SocketType.Stream, ProtocolType.Tcp);
                var connecting = tcp.ConnectAsync(host, 6000 + number);
                return connecting.Wait(TimeSpan.FromSeconds(2)) && tcp.Connected;
            }
            catch (Exception e) when (e is SocketException or AggregateException or ArgumentException)
            {
                return false;
            }
        }

        private static bool TryUnix(string path)
        {
            try
            {
                using var socket = new Socket(AddressFamily.Unix, SocketType.Stream, ProtocolType.Unspecified);
                socket.Connect(new UnixDomainSocketEndPoint(path));
                return true;
            }
            catch (SocketException)
            {
                return false;
            }
        }

        /// <summary>Reads "[host]:number[.screen]".</summary>
        private static bool TryParse(string display, out string host, out int number)
        {
            host = string.Empty;
            number = 0;
            int colon = display.LastIndexOf(':');
            if (colon < 0)
            {
                return false;
            }

            host = display[..colon];
            string rest = display[(colon + 1)..];
            int dot = rest.IndexOf('.', StringComparison.Ordinal);
            return int.TryParse(dot < 0 ? rest : rest[..dot], NumberStyles.None, CultureInfo.InvariantCulture, out number);
        }
    }

}
