using Brakkel.Kit;
using Brakkel.Tests.Kit;
using Brakkel.Tests.Support;

namespace Brakkel.Content.Tests.Kit;

/// <summary>The kit race loaded headless, with the scripted driver on the player's kart and the race's managers at hand.</summary>
internal sealed class RaceRig : IDisposable
{
    public RaceRig()
    {
        ContentCatalogue.RegisterAll();
        Host = new TestHost(new HostOptions { Seed = 1 });
        Host.LoadScene(KitRaceScene.SceneName);
        Driver = new KartDriver(Host.Input);
        var game = GameObject.Find("Game_Manager")!;
        Manager = game.GetComponent<KitRaceManager>()!;
        Countdown = game.GetComponent<KitCountdown>()!;
        Laps = GameObject.Find("StartLine_lapCounter")!.GetComponent<KitLapCounter>()!;
        Queue = GameObject.Find("RespawnOrderList")!.GetComponent<KitRespawnQueue>()!;
    }

    public TestHost Host { get; }

    public KartDriver Driver { get; }

    public KitRaceManager Manager { get; }

    public KitCountdown Countdown { get; }

    public KitLapCounter Laps { get; }

    public KitRespawnQueue Queue { get; }

    public IEnumerable<CarController> Karts => Manager.list_Cars.Select(c => c!);

    public CarController Player => Manager.list_Cars[0]!;

    /// <summary>Runs frames with the driver at the wheel.</summary>
    public void Drive(int frames)
    {
        for (int i = 0; i < frames; i++)
        {
            Driver.Update();
            Host.Step();
        }
    }

    /// <summary>Drives until <paramref name="condition"/> holds; fails naming it when it never does.</summary>
    public int DriveUntil(string description, Func<bool> condition, int frames)
        => Host.StepUntil(description, () =>
        {
            Driver.Update();
            return condition();
        }, frames);

    public void UntilGo() => Host.StepUntil("the countdown says GO", () => Countdown.finished, 400);

    /// <summary>Taps a button of the race's screen where the window shows it.</summary>
    public void Tap(string name)
    {
        var button = GameObject.Find(name) ?? throw new InvalidOperationException($"no {name} on screen");
        var rect = button.GetComponent<RectTransform>()!.GetWorldRect();
        Host.Input.PointerDown(rect.center);
        Host.Step();
        Host.Input.PointerUp();
        Host.Step();
    }

    /// <summary>How far a point lies off the loop's centre line, and how well a heading follows the loop there.</summary>
    public static (float Off, float Along) OnTrack(Vector3 point, Vector3 heading)
    {
        float best = float.MaxValue, along = 0f;
        for (float d = 0f; d < KitTrack.Length; d += 0.25f)
        {
            var (p, h) = KitTrack.At(d);
            float off = Vector2.Distance(new Vector2(p.X, p.Z), new Vector2(point.X, point.Z));
            if (off < best)
            {
                best = off;
                along = Vector3.Dot(Vector3.Normalize(new Vector3(heading.X, 0f, heading.Z)), h);
            }
        }

        return (best, along);
    }

    public void Dispose() => Host.Dispose();
}
