using Brakkel.Kit;

namespace Brakkel.Tests.Support;

/// <summary>
/// A driver on the arrow keys for the player's kart in the kit race: it holds Up and steers with Left and Right
/// toward a point a little ahead on the loop, as a player would. Told to, it runs straight on at the end of the main
/// straight into the sand trap; nosed into a wall, it backs off. Call <see cref="Update"/> once before every frame.
/// </summary>
public sealed class KartDriver
{
    /// <summary>Past this many degrees off the aim point the driver steers.</summary>
    private const float DeadAngle = 6f;

    /// <summary>How far ahead of the kart's place on the loop it aims, metres.</summary>
    private const float Aim = 4f;

    /// <summary>Frames below <see cref="StuckSpeed"/> with the throttle held before the driver backs off, and how long it backs.</summary>
    private const int StuckFrames = 45;
    private const int BackFrames = 50;
    private const float StuckSpeed = 0.4f;

    private readonly ScriptedInputSource input;
    private int slow;
    private int backing;
    private readonly HashSet<KeyCode> held = new();

    public KartDriver(ScriptedInputSource input)
    {
        ArgumentNullException.ThrowIfNull(input);
        this.input = input;
    }

    /// <summary>The kart driven: the race manager's first.</summary>
    public CarController? Car { get; private set; }

    /// <summary>Run straight on into the sand trap the next time the kart nears the end of the main straight.</summary>
    public bool IntoTheTrap { get; set; }

    /// <summary>Lets go of every key, and keeps its hands off until <see cref="Resume"/>.</summary>
    public bool Idle { get; private set; }

    public void Stop()
    {
        Idle = true;
        Set(KeyCode.UpArrow, false);
        Set(KeyCode.DownArrow, false);
        Set(KeyCode.LeftArrow, false);
        Set(KeyCode.RightArrow, false);
    }

    public void Resume() => Idle = false;

    public void Update()
    {
        if (!Car.IsAlive())
        {
            Car = GameObject.Find("Game_Manager")?.GetComponent<KitRaceManager>() is { list_Cars.Count: > 0 } manager ? manager.list_Cars[0] : null;
        }

        var spline = Car != null && Car.carPathFollow != null ? Car.carPathFollow.spline : null;
        if (Idle || Car == null || spline == null)
        {
            return;
        }

        var here = spline.Project(Car.transform.position);
        var aim = spline.EvaluatePosition(spline.Travel(here.percent, Aim));
        var to = aim - Car.transform.position;
        var nose = Car.transform.forward;
        float angle = Vector3.SignedAngle(new Vector3(nose.X, 0f, nose.Z), new Vector3(to.X, 0f, to.Z), Vector3.UnitY);

        // Near the end of the main straight (x = +7, heading +z) a run into the trap keeps the wheel straight.
        var p = Car.transform.position;
        bool straightOn = IntoTheTrap && p.X > 4f && p.Z > 20f;

        // Nosed into a wall a kart cannot turn: like a player, the driver backs off with the wheel the other way.
        slow = Car.carStarted && !Car.b_CountdownActivate && Car.rb!.velocity.Length() < StuckSpeed ? slow + 1 : 0;
        if (slow > StuckFrames)
        {
            slow = 0;
            backing = BackFrames;
        }

        bool back = backing > 0;
        if (back)
        {
            backing--;
            angle = -angle;
        }

        Set(KeyCode.UpArrow, !back);
        Set(KeyCode.DownArrow, back);
        Set(KeyCode.LeftArrow, !straightOn && angle < -DeadAngle);
        Set(KeyCode.RightArrow, !straightOn && angle > DeadAngle);
    }

    private void Set(KeyCode key, bool down)
    {
        if (down && held.Add(key))
        {
            input.KeyDown(key);
        }
        else if (!down && held.Remove(key))
        {
            input.KeyUp(key);
        }
    }
}
