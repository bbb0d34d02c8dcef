namespace Brakkel.Kit;

/// <summary>
/// On "StartLine_lapCounter": counts a lap each time a car crosses the line after its follower has been round the
/// far half of the loop, shows the first car's lap and the race clock, and finishes a car after <see cref="laps"/>.
/// </summary>
public class KitLapCounter : ScriptBehaviour
{
    public int laps = 3;
    public Text? lapText;
    public Text? clockText;
    public bool paused;

    /// <summary>Race time since GO, seconds.</summary>
    public float clock;

    /// <summary>Each car's laps done and lap times, in the race manager's order.</summary>
    public readonly Dictionary<CarController, List<float>> lapTimes = new();

    /// <summary>Each finished car's finishing frame.</summary>
    public readonly Dictionary<CarController, int> finishFrames = new();

    private KitRaceManager? manager;
    private KitCountdown? countdown;
    private int shownLap = -1;
    private int shownTenths = -1;

    public int LapsOf(CarController car) => lapTimes.TryGetValue(car, out var times) ? times.Count : 0;

    protected override void Start()
    {
        if (GameObject.Find("Game_Manager") is { } game)
        {
            manager = game.GetComponent<KitRaceManager>();
            countdown = game.GetComponent<KitCountdown>();
        }

        Show();
    }

    protected override void Update()
    {
        if (!paused && (countdown == null || countdown.finished))
        {
            clock += Time.deltaTime;
        }

        Show();
    }

    public void Pause() => paused = !paused;

    protected override void OnTriggerEnter(Collider other)
    {
        var body = other.attachedRigidbody;
        var car = body != null ? body.GetComponent<CarController>() : null;
        var follower = car != null ? car.carPathFollow : null;
        if (car == null || follower == null || !follower.passedHalf || car.raceIsFinished)
        {
            return;
        }

        follower.passedHalf = false;
        if (!lapTimes.TryGetValue(car, out var times))
        {
            times = new List<float>();
            lapTimes[car] = times;
        }

        float previous = 0f;
        foreach (float lap in times)
        {
            previous += lap;
        }

        times.Add(clock - previous);
        if (times.Count >= laps)
        {
            car.raceIsFinished = true;
            finishFrames[car] = Time.frameCount;
        }
    }

    private void Show()
    {
        var first = manager != null && manager.list_Cars.Count > 0 ? manager.list_Cars[0] : null;
        int lap = first != null ? Math.Min(LapsOf(first) + 1, laps) : 1;
        if (lapText != null && lap != shownLap)
        {
            shownLap = lap;
            lapText.text = "Lap " + lap + "/" + laps;
        }

        int tenths = (int)(clock * 10f);
        if (clockText != null && tenths != shownTenths)
        {
            shownTenths = tenths;
            clockText.text = FormatClock(clock);
        }
    }

    /// <summary>m:ss.t</summary>
    public static string FormatClock(float seconds)
    {
        int tenths = (int)(seconds * 10f);
        int minutes = tenths / 600;
        int rest = tenths % 600;
        return $"{minutes}:{rest / 10:00}.{rest % 10}";
    }
}
