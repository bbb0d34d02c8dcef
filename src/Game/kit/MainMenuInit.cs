/*
 * Picks the menu page from two stored values: whether the player was on a track, and the game
 * mode. Awake only starts the coroutine Open, which waits for the end of the frame, resets the
 * championship, opens the page through Page, and finally shows either the leaderboard for a time
 * trial or the difficulty objects for other modes.
 */
using System.Collections;
using Brakkel.Kit;

/// <summary>Opens the menu page that fits where the player comes from, once the menu's first frame has ended.</summary>
public class MainMenuInit : ScriptBehaviour
{
    public KitMenuPages? menuManager;
    public EventSystem? eventSystem;
    public GameObject? Case01_FirstSelected;
    public GameObject? Case02_FirstSelected;
    public GameObject? Case03_FirstSelected;
    public GameObject? leaderboard;
    public GameObject? leaderboardShadow;
    public GameObject? difficulty_01;
    public GameObject? difficulty_02;
    public GameObject? difficulty_03;
    public GameObject? difficulty_04;

    protected override void Awake() => StartCoroutine(Open());

    private IEnumerator Open()
    {
        yield return new WaitForEndOfFrame();
        if (KitChampionshipManager.instance.IsAlive())
        {
            // Track and scores go back to the start whichever page opens below.
            KitChampionshipManager.instance!.currentTrackInTheList = 0;
            KitChampionshipManager.instance.listScore.Clear();
        }
        else
        {
            Debug.LogError("The menu has no championship manager; its track and scores are not reset.", this);
        }

        string mode = KeyValueStore.GetString("Which_GameMode");
        if (KeyValueStore.GetInt("WeAreOnTrack") != 1)
        {
            Debug.Log("Start On hub Menu");
            Page(0, Case02_FirstSelected);
        }
        else if (mode == CarController.OnlineMode)
        {
            Page(0, Case02_FirstSelected);
        }
        else if (mode == "Championship")
        {
            // The championship page selects its own first object as the other pages do.
            Page(11, Case03_FirstSelected);
        }
        else
        {
            Page(2, Case01_FirstSelected);
        }

        // Cleared only after the branches above have read it; the next menu start then opens page
        // 0 unless the flag has been set to 1 again.
        KeyValueStore.SetInt("WeAreOnTrack", 0);
        bool timeTrial = mode == "TimeTrial";
        leaderboard?.SetActive(timeTrial);
        leaderboardShadow?.SetActive(timeTrial);
        foreach (var difficulty in (GameObject?[])[difficulty_01, difficulty_02, difficulty_03, difficulty_04])
        {
            difficulty?.SetActive(!timeTrial);
        }
    }

    private void Page(int number, GameObject? first)
    {
        menuManager?.GoToOtherPageWithHisNumber(number);
        // The assigned event system wins over the current one. With neither, or with no first
        // object, the page still opens but the selection stays as it was.
        var events = eventSystem != null ? eventSystem : EventSystem.current;
        if (events != null && first != null)
        {
            events.SetSelectedGameObject(first);
        }
    }
}
