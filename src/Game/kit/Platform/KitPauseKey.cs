namespace Brakkel.Kit;

/// <summary>Escape pauses the race with its page, as the pause button does, and a second Escape resumes it.</summary>
public class KitPauseKey : ScriptBehaviour
{
    public KeyCode key = KeyCode.Escape;
    public Vko.PauseMobile? pauseButton;
    public KitMenuPages? pages;

    protected override void Update()
    {
        if (!Input.GetKeyDown(key))
        {
            return;
        }

        var manager = GameObject.Find("Game_Manager")?.GetComponent<KitRaceManager>();
        if (manager != null && manager.paused)
        {
            pages?.HideAll();
            GameObject.Find("PauseManager")?.GetComponent<PauseManager>()?.PauseGame();
        }
        else
        {
            pauseButton?.DisplayUIPauseMenu();
        }
    }
}
