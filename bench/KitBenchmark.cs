using Brakkel.Content;
using Brakkel.Kit;
using Brakkel.Tests.Support;

namespace Brakkel.Bench;

/// <summary>
/// The kit race's frame with its four karts mid-race (the player's on the scripted driver), and four karts alone on
/// flat road, one physics step a frame: the time and the bytes a frame costs.
/// </summary>
internal sealed class KitBenchmark : IBenchmark
{
    private const int Karts = 4;

    /// <summary>Frames after GO within which the race picture is taken.</summary>
    private const int RaceShotFrames = 1800;

    public string Name => "kit";

    public void Run(BenchReport report)
    {
        ContentCatalogue.RegisterAll();
        using (var host = new HeadlessHost(new HostOptions { Seed = 1 }))
        {
            host.LoadScene(KitRaceScene.SceneName);
            var driver = new KartDriver(host.Input);
            var countdown = GameObject.Find("Game_Manager")!.GetComponent<KitCountdown>()!;
            host.StepUntil(() => countdown.finished, 400);
            void Frame()
            {
                driver.Update();
                host.Step();
            }

            report.Measure("frame: KitRace mid-race, four karts", 300, 1200, Frame);
        }

        using (var host = new HeadlessHost(new HostOptions { Seed = 1, FrameLength = 0.02f }))
        {
            KitSetup.Prepare();
            KitSetup.Inputs();
            var ground = new GameObject("Ground") { layer = PhysicsLayers.KitRoad };
            ground.transform.position = new Vector3(0f, -0.5f, 0f);
            ground.AddComponent<BoxCollider>().size = new Vector3(400f, 1f, 400f);

            // What the frame costs before any kart is there, to read the karts' share against.
            report.Measure("frame: the flat road alone (one step)", 50, 600, () => host.Step());
            for (int i = 0; i < Karts; i++)
            {
                var kart = Object.Instantiate(KitKarts.Template(KitKarts.Colours[i].Name, KitKarts.Colours[i].Colour), new Vector3(i * 3f, KitKarts.RideHeight, 0f), Quaternion.Identity);
                kart.GetComponent<CarController>()!.playerNumber = 1;
            }

            // First straight on (springs, friction and engine every step), then at full lock, drifting and marking the road.
            host.Input.KeyDown(KeyCode.UpArrow);
            report.Measure("frame: four karts driving straight on flat road (one step)", 100, 600, () => host.Step());
            host.Input.KeyDown(KeyCode.RightArrow);
            report.Measure("frame: four karts drifting round at full lock, skid marks on (one step)", 200, 1500, () => host.Step());
        }

        Window(report);
    }

    /// <summary>
    /// With a display: the menu's race page (PLAY tapped), then the race in the window mid-race and its pause page,
    /// saved as kit-menu.png, kit-race.png and kit-pause.png in BRAKKEL_SHOTS (by default /tmp).
    /// </summary>
    private static void Window(BenchReport report)
    {
        if (!WindowRun.HasDisplay(report, "kit"))
        {
            return;
        }

        string folder = Environment.GetEnvironmentVariable("BRAKKEL_SHOTS") is { Length: > 0 } dir ? dir : "/tmp";
        using var run = WindowRun.Boot(1, KitMenuScene.SceneName);
        var host = run.Host;
        host.Step(10);
        Tap(run, "Play");
        host.ScreenshotAt(host.FrameCount + 40, Path.Combine(folder, "kit-menu.png"));
        host.Step(45);
        Tap(run, "Race");
        host.Step(3);

        var driver = new KartDriver(run.Input);
        var countdown = GameObject.Find("Game_Manager")!.GetComponent<KitCountdown>()!;
        for (int i = 0; i < 400 && !countdown.finished; i++)
        {
            host.Step();
        }

        // The picture waits for a moment worth it: a rival ahead in view and a mark on the road.
        var manager = GameObject.Find("Game_Manager")!.GetComponent<KitRaceManager>()!;
        for (int i = 0; i < RaceShotFrames; i++)
        {
            driver.Update();
            if (i == RaceShotFrames - 1 || (i > 60 && WorthAPicture(manager)))
            {
                host.ScreenshotAt(host.FrameCount + 1, Path.Combine(folder, "kit-race.png"));
                host.Step();
                break;
            }

            host.Step();
        }

        driver.Stop();
        Tap(run, "Pause Button");
        host.ScreenshotAt(host.FrameCount + 10, Path.Combine(folder, "kit-pause.png"));
        host.Step(12);
        report.Note($"  pictures: kit-menu.png, kit-race.png, kit-pause.png in {folder}");
    }

    private static bool WorthAPicture(KitRaceManager manager)
    {
        var player = manager.list_Cars[0]!;
        var view = Camera.main!.transform;
        bool marks = false, rival = false;
        foreach (var car in manager.list_Cars)
        {
            marks |= car != null && car.GetComponent<Vko_Skid>() is { } skid && skid.listCurrentTrail.Exists(t => t != null);
            if (car != null && car != player)
            {
                var to = car.transform.position - view.position;
                rival |= to.Length() is > 3f and < 8f && Vector3.Dot(Vector3.Normalize(to), view.forward) > 0.93f;
            }
        }

        return marks && rival;
    }

    private static void Tap(WindowRun run, string name)
    {
        var rect = GameObject.Find(name)!.GetComponent<RectTransform>()!.GetWorldRect();
        run.Input.PointerDown(rect.center);
        run.Host.Step();
        run.Input.PointerUp();
        run.Host.Step();
    }
}
