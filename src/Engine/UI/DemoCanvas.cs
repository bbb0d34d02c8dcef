/*
 * Builds a complete sample screen in code and reacts to clicks on its button. Build creates the
 * root canvas, then the objects below it through Child, AddImage and AddText, and finally hands
 * the button, counter and bar to the DemoCanvas component on the root. From then on OnClick
 * updates the counter and the bar through those references. The component does not build anything
 * by itself, so the screen has to come from Build.
 */
using System.Globalization;
using System.Numerics;

namespace Brakkel.Engine;

/// <summary>
/// A placeholder screen that shows the canvas at work: a panel with a shadow, a title and a wrapped label,
/// a row of icons, a filled bar and a button that counts its clicks and fills the bar a step.
/// </summary>
public sealed class DemoCanvas : Behaviour
{
    /// <summary>
    /// These three stay null until the end of Build. A DemoCanvas added by a plain AddComponent
    /// keeps them null, and the public properties then return null despite their non-nullable
    /// types.
    /// </summary>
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
        // Halfway between width and height gives the geometric mean of the two ratios: a 2160x1920
        // screen has ratios 2 and 1, so the scale is about 1.41.
        root.AddComponent<CanvasScaler>().matchWidthOrHeight = 0.5f;
        root.AddComponent<GraphicRaycaster>();
        var demo = root.AddComponent<DemoCanvas>();
        // Searches the scene instead of reading EventSystem.current, whose getter would itself
        // create a lasting event system when none is enabled.
        if (Object.FindObjectOfType<EventSystem>() is null)
        {
            var events = new GameObject("EventSystem");
            events.AddComponent<EventSystem>();
        }

        var backdrop = Child(root, "Backdrop", Vector2.Zero, Vector2.One, Vector2.Zero, Vector2.Zero);
        AddImage(backdrop, "white", new Color(0.36f, 0.7f, 0.95f)).raycastTarget = false;

        // Created before the panel so that it comes earlier among the root's children. It is 80
        // units larger than the panel on both axes, so 40 show on each side, shifted 24 down.
        var shadow = Child(root, "PanelShadow", new Vector2(0.5f), new Vector2(0.5f), new Vector2(0f, -24f), new Vector2(980f, 1180f));
        var shadowImage = AddImage(shadow, "shadow", Color.white);
        shadowImage.type = Image.Type.Sliced;
        shadowImage.raycastTarget = false;

        var panel = Child(root, "Panel", new Vector2(0.5f), new Vector2(0.5f), Vector2.Zero, new Vector2(900f, 1100f));
        AddImage(panel, "panel", Color.white).type = Image.Type.Sliced;

        // The anchors span the panel's width, so the size's X is an offset from that width: 900 -
        // 80 gives 820. Y has no span and is the plain height, 140.
        var title = AddText(Child(panel, "Title", new Vector2(0f, 1f), new Vector2(1f, 1f), new Vector2(0f, -110f), new Vector2(-80f, 140f)), "BRAKKEL", 110, new Color(0.16f, 0.2f, 0.33f));
        title.gameObject.AddComponent<Shadow>().effectDistance = new Vector2(0f, -6f);

        AddText(Child(panel, "Label", new Vector2(0f, 1f), new Vector2(1f, 1f), new Vector2(0f, -290f), new Vector2(-120f, 180f)), "Собери машину и выиграй гонку! Collect the blocks, build the car.", 50, new Color(0.35f, 0.4f, 0.5f));

        var icons = Child(panel, "Icons", new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), new Vector2(0f, 90f), new Vector2(760f, 130f));
        var row = icons.AddComponent<HorizontalLayoutGroup>();
        row.spacing = 26f;
        row.childAlignment = TextAnchor.MiddleCenter;
        // With expansion and size control off, the row only positions the icons and leaves their
        // own size alone. Six icons of 104 plus five gaps of 26 take 754 of the 760 units.
        row.childForceExpandWidth = false;
        row.childForceExpandHeight = false;
        row.childControlWidth = false;
        row.childControlHeight = false;
        string[] names = ["coin", "wrench", "lock", "car", "helmet", "hand"];
        foreach (var name in names)
        {
            var icon = Child(icons, name, new Vector2(0.5f), new Vector2(0.5f), Vector2.Zero, new Vector2(104f, 104f));
            AddImage(icon, name, name == "coin" ? Color.white : new Color(0.25f, 0.35f, 0.55f)).preserveAspect = true;
        }

        var barBack = Child(panel, "BarBack", new Vector2(0.5f), new Vector2(0.5f), new Vector2(0f, -90f), new Vector2(760f, 72f));
        var back = AddImage(barBack, "pill", new Color(0.86f, 0.89f, 0.94f));
        back.type = Image.Type.Sliced;
        // Stretched over the bar's back and 16 smaller on both axes, which leaves an 8 unit rim:
        // 744x56 inside 760x72.
        var fill = Child(barBack, "Fill", Vector2.Zero, Vector2.One, Vector2.Zero, new Vector2(-16f, -16f));
        var bar = AddImage(fill, "white", new Color(1f, 0.72f, 0.15f));
        bar.type = Image.Type.Filled;
        bar.fillMethod = Image.FillMethod.Horizontal;
        bar.fillAmount = 0.35f;
        bar.raycastTarget = false;

        var buttonObject = Child(panel, "PlayButton", new Vector2(0.5f, 0f), new Vector2(0.5f, 0f), new Vector2(0f, 260f), new Vector2(620f, 190f));
        var buttonImage = AddImage(buttonObject, "pill", new Color(0.24f, 0.78f, 0.35f));
        buttonImage.type = Image.Type.Sliced;
        buttonImage.pixelsPerUnitMultiplier = 0.34f;
        var button = buttonObject.AddComponent<Button>();
        button.targetGraphic = buttonImage;
        var label = AddText(Child(buttonObject, "Text", Vector2.Zero, Vector2.One, Vector2.Zero, Vector2.Zero), "PLAY", 90, Color.white);
        // Lets the pointer pass through the text to the button's image behind it.
        label.raycastTarget = false;
        var outline = label.gameObject.AddComponent<Outline>();
        outline.effectColor = new Color(0.1f, 0.45f, 0.2f, 0.9f);
        outline.effectDistance = new Vector2(3f, 3f);

        var counter = AddText(Child(panel, "Clicks", new Vector2(0.5f, 0f), new Vector2(0.5f, 0f), new Vector2(0f, 90f), new Vector2(700f, 80f)), "Clicks: 0", 52, new Color(0.35f, 0.4f, 0.5f));

        // The references are stored before the listener is added, so a click finds them set.
        demo.buttonValue = button;
        demo.counterValue = counter;
        demo.barValue = bar;
        button.onClick.AddListener(demo.OnClick);
        return demo;
    }

    private void OnClick()
    {
        clickCount++;
        // The counter and bar are checked separately, so destroying one leaves the other working,
        // and the click is counted either way.
        if (counterValue.IsAlive())
        {
            counterValue.text = "Clicks: " + clickCount.ToString(CultureInfo.InvariantCulture);
        }

        if (barValue.IsAlive())
        {
            // Steps by a tenth, stops at exactly full, and empties on the click after that. From
            // 0.35, six clicks reach about 0.95, the seventh is capped at 1 and the eighth returns
            // to 0.
            barValue.fillAmount = barValue.fillAmount >= 1f ? 0f : MathF.Min(1f, barValue.fillAmount + 0.1f);
        }
    }

    /// <summary>
    /// Position and size are relative to the anchors: equal anchors make size the actual size,
    /// while spread anchors add it to the parent's span, so zero fills the parent.
    /// </summary>
    private static GameObject Child(GameObject parent, string name, Vector2 anchorMin, Vector2 anchorMax, Vector2 position, Vector2 size)
    {
        var go = new GameObject(name);
        var rt = go.AddComponent<RectTransform>();
        go.transform.SetParent(parent.transform, false);
        rt.anchorMin = anchorMin;
        rt.anchorMax = anchorMax;
        rt.sizeDelta = size;
        rt.anchoredPosition = position;
        return go;
    }

    private static Image AddImage(GameObject go, string sprite, Color color)
    {
        var image = go.AddComponent<Image>();
        image.sprite = SpriteLibrary.Get(sprite);
        image.color = color;
        return image;
    }

    private static Text AddText(GameObject go, string value, int size, Color color)
    {
        var text = go.AddComponent<Text>();
        text.text = value;
        text.fontSize = size;
        text.color = color;
        text.alignment = TextAnchor.MiddleCenter;
        return text;
    }
}
