/*
 * Builds a complete shop in code, so that tests need no scene or prefab files, and offers helpers
 * to click, swipe and inspect it. The constructor makes the model, the items, the line-up and the
 * screen under a switched-off root, wires them to the shop system, then switches the root on and
 * initialises the screen. Anything the shop should find at its start, such as the wrench balance
 * or a stored car, must therefore be set before the constructor runs. The builders for the line-up
 * and the screen only fill in fields.
 */
using Tolvaric.Brakkel.Shop;
using Tolvaric.Ostrevin.UI.Screens;
using Tolvaric.Ostrevin.UI.UIElements;
using Tolvaric.Quendor;
using TolvaricLab.UIBuilder.AddOns.Button;

namespace Brakkel.Game.Tests.ui.shop;

/// <summary>
/// A shop woken the way the persistent root wakes it: cars of the given prices (the first standard unless told
/// otherwise) whose model has a body and a bumper sharing one material, a window in another and a switched-off
/// spoiler; a line-up of 4-unit slots; a screen with every button, text and the swipe stick, initialised.
/// </summary>
internal sealed class ShopFixture
{
    public static readonly Color BodyColour = new(0.9f, 0.1f, 0.1f);
    public static readonly Color ShadowColour = new(0.2f, 0.2f, 0.3f);

    /// <summary>
    /// Item i gets the name "Car i", the skin value i and, unless ids says otherwise, the id i.
    /// When given, ids needs an entry for each price. The default withoutView of -1 matches no
    /// index, so every car then has a model; an empty price list gives a shop with no items.
    /// </summary>
    public ShopFixture(int[] prices, int standard = 0, int[]? ids = null, int withoutView = -1)
    {
        BodyMaterial = new Material(Shader.Standard) { name = "Body", color = BodyColour };
        GlassMaterial = new Material(Shader.Standard) { name = "Glass", color = new Color(0.6f, 0.8f, 1f, 0.5f) };
        Model = BuildModel();
        Root = new GameObject("Shop Root");
        // Kept off while components are added and wired, so that they wake together at
        // SetActive(true) with their fields already filled.
        Root.SetActive(false);
        Shop = Root.AddComponent<ShopSystem>();
        for (int i = 0; i < prices.Length; i++)
        {
            var item = DataAsset.CreateInstance<ShopItem>();
            item.id = ids?[i] ?? i;
            item.carName = "Car " + i;
            item.SkinType = (CarSkinType)i;
            item.Price = prices[i];
            item.isStandard = i == standard;
            item.viewPrefab = i == withoutView ? null : Model;
            Shop.items.Add(item);
        }

        Preview = LineUp(Root);
        Shop.carsView = Preview;
        // Neither camera is parented to Root, so destroying Root does not destroy them.
        Shop.shopCamera = new GameObject("Shop Camera").AddComponent<Camera>();
        Shop.giftCamera = new GameObject("Gift Camera").AddComponent<Camera>();
        Screen = BuildScreen(Root);
        Shop.screen = Screen;
        Root.SetActive(true);
        // Runs after the root is on, when the shop and the line-up have already woken.
        Screen.Init();
    }

    public GameObject Root { get; }

    public ShopSystem Shop { get; }

    public CarPreview Preview { get; }

    public ShopScreen Screen { get; }

    public List<ShopItem> Items => Shop.items;

    /// <summary>The car model's own materials: body, bumper and spoiler share the first.</summary>
    public Material BodyMaterial { get; }

    public Material GlassMaterial { get; }

    private GameObject Model { get; }

    public ItemStateType[] States => Items.Select(i => i.State).ToArray();

    /// <summary>
    /// Sums the differences of all four channels, so the total has to stay below 0.001. It is meant
    /// for colours reached by a fade; Dark compares exactly, so a body that has begun to fade no
    /// longer counts as dark.
    /// </summary>
    public static bool Near(Color a, Color b) => MathF.Abs(a.r - b.r) + MathF.Abs(a.g - b.g) + MathF.Abs(a.b - b.b) + MathF.Abs(a.a - b.a) < 1e-3f;

    /// <summary>Whether the slot's body shows its silhouette.</summary>
    public bool Dark(int slot) => Body(slot).sharedMaterial!.color == ShadowColour;

    /// <summary>
    /// Needs a slot that holds a car: the last slot, and that of an item without a view, have none
    /// and would throw here.
    /// </summary>
    public MeshRenderer Body(int slot) => Preview.carContainers[slot].car!.transform.Find("Body")!.GetComponent<MeshRenderer>()!;

    public MeshRenderer Renderer(int slot, string name) => Preview.carContainers[slot].car!.transform.Find(name)!.GetComponent<MeshRenderer>()!;

    /// <summary>
    /// Calls the handler directly, with no raycast, so a greyed button whose group blocks no
    /// raycasts is still clicked and any refusal has to come from the code behind it.
    /// </summary>
    public static void Click(ButtonView? button) => button!.OnPointerClick(new PointerEventData());

    /// <summary>Presses the swipe stick, pulls it to a horizontal value and lets go (or keeps holding).</summary>
    public void Swipe(TestHost host, float x, bool release = true)
    {
        var joy = Screen.joy!;
        var centre = RectTransformUtility.WorldToScreenPoint(null, joy.background.transform.position);
        // Half the background's width, scaled to screen pixels, is the stick's full travel, so an
        // x of 0.6 drags 60% of the way to the rim and a negative x drags left.
        float radius = joy.background.rect.width / 2f * joy.GetComponentInParent<Canvas>()!.scaleFactor;
        joy.OnPointerDown(new PointerEventData { position = centre });
        joy.OnDrag(new PointerEventData { position = centre + new Vector2(x * radius, 0f) });
        // Time passes with the stick held, so the row can follow it before any release.
        host.Step(12);
        if (release)
        {
            joy.OnPointerUp(new PointerEventData { position = centre + new Vector2(x * radius, 0f) });
        }
    }

    /// <summary>
    /// Body and Bumper share one material object, which lets tests check that a silhouette copies
    /// each material once. The spoiler uses the same material but is off, which lets them check
    /// that inactive parts are left out.
    /// </summary>
    private GameObject BuildModel()
    {
        var car = Templates.Create("Model");
        foreach (var (name, material, on) in new[] { ("Body", BodyMaterial, true), ("Bumper", BodyMaterial, true), ("Window", GlassMaterial, true), ("Spoiler", BodyMaterial, false) })
        {
            var part = new GameObject(name);
            part.transform.SetParent(car.transform, false);
            part.AddComponent<MeshFilter>().sharedMesh = PrimitiveMeshes.Cube();
            part.AddComponent<MeshRenderer>().sharedMaterial = material;
            part.SetActive(on);
        }

        return car;
    }

    private static CarPreview LineUp(GameObject root)
    {
        var stage = new GameObject("Line-up");
        stage.transform.SetParent(root.transform, false);
        var preview = stage.AddComponent<CarPreview>();
        // Slot i is centred by a dolly x of 4 * i, the arithmetic behind the positions that tests
        // expect. The 0.3 second slide is why they wait 0.35.
        preview.carOffset = new Vector3(4f, 0f, 0f);
        preview.showDuration = 0.3f;
        preview.UILayer = 5;
        preview.shadowMaterial = new Material(Shader.Standard) { name = "Shadow", color = ShadowColour };
        var slot = Templates.Create("Slot");
        var container = slot.AddComponent<CarContainer>();
        container.rotator = slot.AddComponent<Rotator>();
        preview.carContainerPrefab = container;
        preview.carPivot = new GameObject("Pivot").transform;
        preview.carPivot.SetParent(stage.transform, false);
        preview.carsContainer = new GameObject("Dolly").transform;
        preview.carsContainer.SetParent(stage.transform, false);
        preview.skyColor = new Color(1f, 1f, 1f);
        preview.equatorColor = new Color(0.9f, 0.9f, 0.9f);
        preview.groundColor = new Color(0.7f, 0.7f, 0.7f);
        preview.realtimeShadowColor = new Color(0.5f, 0.5f, 0.6f);
        preview.fog = true;
        preview.fogColor = new Color(0.6f, 0.7f, 0.9f);
        preview.fogStart = 11f;
        preview.fogEnd = 33f;
        return preview;
    }

    private static ShopScreen BuildScreen(GameObject root)
    {
        var canvas = new GameObject("Canvas");
        canvas.transform.SetParent(root.transform, false);
        canvas.AddComponent<Canvas>();
        var screen = UiKit.Child<ShopScreen>(canvas, "Shop");
        screen.CG = screen.gameObject.AddComponent<CanvasGroup>();
        screen.counter = UiKit.Counter(screen);
        screen.exitButton = Button(screen, "Exit");
        screen.nextButton = Button(screen, "Next");
        screen.backButton = Button(screen, "Back");
        screen.buyButton = Button(screen, "Buy");
        // This overlay and the "Selected" one below are children of their buttons, so they vanish
        // when the button is switched off, though their own activeSelf keeps its value.
        screen.inactiveBuyButton = UiRect.Fill(screen.buyButton, "Inactive").gameObject;
        screen.changeButton = Button(screen, "Select");
        screen.changedButton = UiRect.Fill(screen.changeButton, "Selected").gameObject;
        screen.changedButton.SetActive(false);
        screen.lockImage = UiRect.Fill(screen, "Lock").gameObject;
        screen.skinNameText = UiKit.Child<Text>(screen, "Name");
        screen.skinNameShadow = UiKit.Child<Text>(screen, "Name Shadow");
        screen.buyButtonPriceText = UiKit.Child<Text>(screen.buyButton, "Price");
        screen.inactiveBuyButtonPriceText = UiKit.Child<Text>(screen.inactiveBuyButton, "Price");
        screen.joy = UiKit.Child<Joystick>(screen, "Swipe");
        screen.joy.background = UiRect.Fill(screen.joy, "Background");
        screen.joy.handle = UiRect.Fill(screen.joy.background, "Handle");
        screen.viewContainer = UiRect.Fill(screen, "View");
        // Equals the cheapest price above zero in the usual 0, 30, 60 shop.
        screen.skinCost = 30;
        return screen;
    }

    private static ButtonView Button(Component parent, string name)
    {
        var button = UiKit.Child<ButtonView>(parent, name);
        // Tests read blocksRaycasts from this group to see whether a button accepts presses.
        button.CG = button.gameObject.AddComponent<CanvasGroup>();
        return button;
    }
}
