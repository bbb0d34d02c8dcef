/*
 * Builds the menu in one pass: the stage with its turning stand first, then the kit's managers,
 * then the two pages and the wiring between them. Build creates the CarSelection before RacePage
 * because the arrow buttons call it, and gives it the finished page afterwards. The chosen
 * difficulty lives in KeyValueStore, not in a field, so the buttons write it and ShowDifficulty
 * reads it back. Two small behaviours carry on once the scene runs: StandFiller fills the stand at
 * start, and CarNameLabel keeps the name label in step with the store.
 */
using Brakkel.Content.Screens;
using Brakkel.Kit;

namespace Brakkel.Content;

/// <summary>
/// The kit's menu: a hub page whose PLAY leads to the race page, which shows the one track, the chosen kart turning
/// on its stand (◀ ▶ page through the four), the AI difficulty and RACE, which loads <see cref="KitRaceScene"/>.
/// </summary>
public sealed class KitMenuScene : IScene
{
    public const string SceneName = "KitMenu";

    public const string TrackTitle = "Kit Loop";

    /// <summary>
    /// The position in this array is the value stored under "DifficultyChoise". Build also hands
    /// buttons 0, 1 and 2 to MainMenuInit by index, so a shorter array would throw there.
    /// </summary>
    private static readonly string[] Difficulties = ["EASY", "MEDIUM", "HARD"];

    public string Name => SceneName;

    public void Build(Scene scene)
    {
        // Has to come first: it defines the "CameraMainMenu" tag that the camera is given a few
        // lines down.
        KitSetup.Prepare();
        SceneLook.Atmosphere(12f, 40f, 12f);
        SceneLook.Sun(new Vector3(45f, -30f, 0f), 0.45f);
        var camera = SceneLook.MainCamera(new Vector3(0f, 1.35f, -3.6f), new Vector3(0f, 0.05f, 0f), 40f, 60f);
        camera.gameObject.tag = "CameraMainMenu";

        var floor = new GameObject("Floor");
        KitSetup.Paint(floor, PrimitiveMeshes.Plane(30f, 6), new Color(0.42f, 0.7f, 0.32f));
        var stand = new GameObject("Stand");
        stand.transform.position = new Vector3(0f, 0.04f, 0f);
        KitSetup.Paint(stand, PrimitiveMeshes.Cylinder(0.75f, 0.08f, 40), new Color(0.95f, 0.95f, 0.97f));

        var pivot = new GameObject("Slot 0 Pivot");
        // The stand is 0.08 thick and centred at 0.04, so its top is at 0.08; adding the ride
        // height puts the kart's wheels on it.
        pivot.transform.position = new Vector3(0f, 0.08f + KitKarts.RideHeight, 0f);
        pivot.AddComponent<Spinner>().degreesPerSecond = 35f;

        new GameObject("Championship").AddComponent<KitChampionshipManager>();
        new GameObject("ObjectsReference").AddComponent<objRef_MainMenu>();
        KitSetup.Inputs();

        var canvas = KitUi.Canvas("Menu Canvas");
        var pages = canvas.gameObject.AddComponent<KitMenuPages>();
        var menu = new GameObject("Menu");
        var selection = menu.AddComponent<CarSelection>();
        selection.inventoryItemCar = KitKarts.Inventory();
        // The only entry, so its index is 0, the number the arrow buttons pass to lastCar and
        // NextCar.
        selection.ListOfCars.Add(new CarSelection._ListOfCars { pivotToSpawnCar = pivot });
        var chooser = menu.AddComponent<KitModeChooser>();
        menu.AddComponent<StandFiller>().selection = selection;

        var hub = UiRect.Fill(canvas, "Hub Page");
        KitUi.Label(hub, "Title", "KART RACE", 150, 0.5f, 0f, 300f, new Vector2(1000f, 220f));
        var play = KitUi.Button(hub, "Play", "PLAY", 0.5f, 0f, 1600f, new Vector2(600f, 180f), ScreenKit.Green, () =>
        {
            chooser.Choose();
            pages.GoToOtherPageWithHisNumber(2);
            selection.initCarSelection(1);
        }, 80);

        var race = RacePage(canvas, selection, out var raceButton, out var difficulty, out var trackName);
        selection.parentMenu = race.gameObject;
        // The null holds place 1 so that the race page sits at index 2, the number PLAY asks for.
        // Removing it would shift the race page to 1.
        pages.pages.AddRange([hub.gameObject, null, race.gameObject]);
        pages.HideAll();

        var table = menu.AddComponent<MainMenu>();
        // TableName, SceneName, UnlockOrLock and LeadName are parallel lists: entry 0 of each
        // describes the one track, so another track needs an entry in all four.
        table.TableName.Add(TrackTitle);
        table.SceneName.Add(KitRaceScene.SceneName);
        table.UnlockOrLock.Add(true);
        var leaders = new MainMenu._LeadName();
        leaders.Names.AddRange(["Ada", "Bo", "Cy"]);
        leaders.Score.AddRange([30, 20, 10]);
        table.LeadName.Add(leaders);
        table.TextTableName = trackName;

        var init = menu.AddComponent<MainMenuInit>();
        init.menuManager = pages;
        init.Case01_FirstSelected = raceButton.gameObject;
        init.Case02_FirstSelected = play.gameObject;
        init.difficulty_01 = difficulty[0];
        init.difficulty_02 = difficulty[1];
        init.difficulty_03 = difficulty[2];
    }

    private static RectTransform RacePage(Canvas canvas, CarSelection selection, out Button raceButton, out GameObject[] difficulty, out Text trackName)
    {
        var page = UiRect.Fill(canvas, "Race Page");
        trackName = KitUi.Label(page, "Track", TrackTitle, 96, 0.5f, 0f, 170f, new Vector2(900f, 140f));
        KitUi.Label(page, "Choose", "CHOOSE YOUR KART", 52, 0.5f, 0f, 290f, new Vector2(900f, 90f));
        var carName = KitUi.Label(page, "Car Name", "", 64, 0.5f, 0f, 1180f, new Vector2(700f, 110f));
        page.gameObject.AddComponent<CarNameLabel>().label = carName;
        var arrow = new Vector2(170f, 170f);
        KitUi.Arrow(page, "Previous", true, 0f, 130f, 960f, arrow, ScreenKit.Blue, () => selection.lastCar(0));
        KitUi.Arrow(page, "Next", false, 1f, -130f, 960f, arrow, ScreenKit.Blue, () => selection.NextCar(0));

        difficulty = new GameObject[Difficulties.Length];
        var labels = new Text[Difficulties.Length];
        for (int i = 0; i < Difficulties.Length; i++)
        {
            // A for loop has one shared variable, so a handler capturing i would store 3 whichever
            // button was clicked; the copy keeps each button's own number.
            int row = i;
            // The x offsets come out as -330, 0 and 330, which leaves 30 between buttons 300 wide.
            var button = KitUi.Button(page, "Difficulty " + Difficulties[i], Difficulties[i], 0.5f, (i - 1) * 330f, 1380f, new Vector2(300f, 130f), ScreenKit.Orange, () =>
            {
                KeyValueStore.SetInt("DifficultyChoise", row);
                ShowDifficulty(labels);
            }, 44);
            difficulty[i] = button.gameObject;
            labels[i] = button.GetComponentInChildren<Text>()!;
        }

        // Only after the loop, since it writes to every label and the array is not full before
        // then.
        ShowDifficulty(labels);
        raceButton = KitUi.Button(page, "Race", "RACE", 0.5f, 0f, 1640f, new Vector2(600f, 180f), ScreenKit.Green, () => SceneManager.LoadScene(KitRaceScene.SceneName), 80);
        return page;
    }

    /// <summary>The chosen difficulty reads in brackets.</summary>
    private static void ShowDifficulty(Text[] labels)
    {
        // Reads the store on each call, so a click must save its row before calling this. With 1
        // stored the row reads EASY, [MEDIUM], HARD; a value outside 0 to 2 brackets none.
        int chosen = KeyValueStore.GetInt("DifficultyChoise");
        for (int i = 0; i < labels.Length; i++)
        {
            labels[i].text = i == chosen ? "[" + Difficulties[i] + "]" : Difficulties[i];
        }
    }

    /// <summary>Puts the stored kart on the stand when the menu opens, as coming back from the track choice does.</summary>
    private sealed class StandFiller : ScriptBehaviour
    {
        public CarSelection? selection;

        protected override void Start() => selection?.initCarSelectionFromTrackSelection();
    }

    /// <summary>Shows the name of the kart slot 0 shows.</summary>
    private sealed class CarNameLabel : ScriptBehaviour
    {
        public Text? label;

        protected override void Update()
        {
            // Polled each frame, so the label follows the stored name whoever changes it, and the
            // text is assigned only when it differs.
            string shown = KeyValueStore.GetString("Player_0_Car");
            if (label != null && label.text != shown)
            {
                label.text = shown;
            }
        }
    }
}
