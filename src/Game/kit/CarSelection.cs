/*
 * Lets players page through each slot's cars in the menu and puts the chosen one on that slot's
 * pivot. While the parent menu is active, Update polls the pads each frame and the keys when one
 * goes down; both end in NextCar or lastCar, which move the slot's index round its list. Paging
 * and the two slot-filling coroutines all finish in LoadNewCar, which stores the index and has
 * Show replace the car. ListOfCars holds index and pivot, inventoryItemCar the templates under the
 * same slot number, so the two lists must line up.
 */
using System.Collections;
using Brakkel.Kit;

/// <summary>
/// The menu's car choice: each player slot shows one car of its list on its pivot; players page with buttons, keys
/// or a pad, and every choice is stored at once for the race.
/// </summary>
public class CarSelection : ScriptBehaviour
{
    /// <summary>
    /// Kept because Enum.GetValues builds a new array on each call, and FindTheKeyCodeUpdate walks
    /// it whenever a key goes down.
    /// </summary>
    private static readonly KeyCode[] AllKeys = Enum.GetValues<KeyCode>();

    public List<_ListOfCars> ListOfCars = new();
    public EventSystem? eventSystem;
    public List<string> l_gamepadNames = new();
    /// <summary>
    /// Indexed by pad: while an entry is true, Pads ignores further pushes from that pad.
    /// </summary>
    public List<bool> l_gamepadActivateJoystick = new();
    public GameObject? parentMenu;
    public InventoryCar? inventoryItemCar;
    public objRef_MainMenu? objectsReference;
    public bool b_DisplayCarName;
    /// <summary>
    /// False only while LoadNewCar is at work; the coroutines wait for true before they move on to
    /// the next slot.
    /// </summary>
    public bool b_CarIsSelected;

    /// <summary>
    /// Rows are pads and columns are axes; built once so that Pads need not join these strings each
    /// frame.
    /// </summary>
    private readonly string[,] axisNames = AxisNames();

    protected override void Start()
    {
        var events = GameObject.Find("EventSystem");
        eventSystem = events != null ? events.GetComponent<EventSystem>() : null;
        if (eventSystem == null)
        {
            Debug.Log("The menu scene needs an object \"EventSystem\" with an event system.");
        }

        updateInputs();
        var references = GameObject.Find("ObjectsReference");
        objectsReference = references != null ? references.GetComponent<objRef_MainMenu>() : null;
    }

    /// <summary>Restores slot 0's stored car and fills the other slots.</summary>
    public void initCarSelection(int NumberOfPlayer)
    {
        if (!HasSlot(0))
        {
            return;
        }

        // The index has to be set before LoadNewCar, which writes whatever the slot holds back to
        // the same key and would otherwise overwrite the stored choice.
        ListOfCars[0].currentCarSelection = KitRaceManager.StoredIndex("Player_0_CarLastSelection", CarsOf(0).Count);
        LoadNewCar(0);
        StartCoroutine(FillOtherSlots());
    }

    /// <summary>Back from the track choice: every slot left empty shows its stored car again.</summary>
    public void initCarSelectionFromTrackSelection()
    {
        Debug.Log("From Track");
        StartCoroutine(ReloadEmptySlots());
    }

    public void NextCar(int playerNumber)
    {
        // The count check keeps the remainder below from dividing by zero.
        if (!HasSlot(playerNumber) || CarsOf(playerNumber).Count == 0)
        {
            return;
        }

        var slot = ListOfCars[playerNumber];
        // The remainder wraps the end of the list: with three cars, index 2 becomes 3 % 3 = 0.
        slot.currentCarSelection = (slot.currentCarSelection + 1) % CarsOf(playerNumber).Count;
        LoadNewCar(playerNumber);
    }

    public void lastCar(int playerNumber)
    {
        // With an empty list the wrap below would leave the index at -1, so such a slot is left
        // alone.
        if (!HasSlot(playerNumber) || CarsOf(playerNumber).Count == 0)
        {
            return;
        }

        var slot = ListOfCars[playerNumber];
        slot.currentCarSelection--;
        // Stepping back from the first car wraps to the last: with three cars, 0 drops to -1 and
        // becomes 2.
        if (slot.currentCarSelection < 0)
        {
            slot.currentCarSelection = CarsOf(playerNumber).Count - 1;
        }

        LoadNewCar(playerNumber);
    }

    /// <summary>Shows the slot's current car on its pivot and stores the choice.</summary>
    public void LoadNewCar(int playerNumber)
    {
        b_CarIsSelected = false;
        if (!HasSlot(playerNumber))
        {
            // The flag is raised on this path too, or a coroutine waiting on it would never get
            // past a missing slot.
            b_CarIsSelected = true;
            return;
        }

        var slot = ListOfCars[playerNumber];
        // Stored ahead of the pivot check, so a slot without a pivot still remembers its index.
        KeyValueStore.SetInt("Player_" + playerNumber + "_CarLastSelection", slot.currentCarSelection);
        if (slot.pivotToSpawnCar != null)
        {
            Show(slot, playerNumber);
        }

        b_CarIsSelected = true;
    }

    /// <summary>One latch per connected pad, all clear.</summary>
    public void updateInputs()
    {
        l_gamepadActivateJoystick.Clear();
        foreach (var _ in Input.GetJoystickNames())
        {
            l_gamepadActivateJoystick.Add(false);
        }
    }

    /// <summary>The key that went down this frame, when it is one the selection pages with; none otherwise.</summary>
    public KeyCode FindTheKeyCodeUpdate()
    {
        // The first pressed key in AllKeys order settles the result; others pressed in the same
        // frame are not looked at.
        foreach (var key in AllKeys)
        {
            if (key == KeyCode.None || !Input.GetKeyDown(key))
            {
                continue;
            }

            // The bindings are stored as KeyCode names, so the comparison is between texts.
            string name = key.ToString();
            foreach (string stored in (string[])["PP_1_Desktop_Left", "PP_2_Desktop_Left", "PP_1_Desktop_Right", "PP_2_Desktop_Right", "PP_1_Pad_Left", "PP_2_Pad_Left", "PP_1_Pad_Right", "PP_2_Pad_Right"])
            {
                if (KeyValueStore.GetString(stored) == name)
                {
                    return key;
                }
            }

            // The arrows pass even when no binding names them, because Keys accepts them for
            // player 1 regardless of the settings.
            return key is KeyCode.LeftArrow or KeyCode.RightArrow ? key : KeyCode.None;
        }

        return KeyCode.None;
    }

    protected override void Update()
    {
        if (parentMenu == null || !parentMenu.activeInHierarchy)
        {
            return;
        }

        Pads();
        // This gate keeps the walk through all key codes out of frames without a key press.
        if (Input.anyKeyDown)
        {
            Keys();
        }
    }

    private void Pads()
    {
        int pads = Input.GetJoystickNames().Length;

        // A pad connected after the menu opened gets a latch of its own.
        while (l_gamepadActivateJoystick.Count < pads)
        {
            l_gamepadActivateJoystick.Add(false);
        }

        // axisNames has two rows, so a third pad is never read here even though it has a latch.
        for (int k = 0; k < pads && k < 2; k++)
        {
            string right = KeyValueStore.GetString("PP_" + (k + 1) + "_Pad_Right");
            string left = KeyValueStore.GetString("PP_" + (k + 1) + "_Pad_Left");
            for (int a = 0; a < KitInputSetup.AxesPerPad; a++)
            {
                string axis = axisNames[k, a];
                float value = Input.GetAxisRaw(axis);
                // With left and right both bound to Joystick1Axis1, a value of 0.8 pages once and
                // sets the latch, the next 0.8 does nothing, and 0.1 clears the latch for another
                // push.
                if (value > 0.5f && !l_gamepadActivateJoystick[k] && right == axis)
                {
                    l_gamepadActivateJoystick[k] = true;
                    NextCar(k);
                }
                else if (value < -0.5f && !l_gamepadActivateJoystick[k] && left == axis)
                {
                    l_gamepadActivateJoystick[k] = true;
                    lastCar(k);
                }
                else if (value > -0.5f && value < 0.5f && l_gamepadActivateJoystick[k]
                    && (axis == KeyValueStore.GetString("PP_1_Pad_Left") || axis == KeyValueStore.GetString("PP_2_Pad_Left")))
                {
                    // The comparisons are strict, so a value of exactly 0.5 or -0.5 neither pages
                    // nor clears the latch.
                    l_gamepadActivateJoystick[k] = false;
                }
            }
        }
    }

    private void Keys()
    {
        var key = FindTheKeyCodeUpdate();
        // The pad list is rebuilt before the early return, so it is refreshed by any key press,
        // not just by paging keys.
        l_gamepadNames.Clear();
        var names = Input.GetJoystickNames();
        for (int i = 0; i < names.Length; i++)
        {
            l_gamepadNames.Add(names[i] + " : " + i);
        }

        if (key == KeyCode.None)
        {
            return;
        }

        string name = key.ToString();
        // Only a stored 2 brings in the second player; any other value counts as one.
        int players = KeyValueStore.GetInt("HowManyPlayers") == 2 ? 2 : 1;
        for (int p = 0; p < players; p++)
        {
            string n = "PP_" + (p + 1);

            // Player 1 always pages with the arrows, whatever the desktop keys were set to.
            if (name == KeyValueStore.GetString(n + "_Desktop_Left") || (p == 0 && name == "LeftArrow" && KeyValueStore.GetString("PP_1_Desktop_Left") != "LeftArrow"))
            {
                lastCar(p);
            }

            if (name == KeyValueStore.GetString(n + "_Desktop_Right") || (p == 0 && name == "RightArrow" && KeyValueStore.GetString("PP_1_Desktop_Right") != "RightArrow"))
            {
                NextCar(p);
            }

            if (name == KeyValueStore.GetString(n + "_Pad_Left"))
            {
                lastCar(p);
            }

            if (name == KeyValueStore.GetString(n + "_Pad_Right"))
            {
                NextCar(p);
            }
        }
    }

    private IEnumerator FillOtherSlots()
    {
        // Slot 0 gets a draw as well, which keeps the array on the same numbering as the slots;
        // the loop below starts at 1 and leaves slot 0 as initCarSelection set it.
        var drawn = new int[ListOfCars.Count];
        for (int j = 0; j < drawn.Length; j++)
        {
            // Max keeps the range at least one wide when a slot has no cars.
            drawn[j] = Random.Range(0, Math.Max(CarsOf(j).Count, 1));
        }

        for (int i = 1; i < ListOfCars.Count; i++)
        {
            bool secondPlayer = i == 1 && KeyValueStore.GetInt("HowManyPlayers") == 2;
            // A second human gets the stored car back, other slots a drawn one. LoadNewCar then
            // stores the draw too, which is how ReloadEmptySlots can bring the same car back
            // later.
            ListOfCars[i].currentCarSelection = secondPlayer ? KitRaceManager.StoredIndex("Player_1_CarLastSelection", CarsOf(1).Count) : drawn[i];
            LoadNewCar(i);
            // Spreads the loading over frames, at most one slot in each.
            yield return null;
            while (!b_CarIsSelected)
            {
                yield return null;
            }
        }
    }

    private IEnumerator ReloadEmptySlots()
    {
        for (int i = 0; i < ListOfCars.Count; i++)
        {
            var pivot = ListOfCars[i].pivotToSpawnCar;
            // Any child counts as a car here, an inactive one included; slots without a pivot are
            // passed over.
            if (pivot == null || pivot.transform.childCount > 0)
            {
                continue;
            }

            ListOfCars[i].currentCarSelection = KitRaceManager.StoredIndex("Player_" + i + "_CarLastSelection", CarsOf(i).Count);
            LoadNewCar(i);
            yield return null;
            while (!b_CarIsSelected)
            {
                yield return null;
            }
        }
    }

    private void Show(_ListOfCars slot, int playerNumber)
    {
        var pivot = slot.pivotToSpawnCar!.transform;
        // Counting down means a removed child cannot shift the ones still to be visited. Inactive
        // children are left in place.
        for (int c = pivot.childCount - 1; c >= 0; c--)
        {
            var child = pivot.GetChild(c).gameObject;
            if (child.activeSelf)
            {
                Destroy(child);
            }
        }

        var cars = CarsOf(playerNumber);
        int index = slot.currentCarSelection;
        // An index outside the list and an empty list entry both end up as null and share the
        // message below.
        var template = index >= 0 && index < cars.Count ? cars[index] : null;
        if (template == null)
        {
            Debug.Log($"No car at index {index} for player {playerNumber + 1}: fill the car lists of {(inventoryItemCar != null ? inventoryItemCar.name : "the car inventory")} set on {name}.");
            // The previous car is already gone at this point, so the slot stays empty and the
            // stored car name is not touched.
            return;
        }

        var car = Instantiate(template, pivot);
        // The name goes into the store and onto the label below, so the suffix added to copies is
        // cut off first.
        car.name = car.name.Replace("(Clone)", string.Empty, StringComparison.Ordinal);
        // Works on the copy, so the template keeps its own settings.
        Park(car);
        var controller = car.GetComponent<CarController>();
        var own = controller != null ? controller.pivotCarSelection : null;
        if (own != null)
        {
            // Swaps the hierarchy so that the car hangs from its own pivot. That pivot is moved
            // out first and the car put under it with world positions kept, so their offset
            // survives; zeroing the pivot then places the car by that point instead of by its
            // root.
            own.SetParent(pivot, true);
            car.transform.SetParent(own, true);
            own.localPosition = Vector3.Zero;
            own.rotation = pivot.rotation;
        }

        KeyValueStore.SetString("Player_" + playerNumber + "_Car", car.name);
        // Slot 0 gets no label. Slot numbers start at 0 and image names at 1, so slot 1 writes to
        // the images whose name contains "J2".
        if (b_DisplayCarName && playerNumber > 0 && objectsReference != null && objectsReference.carSelection_J4Plus != null)
        {
            foreach (var image in objectsReference.carSelection_J4Plus.GetComponentsInChildren<RawImage>(true))
            {
                if (image.name.Contains("J" + (playerNumber + 1), StringComparison.Ordinal) && image.transform.childCount > 0
                    && image.transform.GetChild(0).GetComponent<Text>() is { } label)
                {
                    label.text = car.name;
                }
            }
        }
    }

    /// <summary>A shown car stands still and silent.</summary>
    private static void Park(GameObject car)
    {
        if (car.GetComponent<Rigidbody>() is { } body)
        {
            // A kinematic body is not moved by gravity or collisions, so the car stays where Show
            // puts it.
            body.isKinematic = true;
        }

        if (car.GetComponent<CarController>() is { } controller)
        {
            controller.enabled = false;
            foreach (var source in (AudioSource?[])[controller.audio_, controller.objSkid_Sound, controller.obj_CarImpact_Sound])
            {
                if (source != null)
                {
                    source.mute = true;
                }
            }
        }

        if (car.GetComponent<KitAiDriver>() is { } driver)
        {
            driver.enabled = false;
        }

        if (car.GetComponent<BrakkelPlayerController>() is { } starter)
        {
            starter.isAutoStart = false;
        }
    }

    private bool HasSlot(int playerNumber)
    {
        // Both lists must reach the slot, since callers index ListOfCars directly after this
        // check.
        if (playerNumber >= 0 && playerNumber < ListOfCars.Count && inventoryItemCar != null && playerNumber < inventoryItemCar.inventoryItem.Count)
        {
            return true;
        }

        Debug.LogError($"The car selection has no slot {playerNumber} with a car list.", this);
        return false;
    }

    /// <summary>
    /// Unlike HasSlot this logs nothing and answers a bad slot with an empty list, so callers can
    /// take its Count without a check of their own.
    /// </summary>
    private List<GameObject?> CarsOf(int playerNumber)
        => inventoryItemCar != null && playerNumber >= 0 && playerNumber < inventoryItemCar.inventoryItem.Count ? inventoryItemCar.inventoryItem[playerNumber].Cars : [];

    private static string[,] AxisNames()
    {
        var names = new string[2, KitInputSetup.AxesPerPad];
        for (int k = 0; k < 2; k++)
        {
            for (int a = 0; a < KitInputSetup.AxesPerPad; a++)
            {
                // Names count from 1 and indexes from 0: names[1, 0] is "Joystick2Axis1".
                names[k, a] = "Joystick" + (k + 1) + "Axis" + (a + 1);
            }
        }

        return names;
    }

    /// <summary>One player slot: its car index and the pivot it is shown on.</summary>
    [Serializable]
    public class _ListOfCars
    {
        public int currentCarSelection;
        public GameObject? pivotToSpawnCar;
    }
}
