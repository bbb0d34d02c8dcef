namespace Brakkel.Content;

/// <summary>Swings a block figure's legs and arms while its animator says it runs, and lets them hang still when it stands.</summary>
public sealed class FigureStride : ScriptBehaviour
{
    private const float SwingDegrees = 38f;
    private const float StridesPerSecond = 2.6f;

    public Animator? animator;
    public Transform? legLeft;
    public Transform? legRight;
    public Transform? armLeft;
    public Transform? armRight;

    private float phase;
    private float amount;

    protected override void Update()
    {
        bool running = animator.IsAlive() && animator.GetBool("IsRun");
        amount = Mathf.MoveTowards(amount, running ? 1f : 0f, Time.deltaTime * 6f);
        if (amount <= 0f)
        {
            phase = 0f;
        }
        else
        {
            phase += Time.deltaTime * StridesPerSecond * MathF.PI * 2f;
        }

        float swing = MathF.Sin(phase) * SwingDegrees * amount;
        Swing(legLeft, swing);
        Swing(legRight, -swing);
        Swing(armLeft, -swing * 0.8f);
        Swing(armRight, swing * 0.8f);
    }

    private static void Swing(Transform? limb, float degrees)
    {
        if (limb.IsAlive())
        {
            limb.localRotation = Quaternion.Euler(degrees, 0f, 0f);
        }
    }
}
