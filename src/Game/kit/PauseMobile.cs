/*
 * Shows the pause page, selects a button on it, then toggles the race's pause; when the stored
 * mode is online it shows page 15 instead of page 0 and leaves the race running.
 */
using Brakkel.Kit;

namespace Vko;

/// <summary>The race's pause button: opens the pause page and pauses (in online mode only the page).</summary>
public class PauseMobile : ScriptBehaviour
{
    public KitMenuPages? canvas_MainMenu;
    public EventSystem? eventSystem;

    public void DisplayUIPauseMenu()
    {
        var events = GameObject.Find("EventSystem");
        eventSystem = events != null ? events.GetComponent<EventSystem>() : null;
        bool online = KeyValueStore.GetString("Which_GameMode") == CarController.OnlineMode;
        if (canvas_MainMenu != null)
        {
            canvas_MainMenu.GoToOtherPageWithHisNumber(online ? 15 : 0);
            if (GameObject.Find(online ? "btn_ResumeOnline" : "btn_Sound") is { } first && eventSystem != null)
            {
                eventSystem.SetSelectedGameObject(first);
                eventSystem.submitButton = "Submit";
            }
        }

        // PauseGame toggles, so a second offline call would resume the race with the page still
        // open; KitPauseKey checks the manager's paused flag before calling here.
        if (!online && GameObject.Find("PauseManager") is { } pause)
        {
            pause.GetComponent<PauseManager>()?.PauseGame();
        }
    }
}
