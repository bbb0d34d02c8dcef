using Extensions;
using Tolvaric.Brakkel.Shop;

/// <summary>
/// One slot of the shop's line-up: the car model of a shop item, which shows as a silhouette while the car is
/// locked. Each model material gets a private copy of the shadow material, shared by the renderers that use it,
/// so closing and opening swap and fade the copies and never touch the model's own materials.
/// </summary>
public class CarContainer : ScriptBehaviour
{
    /// <summary>The property the silhouette's glow is kept in; nothing draws it, so a silhouette is its colour alone.</summary>
    public static readonly int Emission = Shader.PropertyToID("_Emission");

    private const float FadeDuration = 0.5f;

    public Rotator? rotator;

    public GameObject? shadowCar;

    public GameObject? shop;

    /// <summary>The car model made in this slot; none for the empty slot.</summary>
    [NonSerialized]
    public GameObject? car;

    [NonSerialized]
    public Material? shadowMaterial;

    [NonSerialized]
    public bool isOpened = true;

    [NonSerialized]
    private readonly Dictionary<Material, List<MeshRenderer>> renderers = new(ReferenceEqualityComparer.Instance);

    [NonSerialized]
    private readonly Dictionary<Material, Material> shadowMaterials = new(ReferenceEqualityComparer.Instance);

    [NonSerialized]
    private readonly List<Tween> fades = new();

    public Rotator? Rotator => rotator;

    /// <summary>The model materials met, each with the renderers that use it.</summary>
    public IReadOnlyDictionary<Material, List<MeshRenderer>> Renderers => renderers;

    /// <summary>Each model material's private copy of the shadow material.</summary>
    public IReadOnlyDictionary<Material, Material> ShadowMaterials => shadowMaterials;

    /// <summary>Makes the item's model in this slot on the given layer; with no item the slot stays empty.</summary>
    public void Setup(ShopItem? item, Material? shadowMat, int uiLayer)
    {
        if (item is null)
        {
            return;
        }

        shadowMaterial = shadowMat;
        if (!item.viewPrefab.IsAlive())
        {
            Debug.LogError($"Shop item {item.carName} has no view to show; its slot stays empty.", this);
            return;
        }

        car = Instantiate(item.viewPrefab, transform);
        car.SetLayerRecursively(uiLayer);
        car.transform.localPosition = item.positionInShop;
        car.transform.localRotation = Quaternion.Euler(item.rotationInShop);

        // The line-up is switched off while its slots are made, so what counts is being active within the model.
        foreach (var renderer in car.GetComponentsInChildren<MeshRenderer>(true))
        {
            if (!renderer.enabled || !ActiveWithinModel(renderer.transform) || renderer.sharedMaterial is not { } material)
            {
                continue;
            }

            if (!renderers.TryGetValue(material, out var users))
            {
                users = new List<MeshRenderer>();
                renderers.Add(material, users);
                shadowMaterials.Add(material, new Material(shadowMat ?? material) { name = material.name + " (shadow)" });
            }

            users.Add(renderer);
        }
    }

    /// <summary>Turns the car into its silhouette at once.</summary>
    public void SetClosedImmediately()
    {
        if (!isOpened)
        {
            return;
        }

        isOpened = false;
        TakeShadowLook(withTexture: true);
    }

    /// <summary>Fades the silhouette to the car's own colours in half a second.</summary>
    public void SetOpened()
    {
        if (isOpened)
        {
            return;
        }

        isOpened = true;
        KillFades();
        foreach (var (material, copy) in shadowMaterials)
        {
            copy.mainTexture = material.mainTexture;
            Give(material, copy);
            var fade = Tweens.Sequence()
                .Append(copy.DOColor(material.color, FadeDuration))
                .Join(copy.DOColor(material.GetColor(Emission), Emission, FadeDuration));
            fades.Add(fade);
        }
    }

    /// <summary>Opens at once, yet in the shadow's colours; nothing in the game calls it.</summary>
    public void SetOpenedImmediately()
    {
        if (isOpened)
        {
            return;
        }

        isOpened = true;
        TakeShadowLook(withTexture: false);
    }

    protected override void OnDestroy() => KillFades();

    /// <summary>Every copy takes the shadow's colour and glow (and its texture when asked) and goes onto its renderers.</summary>
    private void TakeShadowLook(bool withTexture)
    {
        KillFades();
        foreach (var (material, copy) in shadowMaterials)
        {
            if (shadowMaterial is not null)
            {
                copy.color = shadowMaterial.color;
                copy.SetColor(Emission, shadowMaterial.GetColor(Emission));
                if (withTexture)
                {
                    copy.mainTexture = shadowMaterial.mainTexture;
                }
            }

            Give(material, copy);
        }
    }

    private void Give(Material material, Material copy)
    {
        foreach (var renderer in renderers[material])
        {
            if (renderer.IsAlive())
            {
                renderer.sharedMaterial = copy;
            }
        }
    }

    private void KillFades()
    {
        foreach (var fade in fades)
        {
            fade.Kill();
        }

        fades.Clear();
    }

    private bool ActiveWithinModel(Transform node)
    {
        for (var t = node; t is not null; t = t.parent)
        {
            if (!t.gameObject.activeSelf)
            {
                return false;
            }

            if (car is not null && t == car.transform)
            {
                return true;
            }
        }

        return true;
    }
}
