namespace Brakkel.Sdk.Tests.ui;

/// <summary>
/// An overlay canvas (no scaling, so canvas units are pixels) holding a joystick whose area covers the lower
/// half of the 540x960 screen, with a 200-pixel background centred at (270, 240) and an 80-pixel handle.
/// </summary>
internal sealed class JoystickFixture<T>
    where T : Joystick
{
    public static readonly Vector2 Centre = new(270, 240);
    public const float Radius = 100f;

    public JoystickFixture(HeadlessHost host, Action<T>? configure = null)
    {
        Host = host;
        var canvasObject = new GameObject("Canvas");
        canvasObject.AddComponent<Canvas>();
        canvasObject.AddComponent<GraphicRaycaster>();

        var area = UiRect.Child(canvasObject.transform, "Joystick", Vector2.Zero, new Vector2(1f, 0.5f), Vector2.Zero, Vector2.Zero);
        area.gameObject.AddComponent<Image>().color = new Color(1, 1, 1, 0);
        Stick = area.gameObject.AddComponent<T>();
        Background = UiRect.Child(area.transform, "Background", Vector2.Zero, Vector2.Zero, Centre, new Vector2(200, 200));
        Background.gameObject.AddComponent<Image>();
        Handle = UiRect.Child(Background.transform, "Handle", Vector2.Zero, Vector2.Zero, new Vector2(30, 30), new Vector2(80, 80));
        Handle.gameObject.AddComponent<Image>();
        Stick.background = Background;
        Stick.handle = Handle;
        configure?.Invoke(Stick);
        Stick.OnChangePos += d => Log.Add(("change", d));
        Stick.OnStartTouch += d => Log.Add(("start", d));
        Stick.OnEndTouch += d => Log.Add(("end", d));
        host.Step();
    }

    public HeadlessHost Host { get; }

    public T Stick { get; }

    public RectTransform Background { get; }

    public RectTransform Handle { get; }

    public List<(string Event, Vector2 Direction)> Log { get; } = new();

    /// <summary>A screen point at a multiple of the radius from the background's centre.</summary>
    public static Vector2 At(float x, float y) => Centre + (new Vector2(x, y) * Radius);

    public void Press(Vector2 point)
    {
        Host.Input.PointerDown(point);
        Host.Step();
    }

    public void Move(Vector2 point)
    {
        Host.Input.PointerMove(point);
        Host.Step();
    }

    public void Release()
    {
        Host.Input.PointerUp();
        Host.Step();
    }
}
