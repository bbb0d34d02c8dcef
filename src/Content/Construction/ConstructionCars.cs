using Tolvaric.Quendor;
using Tolvaric.SDK.StackFeature;

namespace Brakkel.Content;

/// <summary>
/// The construction car: an empty spot that takes its body from the skin list, the unloading pad in front of
/// it that reaches its figure's start, and a bar over it that fills with the car's progress.
/// </summary>
public static class ConstructionCars
{
    /// <summary>From the car to the far end of its unloading area; the figure's start lies inside it.</summary>
    private const float PadReach = 5.3f;

    /// <summary>From the car to the near end of its unloading area, just clear of the car's nose.</summary>
    private const float PadStart = 2f;

    public static ConstructionCarController Build(string name, ConstructionCarModelPreset preset)
    {
        var root = Templates.Create(name);
        var car = root.AddComponent<ConstructionCarController>();
        car.preset = preset;
        root.AddComponent<BlockReceiver>();

        var area = new GameObject("Unloading Area");
        area.transform.SetParent(root.transform, false);
        float length = PadReach - PadStart;
        area.transform.localPosition = new Vector3(0f, 0f, PadStart + (length * 0.5f));
        var box = area.AddComponent<BoxCollider>();
        box.isTrigger = true;
        box.center = new Vector3(0f, 1f, 0f);
        box.size = new Vector3(2.4f, 2f, length);
        var remover = area.AddComponent<StackRemoverTrigger>();
        remover.preset = DataAsset.CreateInstance<StackRemoverTriggerPreset>();
        car.stackRemover = remover;

        var pad = area.AddComponent<PadDresser>();
        pad.car = car;
        pad.size = new Vector2(2.1f, length - 0.2f);

        ProgressBar(root, car);
        Templates.Register(name, root);
        return car;
    }

    /// <summary>A small world-space bar above the car.</summary>
    private static void ProgressBar(GameObject root, ConstructionCarController car)
    {
        var barObject = new GameObject("Progress");
        barObject.transform.SetParent(root.transform, false);
        barObject.transform.localPosition = new Vector3(0f, 2.4f, -0.6f);
        barObject.transform.localScale = new Vector3(0.01f);
        var canvas = barObject.AddComponent<Canvas>();
        canvas.renderMode = RenderMode.WorldSpace;
        var rect = barObject.GetComponent<RectTransform>()!;
        rect.sizeDelta = new Vector2(170f, 26f);
        barObject.AddComponent<FaceCamera>();

        var pill = SpriteCache.Current.Get("pill");
        var back = Layer(rect, "Back", new Color(1f, 1f, 1f, 0.85f), pill);
        var area = UiRect.Child(back, "Fill Area", Vector2.Zero, Vector2.One, Vector2.Zero, new Vector2(-8f, -8f));
        var fill = Layer(area, "Fill", new Color(0.3f, 0.82f, 0.38f), pill);

        var slider = barObject.AddComponent<Slider>();
        slider.interactable = false;
        slider.fillRect = fill;
        slider.minValue = 0f;
        slider.maxValue = 1f;
        slider.value = 0f;
        var bar = barObject.AddComponent<ConstructionProgressBar>();
        bar.carController = car;
        bar.progressBar = slider;
    }

    /// <summary>A sliced image filling its parent that lets touches through.</summary>
    private static RectTransform Layer(Component parent, string name, Color color, Sprite sprite)
    {
        var rt = UiRect.Fill(parent, name);
        var image = rt.gameObject.AddComponent<Image>();
        image.color = color;
        image.sprite = sprite;
        image.type = Image.Type.Sliced;
        image.raycastTarget = false;
        return rt;
    }
}
