namespace Brakkel.Content;

/// <summary>Tips a flag arch over, away from the car, when its flag breaks; the flag's trigger goes with it.</summary>
public sealed class FlagTipper : ScriptBehaviour
{
    public BreakingFlagRegistrar? flag;

    /// <summary>The arch, turning about its foot.</summary>
    public Transform? arch;

    public float Degrees { get; set; } = 84f;

    public float Seconds { get; set; } = 0.8f;

    protected override void Awake()
    {
        if (flag.IsAlive())
        {
            flag.OnBreak += Tip;
        }
    }

    protected override void OnDestroy()
    {
        if (flag.IsAlive())
        {
            flag.OnBreak -= Tip;
        }
    }

    private void Tip(ProjectSpecific.GameplayFramework.Controllers.RacingPlayerController car)
    {
        if (flag.IsAlive() && flag.TryGetComponent<Collider>(out var box))
        {
            box.enabled = false;
        }

        if (arch.IsAlive())
        {
            arch.DOLocalRotate(new Vector3(Degrees, 0f, 0f), Seconds).SetEase(Ease.OutBounce);
        }
    }
}
