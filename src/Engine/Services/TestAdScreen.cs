using System.Globalization;
using System.Numerics;

namespace Brakkel.Engine;

/// <summary>
/// The mediation stand-in's full-screen test ad: a dark cover above every other canvas with what is being
/// shown, a countdown in real seconds and a close button. It outlives scene loads and swallows every press,
/// so nothing below it can be touched while it is up; a press on the cover counts as a click on the ad.
/// </summary>
internal sealed class TestAdScreen : ScriptBehaviour, IPointerClickHandler
{
    /// <summary>Above any sorting order a game gives its own canvases.</summary>
    public const int SortingOrder = short.MaxValue;

    public const string ObjectName = "[Test Ad]";

    private static readonly Color Cover = new(0.06f, 0.07f, 0.09f, 0.96f);
    private static readonly Color Card = new(0.14f, 0.15f, 0.18f, 1f);
    private static readonly Color Grey = new(0.62f, 0.65f, 0.7f, 1f);
    private static readonly Color Track = new(0.24f, 0.26f, 0.3f, 1f);

    private Text? countdown;
    private RectTransform? bar;
    private float shownAt;
    private float duration;
    private int shownSeconds = -1;

    /// <summary>A press on the ad itself, anywhere but the close button.</summary>
    public Action? Pressed { get; set; }

    /// <summary>A press on the close button.</summary>
    public Action? Closed { get; set; }

    /// <summary>Puts a test ad for <paramref name="adUnitId"/> on screen from now for <paramref name="seconds"/> real seconds.</summary>
    public static TestAdScreen Open(AdFormat format, string adUnitId, string? placement, float seconds, float now)
    {
        var root = new GameObject(ObjectName);
        root.AddComponent<RectTransform>();
        var canvas = root.AddComponent<Canvas>();
        canvas.renderMode = RenderMode.ScreenSpaceOverlay;
        canvas.sortingOrder = SortingOrder;
        root.AddComponent<CanvasScaler>().matchWidthOrHeight = 0.5f;
        root.AddComponent<GraphicRaycaster>();
        DontDestroyOnLoad(root);

        var cover = UiRect.Fill(root, "Cover");
        cover.gameObject.AddComponent<Image>().color = Cover;
        var screen = cover.gameObject.AddComponent<TestAdScreen>();
        screen.shownAt = now;
        screen.duration = MathF.Max(seconds, 0f);

        Solid(UiRect.Child(cover, "Card", new Vector2(0.5f, 1f), new Vector2(0.5f, 1f), new Vector2(0f, -980f), new Vector2(920f, 1160f)), Card);
        Label(cover, "TEST AD", 130, 560f, Color.white);
        Label(cover, "Not a real advertisement", 54, 700f, Grey);
        Label(cover, format == AdFormat.Rewarded ? "Rewarded ad" : "Interstitial ad", 60, 900f, Color.white);
        Label(cover, $"Unit: {adUnitId}", 48, 990f, Grey);
        Label(cover, $"Placement: {(string.IsNullOrEmpty(placement) ? "none" : placement)}", 48, 1070f, Grey);
        screen.countdown = Label(cover, string.Empty, 64, 1300f, Color.white);

        var track = UiRect.Child(cover, "Bar", new Vector2(0.5f, 1f), new Vector2(0.5f, 1f), new Vector2(0f, -1400f), new Vector2(760f, 28f));
        Solid(track, Track);
        screen.bar = UiRect.Fill(track, "Fill");
        Solid(screen.bar, Color.white);

        var close = UiRect.Child(cover, "Close", Vector2.One, Vector2.One, new Vector2(-110f, -110f), new Vector2(140f, 140f));
        close.gameObject.AddComponent<Image>().color = new Color(1f, 1f, 1f, 0.18f);
        var label = UiRect.Fill(close, "X");
        var x = label.gameObject.AddComponent<Text>();
        x.text = "X";
        x.fontSize = 80;
        x.fontStyle = FontStyle.Bold;
        x.alignment = TextAnchor.MiddleCenter;
        x.color = Color.white;
        x.raycastTarget = false;
        close.gameObject.AddComponent<Button>().onClick.AddListener(screen.OnClose);

        screen.Show(now);
        return screen;
    }

    public void OnPointerClick(PointerEventData eventData) => Pressed?.Invoke();

    protected override void Update() => Show(Time.unscaledTime);

    private static Text Label(RectTransform parent, string text, int size, float fromTop, Color color)
    {
        var rect = UiRect.Child(parent, text.Length > 0 ? text : "Countdown", new Vector2(0.5f, 1f), new Vector2(0.5f, 1f), new Vector2(0f, -fromTop), new Vector2(1000f, size * 1.5f));
        var label = rect.gameObject.AddComponent<Text>();
        label.text = text;
        label.fontSize = size;
        label.fontStyle = FontStyle.Bold;
        label.alignment = TextAnchor.MiddleCenter;
        label.horizontalOverflow = HorizontalWrapMode.Overflow;
        label.color = color;
        label.raycastTarget = false;
        return label;
    }

    private static void Solid(RectTransform rect, Color color)
    {
        var image = rect.gameObject.AddComponent<Image>();
        image.color = color;
        image.raycastTarget = false;
    }

    private void OnClose() => Closed?.Invoke();

    /// <summary>The countdown and its bar at real time <paramref name="now"/>; the text changes once a second.</summary>
    private void Show(float now)
    {
        float remaining = Math.Clamp(duration - (now - shownAt), 0f, duration);
        int seconds = (int)MathF.Ceiling(remaining);
        if (seconds != shownSeconds && countdown is not null)
        {
            shownSeconds = seconds;
            countdown.text = string.Create(CultureInfo.InvariantCulture, $"Ends in {seconds}");
        }

        if (bar is not null)
        {
            bar.anchorMax = new Vector2(duration > 0f ? remaining / duration : 0f, 1f);
        }
    }
}
