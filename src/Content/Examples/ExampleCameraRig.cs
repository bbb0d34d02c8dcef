using Tolvaric.BaseObjects;
using Tolvaric.SDK.GameplayFramework;

namespace Brakkel.Content.Examples;

/// <summary>The examples' camera: modules move it, initialised at its start and ticked after every frame's moves.</summary>
public sealed class ExampleCameraRig : ModularBehaviourBase<ExampleCameraModule, ExampleCameraRig>
{
    public SessionState? session;

    /// <summary>While it runs, a framing module shows the whole platform.</summary>
    public GameContainer? platform;

    public Vector3 platformCentre;

    public FramingModule? framing;

    /// <summary>Where the camera wants to be this frame; modules write it, the rig eases toward it.</summary>
    public Vector3 Goal { get; set; }

    public Vector3 LookAt { get; set; }

    /// <summary>The player's present character, if any.</summary>
    public Transform? Player
    {
        get
        {
            var player = session.IsAlive() ? session.GetCurrentPlayer() : null;
            var controller = player.IsAlive() ? player.CurrentController : null;
            return controller.IsAlive() && controller.gameObject.activeInHierarchy ? controller.transform : null;
        }
    }

    protected override void Start()
    {
        Init();
        Goal = transform.position;
        LookAt = transform.position + transform.forward;
    }

    protected override void LateUpdate()
    {
        bool framed = platform.IsAlive() && platform.Initialized && platform.enabled;
        if (framed && framing.IsAlive() && (modules is null || !modules.Contains(framing)))
        {
            _ = RegisterModule(framing);
        }
        else if (!framed && framing.IsAlive() && modules is not null && modules.Contains(framing))
        {
            RemoveModule(framing);
        }

        Tick(Time.deltaTime);
    }

    protected override void OnTick(float deltaTime)
    {
        float t = 1f - MathF.Exp(-4f * deltaTime);
        transform.position = Vector3.Lerp(transform.position, Goal, t);
        transform.LookAt(LookAt);
    }
}
