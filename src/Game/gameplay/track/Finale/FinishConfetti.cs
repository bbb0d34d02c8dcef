/// <summary>The confetti over the finish; the slow-motion trigger keeps a reference to it.</summary>
public class FinishConfetti : ScriptBehaviour
{
}
