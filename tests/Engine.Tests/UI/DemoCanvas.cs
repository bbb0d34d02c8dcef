/*
 * Builds a small screen from code and keeps it up to date through one click handler. Build makes
 * the canvas root, then the backdrop, the panel and its parts from back to front, because later
 * siblings draw over earlier ones. It ends by storing the button, counter and bar in the component
 * and subscribing OnClick, which from then on updates the count, the text and the bar. The
 * properties hand out those stored references, so they are null on a component that Build did not
 * set up.
 */
using System.Globalization;
using System.Numerics;

namespace Brakkel.Engine.Tests.UI;

/// <summary>
/// A small screen that puts the canvas to work as a game's screen would: a panel with a title and a wrapped
/// label, a filled bar and a button that counts its clicks and fills the bar a step.
/// </summary>
internal sealed class DemoCanvas : Behaviour
{
    private Button? buttonValue;
    private Text? counterValue;
    private Image? barValue;

    /// <summary>How many times the button was clicked.</summary>
    public int clickCount { get; private set; }

    public Button button => buttonValue!;

    public Text counter => counterValue!;

    public Image bar => barValue!;

    /// <summary>Builds the screen on an overlay canvas laid out for 1080x1920, with an event system if there is none.</summary>
    public static DemoCanvas Build()
    {
        var root = new GameObject("DemoCanvas");
        var canvas = root.AddComponent<Canvas>();
        canvas.renderMode = RenderMode.ScreenSpaceOverlay;
        // Halfway between 0 and 1, so the screen's width and height both influence the scale.
        root.AddComponent<CanvasScaler>().matchWidthOrHeight = 0.5f;
        root.AddComponent<GraphicRaycaster>();
        var demo = root.AddComponent<DemoCanvas>();
        // An event system that already exists is shared, so building this screen does not add a
        // second one.
        if (Object.FindObjectOfType<EventSystem>() is null)
        {
            new GameObject("EventSystem").AddComponent<EventSystem>();
        }

        var panelSprite = TestSprites.Panel();
        // With raycasts off, a pointer beside the panel does not hit the backdrop.
        AddImage(UiRect.Fill(root, "Backdrop"), SpriteCache.Current.Get(SpriteCache.White), new Color(0.36f, 0.7f, 0.95f)).raycastTarget = false;

        var panel = UiRect.Child(root, "Panel", new Vector2(0.5f), new Vector2(0.5f), Vector2.Zero, new Vector2(900f, 1100f));
        AddImage(panel, panelSprite, Color.white).type = Image.Type.Sliced;

        // The anchors span the panel's top edge, so the width is relative and the height absolute:
        // 900 - 80 = 820 by 140.
        var title = AddText(UiRect.Child(panel, "Title", new Vector2(0f, 1f), new Vector2(1f, 1f), new Vector2(0f, -110f), new Vector2(-80f, 140f)), "DEMO", 110, new Color(0.16f, 0.2f, 0.33f));
        title.gameObject.AddComponent<Shadow>().effectDistance = new Vector2(0f, -6f);
        AddText(UiRect.Child(panel, "Label", new Vector2(0f, 1f), new Vector2(1f, 1f), new Vector2(0f, -290f), new Vector2(-120f, 180f)), "Кнопка внизу считает нажатия. The button below counts its clicks.", 50, new Color(0.35f, 0.4f, 0.5f));

        var barBack = UiRect.Child(panel, "BarBack", new Vector2(0.5f), new Vector2(0.5f), new Vector2(0f, -90f), new Vector2(760f, 72f));
        AddImage(barBack, panelSprite, new Color(0.86f, 0.89f, 0.94f)).type = Image.Type.Sliced;
        // Anchors stretched over the bar's back and a size of -16 leave the fill 744x56 inside
        // 760x72.
        var bar = AddImage(UiRect.Child(barBack, "Fill", Vector2.Zero, Vector2.One, Vector2.Zero, new Vector2(-16f, -16f)), SpriteCache.Current.Get(SpriteCache.White), new Color(1f, 0.72f, 0.15f));
        bar.type = Image.Type.Filled;
        bar.fillMethod = Image.FillMethod.Horizontal;
        bar.fillAmount = 0.35f;
        bar.raycastTarget = false;

        var buttonRect = UiRect.Child(panel, "PlayButton", new Vector2(0.5f, 0f), new Vector2(0.5f, 0f), new Vector2(0f, 260f), new Vector2(620f, 190f));
        var buttonImage = AddImage(buttonRect, panelSprite, new Color(0.24f, 0.78f, 0.35f));
        buttonImage.type = Image.Type.Sliced;
        buttonImage.pixelsPerUnitMultiplier = 0.34f;
        var button = buttonRect.gameObject.AddComponent<Button>();
        button.targetGraphic = buttonImage;
        var label = AddText(UiRect.Fill(buttonRect, "Text"), "PLAY", 90, Color.white);
        // The label covers the button, so it leaves the hit test and the press reaches the
        // button's image.
        label.raycastTarget = false;
        var outline = label.gameObject.AddComponent<Outline>();
        outline.effectColor = new Color(0.1f, 0.45f, 0.2f, 0.9f);
        outline.effectDistance = new Vector2(3f, 3f);

        var counter = AddText(UiRect.Child(panel, "Clicks", new Vector2(0.5f, 0f), new Vector2(0.5f, 0f), new Vector2(0f, 90f), new Vector2(700f, 80f)), "Clicks: 0", 52, new Color(0.35f, 0.4f, 0.5f));

        demo.buttonValue = button;
        demo.counterValue = counter;
        demo.barValue = bar;
        // The references are stored before this subscription, so the first click finds them set.
        button.onClick.AddListener(demo.OnClick);
        return demo;
    }

    private void OnClick()
    {
        clickCount++;
        // The text or the bar may be destroyed while the button lives on, so each is checked
        // before use; the click is counted either way.
        if (counterValue.IsAlive())
        {
            counterValue.text = "Clicks: " + clickCount.ToString(CultureInfo.InvariantCulture);
        }

        if (barValue.IsAlive())
        {
            // Adds a tenth and stops at exactly 1, and the click after that empties the bar. From
            // 0.35, six clicks give about 0.95, the seventh gives 1 and the eighth 0.
            barValue.fillAmount = barValue.fillAmount >= 1f ? 0f : MathF.Min(1f, barValue.fillAmount + 0.1f);
        }
    }

    private static Image AddImage(RectTransform rect, Sprite sprite, Color color)
    {
        var image = rect.gameObject.AddComponent<Image>();
        image.sprite = sprite;
        image.color = color;
        return image;
    }

    /// <summary>
    /// Returns the component so that the caller can add effects to its object or turn its raycasts
    /// off.
    /// </summary>
    private static Text AddText(RectTransform rect, string value, int size, Color color)
    {
        var text = rect.gameObject.AddComponent<Text>();
        text.text = value;
        text.fontSize = size;
        text.color = color;
        text.alignment = TextAnchor.MiddleCenter;
        return text;
    }
}
