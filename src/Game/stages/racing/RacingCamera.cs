/// <summary>
/// The race camera's effects, registered in the level's dependency manager. For now only the type stands
/// here so that the dependency manager can hold it; the race cameras give it its behaviour.
/// </summary>
public class RacingCamera : ScriptBehaviour
{
}
