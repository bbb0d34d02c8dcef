using Extensions;
using Tolvaric.Brakkel.Shop;
using Tolvaric.Ostrevin.UI.Screens;

namespace Brakkel.Content;

/// <summary>
/// The shop's line-up under the persistent root, far below every level and on the UI layer that only the shop
/// and gift cameras see: a row of pedestals, one per shop car about a car and a half apart, and a dolly that
/// carries both cameras from pedestal to pedestal. The cameras draw into textures that the shop screen and the
/// gift screen show.
/// </summary>
public static class ShopLineUp
{
    /// <summary>The colour behind the cars, which the fog and the shop screen's backdrop share.</summary>
    public static readonly Color Backdrop = new(0.6f, 0.76f, 0.94f);

    /// <summary>Where the line-up stands: far below the lowest level.</summary>
    public static readonly Vector3 Place = new(0f, -1000f, 0f);

    /// <summary>The flat dark slate of a locked car.</summary>
    public static readonly Color Silhouette = new(0.19f, 0.23f, 0.3f);

    private const float PedestalRadius = 2.5f;
    private const float PedestalHeight = 0.3f;

    /// <summary>
    /// The line-up and its cameras, given to the shop with the shop screen found under the root; the cameras draw
    /// into the run's <see cref="ShopPictures"/>.
    /// </summary>
    public static CarPreview Build(GameObject root, ShopSystem shop)
    {
        ArgumentNullException.ThrowIfNull(root);
        ArgumentNullException.ThrowIfNull(shop);
        var stage = new GameObject("[Shop Line-up]") { layer = PhysicsLayers.UI };
        stage.transform.SetParent(root.transform, false);
        stage.transform.localPosition = Place;
        var preview = stage.AddComponent<CarPreview>();
        preview.UILayer = PhysicsLayers.UI;
        preview.carOffset = new Vector3(1.5f * CarLength(shop.items), 0f, 0f);
        preview.carScale = Vector3.One;
        preview.showDuration = 0.3f;
        preview.shadowMaterial = new Material(Shader.Standard) { name = "Shop silhouette", color = Silhouette };
        preview.carContainerPrefab = SlotTemplate();
        preview.carPivot = Child("Car Pivot", stage.transform);
        preview.carsContainer = Child("Cars Container", stage.transform);
        Light(preview);

        var pictures = ShopPictures.Current;
        shop.carsView = preview;
        shop.screen = root.GetComponentInChildren<ShopScreen>(true);
        if (shop.screen is null)
        {
            Debug.LogError("The persistent root has no shop screen; the shop has no buttons to drive.", root);
        }

        shop.shopCamera = ViewCamera("Shop Camera", preview.carsContainer, pictures.ShopView, 50f, new Vector3(0f, 3.4f, -12f));
        shop.giftCamera = ViewCamera("Gift Camera", preview.carsContainer, pictures.GiftView, 34f, new Vector3(0f, 2.9f, -9.5f));
        return preview;
    }

    /// <summary>A picture frame filling <paramref name="where"/> for a camera's texture, taking no touches.</summary>
    public static RawImage Frame(RectTransform where, string name, Texture? picture)
    {
        ArgumentNullException.ThrowIfNull(where);
        var frame = UiRect.Fill(where, name).gameObject.AddComponent<RawImage>();
        frame.texture = picture;
        frame.raycastTarget = false;
        return frame;
    }

    /// <summary>A car body's length front to back, on the mean over the shop's cars.</summary>
    private static float CarLength(List<ShopItem> items)
    {
        float total = 0f;
        int count = 0;
        foreach (var item in items)
        {
            if (item.viewPrefab.IsAlive() && CarModels.Read(item.viewPrefab) is { } car)
            {
                total += car.Bounds.size.Z;
                count++;
            }
        }

        return count > 0 ? total / count : 4f;
    }

    /// <summary>Bright light from every side, brighter from above, fogged into the backdrop far behind.</summary>
    private static void Light(CarPreview preview)
    {
        preview.skyColor = new Color(1f, 1f, 1f);
        preview.equatorColor = new Color(0.86f, 0.88f, 0.94f);
        preview.groundColor = new Color(0.6f, 0.6f, 0.66f);
        preview.realtimeShadowColor = new Color(0.42f, 0.48f, 0.62f);
        preview.fog = true;
        preview.fogColor = Backdrop;
        preview.fogStart = 16f;
        preview.fogEnd = 42f;
    }

    /// <summary>A pedestal with an idle turntable; the car is made on it.</summary>
    private static CarContainer SlotTemplate()
    {
        var slot = Templates.Create("Shop Car Slot");
        var cache = ModelCache.Current;
        ModelNodes.Shape("Pedestal", slot.transform, cache.Cylinder(PedestalRadius, PedestalHeight, 40), cache.Solid(new Color(0.93f, 0.95f, 0.98f)), new Vector3(0f, -PedestalHeight, 0f));
        ModelNodes.Shape("Pedestal Rim", slot.transform, cache.Cylinder(PedestalRadius + 0.15f, PedestalHeight * 0.5f, 40), cache.Solid(new Color(0.36f, 0.44f, 0.58f)), new Vector3(0f, -PedestalHeight * 1.4f, 0f));
        slot.SetLayerRecursively(PhysicsLayers.UI);
        var container = slot.AddComponent<CarContainer>();
        container.rotator = slot.AddComponent<Rotator>();
        return container;
    }

    private static Camera ViewCamera(string name, Transform dolly, RenderTexture picture, float fieldOfView, Vector3 localPosition)
    {
        var go = new GameObject(name) { layer = PhysicsLayers.UI };
        go.transform.SetParent(dolly, false);
        go.transform.localPosition = localPosition;
        go.transform.localRotation = Quaternion.Euler(13f, 0f, 0f);
        var camera = go.AddComponent<Camera>();
        camera.fieldOfView = fieldOfView;
        camera.nearClipPlane = 0.3f;
        camera.farClipPlane = 60f;
        camera.clearFlags = CameraClearFlags.SolidColor;
        camera.backgroundColor = Backdrop;
        camera.cullingMask = 1 << PhysicsLayers.UI;
        camera.targetTexture = picture;
        camera.enabled = false;
        return camera;
    }

    private static Transform Child(string name, Transform parent)
    {
        var go = new GameObject(name) { layer = PhysicsLayers.UI };
        go.transform.SetParent(parent, false);
        return go.transform;
    }
}
