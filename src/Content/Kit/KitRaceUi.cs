/*
 * Builds the race canvas and connects it to the scene. Some links are references, such as the
 * Parts record handed back for KitRaceScene to pass on; others are lookups by name, for the start
 * line, the race manager and the pause manager. The start line is looked up during Build, so it
 * must already exist, while the managers are sought only when Resume runs. Resume is the shared
 * way out of the pause page, used by both its RESUME and MENU buttons.
 */
using Brakkel.Content.Screens;
using Brakkel.Kit;

namespace Brakkel.Content;

/// <summary>
/// The race's screen: speed, lap and clock along the top, the countdown in the middle, the on-screen driving
/// buttons along the bottom ("Canvas_MobileButtons"), and the pause button whose page (sound, Resume, Menu) covers
/// the race while it is paused.
/// </summary>
internal static class KitRaceUi
{
    /// <summary>The pieces the race's managers are pointed at.</summary>
    public sealed record Parts(KMH Speed, Text Countdown, Text Lap, Text Clock);

    public static Parts Build()
    {
        var canvas = KitUi.Canvas("Race Canvas");
        var hud = UiRect.Fill(canvas, "HUD");
        var speed = hud.gameObject.AddComponent<KMH>();
        speed.txtP1 = KitUi.Label(hud, "Speed", "KMH: 0", 60, 0f, 230f, 90f, new Vector2(400f, 100f), TextAnchor.MiddleLeft);
        var lap = KitUi.Label(hud, "Lap", "Lap 1/3", 60, 1f, -230f, 90f, new Vector2(400f, 100f), TextAnchor.MiddleRight);
        var clock = KitUi.Label(hud, "Clock", "0:00.0", 60, 0.5f, 0f, 90f, new Vector2(360f, 100f));
        var countdown = KitUi.Label(hud, "Countdown", "3", 220, 0.5f, 0f, 760f, new Vector2(700f, 300f));

        // A scene without the start line still gets its screen; the lap and clock labels then keep
        // their opening text.
        var line = GameObject.Find("StartLine_lapCounter")?.GetComponent<KitLapCounter>();
        if (line != null)
        {
            line.lapText = lap;
            line.clockText = clock;
        }

        DriveButtons(canvas);

        var pages = canvas.gameObject.AddComponent<KitMenuPages>();
        // The click is empty because the pause component is added to the button's own object and
        // so cannot exist yet; its handler is attached below.
        var pauseObject = KitUi.Button(hud, "Pause Button", "II", 1f, -110f, 230f, new Vector2(130f, 130f), ScreenKit.Orange, () => { }, 60).gameObject;
        var pause = pauseObject.AddComponent<Vko.PauseMobile>();
        pause.canvas_MainMenu = pages;
        pauseObject.GetComponent<Button>()!.onClick.AddListener(pause.DisplayUIPauseMenu);

        // Siblings draw in order, so the page is made after the HUD and driving buttons to lie
        // over both. It must be in the list before HideAll, or it would be left out of the hiding.
        pages.pages.Add(PausePage(canvas, pages).gameObject);
        pages.HideAll();

        var key = canvas.gameObject.AddComponent<KitPauseKey>();
        key.pauseButton = pause;
        key.pages = pages;
        return new Parts(speed, countdown, lap, clock);
    }

    private static void DriveButtons(Canvas canvas)
    {
        var buttons = UiRect.Fill(canvas, "Canvas_MobileButtons");
        buttons.gameObject.name = "Canvas_MobileButtons";
        buttons.gameObject.AddComponent<InitMobileInputs>();
        var size = new Vector2(190f, 190f);
        (string Label, float AnchorX, float X, KitDriveAction Action, Color Colour)[] layout =
        [
            ("<", 0f, 130f, KitDriveAction.Left, ScreenKit.Blue),
            (">", 0f, 350f, KitDriveAction.Right, ScreenKit.Blue),
            ("BRAKE", 1f, -350f, KitDriveAction.Brake, ScreenKit.Orange),
            ("GAS", 1f, -130f, KitDriveAction.Accelerate, ScreenKit.Green),
        ];
        // A label of one character becomes an arrow, turned left for "<", and longer ones become
        // text buttons. The clicks are empty because KitDriveButton carries the action. Each pair
        // sits 220 apart at 190 wide, leaving 30 between the buttons.
        foreach (var (label, anchorX, x, action, colour) in layout)
        {
            var button = label.Length == 1
                ? KitUi.Arrow(buttons, "Btn_" + action, label == "<", anchorX, x, 1760f, size, colour, () => { })
                : KitUi.Button(buttons, "Btn_" + action, label, anchorX, x, 1760f, size, colour, () => { }, 44);
            button.gameObject.AddComponent<KitDriveButton>().action = action;
        }
    }

    private static RectTransform PausePage(Canvas canvas, KitMenuPages pages)
    {
        var page = KitUi.Page(canvas, "Pause Page", new Color(0.05f, 0.08f, 0.18f, 0.72f));
        KitUi.Label(page, "Title", "PAUSED", 130, 0.5f, 0f, 560f, new Vector2(800f, 200f));
        var size = new Vector2(560f, 150f);
        // Declared before the button because its handler captures the variable, and filled in
        // afterwards, once the label can be found. Both locals live as long as the handler, so a
        // newly built page starts at "SOUND: ON" again.
        Text? soundLabel = null;
        bool muted = false;
        var sound = KitUi.Button(page, "btn_Sound", "SOUND: ON", 0.5f, 0f, 820f, size, ScreenKit.Blue, () =>
        {
            // The desktop plays no sound yet; the button keeps the kit's page whole and says what it would do.
            muted = !muted;
            if (soundLabel != null)
            {
                soundLabel.text = muted ? "SOUND: OFF" : "SOUND: ON";
            }
        });
        sound.gameObject.name = "btn_Sound";
        soundLabel = sound.GetComponentInChildren<Text>();
        KitUi.Button(page, "Resume", "RESUME", 0.5f, 0f, 1010f, size, ScreenKit.Green, () => Resume(pages));
        KitUi.Button(page, "Menu", "MENU", 0.5f, 0f, 1200f, size, ScreenKit.Orange, () =>
        {
            // Leaves the pause before the menu loads, so the change of scene does not start from a
            // paused race.
            Resume(pages);
            SceneManager.LoadScene(KitMenuScene.SceneName);
        });
        return page;
    }

    private static void Resume(KitMenuPages pages)
    {
        pages.HideAll();
        var manager = GameObject.Find("Game_Manager")?.GetComponent<KitRaceManager>();
        // PauseGame serves here to end the pause, so it is called only when the manager says the
        // race is paused. The pages are hidden either way, and a missing manager just skips this
        // step.
        if (manager != null && manager.paused)
        {
            GameObject.Find("PauseManager")?.GetComponent<PauseManager>()?.PauseGame();
        }
    }
}
