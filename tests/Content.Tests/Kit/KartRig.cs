using Brakkel.Kit;
using Brakkel.Tests.Kit;

namespace Brakkel.Content.Tests.Kit;

/// <summary>
/// One kart of the race's build on a flat patch of kit road, started as player 1 with the default inputs, each frame
/// one physics step long so that a test counts steps by frames.
/// </summary>
internal sealed class KartRig : IDisposable
{
    public const float Step = 0.02f;

    public KartRig(string? mode = null, bool ai = false, Action<CarController>? tune = null)
    {
        ContentCatalogue.RegisterAll();
        Host = new TestHost(new HostOptions { FrameLength = Step, Seed = 1 });
        if (mode != null)
        {
            KeyValueStore.SetString("Which_GameMode", mode);
        }

        KitSetup.Prepare();
        KitSetup.Inputs();
        Ground = new GameObject("Ground") { layer = PhysicsLayers.KitRoad };
        Ground.transform.position = new Vector3(0f, -0.5f, 0f);
        Ground.AddComponent<BoxCollider>().size = new Vector3(200f, 1f, 200f);

        var template = KitKarts.Template("Red", Color.red);
        var kart = Object.Instantiate(template, new Vector3(0f, KitKarts.RideHeight + 0.02f, 0f), Quaternion.Identity);
        Car = kart.GetComponent<CarController>()!;
        Car.playerNumber = 1;
        Car.GetComponent<KitAiDriver>()!.enabled = ai;
        tune?.Invoke(Car);
        Host.Step();
    }

    public TestHost Host { get; }

    public GameObject Ground { get; }

    public CarController Car { get; }

    public Rigidbody Body => Car.rb!;

    public float Speed => Body.velocity.Length();

    /// <summary>The kart's heading about y, degrees.</summary>
    public float Yaw => Car.transform.eulerAngles.Y;

    public void Hold(params KeyCode[] keys)
    {
        foreach (var key in keys)
        {
            Host.Input.KeyDown(key);
        }
    }

    public void Release(params KeyCode[] keys)
    {
        foreach (var key in keys)
        {
            Host.Input.KeyUp(key);
        }
    }

    public void Seconds(float seconds) => Host.Step((int)MathF.Round(seconds / Step));

    /// <summary>Holds the throttle until the kart runs at its cap.</summary>
    public void UpToSpeed()
    {
        Hold(KeyCode.UpArrow);
        Host.StepUntil("the kart reaches its cap", () => Speed > Car.Cap - 0.05f, 500);
    }

    public void Dispose() => Host.Dispose();
}
