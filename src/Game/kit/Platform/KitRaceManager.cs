using Tolvaric.Ostrevin.ProjectSpecific.SkinSystem;

namespace Brakkel.Kit;

/// <summary>
/// On "Game_Manager": puts four karts from the car lists on a 2×2 grid behind <see cref="grid"/> when the race
/// wakes (each slot's stored choice; slots from "HowManyPlayers" on are AI), points the AI triggers and the camera at
/// them, registers their skinnable views with <see cref="skinChangeModule"/> (the human slots as players) and marks the
/// race as started for the menu.
/// </summary>
public class KitRaceManager : ScriptBehaviour
{
    public const int Slots = 4;

    public InventoryCar? inventoryCar;
    public Transform? grid;
    public Cam_Follow? cameraFollow;
    public Camera? cam_P2;
    public SkinChangeModule? skinChangeModule;
    public bool b_UseCountdown = true;
    public List<CarController?> list_Cars = new();

    /// <summary>Across and along the grid, metres.</summary>
    public Vector2 gridSpacing = new(1.1f, 1.8f);

    public bool paused;

    protected override void Awake()
    {
        KeyValueStore.SetInt("WeAreOnTrack", 1);
        if (inventoryCar == null || inventoryCar.inventoryItem.Count == 0)
        {
            Debug.LogError("The race manager has no car lists; no kart is placed.", this);
            return;
        }

        b_UseCountdown = inventoryCar.b_Countdown;
        int humans = KeyValueStore.HasKey("HowManyPlayers") ? KeyValueStore.GetInt("HowManyPlayers") : 1;
        for (int p = 0; p < Slots; p++)
        {
            var cars = inventoryCar.inventoryItem[Math.Min(p, inventoryCar.inventoryItem.Count - 1)].Cars;
            int index = StoredIndex("Player_" + p + "_CarLastSelection", cars.Count);
            var template = index < cars.Count ? cars[index] : null;
            var car = template != null ? Place(template, p, p >= humans) : null;
            list_Cars.Add(car);
            if (skinChangeModule != null && car != null && car.GetComponentInChildren<CarView>(true) is { } view)
            {
                view.isPlayer = p < humans;
                skinChangeModule.RegisterCar(view);
            }
        }

        foreach (var triggers in FindObjectsOfType<TriggersAI>())
        {
            triggers.InitTriggersAI(list_Cars);
        }

        if (cameraFollow != null && list_Cars[0] != null)
        {
            cameraFollow.InitCamera(list_Cars[0]!, false);
        }
    }

    /// <summary>
    /// A stored car index, or 0 (stored back) when it is missing or outside a list of <paramref name="count"/>.
    /// </summary>
    public static int StoredIndex(string key, int count)
    {
        int index = KeyValueStore.GetInt(key);
        if (KeyValueStore.HasKey(key) && index >= 0 && index < count)
        {
            return index;
        }

        KeyValueStore.SetInt(key, 0);
        return 0;
    }

    public void Pause() => paused = !paused;

    private CarController? Place(GameObject template, int slot, bool ai)
    {
        var origin = grid != null ? grid : transform;
        var offset = new Vector3((slot % 2 == 0 ? -0.5f : 0.5f) * gridSpacing.X, 0f, -(slot / 2) * gridSpacing.Y);
        var kart = Instantiate(template, origin.TransformPoint(offset), origin.rotation);
        kart.name = template.name + " P" + (slot + 1);
        var car = kart.GetComponent<CarController>();
        if (car == null)
        {
            Debug.LogError($"{template.name} has no CarController; slot {slot + 1} stays empty.", this);
            return null;
        }

        car.playerNumber = slot + 1;
        if (kart.GetComponent<KitAiDriver>() is { } driver)
        {
            driver.enabled = ai;
        }

        if (inventoryCar!.b_mobile)
        {
            car.offsetSpeedForMobile = inventoryCar.mobileMaxSpeedOffset;
            car.offsetRotationForMobile = inventoryCar.mobileWheelStearingOffsetReactivity;
        }

        return car;
    }
}
