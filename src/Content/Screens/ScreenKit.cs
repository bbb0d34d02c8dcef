using Tolvaric.Ostrevin.UI.Buttons;
using TolvaricLab.UIBuilder.AddOns.Button;
using TolvaricLab.UIBuilder.Core.Animator.InOut;
using TolvaricLab.UIBuilder.Core.Animator.ToInitValues;
using TolvaricLab.UIBuilder.Core.UIElements;

namespace Brakkel.Content.Screens;

/// <summary>
/// The pieces every screen is built from, in the game's look: bright rounded panels over a darker lip, white
/// bold text with a navy outline, icons, and buttons that press in. Positions are on the 1080x1920 canvas,
/// measured from the top edge; only buttons and the modal backdrops take touches.
/// </summary>
internal static class ScreenKit
{
    public static readonly Color Navy = new(0.12f, 0.16f, 0.32f, 1f);
    public static readonly Color Green = new(0.3f, 0.8f, 0.28f);
    public static readonly Color Orange = new(1f, 0.58f, 0.16f);
    public static readonly Color Blue = new(0.22f, 0.56f, 0.98f);
    public static readonly Color Cream = new(1f, 0.97f, 0.9f);
    public static readonly Color Sky = new(0.45f, 0.78f, 1f);
    public static readonly Color Sand = new(0.93f, 0.78f, 0.48f);

    /// <summary>How far the lip shows below a panel's face.</summary>
    private const float LipDepth = 10f;

    /// <summary>A showcase's overlay canvas "[UI]" on the 1080x1920 reference, taking touches through its own event system.</summary>
    public static GameObject OverlayCanvas()
    {
        var canvasObject = new GameObject("[UI]");
        var canvas = canvasObject.AddComponent<Canvas>();
        canvas.renderMode = RenderMode.ScreenSpaceOverlay;
        canvasObject.AddComponent<CanvasScaler>().matchWidthOrHeight = 0.5f;
        canvasObject.AddComponent<GraphicRaycaster>();
        new GameObject("EventSystem").AddComponent<EventSystem>();
        return canvasObject;
    }

    /// <summary>A screen filling the canvas that fades in and out; an out fade never takes touches.</summary>
    public static T Screen<T>(GameObject canvas, string name, bool blocksTouches)
        where T : ScreenView
    {
        var go = UiRect.Fill(canvas, name).gameObject;
        var screen = go.AddComponent<T>();
        screen.CG = go.AddComponent<CanvasGroup>();
        screen.CG.blocksRaycasts = blocksTouches;
        screen.Rect = go.GetComponent<RectTransform>();
        screen.InAnimation = Fade(1f, blocksTouches);
        screen.OutAnimation = Fade(0f, false);
        return screen;
    }

    /// <summary>A rectangle whose middle is <paramref name="x"/> from the anchor's edge and <paramref name="y"/> from the top.</summary>
    public static RectTransform Place(Component parent, string name, float anchorX, float x, float y, Vector2 size)
        => UiRect.Child(parent, name, new Vector2(anchorX, 1f), new Vector2(anchorX, 1f), new Vector2(x, -y), size);

    /// <summary>A rectangle centred in its parent, moved by <paramref name="offset"/> (y up).</summary>
    public static RectTransform Inside(Component parent, string name, Vector2 offset, Vector2 size)
        => UiRect.Child(parent, name, new Vector2(0.5f), new Vector2(0.5f), offset, size);

    /// <summary>
    /// A sprite that takes no touches. A sprite with borders (the panels and pills) is drawn sliced, so its rounded
    /// ends keep their shape at any size instead of stretching into an oval.
    /// </summary>
    public static Image Picture(Component where, string sprite, Color color)
    {
        var image = where.gameObject.AddComponent<Image>();
        image.sprite = SpriteCache.Current.Get(sprite);
        image.color = color;
        image.raycastTarget = false;
        if (image.sprite is { } shape && shape.border != Vector4.Zero)
        {
            image.type = Image.Type.Sliced;
        }

        return image;
    }

    /// <summary>
    /// A rounded face of <paramref name="sprite"/> over a darker copy of itself a little lower, the lip; the
    /// face is returned, sized as the rectangle, for its content.
    /// </summary>
    public static RectTransform Lipped(RectTransform rect, string sprite, Color color)
    {
        var lip = UiRect.Child(rect, "Lip", Vector2.Zero, Vector2.One, new Vector2(0f, -LipDepth), Vector2.Zero);
        Picture(lip, sprite, Darker(color));
        var face = UiRect.Fill(rect, "Face");
        Picture(face, sprite, color);
        return face;
    }

    /// <summary>White bold text with a navy outline, centred in <paramref name="where"/>.</summary>
    public static Text Label(Component where, string text, int size, TextAnchor alignment = TextAnchor.MiddleCenter)
    {
        var label = where.gameObject.AddComponent<Text>();
        label.text = text;
        label.fontSize = size;
        label.fontStyle = FontStyle.Bold;
        label.color = Color.white;
        label.alignment = alignment;
        label.horizontalOverflow = HorizontalWrapMode.Overflow;
        label.raycastTarget = false;
        var outline = where.gameObject.AddComponent<Outline>();
        outline.effectColor = Navy;
        outline.effectDistance = new Vector2(size / 18f, size / 18f);
        return label;
    }

    /// <summary>
    /// A lipped button: the rectangle itself takes the touch (a clear image), its content is a child view that
    /// presses to 0.9 and returns to its first scale.
    /// </summary>
    public static T Button<T>(RectTransform rect, string sprite, Color color, out RectTransform face)
        where T : ButtonView
    {
        var go = rect.gameObject;
        go.AddComponent<Image>().color = new Color(1f, 1f, 1f, 0f);
        var content = UiRect.Fill(rect, "Content");
        var view = content.gameObject.AddComponent<View>();
        view.Rect = content;
        // The press and release animators set the content's touch flag through its group.
        view.CG = content.gameObject.AddComponent<CanvasGroup>();
        face = Lipped(content, sprite, color);

        var button = go.AddComponent<T>();
        button.viewContainer = view;
        var press = DataAsset.CreateInstance<ScaleAnimator>();
        press.scale = new Vector3(0.9f, 0.9f, 1f);
        press.speed = 8f;
        button.pointerDownAnimator = press;
        var release = DataAsset.CreateInstance<ToInitScale>();
        release.speed = 8f;
        button.pointerUpAnimator = release;
        return button;
    }

    /// <summary>The green 560x170 claim button of the screens that end a level, which breathes to draw the eye.</summary>
    public static BounceButtonView ClaimButton(Component screen, string text, float y)
    {
        var rect = Place(screen, "Claim Button", 0.5f, 0f, y, new Vector2(560f, 170f));
        var button = Button<BounceButtonView>(rect, "pill", Green, out var face);

        // On a child: an object draws one graphic, and the face's is its picture.
        Label(UiRect.Fill(face, "Label"), text, 72);
        return button;
    }

    /// <summary>An icon in the middle of <paramref name="face"/>, <paramref name="size"/> pixels square.</summary>
    public static Image Icon(RectTransform face, string sprite, float size, Vector2 offset, Color color)
        => Picture(Inside(face, sprite, offset, new Vector2(size)), sprite, color);

    /// <summary>A dim layer over the whole screen that swallows touches, for the screens that must be answered.</summary>
    public static Image Backdrop(Component screen, Color color)
    {
        var image = UiRect.Fill(screen, "Backdrop").gameObject.AddComponent<Image>();
        image.color = color;
        return image;
    }

    private static Color Darker(Color c) => new(c.r * 0.68f, c.g * 0.68f, c.b * 0.72f, c.a);

    /// <summary>A fade to <paramref name="opacity"/>; only a view faded in with <paramref name="blocksTouches"/> takes touches.</summary>
    public static FadeAnimator Fade(float opacity, bool blocksTouches)
    {
        var fade = DataAsset.CreateInstance<FadeAnimator>();
        fade.opacity = opacity;
        fade.blocksRaycasts = blocksTouches;
        return fade;
    }
}
