/// <summary>
/// The finish trampoline. For now it only remembers that a car reached it; the finale gives it its flight over
/// the flags.
/// </summary>
public class FinishTrampline : ScriptBehaviour
{
    public bool onTriggered;
}
