/// <summary>An editor tool; in the game it has nothing to do.</summary>
public class GlobalPositionerUtility : ScriptBehaviour
{
}
