using ProjectSpecific.Utility.ColorSystem.Extensions;
using Tolvaric.Brakkel.Shop;

/// <summary>
/// The shop's line-up: one slot per shop car in a row, plus an empty slot behind the last, and a dolly
/// (<see cref="carsContainer"/>) that carries the cameras to the slot on show. While shown it puts its own
/// ambient light and fog in place of the level's, and a level that loads meanwhile has its light kept for the
/// hide instead of showing through.
/// </summary>
public class CarPreview : ScriptBehaviour
{
    /// <summary>Local offset from one slot to the next.</summary>
    public Vector3 carOffset = new(6f, 0f, 0f);

    public Vector3 carScale = Vector3.One;

    /// <summary>Seconds a slide to a slot takes.</summary>
    public float showDuration = 0.3f;

    /// <summary>The layer every car model and its children go on, the only one the shop's cameras see.</summary>
    public int UILayer = 5;

    public Transform? carsContainer;

    [NonSerialized]
    public List<CarContainer> carContainers = new();

    [NonSerialized]
    public int iCar;

    public CarContainer? carContainerPrefab;

    public Transform? carPivot;

    public Material? shadowMaterial;

    public Color realtimeShadowColor = new(0.42f, 0.48f, 0.62f);

    public Color skyColor = Color.white;

    public Color equatorColor = Color.white;

    public Color groundColor = Color.white;

    public bool fog;

    public Color fogColor = Color.white;

    public float fogStart = 20f;

    public float fogEnd = 60f;

    private Tween? showAnimation;

    private float cameraPos;

    private Color prevRealtimeShadowColor;
    private Color prevSkyColor;
    private Color prevEquatorColor;
    private Color prevGroundColor;
    private bool prevFog;
    private Color prevFogColor;
    private FogMode prevFogMode;
    private float prevFogStart;
    private float prevFogEnd;

    private bool shown;
    private Action<Scene, LoadSceneMode>? onLevelLoaded;

    /// <summary>The slot position on show, fractional while swiping.</summary>
    public float CameraPos => cameraPos;

    /// <summary>Whether the shop's light is in place.</summary>
    public bool IsShown => shown;

    /// <summary>The object the shop switches on and off: the slots' parent.</summary>
    public GameObject? LineUp => carPivot.IsAlive() ? carPivot.gameObject : null;

    /// <summary>Appends a slot for the item (none makes the empty slot), a silhouette when <paramref name="locked"/>.</summary>
    public void AddCar(ShopItem? item, bool locked)
    {
        if (!carContainerPrefab.IsAlive() || !carPivot.IsAlive())
        {
            Debug.LogError("The line-up has no slot template or pivot; no car slot is made.", this);
            return;
        }

        var slot = Instantiate(carContainerPrefab, carPivot);
        slot.Setup(item, shadowMaterial, UILayer);
        slot.transform.ResetInLocal();
        slot.transform.localPosition = carOffset * carContainers.Count;
        slot.transform.localScale = carScale;
        carContainers.Add(slot);
        if (locked)
        {
            slot.SetClosedImmediately();
        }
    }

    /// <summary>Fades slot <paramref name="index"/> to its real colours; an index outside the slots is ignored.</summary>
    public void UnlockCar(int index)
    {
        if (index >= 0 && index < carContainers.Count)
        {
            carContainers[index].SetOpened();
        }
    }

    /// <summary>Slides the dolly to slot <paramref name="index"/>; an index outside the slots is ignored.</summary>
    public void SetRelativeCameraPosition(int index)
    {
        if (index < 0 || index >= carContainers.Count || !carsContainer.IsAlive())
        {
            return;
        }

        cameraPos = index;
        ShowAll();
        showAnimation?.Kill();
        showAnimation = carsContainer.DOLocalMove(carContainers[index].transform.localPosition, showDuration);
    }

    /// <summary>Puts the dolly at a fractional slot position at once, up to one slot beyond either end.</summary>
    public void SetRelativeCameraPositionImmediate(float position)
    {
        if (position < -1f || position > carContainers.Count || !carsContainer.IsAlive())
        {
            return;
        }

        cameraPos = position;
        ShowAll();
        carsContainer.localPosition = carOffset * position;
    }

    /// <summary>Puts the dolly on slot <paramref name="index"/> at once with only that slot shown.</summary>
    public void ShowCarImmediate(int index)
    {
        if (index < -1 || index > carContainers.Count || !carsContainer.IsAlive())
        {
            return;
        }

        cameraPos = index;
        ShowOnly(index);
        carsContainer.localPosition = carOffset * index;
    }

    public void ShowOnly(int index)
    {
        if (index < 0 || index >= carContainers.Count)
        {
            return;
        }

        for (int i = 0; i < carContainers.Count; i++)
        {
            carContainers[i].gameObject.SetActive(i == index);
        }
    }

    public void ShowAll()
    {
        foreach (var slot in carContainers)
        {
            slot.gameObject.SetActive(true);
        }
    }

    /// <summary>Saves the scene's light and puts the shop's in its place.</summary>
    public void Show()
    {
        SaveSceneLight();
        ApplyShopLight();
        if (!shown)
        {
            shown = true;
            onLevelLoaded ??= OnLevelLoaded;
            SceneManager.sceneLoaded += onLevelLoaded;
        }
    }

    /// <summary>Gives the scene its saved light back; without an earlier show there is nothing to give back.</summary>
    public void Hide()
    {
        if (!shown)
        {
            return;
        }

        StopListening();
        SetLight(prevRealtimeShadowColor, prevSkyColor, prevEquatorColor, prevGroundColor, prevFog, prevFogColor, prevFogStart, prevFogEnd);
        RenderSettings.fogMode = prevFogMode;
    }

    /// <summary>Makes a silhouette copy of a car where it stands; nothing in the game calls it.</summary>
    public GameObject AddShadowCar(GameObject car)
    {
        ArgumentNullException.ThrowIfNull(car);
        var copy = Instantiate(car, car.transform.position, car.transform.rotation);
        foreach (var renderer in copy.GetComponentsInChildren<MeshRenderer>(true))
        {
            var slots = renderer.sharedMaterials;
            for (int i = 0; i < slots.Length; i++)
            {
                slots[i] = shadowMaterial!;
            }

            renderer.sharedMaterials = slots;
        }

        return copy;
    }

    protected override void OnDestroy()
    {
        showAnimation?.Kill();
        StopListening();
    }

    /// <summary>A level that loads under the shop sets its own light: that is the light to give back on hide.</summary>
    private void OnLevelLoaded(Scene scene, LoadSceneMode mode)
    {
        SaveSceneLight();
        ApplyShopLight();
    }

    private void StopListening()
    {
        if (shown && onLevelLoaded is not null)
        {
            SceneManager.sceneLoaded -= onLevelLoaded;
        }

        shown = false;
    }

    private void SaveSceneLight()
    {
        prevRealtimeShadowColor = RenderSettings.subtractiveShadowColor;
        prevSkyColor = RenderSettings.ambientSkyColor;
        prevEquatorColor = RenderSettings.ambientEquatorColor;
        prevGroundColor = RenderSettings.ambientGroundColor;
        prevFog = RenderSettings.fog;
        prevFogColor = RenderSettings.fogColor;
        prevFogMode = RenderSettings.fogMode;
        prevFogStart = RenderSettings.fogStartDistance;
        prevFogEnd = RenderSettings.fogEndDistance;
    }

    /// <summary>The shop's light; the fog mode stays the scene's.</summary>
    private void ApplyShopLight() => SetLight(realtimeShadowColor, skyColor, equatorColor, groundColor, fog, fogColor, fogStart, fogEnd);

    private static void SetLight(Color shadow, Color sky, Color equator, Color ground, bool withFog, Color fogTint, float start, float end)
    {
        RenderSettings.subtractiveShadowColor = shadow;
        RenderSettings.ambientSkyColor = sky;
        RenderSettings.ambientEquatorColor = equator;
        RenderSettings.ambientGroundColor = ground;
        RenderSettings.fog = withFog;
        RenderSettings.fogColor = fogTint;
        RenderSettings.fogStartDistance = start;
        RenderSettings.fogEndDistance = end;
    }
}
