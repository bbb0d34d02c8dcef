/// <summary>Tells a figure's animator whether it runs.</summary>
public class SimpleCharacterMovementView : ScriptBehaviour
{
    private const string RunParameter = "IsRun";

    public Animator? animator;

    public void Run() => SetRun(true);

    public void Idle() => SetRun(false);

    /// <summary>
    /// Without a live animator the state is dropped, not replayed later; SimpleCharacterMovement
    /// calls in only when running starts or stops.
    /// </summary>
    private void SetRun(bool value)
    {
        if (animator.IsAlive())
        {
            animator.SetBool(RunParameter, value);
        }
    }
}
