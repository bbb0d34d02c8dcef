namespace Brakkel.Content;

/// <summary>Swings a block figure's legs and arms while its animator says it runs, and lets them hang still when it stands.</summary>
public sealed class FigureStride : ScriptBehaviour
{
    private const float SwingDegrees = 38f;
    private const float StridesPerSecond = 2.6f;

    public Animator? animator;

    private FigureModel? figure;
    private float phase;
    private float amount;

    protected override void Start() => figure = FigureModels.Read(gameObject);

    protected override void Update()
    {
        if (figure is null)
        {
            return;
        }

        bool running = animator.IsAlive() && animator.GetBool("IsRun");
        amount = Mathf.MoveTowards(amount, running ? 1f : 0f, Time.deltaTime * 6f);
        phase = amount <= 0f ? 0f : phase + (Time.deltaTime * StridesPerSecond * MathF.PI * 2f);
        FigureModels.Run(figure, MathF.Sin(phase) * SwingDegrees * amount);
    }
}
