/// <summary>A small trampoline on the track: a car that drives over it gets a short push up.</summary>
public class Trampline : ScriptBehaviour
{
}
