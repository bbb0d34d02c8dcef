/// <summary>Marks the object whose spline is the race's loop.</summary>
public class PathCircuit : ScriptBehaviour
{
}
