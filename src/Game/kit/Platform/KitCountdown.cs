/*
 * Adds up frame time in Update until three steps have passed, then Release frees the cars in the
 * race manager's list, records the frame and raises Go. Start calls Release at once when there is
 * no manager or it wants no countdown. KitRaceManager fills that list and sets that choice in
 * Awake, so both are ready by Start.
 */
namespace Brakkel.Kit;

/// <summary>On "Game_Manager": counts 3, 2, 1, GO and lets the cars go at GO.</summary>
public class KitCountdown : ScriptBehaviour
{
    public Text? text;
    public float stepSeconds = 1f;
    public bool paused;

    /// <summary>Seconds counted so far; the race starts at three steps.</summary>
    public float elapsed;
    public bool finished;

    /// <summary>The frame the cars were let go, or -1.</summary>
    public int goFrame = -1;

    private KitRaceManager? manager;

    public event Action? Go;

    protected override void Start()
    {
        manager = GetComponent<KitRaceManager>();
        if (manager == null || !manager.b_UseCountdown)
        {
            Release();
        }
    }

    protected override void Update()
    {
        if (paused)
        {
            return;
        }

        if (finished)
        {
            // After GO, elapsed runs on for one second past the third step, and the frame that
            // reaches that limit hides the text.
            if (text != null && elapsed < (3f * stepSeconds) + 1f)
            {
                elapsed += Time.deltaTime;
                text.gameObject.SetActive(elapsed < (3f * stepSeconds) + 1f);
            }

            return;
        }

        elapsed += Time.deltaTime;
        // The cast drops the fraction: with one-second steps, 0.9 leaves 3, 1.2 leaves 2, and 3.0
        // leaves 0, which releases the cars.
        int left = 3 - (int)(elapsed / stepSeconds);
        if (left <= 0)
        {
            Release();
            return;
        }

        if (text != null)
        {
            text.text = left == 3 ? "3" : left == 2 ? "2" : "1";
        }
    }

    public void Pause() => paused = !paused;

    private void Release()
    {
        finished = true;
        goFrame = Time.frameCount;
        if (text != null)
        {
            text.text = "GO!";
        }

        if (manager != null)
        {
            foreach (var car in manager.list_Cars)
            {
                if (car != null)
                {
                    car.b_CountdownActivate = false;
                }
            }
        }

        Go?.Invoke();
    }
}
